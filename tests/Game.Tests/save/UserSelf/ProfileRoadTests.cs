/*
 * Plays the start of a career in one run of the game, quits, starts a second run on the same data
 * directory and compares the two states. The second run plays nothing, so matching values must
 * have come back through that directory. Both states are read by Snapshot from the static
 * App.User, which belongs to whichever run is current.
 */
using Game.Tests.App.Boot;

namespace Game.Tests.Save.UserSelf;

/// <summary>A player's first missions survive quitting and starting again.</summary>
public sealed class ProfileRoadTests
{
    [Fact]
    public void Winning_the_first_missions_then_quitting_and_restarting_keeps_every_value()
    {
        var data = Directory.CreateTempSubdirectory("longshot-road-").FullName;
        try
        {
            object before;
            using (var first = BootFixture.Game(data).Prepare())
            {
                GameBoot.RunToMenus(first);
                var user = global::App.User!;
                var region = user.Regions[0];
                for (var i = 0; i < 4; i++)
                {
                    var level = region.NormalLevels[i];
                    // A different count per level, 0 to 3, makes a mixed-up or dropped value
                    // easier to notice than equal ones.
                    level.RecentHeadshots = i;
                    level.Win();
                }
                user.RegisterHeadShot();
                user.Energy -= 4;
                user.Inventory.FindUniqueId("weapon_sparrow")!.Amount = 1;
                // Selecting comes after the wins because the setter throws while too few missions
                // are completed, as ProfileTests shows.
                user.SelectedWeapon = (WeaponData)user.Inventory.FindUniqueId("weapon_sparrow")!;
                Assert.True(user.XPLevel > 1);
                before = Snapshot();
                first.Engine.Quit();
            }

            using var second = BootFixture.Game(data).Start();
            Assert.Equal(before, Snapshot());
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    // What a player would notice missing after a restart.
    private static object Snapshot()
    {
        var user = global::App.User!;
        var levels = string.Join(",", user.Regions[0].NormalLevels.Select(level => $"{level.IsCompleted}/{level.NumberOfWins}"));
        // Boxed value tuples compare element by element. Times are cut to whole milliseconds
        // (10,000 ticks), so a difference below that does not fail the test.
        return (user.SoftCurrency, user.HardCurrency, user.Energy, user.XPLevel, user.XP, user.TotalHeadShots,
            user.SelectedWeapon?.Name, user.Regions[0].NormalLevels.Top?.Number, levels,
            user.CreationDateTime.Ticks / TimeSpan.TicksPerMillisecond, user.NextEnergyTime.Ticks / TimeSpan.TicksPerMillisecond);
    }
}
