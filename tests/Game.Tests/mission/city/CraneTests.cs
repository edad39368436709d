/*
 * Starts the crane prop from its template and follows its moving parts and its load over simulated
 * time. The constructor registers the templates, lays the ground, configures the crane and steps
 * one frame; tests then start the crane and advance with Seconds. The drop time of 3 seconds is
 * what the waits in the tests are measured against.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.UI.Tweening;
using Xunit;

namespace Game.Tests.Mission.Props;

/// <summary>The shipped crane on solid ground, on quarter-second frames, with an operator to ride it.</summary>
public sealed class CraneTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in order of declaration, so the host exists before the operator's
    /// scene object is created.
    /// </summary>
    private readonly TestHost _host = new(0.25f);
    private readonly CraneController _crane;
    private readonly Transform _operator = new SceneObject("Operator").Transform;

    public CraneTests()
    {
        LevelPropTemplates.Register();
        // A slab 1 thick centred at -0.5 has its top at y = 0, the level from which the fallen
        // load's height is measured.
        var ground = new SceneObject("Ground").AddComponent<BoxCollider>();
        (ground.Size, ground.Center) = (new Vector3(200f, 1f, 200f), new Vector3(0f, -0.5f, 0f));
        _crane = EngineObject.Instantiate(Templates.Get<CraneController>(LevelPropTemplates.Crane)!);
        (_crane.DropTime, _crane.Rider) = (3f, _operator);
        _host.StepFrame();
    }

    public void Dispose() => _host.Dispose();

    private Transform Load => _crane.Container!;

    /// <summary>
    /// Steps quarter-second frames until the time is covered: 2 seconds take 8 frames. A time that
    /// is no multiple of 0.25 is rounded up.
    /// </summary>
    private void Seconds(float seconds)
    {
        for (var t = 0f; t < seconds; t += 0.25f) _host.StepFrame();
    }

    [Fact]
    public void Starting_the_crane_swings_its_body_and_arms_with_the_rider_aboard_and_the_load_on_the_plumb_hook()
    {
        var anchor = _crane.Transform.FindDeep("Hook Anchor")!;
        var before = anchor.Position;
        Assert.True(_crane.SceneObject.TryCallByName(nameof(CraneController), nameof(CraneController.StartCrane), null, out _));
        // Two seconds stay short of the 3 second drop, so the load must still be on the hook.
        Seconds(2f);

        var body = EngineObject.FindObjectOfType<CraneBody>()!;
        var hook = EngineObject.FindObjectOfType<Hook>()!;
        Assert.All(new Component[] { body, EngineObject.FindObjectOfType<Arm1Body>()!, EngineObject.FindObjectOfType<Arm2Body>()! },
            part => Assert.True(part.GetComponent<TweenRotation>()!.Enabled));
        Assert.Same(body.Transform, _operator.Parent);
        Assert.Same(hook.Transform, Load.Parent);
        Assert.True(Vector3.Distance(before, anchor.Position) > 1f);
        Assert.True(Vector3.Distance(anchor.Position, hook.Transform.Position) < 1e-3f);
        // Gives the hook the load's height before measuring, so only sideways offset counts: the
        // load hangs straight below however the arms turn.
        Assert.True(Vector3.Distance(hook.Transform.Position with { Y = Load.Position.Y }, Load.Position) < 1e-3f);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_load_drops_to_the_ground_at_the_drop_time_unless_the_timer_is_stopped_first(bool stop, bool drops)
    {
        var hook = EngineObject.FindObjectOfType<Hook>()!.Transform;
        // The offset at rest, taken before the crane moves, is what a load that is never dropped
        // must still have at the end.
        var below = hook.Position - Load.Position;
        _crane.StartCrane();
        Seconds(2f);
        if (stop) _crane.SceneObject.TryCallByName(nameof(CraneController), nameof(CraneController.StopTimer), null, out _);
        // Eight seconds have now passed since the start. A drop at 3 leaves about 5 seconds to
        // fall and settle.
        Seconds(6f);

        Assert.Equal(drops, !Load.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.Equal(drops, Load.Parent is null);
        if (drops) Assert.InRange(Load.Position.Y, 0.9f, 1.2f);
        else Assert.True(Vector3.Distance(hook.Position - below, Load.Position) < 1e-3f);
    }
}
