/*
 * Tests the level controller's own rules on a light mission fixture, without booting the whole
 * game. The constructor adds a recording subclass of the controller to an inactive object,
 * activates it and steps one frame, which joins it to the event bus. Tests then set the state,
 * register targets or throw events, and step the host frame by frame to see when a result arrives.
 * Wins are recorded by the subclass and fails by a handler on the static OnFail event, so both can
 * be checked for happening once.
 */
using System.Reflection;
using Engine.Core;
using Xunit;
using static EventManager;
using State = LevelController.LevelState;

namespace Game.Tests.Mission;

public sealed class LevelControllerTests : IDisposable
{
    private readonly MissionFixture _level = new();
    private readonly LevelController _controller;
    /// <summary>
    /// Holds the kill cam argument of each Win call, in order. The constructor hands this same list
    /// to the watched controller, so the tests read what the override adds.
    /// </summary>
    private readonly List<bool> _wins = [];
    private int _fails;

    public LevelControllerTests()
    {
        // Kept inactive until the list is assigned, so the controller does not wake before its
        // recorder is ready.
        var obj = new SceneObject("LevelController");
        obj.SetActive(false);
        _controller = obj.AddComponent<WatchedController>();
        ((WatchedController)_controller).Wins = _wins;
        obj.SetActive(true);
        LevelController.OnFail += () => _fails++;
        // The first frame runs the controller's set-up, which joins it to the level's bus.
        _level.Host.StepFrame();
    }

    public void Dispose() => _level.Dispose();

    /// <summary>
    /// Stands in for the controller to see calls to Win that come from its own timing. The base
    /// runs first, so a call is recorded only after it has returned without throwing.
    /// </summary>
    private sealed class WatchedController : LevelController
    {
        public List<bool> Wins { get; set; } = [];

        public override void Win(bool showKillCam)
        {
            base.Win(showKillCam);
            Wins.Add(showKillCam);
        }
    }

