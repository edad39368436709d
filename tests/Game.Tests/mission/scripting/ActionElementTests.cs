/*
 * Checks how a mission action plays out its steps: when they run, whom they act on and what each
 * kind of step does to its target. Each test builds a MissionFixture, performs an action or a
 * single step and then advances the host by frames, since nothing happens inside the call itself.
 * Results are read from the Recorder's list of calls, from captured error logs, from the bus or
 * from the objects acted on. Call prepares a method call by name, and Run performs one step and
 * gives it the frame it needs.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Core;
using Engine.Diagnostics;
using Mission;
using static EventManager;
using static Mission.ActionElement;

namespace Game.Tests.Mission;

public class ActionElementTests
{
    [Fact]
    public void Steps_run_after_their_own_game_time_delays_never_inside_the_call_and_hold_at_time_scale_zero()
    {
        using var level = new MissionFixture();
        // The global:: prefix is needed because a bare Mission would name the enclosing
        // Game.Tests.Mission namespace here. The delays are listed longest first, so the recorded
        // order can only come from the delays, not from the list.
        var action = new global::Mission.Action { Actions = [level.Note("one second", 1f), level.Note("half", 0.5f), level.Note("next frame")] };

        action.PerformAction(level.Recorder.SceneObject);
        Assert.Empty(level.Recorder.Calls);
        level.Host.StepFrame();
        Assert.Equal(["next frame"], level.Recorder.Calls);
        level.Host.StepFrame();
        Assert.Equal(["next frame", "half"], level.Recorder.Calls);

        // Two frames have passed and the one-second note is still waiting. Time at scale zero must
        // not count towards it: it arrives on the second frame after the scale returns, the fourth
        // running frame in all, twice as many as the half-second note took.
        Time.TimeScale = 0f;
        level.Host.Step(5);
        Assert.Equal(2, level.Recorder.Calls.Count);
        Time.TimeScale = 1f;
        level.Host.StepFrame();
        Assert.Equal(2, level.Recorder.Calls.Count);
        level.Host.StepFrame();
        Assert.Equal(["next frame", "half", "one second"], level.Recorder.Calls);
    }

    [Fact]
    public void A_step_without_a_target_keeps_its_first_performer_for_good()
    {
        using var level = new MissionFixture();
        var first = new SceneObject("First");
        var second = new SceneObject("Second");
        var action = new global::Mission.Action { Actions = [new ActionElement { Type = ActionType.Deactivate }] };

        action.PerformAction(first);
        level.Host.StepFrame();
        // First is switched on again so that the second run has something to show. The step stored
        // First as its Target on the first run, so it switches First off once more and leaves
        // Second alone, although Second is now the performer.
        first.SetActive(true);
        action.PerformAction(second);
        level.Host.StepFrame();

        Assert.False(first.ActiveSelf);
        Assert.True(second.ActiveSelf);
        Assert.Same(first, action.Actions![0].Target);
    }

    /// <summary>
    /// Columns: method on Recorder, kind of argument, text to read, entry expected in the calls.
    /// Bool text is read without regard to case, None passes no argument whatever the text says,
    /// and GenericObject hands over genericObjectParam instead of the text.
    /// </summary>
    public static TheoryData<string, ParamType, string, string> ReadArguments => new()
    {
        { nameof(Recorder.Flag), ParamType.Bool, "true", "bool True" },
        { nameof(Recorder.Flag), ParamType.Bool, "FALSE", "bool False" },
        { nameof(Recorder.Count), ParamType.Int, "-12", "int -12" },
        { nameof(Recorder.Scale), ParamType.Float, "2.5", "float 2.5" },
        { nameof(Recorder.Note), ParamType.String, "as it is", "as it is" },
        { nameof(Recorder.Ping), ParamType.None, "ignored", "ping" },
        { nameof(Recorder.Take), ParamType.GenericObject, "", "object Recorder" },
    };

    [Theory]
    [MemberData(nameof(ReadArguments))]
    public void A_called_operation_gets_the_text_read_as_its_kind(string operation, ParamType kind, string text, string noted)
    {
        using var level = new MissionFixture();
        var step = Call(level, operation, kind, text);
        step.genericObjectParam = level.Recorder.SceneObject;

        Run(level, step);

        Assert.Equal([noted], level.Recorder.Calls);
    }

    /// <summary>
    /// The last column holds only the reason, the tail of the logged line. "1.5" is refused as an
    /// Int rather than rounded, and Hidden exists on Recorder, as nameof shows, yet cannot be
    /// called by name.
    /// </summary>
    public static TheoryData<string, string, ParamType, string, string> Failures => new()
    {
        { nameof(Recorder), nameof(Recorder.Count), ParamType.Int, "1.5", "\"1.5\" cannot be read as Int." },
        { nameof(Recorder), nameof(Recorder.Flag), ParamType.Bool, "yes", "\"yes\" cannot be read as Bool." },
        { "Missing", nameof(Recorder.Ping), ParamType.None, "", "Recorder has no component Missing to call Ping on." },
        { nameof(Recorder), nameof(Recorder.Hidden), ParamType.None, "", "Recorder has no method Hidden that can be called by name." },
        { nameof(Recorder), "Destroy", ParamType.None, "", "Recorder has no method Destroy that can be called by name." },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_call_that_cannot_be_made_reports_the_sender_and_target_and_the_rest_of_the_action_runs(
        string component, string operation, ParamType kind, string text, string reason)
    {
        using var level = new MissionFixture();
        using var log = Log.Capture();
        var failing = Call(level, operation, kind, text);
        failing.componentName = component;
        // The failing step stands before a good one and neither is given a delay, so a single
        // frame has to log the error and still reach "after".
        var action = new global::Mission.Action { Actions = [failing, level.Note("after")] };

        action.PerformAction(new SceneObject("Trigger"));
        level.Host.StepFrame();

        Assert.Equal([$"Sender: Trigger Target: Recorder {reason}"], log.Messages(LogLevel.Error));
        Assert.Equal(["after"], level.Recorder.Calls);
        Assert.True(level.Recorder.IsAlive());
    }

    [Fact]
    public void Messages_switches_and_parents_act_on_the_target()
    {
        using var level = new MissionFixture();
        var target = level.Recorder.SceneObject;
        var parent = new SceneObject("Parent");
        parent.Transform.Position = new Vector3(5f, 0f, 0f);
        // Parent and target start at different places so that the check after Reparent means
        // something: the world position has to be kept. With the local offset kept instead, the
        // target would end up at (6, 2, 3).
        target.Transform.Position = new Vector3(1f, 2f, 3f);

        Run(level, new ActionElement { Type = ActionType.SendMessage, Target = target, messageName = nameof(Recorder.Note), param = "sent" });
        // A message that no component handles adds nothing to the calls and must not throw.
        Run(level, new ActionElement { Type = ActionType.SendMessage, Target = target, messageName = "NobodyListens" });
        Run(level, new ActionElement { Type = ActionType.DeactivateComponent, Target = target, componentName = nameof(Recorder) });
        Assert.False(level.Recorder.Enabled);
        Run(level, new ActionElement { Type = ActionType.ActivateComponent, Target = target, componentName = nameof(Recorder) });
        Run(level, new ActionElement { Type = ActionType.ActivateComponent, Target = target, componentName = "Missing" });
        Assert.True(level.Recorder.Enabled);
        Run(level, new ActionElement { Type = ActionType.Reparent, Target = target, genericObjectParam = parent });
        Assert.Same(parent.Transform, target.Transform.Parent);
        Assert.Equal(new Vector3(1f, 2f, 3f), target.Transform.Position);
        // Without a genericObjectParam the step detaches the target instead of leaving its parent
        // as it was.
        Run(level, new ActionElement { Type = ActionType.Reparent, Target = target });
        Assert.Null(target.Transform.Parent);

        Assert.Equal(["sent"], level.Recorder.Calls);
    }

    [Fact]
    public void Reparenting_under_a_component_is_reported()
    {
        using var level = new MissionFixture();
        using var log = Log.Capture();
        var target = new SceneObject("Crate");

        // A component is passed where the step needs a scene object. Only the start of the logged
        // message is compared, so the wording of the reason may change freely.
        Run(level, new ActionElement { Type = ActionType.Reparent, Target = target, genericObjectParam = level.Recorder });

        Assert.Null(target.Transform.Parent);
        Assert.Single(log.Messages(LogLevel.Error), m => m.StartsWith("Sender: Recorder Target: Crate ", StringComparison.Ordinal));
    }

    [Fact]
    public void Animator_steps_set_the_parameter_of_the_targets_own_or_first_active_child_animator()
    {
        using var level = new MissionFixture();
        var door = new SceneObject("Door");
        var hidden = new SceneObject("Hidden");
        // Hidden is attached before Hinge and has an Animator too, but gets switched off. A search
        // that counted inactive children would stop there, and the values asserted on Hinge's
        // animator would keep their defaults.
        hidden.Transform.SetParent(door.Transform);
        hidden.AddComponent<Animator>();
        hidden.SetActive(false);
        var child = new SceneObject("Hinge");
        child.Transform.SetParent(door.Transform);
        var animator = child.AddComponent<Animator>();
        animator.Controller = new AnimatorController
        {
            Parameters = [new() { Name = "Open", Type = AnimatorParameterType.Bool }, new() { Name = "Speed", Type = AnimatorParameterType.Float }],
        };

        Run(level, new ActionElement { Type = ActionType.AnimatorParam, Target = door, messageName = "Open", param = "True", _paramType = ParamType.Bool });
        Run(level, new ActionElement { Type = ActionType.AnimatorParam, Target = door, messageName = "Speed", param = "0.75", _paramType = ParamType.Float });

        Assert.True(animator.GetBool("Open"));
        Assert.Equal(0.75f, animator.GetFloat("Speed"));
    }

    [Fact]
    public void A_thrown_step_throws_its_own_record_and_drops_it_once_the_bus_is_gone()
    {
        using var level = new MissionFixture();
        var stored = MissionFixture.Custom("door open");
        var heard = new List<Event>();
        level.Bus.NotifEvent += heard.Add;
        var step = new ActionElement { Type = ActionType.ThrowEvent, Event = stored };

        Run(level, step);
        // DestroyImmediate removes the bus at once, so the second run finds none. Its throw is
        // dropped without an exception and heard keeps its single entry.
        EngineObject.DestroyImmediate(level.Bus.SceneObject);
        Run(level, step);

        Assert.Equal([stored], heard);
    }

    /// <summary>
    /// Aims a CallMethod step at the fixture's Recorder and leaves the argument as text for the
    /// step to read. Callers may change a field afterwards, as the failure test does with
    /// componentName.
    /// </summary>
    private static ActionElement Call(MissionFixture level, string operation, ParamType kind, string text) => new()
    {
        Type = ActionType.CallMethod,
        Target = level.Recorder.SceneObject,
        componentName = nameof(Recorder),
        messageName = operation,
        param = text,
        _paramType = kind,
    };

    /// <summary>
    /// The recorder's object is the sender. One frame is enough only for a step without a delay.
    /// </summary>
    private static void Run(MissionFixture level, ActionElement step)
    {
        step.PerformAction(level.Recorder.SceneObject);
        level.Host.StepFrame();
    }
}
