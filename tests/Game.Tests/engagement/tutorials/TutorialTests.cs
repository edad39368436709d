/*
 * Plays the in-level tutorials inside a level of the booted game. A test adds one kind of tutorial
 * to the level's controller through `Start`, leaves the briefing with `BeginSniping`, and then
 * moves it on with time, zoom, thrown events or changes of the controller's state. After each step
 * `Up` lists the HUD messages that are showing, so a comparison with it also catches a message
 * that should have gone. The last test reads the mission layouts, to check that the first city's
 * levels name these tutorials.
 */
using Engine.Core;
using Game.Tests.Mission.SetUp;
using static EventManager;
using State = LevelController.LevelState;

namespace Game.Tests.Engagement.Tutorials;

/// <summary>
/// The in-level tutorials in a level of the booted game: the briefing's start dialog, and each
/// kind's HUD messages and flags as the level's events come in.
/// </summary>
public sealed class TutorialTests : IDisposable
{
    private readonly LevelSetUpFixture _level = new();

    public void Dispose() => _level.Dispose();

    private HUDMessages Messages => _level.Hud.Messages!;

    private Menu.DialogPopup Dialog => LevelSetUpFixture.Find<GameScreen.ScreenManager>().GetPopup<Menu.DialogPopup>()!;

    /// <summary>
    /// Takes the kind as a type argument and returns the tutorial as that type.
    /// </summary>
    private T Start<T>(string startDialog = "") where T : Tutorial => (T)Start(typeof(T), startDialog);

    // Placed beside the controller, as a mission's layout places it, on the first city's first level.
    private Tutorial Start(Type kind, string startDialog = "")
    {
        Tutorial? tutorial = null;
        // The tutorial is made inside the callback, while the level is being started, so it is in
        // place before the first frame is stepped.
        _level.Start(LevelSetUpFixture.Level(0), placeOnController: obj =>
        {
            tutorial = (Tutorial)obj.AddComponent(kind);
            // Without a key the component keeps its own, as the weapon-buying kind needs: its test
            // expects the key that the class itself declares.
            if (startDialog.Length > 0) tutorial.StartDialogKey = startDialog;
        });
        _level.Host.StepFrame();
        return tutorial!;
    }

    private void BeginSniping()
    {
        // The lessons wait for the sniping state, so most tests must come through here before they
        // expect a message.
        _level.Briefing.OnStartMission();
        _level.Host.StepFrame();
        Assert.Equal(State.Sniping, _level.Controller.State);
    }

    private void Aim(float zoom)
    {
        // The HUD takes a change and not a target, so the current zoom is subtracted: going from
        // 0.2 to 1 passes 0.8.
        _level.Hud.MoveZoomValue(zoom - _level.Hud.CurrentZoom);
        _level.Host.Step(1.0);
    }

    private void Throw(EventType type)
    {
        // Only the event's type is sent, with no sender or data, so a test can report a shot or a
        // kill without playing one.
        ThrowEvent(type, null, null);
        _level.Host.StepFrame();
    }

    /// <summary>
    /// Counts log entries by their exact text, so the capture must begin before the tutorial starts
    /// and a change of the logged wording breaks the count.
    /// </summary>
    private static int StartTutorialsSent(Engine.Diagnostics.LogCapture capture) =>
        capture.Entries.Count(e => e.Message == "SendStreamEvent:StartTutorial, , False");

    // Every tutorial message of the HUD that is up: the plain ones shown, the scope ones wanted.
    private string[] Up() =>
    [
        .. new (string, SceneObject?)[]
        {
            ("movement", Messages._movementTutorial), ("movementTouch", Messages._movementTouchTutorial), ("target", Messages._targetTutorial),
            ("zoom", Messages._zoomTutorial), ("zoomSlider", Messages._zoomSliderTutorial), ("zoom2", Messages._zoom2Tutorial),
            ("zoomSlider2", Messages._zoomSlider2Tutorial), ("seeTarget", Messages._seeTargetTutorial), ("wanted", Messages._wantedTutorial),
            ("wantedPhoto", Messages._wantedPhotoTutorial),
        }.Where(m => m.Item2 is { ActiveSelf: true }).Select(m => m.Item1),
        .. new (string, ZoomTutorialMessageToggler?)[]
        {
            ("shoot", Messages._shootTutorial), ("shootTouch", Messages._shootTouchTutorial), ("distance", Messages._distanceTutorial),
            ("distanceOffset", Messages._distanceOffsetTutorial), ("wind", Messages._windTutorial), ("windOffset", Messages._windOffsetTutorial),
        }.Where(m => m.Item2 is { IsEnabled: true }).Select(m => m.Item1),
    ];