    /// <summary>
    /// Names LevelController itself instead of the instance's type: the instance is a
    /// WatchedController, and reflection does not return a base class's private fields through a
    /// derived type.
    /// </summary>
    private void Set(string field, object value) =>
        typeof(LevelController).GetField(field, BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(_controller, value);

    /// <summary>
    /// Creates and registers the targets in index order, so a test can eliminate one by its
    /// position in the returned array.
    /// </summary>
    private SceneObject[] Targets(int count)
    {
        var targets = Enumerable.Range(0, count).Select(i => new SceneObject("Target" + i)).ToArray();
        foreach (var t in targets) _controller.RegisterTarget(t);
        return targets;
    }

    /// <summary>
    /// Two of three targets go: TargetCount stays at 3 as the number registered, while TargetList
    /// shrinks to the one still alive.
    /// </summary>
    [Fact]
    public void Eliminated_targets_leave_the_live_list_but_stay_counted()
    {
        var targets = Targets(3);
        _controller.OnTargetEliminated(targets[0]);
        _controller.OnTargetEliminated(targets[2]);
        Assert.Equal(3, _controller.TargetCount);
        Assert.Equal([targets[1]], _controller.TargetList);
    }

    /// <summary>
    /// The two people stay inactive and are not registered, so the only live target is the one from
    /// Targets(1). While it lives the answer is false even for a target; once it is gone, the
    /// PersonTarget component separates the target from the bystander.
    /// </summary>
    [Fact]
    public void Only_a_target_is_the_last_one_and_only_once_no_live_target_is_left()
    {
        var targets = Targets(1);
        var target = new SceneObject("Target person");
        target.SetActive(false);
        var targetPerson = target.AddComponent<Person.Person>();
        target.AddComponent<PersonTarget>();
        var bystander = new SceneObject("Bystander");
        bystander.SetActive(false);
        var bystanderPerson = bystander.AddComponent<Person.Person>();

        Assert.False(_controller.IsLastTarget(targetPerson));
        _controller.OnTargetEliminated(targets[0]);
        Assert.True(_controller.IsLastTarget(targetPerson));
        Assert.False(_controller.IsLastTarget(bystanderPerson));
    }

    /// <summary>
    /// The handler receives the state being left, not the new one. Briefing to Sniping reports
    /// Briefing, the repeated Sniping reports nothing, and Sniping to Ended reports Sniping.
    /// </summary>
    [Fact]
    public void State_changes_are_announced_once_with_the_previous_state()
    {
        var seen = new List<State>();
        _controller.StateChanged += seen.Add;
        _controller.State = State.Sniping;
        _controller.State = State.Sniping;
        _controller.State = State.Ended;
        Assert.Equal([State.Briefing, State.Sniping], seen);
    }

    /// <summary>
    /// Disabling only hides the 2, which returns afterwards. A write made while disabled is not
    /// kept for later: after writing 5 the wind reads 0 once enabled, neither 5 nor the earlier 2.
    /// </summary>
    [Fact]
    public void Wind_reads_zero_while_disabled_and_keeps_the_level_value()
    {
        _controller.Wind = 2f;
        _controller.DisableWind = true;
        Assert.Equal(0f, _controller.Wind);
        _controller.DisableWind = false;
        Assert.Equal(2f, _controller.Wind);
        _controller.DisableWind = true;
        _controller.Wind = 5f;
        _controller.DisableWind = false;
        Assert.Equal(0f, _controller.Wind);
    }

    /// <summary>
    /// The fixture's frame lasts a quarter of a second, so 30 seconds are 120 frames: 119 frames
    /// make 29.75 seconds and the level goes on, one more ends it. A limit of 0 means no limit.
    /// </summary>
    [Theory]
    [InlineData(30f, 119, State.Sniping)]
    [InlineData(30f, 120, State.Ended)]
    [InlineData(0f, 1000, State.Sniping)]
    public void The_time_limit_counts_sniping_game_time(float limit, int frames, State expected)
    {
        Set("_missionTime", limit);
        _controller.State = State.Sniping;
        _level.Host.StepFrames(frames);
        Assert.Equal(expected, _controller.State);
    }

    /// <summary>
    /// Only the 60 and 59 sniping frames count, 119 in all, and the next one reaches 120 and fails
    /// the level. The 200 paused and 200 kill cam frames would each have passed the limit alone.
    /// </summary>
    [Fact]
    public void Paused_and_kill_cam_frames_do_not_count_against_the_time_limit()
    {
        Set("_missionTime", 30f);
        _controller.State = State.Sniping;
        _level.Host.StepFrames(60);
        _controller.OnPause();
        _level.Host.StepFrames(200);
        _controller.OnResume();
        _controller.State = State.KillCam;
        _level.Host.StepFrames(200);
        _controller.State = State.Sniping;
        _level.Host.StepFrames(59);
        Assert.Equal(State.Sniping, _controller.State);
        _level.Host.StepFrame();
        Assert.Equal(State.Ended, _controller.State);
        Assert.Equal(1, _fails);
    }

    /// <summary>
    /// The elimination itself throws nothing. The first frame throws WinMission, sets the result
    /// and enters the kill cam; the second changes nothing here; the third calls Win(true). Five
    /// more frames check that the win does not repeat.
    /// </summary>
    [Fact]
    public void The_last_target_wins_with_the_kill_cam_a_frame_later()
    {
        var thrown = new List<Event>();
        _level.Bus.NotifEvent += thrown.Add;
        _controller.State = State.Sniping;
        _controller.OnTargetEliminated(Targets(1)[0]);
        Assert.Empty(thrown);
        _level.Host.StepFrame();
        var win = Assert.Single(thrown);
        Assert.Equal(EventType.WinMission, win.eventType);
        Assert.Equal(["Killcam"], win.parameters!);
        Assert.Equal(State.KillCam, _controller.State);
        Assert.Equal(LevelController.MissionResultState.Win, _controller.MissionResult);
        _level.Host.StepFrame();
        Assert.Empty(_wins);
        _level.Host.StepFrame();
        Assert.Equal([true], _wins);
        _level.Host.StepFrames(5);
        Assert.Single(_wins);
    }

    /// <summary>
    /// The win takes the same three frames as with the kill cam, but the state stays Sniping while
    /// it waits and Win receives false.
    /// </summary>
    [Fact]
    public void Without_the_kill_cam_flag_the_win_comes_while_sniping()
    {
        Set("_showKillCamOnEndLevel", false);
        _controller.State = State.Sniping;
        _controller.OnTargetEliminated(Targets(1)[0]);
        _level.Host.StepFrames(2);
        Assert.Equal(State.Sniping, _controller.State);
        _level.Host.StepFrame();
        Assert.Equal([false], _wins);
    }

    [Fact]
    public void A_fail_before_the_next_frame_throws_no_win()
    {
        var thrown = new List<Event>();
        _controller.State = State.Sniping;
        _controller.OnTargetEliminated(Targets(1)[0]);
        ThrowEvent(EventType.FailMission, null, ["BombExploded"]);
        // Subscribed only after the fail was thrown, so the list would hold just a later event,
        // such as the win still pending from the eliminated target.
        _level.Bus.NotifEvent += thrown.Add;
        _level.Host.StepFrames(4);
        Assert.Empty(thrown);
        Assert.Empty(_wins);
        Assert.Equal(1, _fails);
    }

    /// <summary>
    /// The count and the HeadshotScored event come together on the second frame; after the first,
    /// the headshot is still pending.
    /// </summary>
    [Fact]
    public void Headshots_count_after_two_end_of_frame_waits()
    {
        var scored = 0;
        _controller.HeadshotScored += () => scored++;
        _controller.ComputeHeadshot();
        _level.Host.StepFrame();
        Assert.Equal(0, _controller.Headshots);
        _level.Host.StepFrame();
        Assert.Equal((1, 1), (_controller.Headshots, scored));
    }

    /// <summary>
    /// The limit of 0.25 seconds is one frame long, so the time runs out in the frame right after
    /// the player is killed. Whichever cause comes second must find the level already ended.
    /// </summary>
    [Fact]
    public void A_fail_from_two_causes_in_one_frame_counts_once()
    {
        _controller.State = State.Sniping;
        Set("_missionTime", 0.25f);
        ThrowEvent(EventType.Killed, new SceneObject("Killer"), null);
        _level.Host.StepFrames(4);
        Assert.Equal(1, _fails);
        Assert.Equal(State.Ended, _controller.State);
    }

    /// <summary>
    /// Covers the states other than Sniping in which a pause is refused: neither the state nor the
    /// game clock may change.
    /// </summary>
    [Theory]
    [InlineData(State.KillCam)]
    [InlineData(State.Ended)]
    [InlineData(State.Briefing)]
    public void Pause_acts_only_while_sniping(State state)
    {
        _controller.State = state;
        _controller.OnPause();
        Assert.Equal(state, _controller.State);
        Assert.False(GameTime.Paused);
    }

    /// <summary>
    /// Writing a scale of 1 during the pause does not restart the engine's clock, which stays at 0
    /// after a frame. Resume returns to Sniping and lets the scale of 1 through.
    /// </summary>
    [Fact]
    public void The_pause_holds_the_clock_and_resume_lets_it_go()
    {
        _controller.State = State.Sniping;
        _controller.OnPause();
        GameTime.TimeScale = 1f;
        _level.Host.StepFrame();
        Assert.Equal(0f, Engine.Time.TimeScale);
        _controller.OnResume();
        Assert.Equal((State.Sniping, 1f), (_controller.State, Engine.Time.TimeScale));
    }

    /// <summary>
    /// The clip is ten seconds of silent mono sound, long enough for the start positions of 2 and 3
    /// seconds used below.
    /// </summary>
    private static Engine.Audio.AudioSource Playing(string name, float at)
    {
        var source = new SceneObject(name).AddComponent<Engine.Audio.AudioSource>();
        source.Clip = Engine.Audio.AudioClip.Create(name, new float[44100 * 10], 1, 44100);
        source.Play();
        source.Time = at;
        return source;
    }

    /// <summary>
    /// Setting the time to 0 during the pause shows that resume restores the position as well as
    /// the playback. In the second round the first source was already stopped, so it must stay
    /// silent: the record of the earlier pause may not be used again.
    /// </summary>
    [Fact]
    public void Each_resume_restores_only_what_its_pause_stopped()
    {
        _controller.State = State.Sniping;
        var first = Playing("First", 2f);
        _controller.OnPause();
        Assert.True(first.IsPaused);
        first.Time = 0f;
        _controller.OnResume();
        Assert.Equal((true, 2f), (first.IsPlaying, first.Time));

        first.Stop();
        var second = Playing("Second", 3f);
        _controller.OnPause();
        _controller.OnResume();
        Assert.False(first.IsPlaying);
        Assert.Equal((true, 3f), (second.IsPlaying, second.Time));
    }

    /// <summary>
    /// State, result and time scale are checked before any frame runs, so the event must end the
    /// level at once. The three frames after it check that no second fail follows.
    /// </summary>
    [Fact]
    public void A_bomb_outside_a_world_tour_only_ends_the_mission()
    {
        _controller.State = State.Sniping;
        ThrowEvent(EventType.FailMission, new SceneObject("Bomb"), ["BombExploded"]);
        Assert.Equal((State.Ended, LevelController.MissionResultState.Fail, 1f),
            (_controller.State, _controller.MissionResult, GameTime.TimeScale));
        _level.Host.StepFrames(3);
        Assert.Equal(1, _fails);
    }

    /// <summary>
    /// Read back without stepping a frame: the controller's setters must write straight through to
    /// the current render settings.
    /// </summary>
    [Fact]
    public void Fog_written_on_the_controller_reaches_the_renderer_at_once()
    {
        var render = Engine.Rendering.RenderSettings.Current;
        (_controller.Fog, _controller.FogMode, _controller.FogStartDistance, _controller.FogEndDistance) =
            (true, Engine.Rendering.FogMode.Linear, 40f, 250f);
        Assert.Equal((true, Engine.Rendering.FogMode.Linear, 40f, 250f),
            (render.Fog, render.FogMode, render.FogStartDistance, render.FogEndDistance));
    }

    /// <summary>
    /// A point joins the controller's lists through its own start, which runs in the frame after it
    /// is created, hence the step before the checks.
    /// </summary>
    [Fact]
    public void Route_points_register_when_they_start()
    {
        var runaway = new SceneObject("Runaway").AddComponent<RunawayPoint>();
        var waypoint = new SceneObject("Waypoint").AddComponent<LinkedWaypoint>();
        _level.Host.StepFrame();
        Assert.Equal([runaway], _controller.RunawayPoints);
        Assert.Equal([waypoint], _controller.LinkedWaypoints);
    }
}
