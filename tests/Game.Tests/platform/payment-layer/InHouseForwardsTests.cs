using Arena.Plat;
using Engine.Bridge;
using Engine.Hosting;
using RARUDodav;

namespace Game.Tests.Platform;

/// <summary>The in-house layer's offered entries that reach a module of their own.</summary>
public sealed class InHouseForwardsTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_rank_entries_are_the_daily_best_scores()
    {
        URank.Read();

        Assert.True(URankManager.SaveDistance(120));
        // 80 is below the stored 120, so the call returns false and the best distance stays.
        Assert.False(URankManager.SaveDistance(80));
        URankManager.MaxScore = 900f;

        Assert.Equal((120, 900f), (URank.highestDistance, URank.MaxScore));
    }

    [Fact]
    public void The_arena_entries_reach_the_arena_client_and_the_share_service_answers_empty()
    {
        var calls = new List<(string Method, object?[] Args)>();
        var java = new JavaClass(ArenaGP.JavaClassName);
        // Each method records its own name, which lets the order of the three calls be compared
        // below.
        foreach (var method in new[] { "getArenaList", "getArenaRival", "submitArenaResult" })
            java.Method(method, args => calls.Add((method, args)));
        JavaBridge.Register(java);
        var shares = new List<string>();

        UCommon.getArenaList(null);
        UCommon.getArenaRival(null);
        UCommon.submitArenaResult("u1", "0", "10", "20", null);
        UShare.getInviteInfo(shares.Add);
        UShare.submitShareResult("{}", shares.Add);

        Assert.Equal(["getArenaList", "getArenaRival", "submitArenaResult"], calls.Select(c => c.Method));
        // Only the four texts are compared; any argument after them is left out.
        Assert.Equal(["u1", "0", "10", "20"], calls[2].Args[..4]);
        Assert.Equal(["", ""], shares);
    }
}
