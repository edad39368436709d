/*
 * Checks how a kill is shown: which death trigger reaches the victim's animator, whether an x-ray
 * copy is made, and how long game time stays slowed. Each test works on the level in `_level`;
 * those about recorded kills first put hits on the controller's kill list, then call
 * `ShowKIllModel`, then a death animation method, because the later calls work from those records.
 * The results are read from animator states and parameters, the kill records and the global
 * `Time.TimeScale`. Settings on `App` are static, so a test sets the ones it depends on before it
 * plays a death.
 */
using Engine;
using Engine.Animation;
using Engine.Core;
using Game.Tests.Characters;
using Xunit;

namespace Game.Tests.Mission.Win;

/// <summary>
/// The death animations the level plays for the victims, their x-ray copies and the slow motion
/// of a kill shown without them. The victims' animators get a small controller whose death
/// states show which trigger fired.
/// </summary>
public sealed class KillPresentationTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the frame rate test swaps in a level with its own frame time;
    /// `Dispose` then releases whichever level is held last.
    /// </summary>
    private PeopleFixture _level = new();

    public void Dispose() => _level.Dispose();

    /// <summary>
    /// Read through `_level` at each use, so it follows a swapped level instead of keeping the
    /// controller of a disposed one.
    /// </summary>
    private LevelController Controller => _level.Controller;

    /// <summary>
    /// Each trigger leads to a state of the same name, so the current state's name tells which
    /// trigger fired. No transition reads the two type numbers; they are there to be read back by
    /// the tests.
    /// </summary>
    private static AnimatorController DeathController()
    {
        var layer = new AnimatorLayer { DefaultState = "Idle" };
        layer.States.Add(new AnimatorState { Name = "Idle" });
        foreach (var trigger in new[] { "KillHead", "KillBody" })
        {
            layer.States.Add(new AnimatorState { Name = trigger });
            layer.AnyState.Add(new AnimatorTransition { To = trigger, Conditions = [new AnimatorCondition { Parameter = trigger, Mode = AnimatorConditionMode.If }] });
        }
        var controller = new AnimatorController("DeathCheck") { Layers = [layer] };
        controller.Parameters.AddRange(
        [
            new AnimatorParameter { Name = "KillHead", Type = AnimatorParameterType.Trigger },
            new AnimatorParameter { Name = "KillBody", Type = AnimatorParameterType.Trigger },
            new AnimatorParameter { Name = "HeadType", Type = AnimatorParameterType.Int },
            new AnimatorParameter { Name = "DeadType", Type = AnimatorParameterType.Int },
            new AnimatorParameter { Name = "Speed", Type = AnimatorParameterType.Float },
        ]);
        return controller;
    }

    /// <summary>
    /// A bare animator with no person behind it and no kill record, for deaths that must play
    /// without either.
    /// </summary>
    private static Animator Victim()
    {
        var animator = new SceneObject("Victim").AddComponent<Animator>();
        animator.Controller = DeathController();
        return animator;
    }

    private static global::Player.Weapon.HitInfo HeadHit(Person.Person person) =>
        new() { person = person, collider = person.HeadHitCollider, killed = true, headshot = true, killType = KillType.Head };

    // Frames of the slow motion: the one it started in, and those that followed below full speed.
    private int SlowFrames()
    {
        // Starts at 1 for the frame the slow motion began in. The frame that returns to full speed
        // ends the loop before it is counted, and a game that never recovers gives 401 rather than
        // hanging.
        var frames = 1;
        for (var i = 0; i < 400; i++)
        {
            _level.Host.StepFrame();
            if (Time.TimeScale >= 1f) break;
            frames++;
        }
        return frames;
    }

    /// <summary>
    /// The head case passes type 7 yet expects `HeadType` 0: without a kill record the type is not
    /// written. The heart case passes 4 and does expect it in `DeadType`.
    /// </summary>
    [Theory]
    [InlineData("head", "KillHead", 0, 0)]
    [InlineData("heart", "KillBody", 0, 4)]
    public void With_no_kill_records_a_death_plays_its_trigger_alone_and_nothing_slows(string kill, string state, int headType, int deadType)
    {
        var victim = Victim();
        if (kill == "head") Controller.ShowHeadShotAnim(7, victim);
        else Controller.ShowHeartShotAnim(4, victim);
        _level.Host.StepFrame();

        Assert.Equal(state, victim.GetCurrentStateInfo(0).Name);
        Assert.Equal((headType, deadType), (victim.GetInteger("HeadType"), victim.GetInteger("DeadType")));
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_recorded_head_kill_without_a_copy_sets_its_type_and_slows_the_game()
    {
        global::App.KillEffectEnabled = false;
        var person = _level.Person();
        person.ModelAnimator!.Controller = DeathController();
        Controller.AddToKillList(HeadHit(person));

        Controller.ShowKIllModel();
        Controller.ShowHeadShotAnim(2, person.ModelAnimator);
        _level.Host.StepFrame();

        // With the effect switched off the record is kept but holds no copy; the type and the slow
        // motion must come all the same.
        Assert.Null(Controller.KillPersonInfoList[0].killModel);
        Assert.Equal(2, person.ModelAnimator.GetInteger("HeadType"));
        Assert.True(Time.TimeScale < 1f);
    }

    [Fact]
    public void Two_head_kills_of_one_shot_each_get_a_skeleton_that_follows_its_own_victim()
    {
        global::App.KillEffectEnabled = true;
        Assert.True(global::App.KillEffectEnabled);
        // The second victim stands 3 m aside, so a copy placed on the wrong person fails the
        // position check below.
        var victims = new[] { _level.Person(), _level.Person(at: new System.Numerics.Vector3(3f, 0f, 0f)) };
        foreach (var victim in victims) Controller.AddToKillList(HeadHit(victim));

        // One call has to serve both records, so both hits are added before it.
        Controller.ShowKIllModel();
        foreach (var victim in victims) Controller.ShowHeadShotAnim(1, victim.ModelAnimator!);

        var records = Controller.KillPersonInfoList;
        Assert.Equal(2, records.Count);
        for (var i = 0; i < victims.Length; i++)
        {
            var copy = records[i].killModel!;
            Assert.Same(victims[i].Transform, copy.Transform.Parent);
            Assert.Equal(victims[i].ModelInstance!.Transform.Position, copy.Transform.Position);
            Assert.Equal(1f, records[i].killAnimator!.Speed);
            Assert.True(copy.head!.Enabled, "the skull shows its burst");
            Assert.Equal(1, records[i].killAnimator!.GetInteger("HeadType"));
        }
        // Copies of each victim's own state: setting the speed for one leaves the other alone.
        Controller.SetKillAnimtorSpeed(0.5f, victims[0]);
        Assert.Equal((0.5f, 1f), (records[0].killAnimator!.Speed, records[1].killAnimator!.Speed));
    }

    /// <summary>
    /// The two limits take turns. At 0.01 s a frame, 50 frames are only half a second, so the one
    /// second of real time decides and takes about 99 frames. At 0.1 s and 0.25 s, ten or four
    /// frames would fill the second, so the 50 frames decide.
    /// </summary>
    [Theory]
    [InlineData(0.01f)]
    [InlineData(0.1f)]
    [InlineData(0.25f)]
    public void The_kill_slow_motion_lasts_its_real_time_in_small_steps_whatever_the_frame_rate(float frame)
    {
        // The default level goes before the new one is made, so two levels never run side by side.
        _level.Dispose();
        _level = new PeopleFixture(frame);
        global::App.KillCamList!.normalTime = 1f;
        // The level's set-up sets the clock going at full speed: the kill comes after it.
        _level.Host.StepFrames(5);

        Controller.ShowBodyShotAnim(1, Victim());
        var frames = SlowFrames();

        Assert.True(frames >= 50, $"{frames} frames");
        Assert.True(frames * frame >= 0.99f, $"{frames * frame} s");
    }

    [Fact]
    public void No_slow_motion_time_writes_nothing()
    {
        global::App.KillCamList!.normalTime = 0f;
        _level.Host.StepFrames(5);
        // 0.7 is neither full speed nor a value the test expects from the game, so a write that
        // slows the clock and one that restores it to 1 would both show. It is set after the five
        // frames because the level's set-up writes the clock too.
        Time.TimeScale = 0.7f;

        Controller.ShowBodyShotAnim(1, Victim());
        _level.Host.StepFrame();

        Assert.Equal(0.7f, Time.TimeScale);
    }
}
