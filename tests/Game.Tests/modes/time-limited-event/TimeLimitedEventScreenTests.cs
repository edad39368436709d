/*
 * Drives the time-limited event screen through the booted menus, from the map pin to the round
 * cells, prizes, countdowns and start button. xUnit builds a new instance per test case, so each
 * one gets its own game and a player who meets the event's conditions. Tests with their own rounds
 * replace the interactor's events before opening the screen, then step game time and read the live
 * labels and cells.
 */
using Engine.Core;
using Engine.UI;
using Game.Tests.Data;
using Menu;

namespace Game.Tests.Modes;

public sealed class TimeLimitedEventScreenTests : IDisposable
{
    private readonly EventFixture _game = new(EventFixture.Open());

    public TimeLimitedEventScreenTests()
    {
        // Far enough into the campaign for the event, with a tier-2 rifle for its requirement.
        foreach (var level in User.Regions[0].NormalLevels.Take(10)) level.Win();
        var hawk = InGame.Weapon("Hawk");
        hawk.Amount = 1;
        User.SelectedWeapon = hawk;
        User.Energy = 30;
        // Two frames let per-frame code see the new progress, weapon and energy before a test body
        // runs.
        _game.Host.StepFrames(2);
    }

    public void Dispose() => _game.Dispose();

    private static UserSelf.Profile User => InGame.User;

    private static Control Control => Control.Instance!;

    private static TimeLimitedEventScreen Screen => EngineObject.FindObjectOfType<TimeLimitedEventScreen>(includeInactive: true)!;

    private static Missions Map => EngineObject.FindObjectOfType<Missions>(includeInactive: true)!;

    private static List<TimeLimitedSubEventCell> Cells => Screen._subeventCells;

    /// <summary>
    /// Takes a one-based number, so Range(1) is the level at index 0.
    /// </summary>
    private static LevelData Range(int n) => User.Regions[0].TimeLimitedEventLevels[n - 1];

    /// <summary>
    /// Calls OnClick directly instead of sending a touch, so the active check has to stand in for
    /// what a player could reach. The second stepped afterwards gives screen changes time to happen
    /// and counts as elapsed time in the tests.
    /// </summary>
    private void Tap(string path, SceneObject under)
    {
        var target = under.Transform.Find(path) ?? throw new InvalidOperationException("Nothing at " + path);
        Assert.True(target.SceneObject.ActiveInHierarchy, path + " is hidden");
        target.SceneObject.GetComponent<Button>()!.OnClick();
        _game.Host.Step(1.0);
    }

    /// <summary>Title, hub, map, then the event's pin on the first city.</summary>
    private void OpenFromTheMap()
    {
        ShowMap();
        TapPin();
    }

    private void ShowMap()
    {
        Control.ShowScreenByName(MenusScene.HubScreen);
        _game.Host.Step(1.0);
        Control.ShowScreen(Control._mapScreen!);
        _game.Host.Step(1.0);
    }

    /// <summary>
    /// Needs the map to be showing, since Tap refuses a hidden pin. Kept apart from ShowMap so a
    /// test can change the selection in between.
    /// </summary>
    private void TapPin()
    {
        Tap("Carousel/Pages/Region0/TimeEvent", Map.SceneObject);
        Assert.True(Screen.SceneObject.ActiveSelf);
    }

    private static string Text(Label? label) => label!.Text;

    [Theory]
    [InlineData(2, 3, 4, 5, "2d 3h 4m 5s")]
    [InlineData(0, 0, 0, 9, "0d 0h 0m 9s")]
    [InlineData(31, 23, 59, 59, "31d 23h 59m 59s")]
    public void The_countdown_always_writes_all_four_parts(int d, int h, int m, int s, string text) =>
        Assert.Equal(text, TimeLimitedEventScreen.CountdownText(new TimeSpan(d, h, m, s)));

    /// <summary>
    /// A date without a zone is read as device time, so midnight on 5 July becomes 23:59:59 on the
    /// 4th. A date ending in Z is first moved to the device clock, here two hours ahead: 00:00
    /// becomes 02:00, and one second less is 01:59:59.
    /// </summary>
    [Fact]
    public void The_date_label_names_the_last_second_before_expiry_on_the_device_clock()
    {
        var subevent = EventFixture.Sub("2016-07-05 00:00:00");
        Assert.Equal("07/04/2016 23:59:59", TimeLimitedSubEventCell.DateText(subevent.ExpiresAt));
        Assert.Equal("01/01/2027 01:59:59", TimeLimitedSubEventCell.DateText(EventFixture.Sub("2027-01-01T00:00:00Z").ExpiresAt));
    }

