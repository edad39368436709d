/*
 * Checks the adapters that PlatManager.CurrentPlat hands out, at the border to the Java class.
 * With the scripted class present, the tests read the recorded calls and decode their JSON to see
 * what the Android side would receive. The configuration answer travels the other way, as a bridge
 * message to a named scene object that is delivered on a later frame. The last two tests cover a
 * device without the Java class and the editor, where calls must go nowhere.
 */
using Engine.Core;
using Engine.Bridge;
using Engine.Hosting;
using KivAdModule;
using KivAdModule.Items;
using KivAdModule.Plat;
using UCommonModule;
using Xunit;

namespace Game.Tests.Ads;

public sealed class AdPlatformTests
{
    /// <summary>
    /// Gives a new unit on each call, because the tests change its fields afterwards.
    /// </summary>
    private static AdDetail Unit(AdType type) => new()
    {
        mAdPlat = "net",
        mAdAppID = "app",
        mAdAppKey = "key",
        mAdUnitID = "u1",
        mAdUnitType = type,
        mAdUnitLimit = 5,
        mAdUnitECPM = 12.5f,
    };

    /// <summary>
    /// Decodes the JSON argument of the latest call with that name, so an earlier call must be read
    /// before the next one of the same name is made.
    /// </summary>
    private static Dictionary<string, object?> Sent(ScriptedAdSdk sdk, string method, int at) =>
        (Dictionary<string, object?>)Json.Deserialize((string)sdk.Calls.Last(c => c.Method == method).Args[at]!)!;

    [Fact]
    public void A_float_icon_carries_its_offsets_and_a_banner_none()
    {
        using var sdk = new ScriptedAdSdk();
        var icon = Unit(AdType.FloatIcon);
        icon.offsetX = "10";
        icon.offsetY = "20";
        var banner = Unit(AdType.Banner);
        banner.bottom = true;
        banner.bgColor = "#ff000000";

        PlatManager.CurrentPlat.ShowAd(3, AdType.FloatIcon, icon);
        // Has to be read here: after the banner is shown, the last ShowAd is the banner's.
        var iconJson = Sent(sdk, "ShowAd", 1);
        PlatManager.CurrentPlat.ShowAd(4, AdType.Banner, banner);
        var bannerJson = Sent(sdk, "ShowAd", 1);

        Assert.Equal(("10", "20"), (iconJson["offsetX"], iconJson["offsetY"]));
        // The keys must be missing altogether, not just empty.
        Assert.False(bannerJson.ContainsKey("offsetX") || bannerJson.ContainsKey("offsetY"));
        Assert.Equal((true, "#ff000000"), (bannerJson["bottom"], bannerJson["bgColor"]));
        Assert.Equal(4, sdk.Calls.Last().Args[0]);
    }

    [Fact]
    public void The_unit_description_names_the_pool_it_was_shown_from()
    {
        using var sdk = new ScriptedAdSdk();
        // The unit's own type (ScreenVideo, 3) differs from the pool it is shown from (Video, 1).
        // The outer "type" must give the unit's type, while "revert" carries both, so that a later
        // event can be traced back to the right pool.
        PlatManager.CurrentPlat.ShowAd(-2, AdType.Video, Unit(AdType.ScreenVideo));
        var sent = Sent(sdk, "ShowAd", 1);
        var revert = (Dictionary<string, object?>)sent["revert"]!;

        // Converted before comparing, so that the test does not depend on which number type the
        // JSON reader picks.
        Assert.Equal(3L, Convert.ToInt64(sent["type"], System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(1L, Convert.ToInt64(revert["pool"], System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(3L, Convert.ToInt64(revert["unitType"], System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(("net", "u1", 12.5), ((string)revert["channel"]!, (string)revert["unit"]!,
            Convert.ToDouble(revert["ecpm"], System.Globalization.CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void A_load_sends_the_whole_batch_in_order()
    {
        using var sdk = new ScriptedAdSdk();
        var second = Unit(AdType.Video);
        second.mAdUnitID = "u2";

        PlatManager.CurrentPlat.LoadAd(AdType.Video, [Unit(AdType.Video), second]);

        // Single proves that two units travel in one call; its first argument is the pool number
        // and its second the list.
        var call = sdk.Calls.Single(c => c.Method == "LoadAd");
        Assert.Equal(1, call.Args[0]);
        var batch = (List<object?>)Json.Deserialize((string)call.Args[1]!)!;
        Assert.Equal(["u1", "u2"], batch.Cast<Dictionary<string, object?>>().Select(u => (string)u["unit"]!));
    }

    [Fact]
    public void The_configuration_receiver_answers_once_and_goes()
    {
        using var sdk = new ScriptedAdSdk();
        var answers = new List<string>();
        PlatManager.CurrentPlat.GetAdConfig(answers.Add);
        // The adapter passes Java the name of the receiving object and the method to call on it;
        // the test answers through exactly these two.
        var (name, method) = ((string)sdk.Calls[0].Args[0]!, (string)sdk.Calls[0].Args[1]!);
        Assert.StartsWith("getADConfig_Result_Callback_", name, StringComparison.Ordinal);

        JavaBridge.SendMessage(name, method, "{}");
        sdk.Host.StepFrame();
        // By now the receiver has answered and gone, so this message must reach nobody and the
        // answer list keeps one entry.
        JavaBridge.SendMessage(name, method, "again");
        sdk.Host.StepFrame();

        Assert.Equal(["{}"], answers);
        Assert.Null(SceneObject.Find(name));
    }

    [Fact]
    public void Without_the_Java_class_the_device_adapter_does_nothing_and_supports_nothing()
    {
        // A bare host without the scripted publisher class: the device adapter is still chosen,
        // but has nothing to call.
        using var host = new TestHost();
        var plat = PlatManager.CurrentPlat;
        var answered = false;

        plat.GetAdConfig(_ => answered = true);
        plat.ShowAd(1, AdType.AD, Unit(AdType.AD));
        // Gives a delayed answer time to arrive, so that the check for none means something.
        host.StepFrames(2);

        Assert.IsType<PlatGP>(plat);
        Assert.False(plat.HasAdType("net", AdType.AD));
        Assert.Equal("", plat.GetDefaultAdConfig());
        Assert.False(answered);
    }

    [Fact]
    public void The_editor_adapter_is_empty()
    {
        using var sdk = new ScriptedAdSdk();
        // Set before CurrentPlat is read, since the choice of adapter depends on it.
        Engine.Application.IsEditor = true;
        var plat = PlatManager.CurrentPlat;

        plat.GetAdConfig(_ => { });
        plat.SendKivLog("net", AdType.AD, 0, "m", "u");

        Assert.IsType<PlatEmpty>(plat);
        Assert.False(plat.HasAdType("net", AdType.AD));
        // The scripted class is present only to record calls; an empty record shows that the
        // editor adapter passed nothing on.
        Assert.Empty(sdk.Calls);
    }
}
