using Engine;
using Engine.Diagnostics;
using Game.Tests.App.Boot;

namespace Game.Tests.Pvp;

public sealed class PVPBootTests
{
    [Fact]
    public void In_the_booted_game_every_opponent_carries_a_weapon_and_a_match_waits_for_a_pvp_level()
    {
        using var host = BootFixture.Start();
        BootFixture.Boot(host);
        using var capture = Log.Capture();
        var pvp = PVPDataManager.Instance!;
        var weapons = global::App.User!.AllWeapons.Select(w => w.UniqueId).ToHashSet();
        Assert.Contains(global::App.User.Inventory.Take(68), item => item is not WeaponData);
        Assert.Equal(10, PVPVirtualData.Instance!._virtualGamePlayerInfo.Count);

        for (var round = 0; round < 5; round++)
        {
            var before = pvp.PVPPlayerList;
            pvp.PlayPVPGame();
            host.RunUntil(() => !ReferenceEquals(pvp.PVPPlayerList, before));

            Assert.Equal(7, pvp.PVPPlayerList.Count);
            Assert.All(pvp.PVPPlayerList, user => Assert.Contains(user.weapon, weapons));
        }
        // The regions bring no PVP level yet: nothing starts and a later match may still start.
        Assert.False(pvp.isPlayed);
        Assert.Contains("The selected region has no PVP level", capture.Messages(LogLevel.Error));
        Assert.DoesNotContain("开始启动PVP", capture.Messages(LogLevel.Info));
    }
}