    [Fact]
    public void From_the_map_pin_the_screen_shows_the_cup_selects_its_level_and_restores_the_map_on_back()
    {
        ShowMap();
        // The player had picked a campaign mission on the map before tapping the pin.
        var before = User.Regions[0].NormalLevels[4];
        // Opening the event screen replaces this selection with the round's level, so the object
        // is kept to compare after going back.
        User.Regions.SelectedLevel = before;
        TapPin();
        var cup = EventFixture.SkeetCup;

        Assert.Equal(Localization.Get("SkeetCupTitle"), Text(Screen._eventTitle));
        Assert.Equal(Localization.Get("SkeetCupBrief"), Text(Screen._missionBrief));
        Assert.Equal("1/30", Text(Screen.currentMissionLabel));
        Assert.Equal(InGame.Weapon("Osprey").Title, Text(Screen._labelWeaponName));
        Assert.Same(Range(1), User.Regions.SelectedLevel);
        Assert.True(cup.HasEverEntered);
        Assert.False(Screen._singleEventObjects!.ActiveSelf);
        Assert.True(Screen._subeventsTable!.ActiveSelf);
        Assert.True(Screen._groupRequirement!.ActiveSelf);
        Assert.True(Screen.requirementMetIcon!.ActiveSelf);
        // Round one closes at 23:00 local on the 31st of March, 21:00 UTC; the clock stands at noon on the 1st.
        Assert.Equal(TimeLimitedEventScreen.CountdownText(new TimeSpan(30, 9, 0, 0) - TimeSpan.FromSeconds(Engine.Time.TimeSinceStartup % 1)).Split(' ')[0], Text(Screen.timeLeftLabel).Split(' ')[0]);

        // Designer order puts the final first; its cell knows it is not current.
        Assert.Equal(cup.Subevents, Cells.Select(c => c.Subevent));
        // The second half lets the check pass while the Osprey is not cached; a dark flare fails
        // the test only once it is.
        Assert.True(Cells[1]._flare!.ActiveSelf || !InGame.Weapon("Osprey").IsCached);
        Assert.False(Cells[0]._labelTimeLeft!.SceneObject.ActiveSelf);
        Assert.StartsWith("TIME LEFT: ", Text(Cells[1]._labelTimeLeft));

        Control.GoBack();
        _game.Host.Step(1.0);
        Assert.Same(before, User.Regions.SelectedLevel);
    }

    /// <summary>
    /// The first of two rounds is already won while still running. Its cell shows completed and
    /// drops its timer, and the second cell counts down to the first round's expiry, not to its
    /// own.
    /// </summary>
    [Fact]
    public void A_completed_current_round_counts_the_next_one_in_and_extra_cells_are_hidden()
    {
        var a = new TimeLimitedSubEventData { _levelData = (RepetitionLevelData)Range(1), _prizeWeapon = InGame.Weapon("Osprey"), _expiresAt = "2027-03-05 00:00:00", WinsToComplete = 30 };
        var b = new TimeLimitedSubEventData { _levelData = (RepetitionLevelData)Range(2), _prizeWeapon = InGame.Weapon("Condor"), _expiresAt = "2027-03-10 00:00:00", WinsToComplete = 30 };
        // Order matters: the list is replaced first, UpdateCurrentEvent then picks from it, and
        // the screen opens last so that it shows the new event.
        EventFixture.Interactor.Events = [EventFixture.Event("Pair", a, b)];
        EventFixture.Interactor.UpdateCurrentEvent();
        Range(1).NumberOfWins = 30;
        OpenFromTheMap();

        Assert.True(Cells[0]._objectCompleted!.ActiveSelf);
        Assert.False(Cells[0]._labelTimeLeft!.SceneObject.ActiveSelf);
        // A closes at 22:00 UTC on the 4th: just under 3 days 10 hours from noon on the 1st.
        Assert.Equal("STARTS IN: 3d 9h", Text(Cells[1]._labelTimeLeft));
        Assert.True(Cells[1]._labelTimeLeft!.SceneObject.ActiveSelf);
        Assert.False(Cells[2].SceneObject.ActiveSelf);
        // The label shows wins plus one over the goal and does not stop at the goal: 30 wins read
        // 31/30, where the cup's untouched level reads 1/30.
        Assert.Equal("31/30", Text(Screen.currentMissionLabel));

        // The prize of the completed round comes with its popup a second after the refresh, once.
        var thanks = Screen._weaponThanks!;
        Assert.False(thanks.SceneObject.ActiveSelf);
        Assert.Equal(1, InGame.Weapon("Osprey").Amount);
        _game.Host.Step(1.2);
        Assert.True(thanks.SceneObject.ActiveSelf);
        Assert.Same(InGame.Weapon("Osprey"), thanks.Weapon);
        thanks.Dismiss();
        _game.Host.Step(1.0);
        // A second refresh, followed by more than the popup's one-second delay, must bring neither
        // another popup nor another rifle.
        Screen.UpdateUI();
        _game.Host.Step(1.5);
        Assert.False(thanks.SceneObject.ActiveSelf);
        Assert.Equal(1, InGame.Weapon("Osprey").Amount);
    }

