/*
 * Checks the mission rules that count kills or headshots against a goal and a time limit. A test
 * registers targets where it needs them, builds a counter, lets a frame pass so that it can set
 * itself up, throws MissionStart and then reports kills or headshots to the level controller. The
 * counters answer by performing actions, which here write a text into the Recorder, so the number
 * of notes tells how often a rule succeeded, failed or ran out of time.
 */
using Engine.Core;
using Game.Tests.Mission.Hud;
using Xunit;
using static EventManager;

namespace Game.Tests.Mission.Rules;

public sealed class RuleCounterTests : IDisposable
{
    private readonly HudFixture _level = new();
    /// <summary>
    /// Field initialisers run from top to bottom, so the fixture is in place before this object is
    /// made.
    /// </summary>
    private readonly Recorder _recorder = new SceneObject("Recorder").AddComponent<Recorder>();

    public RuleCounterTests()
    {
        // The time scale is static and outlives a single test, so it is set here rather than
        // assumed.
        GameTime.TimeScale = 1f;
        // The counters decide these missions, not the last target's fall.
        _level.Controller.WinOnTargetCountZero = false;
    }

    public void Dispose() => _level.Dispose();

    private GameScreen.HUD Hud => _level.Hud;

    private global::Mission.Action Note(string text) => new()
    {
        Actions =
        [
            new global::Mission.ActionElement
            {
                Type = global::Mission.ActionElement.ActionType.CallMethod,
                Target = _recorder.SceneObject,
                componentName = nameof(Recorder),
                messageName = nameof(Recorder.Note),
                param = text,
                _paramType = global::Mission.ActionElement.ParamType.String,
            },
        ],
    };

    /// <summary>
    /// The object stays inactive while the counter is added and configured, so its start-up sees
    /// the final values. The HUD keys are set before configure runs, so a test can still replace
    /// them.
    /// </summary>
    private static T Counter<T>(Action<T> configure) where T : RuleCounter
    {
        var obj = new SceneObject(typeof(T).Name);
        obj.SetActive(false);
        var counter = obj.AddComponent<T>();
        (counter._hudCounterKey, counter._hudTimerKey) = ("TimeLeftHud", "TimeLeftHud");
        configure(counter);
        obj.SetActive(true);
        return counter;
    }

    private SceneObject[] Targets(int count)
    {
        var targets = Enumerable.Range(0, count).Select(i => new SceneObject("Target" + i)).ToArray();
        foreach (var t in targets) _level.Controller.RegisterTarget(t);
        return targets;
    }

    private int Notes(string text) => _recorder.Calls.Count(c => c == text);

    [Fact]
    public void A_target_counter_sets_its_limit_and_succeeds_on_the_last_elimination_and_each_one_after()
    {
        var targets = Targets(5);
        var counter = Counter<TargetCounter>(c =>
        {
            (c._targetsToKill, c._secondsPerTarget, c._extraSeconds) = (new Utils.Range(3f, 4f), 10f, 5f);
            c._onTargetCounterEnded = Note("won");
        });
        _level.Host.StepFrame();
        // The range from 3 to 4 gives a goal of 3, not the five registered targets: 3 times 10 s
        // plus 5 s is 35 s.
        Assert.Equal(35f, _level.Controller.TargetTime);

        ThrowEvent(new Event(EventType.MissionStart));
        Assert.Equal("35", Hud._screenInfo2Label_M!.Text);
        Assert.Equal("3", Hud._screenInfo1Label!.Text);
        _level.Host.Step(1f);
        Assert.EndsWith("34", Hud._screenInfo2Label_M.Text, StringComparison.Ordinal);

        var wins = new List<int>();
        foreach (var target in targets.Take(4))
        {
            _level.Controller.OnTargetEliminated(target);
            _level.Host.StepFrame();
            wins.Add(Notes("won"));
        }
        // Running totals after each kill. The third brings the count to 0 and succeeds; the fourth
        // brings it to -1 and succeeds again, so reaching the goal does not switch the rule off.
        Assert.Equal([0, 0, 1, 2], wins);
        Assert.Equal("-1", Hud._screenInfo1Label.Text);
        Assert.Equal(-1, counter.TotalTargets);
    }

