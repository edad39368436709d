/*
 * Drives the whole game through its own screens for three outcomes of the first mission: won,
 * lost, and impossible to load. RoadFixture boots the game on a private data directory and
 * supplies the shared steps, which must run in order: start from the map, begin sniping, fire.
 * Each test notes coins or energy before starting and compares them once the menus are back.
 */
using Engine.Core;
using GameScreen;
using Menu;

namespace Game.Tests.App.Road;

/// <summary>A new player's first mission, from the map's pin to the hub, and what of it survives a restart.</summary>
public sealed class FirstMissionRoadTests
{
    [Fact]
    public void A_new_profile_wins_its_first_mission_from_the_map_is_rewarded_back_in_the_hub_and_keeps_it_after_a_restart()
    {
        using var road = new RoadFixture();
        var coins = RoadFixture.User.SoftCurrency;
        var energy = RoadFixture.User.Energy;
        var level = road.StartFirstMissionFromMap();
        var hud = road.BeginSniping(level);

        road.Fire(hud);
        road.Host.RunUntil(() => level.State == LevelController.LevelState.Ended, 60);
        Assert.True(RoadFixture.FirstLevel.IsCompleted);

        // The slot machine: one spin, then on to the win screen and Next.
        var lottery = RoadFixture.Find<LotteryPanel>();
        // The panel is found even while hidden, so the test can take hold of it first and then
        // wait for it to show.
        road.Host.RunUntil(() => lottery.SceneObject.ActiveInHierarchy, 30);
        lottery.drawbarButton!.OnClick();
        road.Host.RunUntil(() => lottery.ReelsStopped, 30);
        lottery.OnClickClose();
        var win = RoadFixture.Find<WinChooser>().winWithVideo!;
        road.Host.RunUntil(() => win.SceneObject.ActiveInHierarchy, 30);
        road.Host.Step(8);
        win.OnNext();
        // There may be no current screen while the menus load, hence the null-tolerant pattern;
        // the wait ends only when the hub is the first window.
        road.Host.RunUntil(() => Control.Instance?.CurrentScreen?.Windows[0] is Hub, 60);

        var rewarded = RoadFixture.User.SoftCurrency;
        // A lower bound: the mission's own reward must be there in full, and anything granted on
        // top of it passes too.
        Assert.True(rewarded >= coins + RoadFixture.FirstLevel.MissionReward!.SoftCurrency, $"{coins} coins became {rewarded}");
        Assert.Equal(energy - RoadFixture.FirstLevel.EnergyCost, RoadFixture.User.Energy);
        var topBar = RoadFixture.Find<TopBarUI>();
        // The label is compared in the current culture's format, and against the balance itself,
        // so a stale top bar fails.
        Assert.Equal(rewarded.ToString(System.Globalization.CultureInfo.CurrentCulture), topBar._softCurrencyLabel!.Text);

        // The restart boots on the same data directory, and User and FirstLevel are looked up
        // afresh, so these values come from what was saved.
        road.Restart();
        Assert.True(RoadFixture.FirstLevel.IsCompleted);
        Assert.Equal(rewarded, RoadFixture.User.SoftCurrency);
    }

    [Fact]
    public void A_mission_lost_to_a_guard_grants_nothing_and_spends_the_energy_once()
    {
        // A guarded road swaps in the tests' own mission, whose guard shoots at the player on
        // hearing a shot.
        using var road = new RoadFixture(guarded: true);
        var coins = RoadFixture.User.SoftCurrency;
        var energy = RoadFixture.User.Energy;
        var level = road.StartFirstMissionFromMap();
        var hud = road.BeginSniping(level);

        // A miss well wide of the target: its noise turns the guard on the player.
        RoadFixture.Find<Player.CharacterShooter>().CameraMovement!.InsertInput = new System.Numerics.Vector2(600f, 0f);
        // One frame lets the camera take the inserted movement before the shot; without it the
        // bullet would follow the opening view, which is on the target.
        road.Host.StepFrame();
        road.Fire(hud);
        var lost = RoadFixture.Find<LostMission>();
        road.Host.RunUntil(() => lost.SceneObject.ActiveInHierarchy, 60);
        Assert.Equal(LevelController.MissionResultState.Fail, level.MissionResult);
        // The message key tells a death by the guard from other ways of failing.
        Assert.Equal("Killed", lost.winMsgKey);

        lost.OnMenu();
        road.Host.RunUntil(() => Control.Instance?.CurrentScreen is not null, 60);
        Assert.False(RoadFixture.FirstLevel.IsCompleted);
        Assert.Equal(coins, RoadFixture.User.SoftCurrency);
        // The cost is gone exactly once: losing neither refunds it nor charges it again.
        Assert.Equal(energy - RoadFixture.FirstLevel.EnergyCost, RoadFixture.User.Energy);
    }

    [Fact]
    public void A_mission_whose_scene_is_missing_hands_the_energy_back_and_returns_to_the_menus()
    {
        using var road = new RoadFixture();
        // No scene is registered under this name, so the load has to fail; it must be set before
        // Start is pressed.
        RoadFixture.FirstLevel.SceneName = "City1_Nowhere";
        var energy = RoadFixture.User.Energy;
        var menus = 0;
        // Subscribed after the boot, so the count covers only the return from the failed mission.
        global::App.MenusLoaded += () => menus++;

        // Stops at the Start button, because the fuller helper would wait for a briefing that
        // never appears here.
        road.PressStartOnFirstMission();
        road.Host.RunUntil(() => menus > 0, 60);

        // The balance must match the one before Start, so a failed load costs the player nothing.
        Assert.Equal(energy, RoadFixture.User.Energy);
        Assert.Equal(global::App.AppState.Menus, global::App.State);
        Assert.Null(LevelController.Instance);
    }
}
