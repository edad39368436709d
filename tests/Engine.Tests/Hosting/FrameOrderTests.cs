/*
 * Records the stages of a frame in one shared list and compares their order over two frames.
 * Recorder adds words from its component callbacks, its trigger handler and its routine, while
 * lambdas on the host's engine events add the input, audio and render words. The list is static so
 * that both sources can reach it, and it is cleared before each frame that is checked.
 */
using System.Collections;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Xunit;

namespace Engine.Tests.Hosting;

public class FrameOrderTests
{
    private static readonly List<string> _order = [];

    private sealed class Recorder : Component, ITriggerHandler
    {
        protected override void Start() => StartRoutine(Tick());

        protected override void FixedUpdate() => _order.Add("fixed");

        protected override void Update() => _order.Add("update");

        protected override void LateUpdate() => _order.Add("late");

        public void OnTriggerEnter(Collider other) => _order.Add("trigger");

        private IEnumerator Tick()
        {
            // A routine runs to its first yield when started; only its resumes follow the frame order.
            while (true)
            {
                yield return null;
                _order.Add("routine");
            }
        }
    }

    [Fact]
    public void A_frame_runs_input_fixed_steps_with_physics_events_update_routines_late_update_audio_then_render()
    {
        _order.Clear();
        using var host = new TestHost(frameSeconds: 0.02f);
        host.Engine.FrameStarting += () => _order.Add("input");
        host.Engine.AudioMixing += () => _order.Add("audio");
        host.Engine.Rendering += () => _order.Add("render");
        // Equal to the frame length, so that each checked frame holds one fixed step.
        host.Engine.Time.FixedDeltaTime = 0.02f;

        var zone = new SceneObject("Zone");
        zone.AddComponent<BoxCollider>().IsTrigger = true;
        var mover = new SceneObject("Mover");
        mover.AddComponent<SphereCollider>();
        mover.AddComponent<Rigidbody>().IsKinematic = true;
        mover.AddComponent<Recorder>();

        // Start runs in this frame and takes the routine to its first yield, so "routine" is still
        // missing.
        host.StepFrame();
        Assert.Equal(["input", "fixed", "trigger", "update", "late", "audio", "render"], _order);

        _order.Clear();
        // The overlap is no longer new, so "trigger" drops out, and the routine resumes between
        // update and late update.
        host.StepFrame();
        Assert.Equal(["input", "fixed", "update", "routine", "late", "audio", "render"], _order);
    }
}
