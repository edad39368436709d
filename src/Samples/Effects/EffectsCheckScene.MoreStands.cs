using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

namespace Samples.Effects;

/// <summary>
/// The stands of the turners, keepers and developer helpers: spinning signs, a turntable, a crane
/// hook, a camera that wins its viewport back, a marker of fixed screen size, a slot reel, the
/// frame-rate box, the screen fader held to one panel, a pane lifted in the draw order, a held
/// scale, a plume sped up, a wide-angle monitor, a bar sized by the screen's shape and a rider.
/// </summary>
public static partial class EffectsCheckScene
{
    static partial void AddMoreStations(List<EffectsStation> stations)
    {
        stations.Add(new("Rotator", SignsStand));
        stations.Add(new("SimpleRotator", TurntableStand));
        stations.Add(new("Hook", CraneStand));
        stations.Add(new("CameraViewport", ViewportStand));
        stations.Add(new("FixedScreenSize", MarkerStand));
        stations.Add(new("PositionController", ReelStand));
        stations.Add(new("FPSPrinter (top left)", RateStand));
        stations.Add(new("PradixCameraFade", FadeStand));
        stations.Add(new("PradixRenderQueue", QueueStand));
        stations.Add(new("ForceScale", HeldScaleStand));
        stations.Add(new("ChangeParticleSpeed", PlumesStand));
        stations.Add(new("CameraHorizontal", root => Monitor(root, camera => camera.AddComponent<CameraHorizontal>().FieldOfView = 110f)));
        stations.Add(new("FixedHorizontalScale", WideBarStand));
        stations.Add(new("Reparent", RiderStand));
    }

    // Three signs in a line along z: the phase turns each one further than the one before.
    private static void SignsStand(Transform root)
    {
        foreach (var z in new[] { -1.2f, 0f, 1.2f })
        {
            Shape(PrimitiveType.Cylinder, root, "Post", new Vector3(0f, 0.7f, z), new Vector3(0.08f, 0.7f, 0.08f), Lit("Post", new Color(0.3f, 0.3f, 0.32f)));
            var sign = Shape(PrimitiveType.Cube, root, "Turning Sign", new Vector3(0f, 1.7f, z), new Vector3(1.6f, 0.6f, 0.06f), Lit("Sign", new Color(0.95f, 0.45f, 0.2f)));
            var turn = sign.AddComponent<Rotator>();
            (turn.RotationSpeed, turn.RotationPhase) = (60f, 30f);
        }
    }

    private static void TurntableStand(Transform root)
    {
        var pivot = new SceneObject("Turntable").Transform;
        pivot.SetParent(root, false);
        pivot.LocalPosition = new Vector3(0f, 0.2f, 0f);
        Shape(PrimitiveType.Cylinder, pivot, "Disc", Vector3.Zero, new Vector3(3f, 0.1f, 3f), Lit("Turntable", new Color(0.2f, 0.22f, 0.26f)));
        Shape(PrimitiveType.Cube, pivot, "Crate", new Vector3(0.7f, 0.5f, 0f), new Vector3(0.8f), Lit("Crate", new Color(0.3f, 0.6f, 0.9f)));
        Shape(PrimitiveType.Sphere, pivot, "Ball", new Vector3(-0.8f, 0.45f, 0.3f), new Vector3(0.6f), Lit("Ball", new Color(0.95f, 0.85f, 0.2f)));
        var spin = pivot.SceneObject.AddComponent<SimpleRotator>();
        (spin.Axis, spin.RotationSpeed) = (Vector3.UnitY, 45f);
    }

    // The jib turns; the hook is no child of it, so it hangs upright below the tip wherever that goes.
    private static void CraneStand(Transform root)
    {
        var steel = Lit("Crane", new Color(0.95f, 0.75f, 0.15f));
        Shape(PrimitiveType.Cube, root, "Tower", new Vector3(0f, 1.4f, 0f), new Vector3(0.25f, 2.8f, 0.25f), steel);
        var jib = new SceneObject("Jib").Transform;
        jib.SetParent(root, false);
        jib.LocalPosition = new Vector3(0f, 2.8f, 0f);
        jib.SceneObject.AddComponent<TurnHelices>().DegreesPerSecond = new Vector3(0f, 40f, 0f);
        Shape(PrimitiveType.Cube, jib, "Arm", new Vector3(0.8f, 0f, 0f), new Vector3(1.9f, 0.15f, 0.15f), steel);
        var tip = new SceneObject("Tip").Transform;
        tip.SetParent(jib, false);
        tip.LocalPosition = new Vector3(1.6f, 0f, 0f);
        var hook = Shape(PrimitiveType.Cube, root, "Hook Block", new Vector3(1.6f, 1.3f, 0f), new Vector3(0.35f, 0.45f, 0.2f), Lit("Hook", new Color(0.8f, 0.15f, 0.12f)));
        Shape(PrimitiveType.Cylinder, hook.Transform, "Cable", new Vector3(0f, 1.9f, 0f), new Vector3(0.12f, 1.7f, 0.2f), Lit("Cable", new Color(0.1f, 0.1f, 0.1f)));
        hook.AddComponent<Hook>().Anchor = tip;
    }

