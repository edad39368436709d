/*
 * Tests a whole level from set-up to teardown: briefing, HUD, light and rain, banned levels, logs
 * and event subscriptions. The fixture boots the game, places the bus, player and controller, and
 * runs until the interface has loaded, so a test begins with the briefing on show. Calling
 * OnStartMission on the briefing then starts play, and stepping the host moves game time on. Tests
 * that need remote configuration replace the fixture, since the configuration has to be cached
 * before the game boots.
 */
using System.Reflection;
using Engine;
using Engine.Diagnostics;
using GameScreen;
using Xunit;
using State = LevelController.LevelState;

namespace Game.Tests.Mission.SetUp;

public sealed class LevelSetUpTests : IDisposable
{
    // The first city's second level, as the ban list in the remote configuration names it.
    private const string BannedId = "27ab7164";

    /// <summary>
    /// Not readonly, because the banned-level tests dispose of this fixture and boot another.
    /// Dispose then acts on whichever one is held last.
    /// </summary>
    private LevelSetUpFixture _level = new();

    public void Dispose() => _level.Dispose();

    /// <summary>
    /// The number is a zero-based index into the first region's normal levels, so the default of 1
    /// plays the second level.
    /// </summary>
    private LevelController Start(int number = 1, LevelData.Type type = LevelData.Type.Normal) =>
        _level.Start(LevelSetUpFixture.Level(number), type);

    /// <summary>
    /// Opening on the briefing raises no state change, so the first one recorded is the move to
    /// Sniping, reported as Briefing, the state it leaves. The bus is watched only after set-up, so
    /// MissionStart must be the one event the start button causes.
    /// </summary>
    [Fact]
    public void The_level_opens_on_its_briefing_and_the_first_state_change_is_the_start()
    {
        var controller = Start();
        var briefing = _level.Briefing;
        var events = new List<EventManager.EventType>();
        EventManager.Instance!.NotifEvent += e => events.Add(e.eventType);

        Assert.Equal(State.Briefing, controller.State);
        Assert.Empty(_level.StateChanges);
        Assert.True(briefing.SceneObject.ActiveSelf);
        Assert.Equal(controller.UpperMissionText("Title"), briefing._title!.Text);

        briefing.OnStartMission();

        Assert.Equal([State.Briefing], _level.StateChanges);
        Assert.Equal(State.Sniping, controller.State);
        Assert.True(_level.Hud.SceneObject.ActiveSelf);
        Assert.False(briefing.SceneObject.ActiveSelf);
        Assert.Equal([EventManager.EventType.MissionStart], events);
    }

    /// <summary>
    /// A null objective means the label group is hidden. For a normal level the expected text is
    /// completed below with the level's own target description; for a match the label must equal
    /// the prefix exactly.
    /// </summary>
    [Theory]
    [InlineData(LevelData.Type.Normal, "OBJECTIVE: ")]
    [InlineData(LevelData.Type.PVP, "TIME LEFT ")]
    [InlineData(LevelData.Type.Repetition, null)]
    [InlineData(LevelData.Type.Daily, null)]
    [InlineData(LevelData.Type.TimeEvent, null)]
    [InlineData(LevelData.Type.WorldTour, null)]
    public void Only_story_levels_and_matches_show_an_objective(LevelData.Type type, string? objective)
    {
        var controller = Start(type: type);
        _level.Briefing.OnStartMission();

        var shown = _level.Hud._objectiveLabelGroup!.ActiveSelf;
        Assert.Equal(objective is not null, shown);
        if (type == LevelData.Type.Normal) objective += controller.UpperMissionText("TargetDesc");
        if (shown) Assert.Equal(objective, _level.Objective);
    }

    [Theory]
    [InlineData(LevelData.Type.Normal, false, false)]
    [InlineData(LevelData.Type.Normal, true, true)]
    [InlineData(LevelData.Type.Daily, true, false)]
    public void A_language_change_rewrites_the_objective_only_while_paused(LevelData.Type type, bool paused, bool rewritten)
    {
        var controller = Start(type: type);
        _level.Briefing.OnStartMission();
        var hud = _level.Hud;
        // A marker text that no level would produce: if it is still there after the language
        // change, the objective was not rewritten.
        hud.ShowObjective("stale");
        hud.OnScreenInfoCaption = "HUDReload";
        if (paused) controller.OnPause();

        Menu.Options.RaiseLanguageSaved();

        Assert.Equal(rewritten ? "OBJECTIVE: " + controller.UpperMissionText("TargetDesc") : "stale", _level.Objective);
        // The caption follows the pause alone, not the level type. While paused it turns to the
        // time-left text, even on the daily level whose objective stays stale; otherwise the key
        // set above is looked up again.
        Assert.Equal(Localization.Get(paused ? "TimeLeftHud" : "HUDReload"), hud.OnScreenInfoCaption);
    }

