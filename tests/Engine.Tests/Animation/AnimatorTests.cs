/*
 * Tests the animator's state machine on a rifleman controller written as JSON content to a
 * temporary folder. The constructor writes and loads the assets before a test runs, and Dispose
 * unloads them. Model builds a hierarchy whose names match the clips' curve paths; where timing
 * matters, a test steps a TestHost in frames of 0.1 s, so that times and poses can be worked out
 * by hand. The arm's angle serves as a reading of the fire clip's time.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Tests.TestSupport;

namespace Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    private readonly TempFolders _folders = new();

    public AnimatorTests()
    {
        // Both types are registered before Load, since a file in a folder of no registered type
        // makes loading fail.
        DataAssets.Register<AnimationClip>();
        DataAssets.Register<AnimatorController>();
        // A rifleman: idles (looping), walks when "Speed" rises, fires on the trigger "Shoot"
        // from any state and goes back to idle when the shot is over. The shot's event is at 0.5 s.
        _folders.WriteContent("assets/AnimationClip/idle.json", """
            { "Length": 1, "WrapMode": "Loop",
              "Curves": [ { "Path": "Body", "Property": "PositionY", "Curve": { "Keys": [ { "Time": 0, "Value": 1 }, { "Time": 1, "Value": 1 } ] } } ] }
            """);
        // Tangents of 90 equal the slope between the keys, so the arm turns in a straight line: 36
        // degrees at 0.4 s, 45 at 0.5 s.
        _folders.WriteContent("assets/AnimationClip/fire.json", """
            { "Length": 1,
              "Curves": [ { "Path": "Body/Arm", "Property": "RotationX", "Curve": { "Keys": [ { "Time": 0, "Value": 0, "OutTangent": 90 }, { "Time": 1, "Value": 90, "InTangent": 90 } ] } } ],
              "Events": [ { "Time": 0.5, "Function": "Recoil", "Parameter": "7" } ] }
            """);
        _folders.WriteContent("assets/AnimationClip/walk.json", """{ "Length": 0.8, "WrapMode": "Loop" }""");
        // Speed has no Default and reads 0, below the 0.1 threshold, so the model stays in Idle
        // until a test raises it. Fire leaves by exit time alone, at normalized time 1.
        _folders.WriteContent("assets/AnimatorController/rifleman.json", """
            {
              "Parameters": [ { "Name": "Speed", "Type": "Float" }, { "Name": "Shoot", "Type": "Trigger" },
                              { "Name": "Aim", "Type": "Bool", "Default": 1 }, { "Name": "DeadType", "Type": "Int", "Default": 3 } ],
              "Layers": [ {
                "DefaultState": "Idle",
                "States": [
                  { "Name": "Idle", "Clip": "idle", "Transitions": [ { "To": "Walk", "Conditions": [ { "Parameter": "Speed", "Mode": "Greater", "Threshold": 0.1 } ] } ] },
                  { "Name": "Walk", "Clip": "walk", "Transitions": [ { "To": "Idle", "Conditions": [ { "Parameter": "Speed", "Mode": "Less", "Threshold": 0.1 } ] } ] },
                  { "Name": "Fire", "Clip": "fire", "Transitions": [ { "To": "Idle", "HasExitTime": true, "ExitTime": 1 } ] }
                ],
                "AnyState": [ { "To": "Fire", "Conditions": [ { "Parameter": "Shoot", "Mode": "If" } ] } ]
              } ]
            }
            """);
        DataAssets.Load();
    }

    public void Dispose()
    {
        DataAssets.Unload();
        _folders.Dispose();
    }

    private sealed class Rifleman : Component
    {
        public readonly List<int> Recoils = [];

        /// <summary>
        /// The fire clip's event finds this method by the name in its Function field; its
        /// Parameter, the text "7", arrives as the int 7.
        /// </summary>
        [ByName]
        public void Recoil(int strength) => Recoils.Add(strength);
    }

    /// <summary>
    /// Builds rifleman/Body/Arm. The child names must match the curve paths "Body" and "Body/Arm"
    /// for the clips to move them. The arm's offset of 0.3 is touched by no clip, so a test can
    /// check that it survives.
    /// </summary>
    private static (Animator Animator, Rifleman Rifleman, Transform Arm) Model()
    {
        var model = new SceneObject("rifleman");
        var body = new SceneObject("Body");
        body.Transform.SetParent(model.Transform, false);
        var arm = new SceneObject("Arm");
        arm.Transform.SetParent(body.Transform, false);
        arm.Transform.LocalPosition = new Vector3(0.3f, 0.5f, 0);
        var animator = model.AddComponent<Animator>();
        animator.Controller = AnimatorController.Load("rifleman");
        return (animator, model.AddComponent<Rifleman>(), arm.Transform);
    }

    [Fact]
    public void A_trigger_moves_to_its_state_and_the_clip_event_calls_its_method_once()
    {
        using var host = new TestHost(0.1f);
        var (animator, rifleman, arm) = Model();
        var entered = new List<string>();
        animator.StateEntered += (layer, state) => entered.Add($"{layer}:{state.Name}");
        host.StepFrame();
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Idle"));
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Base Layer.Idle"));

        animator.SetTrigger("Shoot");
        // Update(0) takes the transition without advancing the clock, so Fire stands at time 0 and
        // the frames below count from there.
        animator.Update(0);
        var fire = animator.GetCurrentStateInfo(0);
        Assert.Equal("Fire", fire.Name);
        Assert.Equal(1f, fire.Length);
        Assert.Equal(["0:Idle", "0:Fire"], entered);

        // Four frames bring the clip to 0.4 s, short of the event at 0.5 s; the fifth reaches it.
        host.StepFrames(4);
        Assert.Empty(rifleman.Recoils);
        Assert.Equal(0.4f, animator.GetCurrentStateInfo(0).NormalizedTime, 3);
        Assert.Equal(36f, arm.LocalEulerAngles.X, 1);
        Assert.Equal(0.3f, arm.LocalPosition.X, 3);   // parts the clip does not move keep their pose
        host.StepFrame();
        Assert.Equal([7], rifleman.Recoils);

        // The trigger was used up: the shot ends and the rifleman goes back to idle for good.
        host.StepFrames(10);
        Assert.Equal([7], rifleman.Recoils);
        Assert.Equal("Idle", animator.GetCurrentStateInfo(0).Name);
        Assert.Equal(["0:Idle", "0:Fire", "0:Idle"], entered);
    }

    [Fact]
    public void Parameters_drive_transitions_and_keep_their_values_and_defaults()
    {
        using var host = new TestHost(0.1f);
        var (animator, _, _) = Model();
        Assert.True(animator.GetBool("Aim"));
        Assert.Equal(3, animator.GetInteger("DeadType"));
        Assert.Equal(["Speed", "Shoot", "Aim", "DeadType"], animator.Parameters.Select(p => p.Name));

        animator.SetFloat("Speed", 2);
        host.StepFrames(2);
        Assert.Equal("Walk", animator.GetCurrentStateInfo(0).Name);
        Assert.Equal(2f, animator.GetFloat("Speed"));
        animator.SetFloat("Speed", 0);
        host.StepFrame();
        Assert.Equal("Idle", animator.GetCurrentStateInfo(0).Name);

        // Speed exists but is a Float, and Missing does not exist; both setters log a warning
        // instead of throwing, and Speed keeps the 0 set above.
        using var capture = Log.Capture();
        animator.SetBool("Speed", true);
        animator.SetInteger("Missing", 1);
        Assert.True(capture.Contains(LogLevel.Warning, "no Bool parameter Speed"));
        Assert.True(capture.Contains(LogLevel.Warning, "no Int parameter Missing"));
        Assert.Equal(0f, animator.GetFloat("Speed"));
    }

    [Fact]
    public void Play_jumps_to_a_state_and_time_and_speed_and_real_time_change_the_pace()
    {
        using var host = new TestHost(0.1f);
        var (animator, rifleman, arm) = Model();
        host.StepFrame();

        animator.Play("Fire", 0, 0.5f);
        // Poses the model at the start time given to Play, without advancing it: half of 90
        // degrees is 45.
        animator.Update(0);
        Assert.Equal(45f, arm.LocalEulerAngles.X, 1);
        Assert.Equal(0.5f, animator.GetCurrentStateInfo(0).NormalizedTime, 3);
        Assert.Empty(rifleman.Recoils);   // starting past the event does not call it

        animator.Play(Animator.StringToHash("Idle"));
        host.StepFrames(25);
        // Looping: the normalized time counts the plays.
        Assert.Equal(2.5f, animator.GetCurrentStateInfo(0).NormalizedTime, 2);

        // This is the animator's own pace, not the controller parameter of the same name: 5 frames
        // of 0.1 s at double speed add 1.0.
        animator.Speed = 2;
        host.StepFrames(5);
        Assert.Equal(3.5f, animator.GetCurrentStateInfo(0).NormalizedTime, 2);

        // A time scale of 0 freezes the animator in its default update mode. UnscaledTime ignores
        // the scale, so five frames add 1.0 again at the doubled speed.
        host.Engine.Time.TimeScale = 0;
        host.StepFrames(5);
        Assert.Equal(3.5f, animator.GetCurrentStateInfo(0).NormalizedTime, 2);
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        host.StepFrames(5);
        Assert.Equal(4.5f, animator.GetCurrentStateInfo(0).NormalizedTime, 2);

        Assert.Equal(0.8f, animator.GetClipLength("walk"));
        Assert.Equal(0f, animator.GetClipLength("swim"));
    }

    [Fact]
    public void A_culled_animator_keeps_its_time_out_of_view_and_poses_its_parts_once_a_camera_sees_it()
    {
        using var host = new TestHost(0.1f);
        var (animator, _, arm) = Model();
        animator.CullingMode = AnimatorCullingMode.CullUpdateTransforms;
        animator.SetCullingSphere(new Vector3(0f, 1f, 0f), 1f);
        animator.Transform.Position = new Vector3(0f, 0f, 10f);
        var eye = new SceneObject("eye").AddComponent<Engine.Rendering.Camera>();
        // Half a turn about Y points the camera away from the model at z 10; the identity rotation
        // set later brings it into view.
        eye.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        host.StepFrame();

        animator.Play("Fire", 0, 0.5f);
        host.StepFrame();
        // Out of view, time runs on from 0.5 to 0.6 while the arm stays at rest. Once seen, the
        // arm takes the pose of the current time: 0.7 of 90 degrees is 63.
        Assert.Equal(0f, arm.LocalEulerAngles.X, 1);
        Assert.Equal(0.6f, animator.GetCurrentStateInfo(0).NormalizedTime, 2);

        eye.Transform.Rotation = Quaternion.Identity;
        host.StepFrame();
        Assert.Equal(63f, arm.LocalEulerAngles.X, 0);
    }

    [Fact]
    public void A_missing_controller_leaves_the_model_still_with_a_warning()
    {
        using var host = new TestHost();
        using var capture = Log.Capture();
        Assert.Null(AnimatorController.Load("dancer"));
        Assert.True(capture.Contains(LogLevel.Warning, "dancer"));
        // An animator without a controller takes triggers and frames without throwing and reports
        // a default state.
        var animator = new SceneObject("model").AddComponent<Animator>();
        animator.SetTrigger("Shoot");
        host.StepFrame();
        Assert.Equal(default, animator.GetCurrentStateInfo(0));
    }
}