    // The monitor's camera starts squeezed into the left half of its picture; the keeper gives it the whole picture back.
    private static void ViewportStand(Transform root) => Monitor(root, camera =>
    {
        camera.GetComponent<Camera>()!.Rect = new Rect(0f, 0f, 0.5f, 1f);
        camera.AddComponent<CameraViewport>().StartOverride = true;
    });

    // Both balls swing towards and away from the camera: the plain one grows and shrinks, the marker keeps its size on screen.
    private static void MarkerStand(Transform root)
    {
        var marker = Shape(PrimitiveType.Sphere, root, "Marker", new Vector3(0.8f, 1.4f, 0f), Vector3.One, new Material(Shader.Unlit) { Name = "Marker", Color = new Color(0.2f, 0.9f, 0.4f) });
        marker.AddComponent<FixedScreenSize>().Size = 0.00045f;
        var plain = Shape(PrimitiveType.Sphere, root, "Plain Ball", new Vector3(-0.8f, 1.4f, 0f), new Vector3(0.8f), Lit("Plain", new Color(0.85f, 0.85f, 0.85f)));
        foreach (var ball in new[] { marker, plain })
        {
            var swing = ball.AddComponent<Oscilator>();
            (swing.positionVector, swing.amplitude, swing.frequency) = (Vector3.UnitZ, 1.6f, 1.2f);
        }
    }

    // The reel counts in its own units, a hundred to a turn: scaled down, five drums fit one window.
    private static void ReelStand(Transform root)
    {
        Shape(PrimitiveType.Cube, root, "Cabinet", new Vector3(0f, 1.2f, 0.4f), new Vector3(1.4f, 2.2f, 0.3f), Lit("Cabinet", new Color(0.45f, 0.1f, 0.15f)));
        var reel = new SceneObject("Reel").Transform;
        reel.SetParent(root, false);
        (reel.LocalPosition, reel.LocalScale) = (new Vector3(0f, 1.9f, 0.1f), new Vector3(0.018f));
        Color[] faces = [new(0.95f, 0.8f, 0.2f), new(0.9f, 0.25f, 0.2f), new(0.3f, 0.7f, 0.3f), new(0.3f, 0.5f, 0.95f), Color.White];
        for (var i = 0; i < faces.Length; i++)
            Shape(PrimitiveType.Cube, reel, "Drum " + i, new Vector3(0f, -i * 20f, 0f), new Vector3(40f, 16f, 10f), Lit("Drum", faces[i]));
        reel.SceneObject.AddComponent<PositionController>();
    }

    // The developer's box draws in the screen's top left corner; the stand only carries it.
    private static void RateStand(Transform root)
    {
        var box = Shape(PrimitiveType.Cube, root, "Dev Box", new Vector3(0f, 0.6f, 0f), new Vector3(1.2f, 1f, 0.8f), Lit("Dev Box", new Color(0.15f, 0.15f, 0.18f)));
        box.AddComponent<FPSPrinter>().m_showFPS = true;
    }

    // The screen fader held to the white panel: it darkens and clears the panel over and over.
    private static void FadeStand(Transform root)
    {
        Shape(PrimitiveType.Cube, root, "Panel Back", new Vector3(0f, 1.35f, 0.06f), new Vector3(3.2f, 2.05f, 0.1f), Lit("Bezel", new Color(0.1f, 0.1f, 0.11f)));
        var panel = Shape(PrimitiveType.Quad, root, "Panel", new Vector3(0f, 1.35f, 0f), new Vector3(3f, 1.875f, 1f), new Material(Shader.Unlit) { Name = "Panel", Color = new Color(0.95f, 0.95f, 0.9f) });
        panel.AddComponent<FadeWindow>();
    }