    [Fact]
    public void A_banned_level_is_won_two_game_seconds_after_the_start_without_a_result()
    {
        // The game booted by the field initialiser has no ban list, so it is taken down before
        // another is booted. The callback caches the list before that boot.
        _level.Dispose();
        _level = new LevelSetUpFixture(() => Game.Tests.App.AppABTestTests.CacheRemoteConfig(
            $$$"""{"App":{"BannedLevels":[{"Id":"{{{BannedId}}}","RepetitionNumber":-1}]}}"""));
        // Found by id and not by index, so the level played is certain to be the one in the ban
        // list; Single throws if the id matches none or several.
        var banned = global::App.User!.Regions[0].NormalLevels.Single(l => l.UniqueId == BannedId);
        var controller = _level.Start(banned);
        var wins = 0;
        LevelController.OnWin += () => wins++;

        _level.Briefing.OnStartMission();
        // The checks stand on either side of two seconds: no win at 1.8, one at 2.2. The skip
        // raises OnWin and ends the level, yet leaves MissionResult at None.
        _level.Host.Step(1.8);
        Assert.Equal(0, wins);
        _level.Host.Step(0.4);

        Assert.Equal(1, wins);
        Assert.Equal(LevelController.MissionResultState.None, controller.MissionResult);
        Assert.Equal(State.Ended, controller.State);
    }

    // The player wins, or a script fails the level, inside the two seconds before the skip: the
    // level ends the first way only, paid and recorded once.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_banned_level_s_skip_does_nothing_once_the_level_has_ended(bool wonFirst)
    {
        _level.Dispose();
        _level = new LevelSetUpFixture(() => Game.Tests.App.AppABTestTests.CacheRemoteConfig(
            $$$"""{"App":{"BannedLevels":[{"Id":"{{{BannedId}}}","RepetitionNumber":-1}]}}"""));
        var banned = global::App.User!.Regions[0].NormalLevels.Single(l => l.UniqueId == BannedId);
        var controller = _level.Start(banned);
        var (wins, fails) = (0, 0);
        LevelController.OnWin += () => wins++;
        LevelController.OnFail += () => fails++;

        _level.Briefing.OnStartMission();
        _level.Host.Step(1);
        if (wonFirst) controller.Win(false);
        else controller.Fail("the target got away", false);
        // One second had passed when the level ended, so this brings the total to 2.5 and takes
        // the game past the moment of the skip.
        _level.Host.Step(1.5);

        Assert.Equal((wonFirst ? 1 : 0, wonFirst ? 0 : 1), (wins, fails));
        Assert.Equal(wonFirst ? 1 : 0, banned.NumberOfWins);
        // A further Win after the end must not add to the level's count: it stays at 1 if the
        // level was won first and at 0 if it was failed.
        controller.Win(false);
        Assert.Equal(wonFirst ? 1 : 0, banned.NumberOfWins);
    }

