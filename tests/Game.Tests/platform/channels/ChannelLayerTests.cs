/*
 * Runs the layer on a bare host, so each test creates the scene objects it needs. The manager
 * turns a symbol into an implementation and a current channel, and the linker component holds the
 * channel id that the static family checks read. Settings such as the symbol, the id or the editor
 * flag must be in place before the call that reads them. The host is made and disposed for each
 * test.
 */
using Engine;
using Engine.Core;
using Engine.Hosting;
using RARUDodav;

namespace Game.Tests.Platform;

/// <summary>The in-house layer without the game: channel choice, channel ids, the start event and the editor's parameter reads.</summary>
public sealed class ChannelLayerTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The symbol is matched without regard to case, so "QIHOO" and "letv" find their channels. An
    /// unlisted or empty symbol gets the default implementation.
    /// </summary>
    [Theory]
    [InlineData("Baidu", typeof(UBaiduSDKInstance), UGameChannel.Baidu)]
    [InlineData("QIHOO", typeof(UQihooSDKInstance), UGameChannel.Qihoo360)]
    [InlineData("letv", typeof(ULeTVSdkInstance), UGameChannel.LeTV)]
    [InlineData("huawei", typeof(USDKInstance), UGameChannel.Default)]
    [InlineData("", typeof(USDKInstance), UGameChannel.Default)]
    public void The_channel_symbol_picks_the_implementation_and_the_channel(string symbol, Type implementation, UGameChannel channel)
    {
        var manager = USDKManager.Instance;
        manager.scriptDefineSymbol = symbol;

        manager.Initialize();

        Assert.Equal((implementation, channel), (manager.sdkInstance.GetType(), UChannel.curChannel));
    }

    [Fact]
    public void One_manager_lives_per_run_and_a_later_copy_removes_itself()
    {
        var first = USDKManager.Instance;
        // The second manager sits on an object of its own; the step gives it time to notice the
        // first, after which its whole object goes and not just the component.
        var copy = new SceneObject("another").AddComponent<USDKManager>();
        _host.Step(0.1f);

        Assert.Same(first, USDKManager.Instance);
        Assert.Equal(USDKManager.ObjectName, first.SceneObject.Name);
        Assert.False(copy.SceneObject.IsAlive());
    }

    /// <summary>
    /// Families can overlap: the first id is in both CT and operators, the second in operators
    /// alone, and the last in none.
    /// </summary>
    [Theory]
    [InlineData("0002160", true, true, false)]
    [InlineData("1000000", false, true, false)]
    [InlineData("0002427", false, false, true)]
    [InlineData("9999999", false, false, false)]
    public void A_channel_id_belongs_to_its_families(string id, bool ct, bool operators, bool vivo)
    {
        var linker = new SceneObject("linker").AddComponent<USDKLinker>();
        linker.chanelId = id;

        Assert.Equal((ct, operators, vivo), (UChannelID.IsCT, UChannelID.IsOperators, UChannelID.IsVIVO));
    }

    [Fact]
    public void A_start_handler_added_after_the_start_runs_at_once_and_the_start_is_never_raised_again()
    {
        var heard = new List<string>();
        UListeners.OnInit += () => heard.Add("early");
        Application.IsEditor = true;
        new SceneObject("linker").AddComponent<USDKLinker>();

        UListeners.OnInit += () => heard.Add("late");
        // The explicit start comes after both handlers were added; each must still be heard only
        // once.
        UTessaly.Instance!.initSDK();

        Assert.Equal(["early", "late"], heard);
    }

    /// <summary>
    /// A readable value beats the fallback: "0" gives false although the fallback is true. Text
    /// that is no integer and a missing key both give the fallback.
    /// </summary>
    [Theory]
    [InlineData("0", true, false)]
    [InlineData("3", false, true)]
    [InlineData("abc", true, true)]
    [InlineData("abc", false, false)]
    [InlineData(null, true, true)]
    public void The_editor_reads_a_yes_no_parameter_as_an_integer_above_zero(string? stored, bool fallback, bool expected)
    {
        Application.IsEditor = true;
        // A null row leaves the key out altogether, which tests a missing parameter and not an
        // empty one.
        if (stored is not null) UServerData.serverDynamicData["flag"] = stored;

        Assert.Equal(expected, UServerData.GetServerParamB("flag", fallback));
    }
}