    /// <summary>
    /// The last value is how many guide starts are reported: one for the basic tutorial, none for
    /// the weapon-buying one.
    /// </summary>
    [Theory]
    [InlineData(typeof(Tutorial), "TutorialStartDialog", 1)]
    [InlineData(typeof(TutorialBuyWeapon), TutorialBuyWeapon.DialogKey, 0)]
    public void The_start_dialog_holds_start_and_the_back_key_until_it_is_read_then_points_at_start(Type kind, string key, int guideStarts)
    {
        using var capture = Engine.Log.Capture();
        var tutorial = Start(kind, kind == typeof(Tutorial) ? key : "");
        var briefing = _level.Briefing;
        Assert.True(tutorial.IsStartDialogOpen);
        Assert.True(Dialog.SceneObject.ActiveSelf);
        Assert.Equal(key, Dialog.ContentKey);
        Assert.False(briefing.BtnStart!.IsEnabled);
        Assert.False(briefing.HintTournamentStartGame!.ActiveSelf);

        // The back key would otherwise start the mission, as it does at the end of this test; with
        // the dialog open it must neither start it nor close the dialog.
        _level.PressBack();
        _level.Host.Step(2.0);
        Assert.Equal(State.Briefing, _level.Controller.State);
        Assert.True(Dialog.SceneObject.ActiveSelf);

        Dialog.Dismiss();
        _level.Host.Step(1.0);
        Assert.False(tutorial.IsStartDialogOpen);
        Assert.True(briefing.BtnStart.IsEnabled);
        Assert.True(briefing.HintTournamentStartGame.ActiveSelf);
        // The report goes out when the dialog is closed, and starting the mission afterwards must
        // not send it again.
        Assert.Equal(guideStarts, StartTutorialsSent(capture));

        _level.PressBack();
        Assert.Equal(State.Sniping, _level.Controller.State);
        Assert.Equal(guideStarts, StartTutorialsSent(capture));
    }

    [Theory]
    [InlineData("won")]
    [InlineData("guide cancelled")]
    public void A_level_already_won_or_a_cancelled_guide_teaches_nothing(string why)
    {
        // Either condition is set before the level starts, so the tutorial already finds it when
        // it comes up.
        if (why == "won") LevelSetUpFixture.Level(0).IsCompleted = true;
        else TestController.Instance!.beCancleGuide = true;
        using var capture = Engine.Log.Capture();
        Start<Tutorial>("TutorialStartDialog");

        Assert.False(Dialog.SceneObject.ActiveSelf);
        // With no dialog to read, nothing holds the start button back.
        Assert.True(_level.Briefing.BtnStart!.IsEnabled);
        BeginSniping();
        _level.Host.Step(1.0);
        Assert.Empty(Up());
        Assert.Equal(0, StartTutorialsSent(capture));
    }

    [Fact]
    public void The_basic_tutorial_walks_from_looking_around_to_the_shot_and_a_shot_closes_it()
    {
        var tutorial = Start<Tutorial>();
        // Messages wait for the sniping state; the briefing shows none.
        Assert.Empty(Up());
        BeginSniping();
        // The control settings choose between two versions of a message, so the test follows the
        // settings and does not fix one version.
        var touch = global::App.UseTouchControl;
        Assert.Equal([touch ? "movementTouch" : "movement"], Up());

        // Left alone, each step gives way to the next; aiming skips the zoom message.
        _level.Host.Step(5.0);
        Assert.Equal(["seeTarget"], Up());
        _level.Host.Step(5.0);
        Assert.Equal([global::App.UseZoomSlider ? "zoomSlider" : "zoom"], Up());
        Aim(1f);
        Assert.Equal([touch ? "shootTouch" : "shoot"], Up());
        // Leaving the scope without a shot does not finish the lesson: it points back at the
        // target, and aiming brings the shot message up again.
        Aim(0f);
        Assert.Equal(["target"], Up());
        Aim(1f);

        Throw(EventType.Fired);
        Assert.Empty(Up());
        // The shot ends this tutorial for good, unlike the wanted one, which goes on after a shot.
        Assert.False(tutorial.IsRunning);
    }

    [Fact]
    public void A_player_who_aims_at_once_goes_straight_to_the_shot()
    {
        Start<Tutorial>();
        BeginSniping();
        Aim(1f);
        Assert.Equal([global::App.UseTouchControl ? "shootTouch" : "shoot"], Up());
    }

    [Theory]
    [InlineData(typeof(TutorialDistance), "distance", "distanceOffset")]
    [InlineData(typeof(TutorialWind), "wind", "windOffset")]
    public void A_scope_lesson_marks_the_level_shows_its_rule_then_the_marks_until_someone_goes_down(Type kind, string rule, string marks)
    {
        Start(kind);
        var controller = _level.Controller;
        // The level is marked only once sniping begins, so neither flag may be set during the
        // briefing.
        Assert.False(controller.BeTutorialDistance || controller.BeTutorialWind);
        BeginSniping();
        Assert.Equal(kind == typeof(TutorialDistance), controller.BeTutorialDistance);
        Assert.Equal(kind == typeof(TutorialWind), controller.BeTutorialWind);
        Assert.Equal([rule], Up());

        // Time out of the scope does not count; a shot moves on at once.
        _level.Host.Step(6.0);
        Assert.Equal([rule], Up());
        Throw(EventType.Fired);
        Assert.Equal([marks], Up());

        // The marks stay through the shot and go with the first kill.
        Throw(EventType.Killed);
        Assert.Empty(Up());
    }