    // Two pairs of glass panes, red behind blue: on the right the red pane is moved later in the draw order and shows over the blue one.
    private static void QueueStand(Transform root)
    {
        foreach (var (x, lifted) in new[] { (-0.95f, false), (0.95f, true) })
        {
            var back = Shape(PrimitiveType.Quad, root, "Red Pane", new Vector3(x - 0.2f, 1f, 0.35f), new Vector3(1.3f, 1.3f, 1f),
                new Material(Shader.Transparent) { Name = "Red Glass", Color = new Color(0.95f, 0.15f, 0.1f, 0.75f) });
            Shape(PrimitiveType.Quad, root, "Blue Pane", new Vector3(x + 0.2f, 1.3f, -0.35f), new Vector3(1.3f, 1.3f, 1f),
                new Material(Shader.Transparent) { Name = "Blue Glass", Color = new Color(0.1f, 0.35f, 0.95f, 0.75f) });
            if (lifted) back.AddComponent<PradixRenderQueue>().renderQueueBase = RenderQueue.Transparent + 100;
        }
    }

    // Both boxes breathe; the right one's scale is held, so it stays as it is.
    private static void HeldScaleStand(Transform root)
    {
        foreach (var (x, held) in new[] { (-0.9f, false), (0.9f, true) })
        {
            var box = Shape(PrimitiveType.Cube, root, held ? "Held Box" : "Breathing Box", new Vector3(x, 1f, 0f), Vector3.One, Lit("Box", new Color(0.6f, 0.4f, 0.8f)));
            var breathe = box.AddComponent<Oscilator>();
            (breathe.scaleVector, breathe.amplitude, breathe.frequency) = (Vector3.One, 0.4f, 2f);
            if (held) box.AddComponent<ForceScale>().Scale = Vector3.One;
        }
    }

    // Two chimneys: the right one's binding has asked its smoke to leave three times as fast.
    private static void PlumesStand(Transform root)
    {
        foreach (var (x, fast) in new[] { (-0.9f, false), (0.9f, true) })
        {
            Shape(PrimitiveType.Cylinder, root, "Chimney", new Vector3(x, 0.6f, 0f), new Vector3(0.5f, 0.6f, 0.5f), Lit("Brick", new Color(0.6f, 0.32f, 0.25f)));
            var mouth = new SceneObject("Mouth").Transform;
            mouth.SetParent(root, false);
            mouth.LocalPosition = new Vector3(x, 1.3f, 0f);
            var smoke = EffectDressing.Smoke(mouth, size: 0.5f);
            smoke.StartSpeed = 0.4f;
            var speed = mouth.SceneObject.AddComponent<ChangeParticleSpeed>();
            speed.Particle = smoke;
            if (fast) speed.ChangeSpeed(1.2f);
        }
    }

    // A bar sized for screens between 4:3 and 3:2: on this wider screen it is stretched by the screen's shape.
    private static void WideBarStand(Transform root)
    {
        Shape(PrimitiveType.Cube, root, "Reference Bar", new Vector3(0f, 0.5f, 0.6f), new Vector3(1.2f, 0.3f, 0.3f), Lit("Reference", new Color(0.8f, 0.8f, 0.8f)));
        var holder = new SceneObject("Scaled Bar").Transform;
        holder.SetParent(root, false);
        holder.LocalPosition = new Vector3(0f, 1.2f, -0.4f);
        Shape(PrimitiveType.Cube, holder, "Bar", Vector3.Zero, new Vector3(1.2f, 0.3f, 0.3f), Lit("Bar", new Color(0.2f, 0.75f, 0.75f)));
        holder.SceneObject.SetActive(false);
        var keeper = holder.SceneObject.AddComponent<FixedHorizontalScale>();
        (keeper.ReferenceCamera, keeper.aspectRange) = (Camera.Main, [4f / 3f, 1.5f]);
        holder.SceneObject.SetActive(true);
    }

    // The ball is handed over to the turning arm and rides round with it from where it stood.
    private static void RiderStand(Transform root)
    {
        Shape(PrimitiveType.Cylinder, root, "Pivot", new Vector3(0f, 0.5f, 0f), new Vector3(0.3f, 0.5f, 0.3f), Lit("Pivot", new Color(0.3f, 0.3f, 0.32f)));
        var arm = new SceneObject("Arm").Transform;
        arm.SetParent(root, false);
        arm.LocalPosition = new Vector3(0f, 1f, 0f);
        arm.SceneObject.AddComponent<TurnHelices>().DegreesPerSecond = new Vector3(0f, 70f, 0f);
        Shape(PrimitiveType.Cube, arm, "Beam", new Vector3(0.75f, 0f, 0f), new Vector3(1.5f, 0.1f, 0.2f), Lit("Beam", new Color(0.85f, 0.85f, 0.8f)));
        var ball = Shape(PrimitiveType.Sphere, root, "Rider", new Vector3(1.4f, 1.3f, 0f), new Vector3(0.5f), Lit("Rider", new Color(0.9f, 0.3f, 0.5f)));
        ball.AddComponent<Reparent>().ReParent(arm);
    }
}
