/*
 * Checks that App's static state does not leak from one host to the next: a first TestHost sets
 * the switches and subscribes to MenusLoaded, and a second run must start from the defaults.
 */
using Engine.Hosting;
using Game.Tests.App.Boot;

namespace Game.Tests.App;

public class AppRunStateTests
{
    [Fact]
    public void The_static_switches_and_the_menus_event_start_clean_in_every_run()
    {
        var heard = 0;
        using (new TestHost())
        {
            global::App.beRestartGame = true;
            global::App.gameFightType = global::App.GameFightType.SinglePVP;
            global::App.selectLevelData = "level";
            global::App.MenusLoaded += () => heard++;
            Assert.True(global::App.beRestartGame);
            Assert.Equal(global::App.GameFightType.SinglePVP, global::App.gameFightType);
        }

        using var host = BootFixture.Game().Prepare();
        // These are read before RunToMenus, so the values must already be clean when the boot
        // begins.
        Assert.False(global::App.beRestartGame);
        Assert.Equal(default, global::App.gameFightType);
        Assert.Null(global::App.selectLevelData);

        // The menus load in this run; the earlier run's listener hears nothing.
        GameBoot.RunToMenus(host);
        Assert.Equal(0, heard);
    }
}