    [Fact]
    public void A_counter_out_of_time_runs_its_time_out_every_frame_until_the_mission_ends()
    {
        Counter<TargetCounter>(c =>
        {
            (c._targetsToKill, c._extraSeconds, c._showCountOnHUD) = (new Utils.Range(1f, 2f), 1f, false);
            c._onTimerEnded = Note("late");
        });
        _level.Host.StepFrame();
        ThrowEvent(new Event(EventType.MissionStart));

        _level.Host.Step(0.75f);
        Assert.Equal(0, Notes("late"));
        _level.Host.Step(1f);
        var late = Notes("late");
        Assert.InRange(late, 3, 5);

        ThrowEvent(new Event(EventType.FailMission));
        _level.Host.Step(1f);
        // One more note is allowed, because a step performed just before the failure may still be
        // waiting for its frame.
        Assert.InRange(Notes("late"), late, late + 1);
        Assert.False(Hud.ShowOnScreenInfo2);
    }

    [Fact]
    public void A_headshot_counter_asks_no_more_than_the_targets_and_succeeds_on_the_last_headshot()
    {
        Targets(3);
        var counter = Counter<HeadShotCounter>(c =>
        {
            (c._targetHeadshots, c._secondsPerTarget) = (new Utils.Range(5f, 6f), 20f);
            c._onHeadShotCounterEnded = Note("won");
        });
        _level.Host.StepFrame();
        // Five headshots are asked for but only three targets exist, so the goal is cut to 3
        // before the time is worked out: 3 times 20 s is 60 s.
        Assert.Equal(3, counter.TotalTargets);
        Assert.Equal(60f, _level.Controller.TargetTime);

        ThrowEvent(new Event(EventType.MissionStart));
        for (var i = 0; i < 3; i++) _level.Controller.ComputeHeadshot();
        _level.Host.StepFrames(3);

        Assert.Equal(1, Notes("won"));
        Assert.Equal("0", Hud._screenInfo1Label!.Text);
    }

    // Two headshots still needed: the failure comes once fewer live targets than that are left.
    [Theory]
    [InlineData(3, 1, 0)]
    [InlineData(3, 2, 1)]
    [InlineData(2, 1, 1)]
    [InlineData(2, 2, 2)]
    public void A_headshot_counter_fails_when_too_few_targets_are_left_for_its_headshots(int targetCount, int eliminated, int failures)
    {
        var targets = Targets(targetCount);
        Counter<HeadShotCounter>(c =>
        {
            c._targetHeadshots = new Utils.Range(2f, 3f);
            // For this counter _onTargetCounterEnded is the failure action, whereas TargetCounter
            // performs it on success.
            c._onTargetCounterEnded = Note("lost");
        });
        _level.Host.StepFrame();
        ThrowEvent(new Event(EventType.MissionStart));

        foreach (var target in targets.Take(eliminated)) _level.Controller.OnTargetEliminated(target);
        _level.Host.StepFrames(5);

        // Each kill that leaves too few targets fails again. With two targets and both eliminated,
        // first 1 and then 0 are left for two headshots, which gives 2.
        Assert.Equal(failures, Notes("lost"));
    }

    [Fact]
    public void A_headshot_on_one_of_the_last_targets_does_not_fail_the_headshot_rule()
    {
        var targets = Targets(2);
        Counter<HeadShotCounter>(c =>
        {
            c._targetHeadshots = new Utils.Range(2f, 3f);
            (c._onTargetCounterEnded, c._onHeadShotCounterEnded) = (Note("lost"), Note("won"));
        });
        _level.Host.StepFrame();
        ThrowEvent(new Event(EventType.MissionStart));

        // As a shot does: the kill is reported at once, its headshot counted after the shot settles.
        foreach (var target in targets)
        {
            // Right after this call one target is left for two headshots, which would be a
            // failure. The rule may judge only once the headshot has lowered the need to 1, and
            // the frames below let both settle.
            _level.Controller.OnTargetEliminated(target);
            _level.Controller.ComputeHeadshot();
            _level.Host.StepFrames(5);
        }

        Assert.Equal(0, Notes("lost"));
        Assert.Equal(1, Notes("won"));
    }
}
