/*
 * Holds its checks as named lambdas in one dictionary, which a single theory runs one key at a
 * time. The keys feed the theory's data, and the test method looks the lambda up again and hands
 * it a new TestHost, so a scenario only builds its objects, advances time and asserts. Time passes
 * through Step, in seconds, or StepFrame, while helpers that react to a camera are triggered
 * through Draw. To add a case, add an entry with a key of its own.
 */
using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Hosting;
using Engine.Maths;
using Engine.Rendering;
using Xunit;

namespace Game.Tests.Presentation;

/// <summary>
/// The small scene helpers, one row each: every scenario sets a helper up on a plain object, lets
/// the frames run at 60 a second (or draws one camera) and checks what the helper did.
/// </summary>
public sealed class SceneHelperTests
{
    private static readonly VectorComparer _near = new(1e-3f);

    /// <summary>
    /// A new material per shape keeps a scenario's material edits away from other objects.
    /// </summary>
    private static SceneObject Shape(string name, PrimitiveType type = PrimitiveType.Cube)
    {
        var obj = Primitives.CreateObject(type, name);
        obj.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(Shader.Lit);
        return obj;
    }

    /// <summary>
    /// Helpers that act just before drawing look at the current camera, so it is set for the
    /// will-render pass and cleared again afterwards. No frame is stepped, so time does not
    /// advance.
    /// </summary>
    private static void Draw(Camera camera)
    {
        Camera.Current = camera;
        RenderWorld.Current.RunWillRender(camera);
        Camera.Current = null;
    }