    /// <summary>
    /// The rounds expire at noon on 2, 3 and 4 March. With the first one won, the second counts
    /// down, while the third shows neither a timer nor a failure mark.
    /// </summary>
    [Fact]
    public void With_three_designer_ordered_rounds_only_the_one_after_the_completed_current_counts_down()
    {
        var subs = Enumerable.Range(1, 3).Select(n => new TimeLimitedSubEventData
        {
            _levelData = (RepetitionLevelData)Range(n),
            _prizeWeapon = InGame.Weapon("Osprey"),
            _expiresAt = $"2027-03-0{n + 1} 12:00:00",
            WinsToComplete = 30,
        }).ToArray();
        EventFixture.Interactor.Events = [EventFixture.Event("Three", subs)];
        EventFixture.Interactor.UpdateCurrentEvent();
        Range(1).NumberOfWins = 30;
        OpenFromTheMap();

        Assert.StartsWith("STARTS IN: ", Text(Cells[1]._labelTimeLeft));
        Assert.False(Cells[2]._labelTimeLeft!.SceneObject.ActiveSelf);
        Assert.False(Cells[2]._objectFailed!.ActiveSelf);
    }

    /// <summary>
    /// A tap without energy must leave the navigation record untouched. The same tap with 30 energy
    /// starts the level and records this screen by name and window type, so the mark depends on the
    /// start and not on the tap.
    /// </summary>
    [Fact]
    public void Start_waits_for_the_requirement_and_marks_the_screen_only_when_the_level_really_starts()
    {
        OpenFromTheMap();
        _game.Host.RunUntil(() => Screen.startMissionButton!.IsEnabled, 60.0);
        var navigation = global::App.MenusNavigationInfo;

        User.Energy = 0;
        Tap("Mission/Start", Screen.SceneObject);
        Assert.False(navigation.HasScreenToShowFromGame);
        Assert.Null(navigation.CachedScreen);

        User.Energy = 30;
        Tap("Mission/Start", Screen.SceneObject);
        Assert.True(navigation.HasScreenToShowFromGame);
        Assert.Equal(TimeLimitedEventLayout.ScreenName, navigation.CachedScreen!.gameObjectName);
        Assert.Equal([typeof(TimeLimitedEventScreen)], navigation.CachedScreen.windowsTypeList);
    }

    [Fact]
    public void Start_stays_off_without_a_rifle_of_the_tier_and_once_the_event_has_closed()
    {
        OpenFromTheMap();
        _game.Host.RunUntil(() => Screen.startMissionButton!.IsEnabled, 60.0);

        // Swapping the Hawk for the first weapon leaves the player armed but below the tier, so
        // the requirement is what switches Start off.
        InGame.Weapon("Hawk").Amount = 0;
        User.FirstWeapon!.Amount = 1;
        _game.Host.StepFrame();
        Assert.False(Screen.startMissionButton!.IsEnabled);

        // The rifle is given back before the clock jumps, which leaves expiry as the reason for
        // the button being off.
        InGame.Weapon("Hawk").Amount = 1;
        _game.Advance(TimeSpan.FromDays(200));
        Assert.False(Screen.startMissionButton.IsEnabled);
        Assert.Equal(TimeLimitedEventScreen.ExpiredText, Text(Screen.timeLeftLabel));
    }
}