    [Fact]
    public void The_zoom_reminder_shows_at_a_low_zoom_and_goes_when_the_player_zooms_in_far()
    {
        Start<TutorialZoom>();
        BeginSniping();
        // Time alone does not bring the reminder up: it takes a zoom that is low but in use, here
        // 0.2.
        _level.Host.Step(2.0);
        Assert.Empty(Up());
        Aim(0.2f);
        Assert.Equal([global::App.UseZoomSlider ? "zoomSlider2" : "zoom2"], Up());
        Aim(1f);
        Assert.Empty(Up());
    }

    [Fact]
    public void The_kill_cam_closes_a_tutorial_midway()
    {
        var tutorial = Start<TutorialDistance>();
        BeginSniping();
        Assert.NotEmpty(Up());
        // The state is set directly, so the test needs no hit to reach the kill cam.
        _level.Controller.State = State.KillCam;
        _level.Host.StepFrame();
        Assert.Empty(Up());
        Assert.False(tutorial.IsRunning);
    }

    [Fact]
    public void The_wanted_tutorial_teaches_nothing_where_no_wanted_target_turned_up()
    {
        // No wanted person is added to the level, so the tutorial has to stop by itself soon after
        // sniping begins.
        var tutorial = Start<TutorialWanted>();
        BeginSniping();
        _level.Host.StepFrame();
        Assert.Empty(Up());
        Assert.False(tutorial.IsRunning);
    }

    [Fact]
    public void The_wanted_tutorial_points_out_a_wanted_target_again_after_each_pause_until_it_is_gone()
    {
        var tutorial = Start<TutorialWanted>();
        // Added before sniping begins, because a tutorial that finds no wanted target stops, as
        // the test above shows.
        var wanted = new SceneObject("Wanted").AddComponent<Game.Tests.Modes.Wanted.ShownWantedPerson>();
        BeginSniping();
        Assert.Equal(["wantedPhoto"], Up());
        // Each of the two messages has its own time: 3.5 seconds replace the photo with the second
        // message, and another 3.5 clear that one too.
        _level.Host.Step(3.5);
        Assert.Equal(["wanted"], Up());
        _level.Host.Step(3.5);
        Assert.Empty(Up());

        // No frame is stepped between the two states, so the change of state itself has to bring
        // the message back.
        _level.Controller.State = State.Paused;
        _level.Controller.State = State.Sniping;
        _level.Host.StepFrame();
        Assert.Equal(["wantedPhoto"], Up());
        Throw(EventType.Fired);
        Assert.Empty(Up());
        // A shot hides the message but does not end the lesson, since the target is still there.
        Assert.True(tutorial.IsRunning);

        // With the target gone the tutorial stops, and the pause and return that brought the
        // message back before now bring nothing.
        EngineObject.Destroy(wanted.SceneObject);
        _level.Host.Step(1.0);
        Assert.False(tutorial.IsRunning);
        _level.Controller.State = State.Paused;
        _level.Controller.State = State.Sniping;
        _level.Host.StepFrame();
        Assert.Empty(Up());
    }

    [Fact]
    public void The_first_levels_of_the_first_city_name_the_tutorials_a_new_player_meets()
    {
        // Builds the names City1_N01 to City1_N15 and keeps only the levels with a tutorial, so a
        // lookup below throws if its level has none.
        var kinds = Enumerable.Range(1, 15).Select(n => $"City1_N{n:00}")
            .Select(name => (name, tutorial: MissionLayoutReader.Load(name).Tutorial))
            .Where(l => l.tutorial is not null).ToDictionary(l => l.name, l => l.tutorial!);
        Assert.Equal("Basic", kinds["City1_N01"].Kind);
        Assert.True(global::Localization.Exists(kinds["City1_N01"].StartDialog));
        Assert.Contains(kinds.Values, t => t.Kind == "Distance");
        Assert.Contains(kinds.Values, t => t.Kind == "Wind");
        Assert.Contains(kinds.Values, t => t.Kind == "Zoom");
        // The generated missions gate bullet drop and wind on the levels that teach them.
        var generation = MissionLayoutReader.Load("City1_R05").Generation!;
        // The generated mission names its lessons by level id, while the layouts above are keyed
        // by scene name; this map leads from one to the other.
        var byId = global::App.User!.Regions[0].NormalLevels.ToDictionary(l => l.UniqueId, l => l.SceneName);
        Assert.Equal("Distance", kinds[byId[generation.DistanceLesson]].Kind);
        Assert.Equal("Wind", kinds[byId[generation.WindLesson]].Kind);
    }
}