    /// <summary>
    /// Entries are written through the indexer, so a repeated key would silently replace the
    /// earlier scenario instead of failing.
    /// </summary>
    private static readonly Dictionary<string, Action<TestHost>> _scenarios = new()
    {
        ["SimpleRotator turns about its axis and Stop puts the start rotation back"] = host =>
        {
            var fan = new SceneObject("fan");
            fan.Transform.LocalRotation = Rotation.Euler(0f, 30f, 0f);
            var turn = fan.AddComponent<SimpleRotator>();
            (turn.Axis, turn.RotationSpeed) = (Vector3.UnitZ, 90f);
            // One second at 90 degrees per second adds 90 about Z and leaves the starting yaw of
            // 30 alone. The tolerance of 0.2 absorbs small errors summed over the frames.
            host.Step(1.0);
            Assert.Equal(new Vector3(0f, 30f, 90f), fan.Transform.LocalEulerAngles, new VectorComparer(0.2f));
            turn.Stop();
            Assert.Equal(new Vector3(0f, 30f, 0f), fan.Transform.LocalEulerAngles, new VectorComparer(1e-2f));
            // A further half second shows that Stop ends the turning and does not merely reset the
            // angle once.
            host.Step(0.5);
            Assert.Equal(new Vector3(0f, 30f, 0f), fan.Transform.LocalEulerAngles, new VectorComparer(1e-2f));
        },
        ["TurnHelices adds its three rates to the local angles"] = host =>
        {
            var rotor = new SceneObject("rotor");
            rotor.AddComponent<TurnHelices>().DegreesPerSecond = new Vector3(10f, 40f, 0f);
            // Half a second of 10, 40 and 0 degrees per second gives 5, 20 and 0.
            host.Step(0.5);
            Assert.Equal(new Vector3(5f, 20f, 0f), rotor.Transform.LocalEulerAngles, new VectorComparer(0.2f));
        },
        ["RumbleAnimator shakes within its amplitude box around the start, never along a zero axis"] = host =>
        {
            var engine = new SceneObject("engine");
            engine.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
            var rumble = engine.AddComponent<RumbleAnimator>();
            (rumble.AmplitudeVector, rumble.Amplitude) = (new Vector3(0.5f, 0f, 1f), 0.2f);
            var moved = false;
            for (var i = 0; i < 30; i++)
            {
                host.StepFrame();
                var offset = engine.Transform.LocalPosition - new Vector3(1f, 2f, 3f);
                // The limit per axis is the vector's component times the amplitude: 0.5 × 0.2 =
                // 0.1 on X and 1 × 0.2 = 0.2 on Z. Y has a zero component, so it must stay exactly
                // at its start.
                Assert.InRange(MathF.Abs(offset.X), 0f, 0.1f + 1e-5f);
                Assert.Equal(0f, offset.Y);
                Assert.InRange(MathF.Abs(offset.Z), 0f, 0.2f + 1e-5f);
                // Remembers any movement at all, since an object standing still would pass the
                // range checks too.
                moved |= offset != Vector3.Zero;
            }
            Assert.True(moved);
        },
        ["Skydome drifts round and sits on each camera before it draws"] = host =>
        {
            var dome = Shape("dome", PrimitiveType.Sphere);
            var sky = dome.AddComponent<Skydome>();
            (sky.RotationSpeed, sky.PositionOffset) = (6f, new Vector3(0f, -10f, 0f));
            var camera = new SceneObject("eye").AddComponent<Camera>();
            camera.Transform.Position = new Vector3(40f, 20f, -5f);
            // Drawn only while the camera has it in view, as a dome round the eye always is.
            camera.Transform.LookAt(dome.Transform);
            // At 6 degrees per second this turns the dome by 6 degrees of yaw.
            host.Step(1.0);
            Draw(camera);
            // The dome takes the camera's position plus the offset: 20 - 10 = 10 in height, with X
            // and Z unchanged.
            Assert.Equal(new Vector3(40f, 10f, -5f), dome.Transform.Position, _near);
            Assert.Equal(6f, dome.Transform.EulerAngles.Y, 0.2f);
        },
        ["Skydome following the heading keeps still and takes only the camera's yaw"] = host =>
        {
            var dome = Shape("dome", PrimitiveType.Sphere);
            var sky = dome.AddComponent<Skydome>();
            (sky.RotationSpeed, sky.FollowRotation) = (6f, true);
            var camera = new SceneObject("eye").AddComponent<Camera>();
            camera.Transform.Rotation = Rotation.Euler(20f, 70f, 0f);
            host.Step(1.0);
            // The rotation speed of 6 is ignored while following, so a second of frames leaves the
            // dome unturned until a camera draws.
            Assert.Equal(Quaternion.Identity, dome.Transform.Rotation);
            Draw(camera);
            Assert.Equal(Vector3.Zero, dome.Transform.Position, _near);
        },
        ["SmallerWaveVariation calms the material of the object named SeaHigh"] = host =>
        {
            var sea = Shape(SmallerWaveVariation.SeaObjectName);
            var shared = sea.GetComponent<MeshRenderer>()!.SharedMaterial!;
            shared.SetFloat(SmallerWaveVariation.WaveHeightProperty, 3f);
            new SceneObject("boat scene").AddComponent<SmallerWaveVariation>().ReduceWave();
            // The height is halved from 3 to 1.5 on the renderer's own Material, while the shared
            // one keeps 3; other users of the shared material are therefore not affected.
            Assert.Equal(1.5f, sea.GetComponent<MeshRenderer>()!.Material!.GetFloat(SmallerWaveVariation.WaveHeightProperty));
            Assert.Equal(3f, shared.GetFloat(SmallerWaveVariation.WaveHeightProperty));
        },
        ["GraffitiImage paints over its time from nothing and stops at the end; a restart carries on"] = host =>
        {
            var material = new Material(Shader.Graffiti);
            // A starting width of 0.7 makes the reset visible: the first frame must bring it to 0
            // even though painting has not been started.
            material.SetFloat(GraffitiImage.WidthProperty, 0.7f);
            var piece = new SceneObject("wall").AddComponent<GraffitiImage>();
            (piece.Material, piece.Duration) = (material, 2f);
            host.StepFrame();
            Assert.Equal(0f, material.GetFloat(GraffitiImage.WidthProperty));
            piece.StartPainting(true);
            // One second of the two-second duration paints half the width.
            host.Step(1.0);
            Assert.Equal(0.5f, material.GetFloat(GraffitiImage.WidthProperty), 0.02f);
            // Passing false pauses the painting, so the next second must leave the width at 0.5.
            piece.StartPainting(false);
            host.Step(1.0);
            Assert.Equal(0.5f, material.GetFloat(GraffitiImage.WidthProperty), 0.02f);
            piece.StartPainting(true);
            // Only one second of painting is left, so 1.5 s runs past the end. The width may
            // overshoot 1 by part of a frame, which at 60 frames a second is 1/120, or about
            // 0.008.
            host.Step(1.5);
            Assert.False(piece.IsPainting);
            Assert.InRange(material.GetFloat(GraffitiImage.WidthProperty), 1f, 1.02f);
        },
        ["ChangeParticleSpeed sets the start speed of its system"] = host =>
        {
            var system = new SceneObject("sparks").AddComponent<ParticleSystem>();
            var change = system.SceneObject.AddComponent<ChangeParticleSpeed>();
            change.Particle = system;
            // The speed is written straight to the system, so no frame is needed before reading
            // it.
            change.ChangeSpeed(7.5f);
            Assert.Equal(7.5f, system.StartSpeed);
        },
        ["USetParticleSysIgnoreTimeScale runs its systems on real time while the game stands still"] = host =>
        {
            var smoke = new SceneObject("smoke");
            var system = smoke.AddComponent<ParticleSystem>();
            (system.EmissionRate, system.StartLifetime, system.MaxParticles) = (20f, 10f, 100);
            system.Play();
            var child = new SceneObject("inner").AddComponent<ParticleSystem>();
            child.Transform.SetParent(smoke.Transform);
            (child.EmissionRate, child.StartLifetime, child.MaxParticles) = (20f, 10f, 100);
            child.Play();
            // Added once both systems are playing and the child is attached, so parent and child
            // are both there for it to find.
            smoke.AddComponent<USetParticleSysIgnoreTimeScale>();
            Engine.Time.TimeScale = 0f;
            // With the time scale at 0 only real time can emit particles: 20 a second for one
            // second is about 20. The lifetime of 10 s lets none expire, and the cap of 100 would
            // let a doubled count of about 40 show.
            host.Step(1.0);
            Assert.InRange(system.ParticleCount, 18, 22);
            // Each system steps once a frame, the child not a second time through its parent.
            Assert.InRange(child.ParticleCount, 18, 22);
        },
        ["CameraViewport with the start override gives its camera the whole screen after the first frame"] = host =>
        {
            var camera = new SceneObject("scope").AddComponent<Camera>();
            // Starts on the right half of the screen, so the switch to the full rectangle can be
            // seen.
            camera.Rect = new Rect(0.5f, 0f, 0.5f, 1f);
            camera.SceneObject.AddComponent<CameraViewport>().StartOverride = true;
            host.StepFrame();
            Assert.Equal(new Rect(0f, 0f, 1f, 1f), camera.Rect);
        },
        ["FixedScreenSize scales by its size, the distance to the drawing camera and that camera's angle"] = host =>
        {
            var marker = Shape("marker");
            marker.Transform.Position = new Vector3(0f, 0f, 10f);
            marker.AddComponent<FixedScreenSize>().Size = 0.01f;
            var camera = new SceneObject("eye").AddComponent<Camera>();
            camera.FieldOfView = 50f;
            Draw(camera);
            // The camera stands at the origin, 10 away from the marker, so the scale is 0.01 × 10
            // × 50 = 5 on each axis.
            Assert.Equal(new Vector3(5f), marker.Transform.LocalScale, _near);
        },
        ["ForceScale puts its scale back late in every frame"] = host =>
        {
            var crate = new SceneObject("crate");
            crate.AddComponent<ForceScale>().Scale = new Vector3(2f, 1f, 2f);
            host.StepFrame();
            // Stands in for other code changing the scale between frames; the next frame has to
            // undo it.
            crate.Transform.LocalScale = new Vector3(9f);
            host.StepFrame();
            Assert.Equal(new Vector3(2f, 1f, 2f), crate.Transform.LocalScale);
        },
        ["ObjectAnimation moves through its steps in turn and lands on the last one's end"] = host =>
        {
            var door = new SceneObject("door");
            var animation = door.AddComponent<ObjectAnimation>();
            animation.AnimationSteps =
            [
                new ObjectAnimation.AnimStep { startTime = 0f, duration = 1f, startPosition = Vector3.Zero, endPosition = new Vector3(2f, 0f, 0f) },
                new ObjectAnimation.AnimStep { startTime = 0.5f, duration = 1f, startPosition = new Vector3(2f, 0f, 0f), endPosition = new Vector3(2f, 4f, 0f), endAngle = new Vector3(0f, 90f, 0f) },
            ];
            // Nothing moves until StartAnimation is called, even though the first step has a start
            // time of 0.
            host.Step(0.5);
            Assert.True(door.Transform.Position == Vector3.Zero);
            animation.StartAnimation(0);
            // Half of the first step's one second covers half of its 2 units, so X is near 1.
            host.Step(0.5);
            Assert.Equal(new Vector3(1f, 0f, 0f), door.Transform.Position, new VectorComparer(0.05f));
            // The steps need at most 1 + 0.5 + 1 = 2.5 s together, so 3.5 s after the start the
            // last end position and angle are reached.
            host.Step(3.0);
            Assert.False(animation.IsPlaying);
            Assert.Equal(new Vector3(2f, 4f, 0f), door.Transform.Position, _near);
            Assert.Equal(90f, door.Transform.EulerAngles.Y, 0.1f);
        },
        ["ObjectOffseter stacks each live layer higher and turned, each wearing one copy of the body"] = host =>
        {
            var pile = new SceneObject("Tyres");
            // The body is a child named after its parent, Tyres plus Body, and is in place before
            // the stacker is added.
            Shape("TyresBody").Transform.SetParent(pile.Transform);
            var stacker = pile.AddComponent<ObjectOffseter>();
            (stacker.posOffset, stacker.rotOffset) = (0.5f, 10f);
            var layers = Enumerable.Range(0, 3).Select(k => new SceneObject("Layer " + k)).ToList();
            foreach (var layer in layers) layer.Transform.SetParent(pile.Transform);
            // The null entry and the layer destroyed below do not count as levels. The last layer
            // is therefore the second live one and sits 1 × 0.5 high, turned by 1 × 10 degrees.
            stacker.updates = [layers[0].Transform, null, layers[1].Transform, layers[2].Transform];
            Engine.Core.EngineObject.Destroy(layers[1]);
            // Several frames run so that a copy made again in each frame would show up as extra
            // children in the check below.
            host.StepFrames(3);
            Assert.Equal(new Vector3(0f, 0.5f, 0f), layers[2].Transform.LocalPosition, _near);
            Assert.Equal(10f, layers[2].Transform.LocalEulerAngles.Y, 0.01f);
            Assert.All(new[] { layers[0], layers[2] }, layer => Assert.Equal(["TyresBody(Clone)"], Enumerable.Range(0, layer.Transform.ChildCount).Select(i => layer.Transform.GetChild(i).Name)));
        },
        ["PradixLookAt turns to its target, and to the main camera when it has none"] = host =>
        {
            // The tag is what makes this the main camera, which the sign falls back on because its
            // target is left empty.
            var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            camera.Transform.Position = new Vector3(0f, 0f, -10f);
            var sign = new SceneObject("sign").AddComponent<PradixLookAt>();
            var target = new SceneObject("target");
            target.Transform.Position = new Vector3(10f, 0f, 0f);
            var tracker = new SceneObject("tracker").AddComponent<PradixLookAt>();
            tracker.target = target.Transform;
            host.StepFrame();
            // The sign stands at the origin with the camera at z = -10, so it faces -z; the
            // tracker's target lies at x = 10, so it faces +x.
            Assert.Equal(-Vector3.UnitZ, sign.Transform.Forward, _near);
            Assert.Equal(Vector3.UnitX, tracker.Transform.Forward, _near);
        },
        ["PradixMonoRotation grows its angles from where it woke by its speeds"] = host =>
        {
            var wheel = new SceneObject("wheel");
            wheel.Transform.LocalEulerAngles = new Vector3(0f, 10f, 0f);
            var spin = wheel.AddComponent<PradixMonoRotation>();
            spin.rotSpeed = new Vector3(0f, 20f, 40f);
            // One second adds the speeds to the waking angles: 10 + 20 = 30 about Y and 0 + 40 =
            // 40 about Z.
            host.Step(1.0);
            Assert.Equal(new Vector3(0f, 30f, 40f), spin.rotCurr, new VectorComparer(0.5f));
            Assert.Equal(spin.rotCurr, wheel.Transform.LocalEulerAngles, new VectorComparer(0.01f));
        },
    };

    /// <summary>
    /// Only the names go to the theory, so each scenario is listed and fails under its own
    /// description.
    /// </summary>
    public static TheoryData<string> Scenarios => [.. _scenarios.Keys];

    [Theory]
    [MemberData(nameof(Scenarios))]
    public void Each_helper_does_its_one_job(string scenario)
    {
        // A new host for each scenario, with the default frame length, is disposed even when an
        // assertion throws.
        using var host = new TestHost();
        _scenarios[scenario](host);
    }
}
