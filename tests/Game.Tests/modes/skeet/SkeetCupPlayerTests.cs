/*
 * Plays the skeet cup end to end through the real menus and level, with the event opened by the
 * delivered configuration. The test prepares a player who qualifies, goes from the map pin to the
 * event screen and into the range, and hits clays until a win is counted. It then returns to the
 * menus and opens the same screen again to see the counter raised. Steps wait on game state with a
 * time limit, because scene loads take a varying number of frames.
 */
using Engine.Core;
using Engine.UI;
using Game.Tests.Data;
using Menu;

namespace Game.Tests.Modes;

/// <summary>A player opens the cup from its map pin, starts the range, breaks the clays, wins and comes back to a raised counter.</summary>
public sealed class SkeetCupPlayerTests : IDisposable
{
    private readonly EventFixture _game = new(EventFixture.Open());

    public void Dispose() => _game.Dispose();

    private static UserSelf.Profile User => InGame.User;

    private static TimeLimitedEventScreen Screen => EngineObject.FindObjectOfType<TimeLimitedEventScreen>(includeInactive: true)!;

    /// <summary>
    /// Calls the button's handler directly, then gives the screen a second to change.
    /// </summary>
    private void Press(SceneObject button)
    {
        button.GetComponent<Button>()!.OnClick();
        _game.Host.Step(1.0);
    }

    private void OpenTheCup()
    {
        Control.Instance!.ShowScreenByName(MenusScene.HubScreen);
        _game.Host.Step(1.0);
        Control.Instance.ShowScreen(Control.Instance._mapScreen!);
        _game.Host.Step(1.0);
        var map = EngineObject.FindObjectOfType<Missions>(includeInactive: true)!;
        Press(map.Transform.Find("Carousel/Pages/Region0/TimeEvent")!.SceneObject);
        Assert.True(Screen.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Map_pin_screen_start_range_win_and_back_to_a_raised_counter()
    {
        // Ten campaign wins open the event; the weapon and energy below let the start button
        // become enabled.
        foreach (var level in User.Regions[0].NormalLevels.Take(10)) level.Win();
        var hawk = InGame.Weapon("Hawk");
        hawk.Amount = 1;
        User.SelectedWeapon = hawk;
        User.Energy = 30;
        var range = User.Regions[0].TimeLimitedEventLevels[0];
        OpenTheCup();
        // The label shows the mission to play next, not the wins: no wins reads 1/30, one win
        // 2/30.
        Assert.Equal("1/30", Screen.currentMissionLabel!.Text);
        _game.Host.RunUntil(() => Screen.startMissionButton!.IsEnabled, 60.0);

        Press(Screen.startMissionButton!.SceneObject);
        _game.Host.RunUntil(() => LevelController.Instance is { State: LevelController.LevelState.Briefing }, 60.0);
        Assert.True(global::App.MenusNavigationInfo.HasScreenToShowFromGame);
        LevelController.Instance!.OnStartMission();

        // Each clay is broken as soon as it is in the air; the lamps light for each countdown.
        var lampsLit = false;
        var launcher = EngineObject.FindObjectOfType<SkeetLauncher>()!;
        _game.Host.RunUntil(() =>
        {
            // The level or its HUD may be missing on some frames, hence the null checks. The flag
            // is only ever raised, so one lit frame is enough.
            var lights = LevelController.Instance?.HUD?.OlympicLights;
            lampsLit |= lights is not null && lights.SceneObject.ActiveSelf && lights.Lights.Any(l => l._red!.ActiveSelf);
            // A clay counts only while it is in play and not yet destroyed, so none is hit twice.
            if (launcher.IsAlive() && launcher.Clay is { } clay && clay.IsAlive() && clay.SceneObject.ActiveSelf && clay.GetComponent<Hitable>() is { Destroyed: false } hitable)
                hitable.Takehit(100f, clay.Transform.Position, System.Numerics.Vector3.UnitY);
            // Read from the profile's own level data, which outlasts the range's scene.
            return range.NumberOfWins == 1;
        }, 120.0);
        Assert.True(lampsLit);

        global::App.GotoMenus();
        _game.Host.RunUntil(() => global::App.Instance is { ChangingScene: false } && Control.Instance is not null, 60.0);
        _game.Host.Step(1.0);
        OpenTheCup();
        Assert.Equal("2/30", Screen.currentMissionLabel!.Text);
    }
}
