/*
 * Boots the whole game and asks for a PVP match three times, checking that each list of seven
 * opponents is armed from the user's weapons and that the start is logged only once.
 */
using Engine;
using Engine.Diagnostics;
using Game.Tests.App.Boot;

namespace Game.Tests.Pvp;

public sealed class PVPBootTests
{
    [Fact]
    public void In_the_booted_game_every_opponent_carries_a_weapon_and_the_match_starts_once()
    {
        using var host = BootFixture.Game().Start();
        using var capture = Log.Capture();
        var pvp = PVPDataManager.Instance!;
        var weapons = global::App.User!.AllWeapons.Select(w => w.UniqueId).ToHashSet();
        // Makes the weapon check meaningful: this stretch of the inventory also holds items that
        // are not weapons, so drawing from it blindly could arm an opponent with one.
        Assert.Contains(global::App.User.Inventory.Take(68), item => item is not WeaponData);
        Assert.Equal(10, PVPVirtualData.Instance!._virtualGamePlayerInfo.Count);

        for (var round = 0; round < 3; round++)
        {
            // Each round ends when a different list object appears, so the old reference must be
            // taken before the call.
            var before = pvp.PVPPlayerList;
            pvp.PlayPVPGame();
            host.RunUntil(() => !ReferenceEquals(pvp.PVPPlayerList, before));

            Assert.Equal(7, pvp.PVPPlayerList.Count);
            Assert.All(pvp.PVPPlayerList, user => Assert.Contains(user.weapon, weapons));
        }
        Assert.True(pvp.isPlayed);
        Assert.Single(capture.Messages(LogLevel.Info), m => m == "开始启动PVP");
    }
}