    /// <summary>
    /// Rain falls when the light is the rainy one or when the mission asks for it, so a night is
    /// dry or wet depending on the flag alone.
    /// </summary>
    [Theory]
    [InlineData(LightMapType.Sunny, "晴天", false, false)]
    [InlineData(LightMapType.Rainy, "雨天", false, true)]
    [InlineData(LightMapType.Night, "夜晚", false, false)]
    [InlineData(LightMapType.Night, "夜晚", true, true)]       // a wet night: the night's light with the rain asked for
    public void The_level_gets_its_light_rain_and_entry_counts_as_it_is_made(LightMapType light, string lightName, bool askedForRain, bool rain)
    {
        var level = LevelSetUpFixture.Level(1);
        // Both fields are private and must be written before Start, since the set-up makes the
        // light and the rain from them.
        typeof(LevelData.MissionInfo).GetField("_lightType", BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(level.CurrentMissionInfo, light);
        typeof(LevelData.MissionInfo).GetField("_rain", BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(level.CurrentMissionInfo, askedForRain);

        _level.Start(level);

        Assert.Equal(rain, Engine.Core.EngineObject.FindObjectOfType<RainFall>() is not null);
        var camera = _level.Shooter.CameraMovement!.AimCamera!.Transform;
        // Exactly one child of the aiming camera may carry a light. Its name must contain the
        // expected label, and its local Y angle must be 45 degrees to two decimals.
        var lamp = Assert.Single(camera.Children, c => c.SceneObject.GetComponent<Engine.Rendering.Light>() is not null);
        Assert.Contains(lightName, lamp.SceneObject.Name, StringComparison.Ordinal);
        Assert.Equal(45f, lamp.LocalEulerAngles.Y, 2);
        Assert.Equal(1, ADControl.instance.enterGameTimesBySuccess);
        Assert.Equal(-1, PushControl.Instance.WeaponOfferByLoseLastTime);
        Assert.Equal((1, 1), (UserAppraiseScoreManager.enterLevelTimeBySettltShowAD, UserAppraiseScoreManager.DiscountGiftPopByEnterGameTime));
    }

    /// <summary>
    /// The publisher is created after set-up, so it sees only the three starts made here. The first
    /// two send differently numbered entries, the third sends none, and the stored counter stops at
    /// 2.
    /// </summary>
    [Fact]
    public void The_guide_log_goes_out_on_the_first_two_starts_only()
    {
        var controller = Start();
        var publisher = new Game.Tests.AnalyticsTests.RecordingPublisher();

        for (var i = 0; i < 3; i++) controller.OnStartMission();

        Assert.Equal(["第1次点击任务准备界面开始游戏按钮", "第2次点击任务准备界面开始游戏按钮"], publisher.Ids("guide"));
        Assert.Equal(2, DataManager.Instance.LoginMinssionPrepareStartGameTimes);
    }

    /// <summary>
    /// Levels 0 and 3 each have a step of their own and level 1 has none. The level is set up, left
    /// and set up again under one capture, so a step sent on both entries would appear twice and
    /// fail the comparison.
    /// </summary>
    [Theory]
    [InlineData(0, "发送打点日志: step2")]
    [InlineData(3, "发送打点日志: step3")]
    [InlineData(1, null)]
    public void Each_funnel_step_goes_out_once_for_its_level(int number, string? step)
    {
        using var capture = Log.Capture();
        Start(number);
        _level.Leave();
        Start(number);

        var steps = capture.Entries.Select(e => e.Message).Where(m => m.StartsWith("发送打点日志", StringComparison.Ordinal)).ToList();
        Assert.Equal(step is null ? new List<string>() : [step], steps);
    }

    [Fact]
    public void The_teardown_leaves_no_subscriber_behind()
    {
        var controller = Start();
        var hud = _level.Hud;
        var briefing = _level.Briefing;
        // Shows that the reflection helper does find handlers on the HUD; without it the empty
        // results below could pass for the wrong reason.
        Assert.NotEmpty(Subscribers(hud));

        Engine.Core.EngineObject.Destroy(controller.SceneObject);
        _level.Host.StepFrame();

        Assert.Empty(Subscribers(hud));
        Assert.Empty(Subscribers(briefing));
        Assert.Empty(Subscribers(_level.Shooter));
        // Other parts of the game may still listen to the user, so only handlers belonging to the
        // controller or its progress object are ruled out.
        Assert.DoesNotContain(Subscribers(global::App.User!), d => d.Target == controller || d.Target == controller.End.Progress);
        // This event is static and its field holds a wrapper, not a delegate, so the handlers are
        // read through the wrapper's Value property. A null Value counts as no listeners.
        var language = typeof(Menu.Options).GetField("_languageSaved", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;
        var listeners = (language.GetType().GetProperty("Value")!.GetValue(language) as Delegate)?.GetInvocationList() ?? [];
        Assert.DoesNotContain(listeners, d => d.Target == controller);
    }

    // Every handler on the object's events, read from their backing fields.
    private static List<Delegate> Subscribers(object source) =>
        [.. source.GetType().GetFields(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)
            .Where(f => typeof(Delegate).IsAssignableFrom(f.FieldType))
            .SelectMany(f => (f.GetValue(source) as Delegate)?.GetInvocationList() ?? [])];
}
