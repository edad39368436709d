using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;

/// <summary>
/// The kill cams a winning sniper shot picks from, each a rig of a scene camera (with the
/// radial blur, the blur and the brightness effect) and an overlay camera for the bullet and the
/// x-ray models. All three slow time right down in mid-flight, close the view in on the victim,
/// blur as the bullet gets near and let time settle back while the victim falls; they differ in
/// where the camera rides and how it leaves the bullet.
/// </summary>
public static class KillCamTemplates
{
    public const string Trailing = "KillCam/Trailing";
    public const string Shoulder = "KillCam/Shoulder";
    public const string Sweep = "KillCam/Sweep";

    // The rig draws after the player's cameras, so it covers them while it runs.
    private const float SceneDepth = 5f;

    // The bullet flies a hand's width ahead of the lens: the default near plane would cut it away.
    private const float NearPlane = 0.02f;

    /// <summary>A kill shown without the x-ray view: a brief slow motion easing back to normal time.</summary>
    public static Curve NormalCurve { get; } = new(new CurveKey(0f, 0.2f), new CurveKey(0.7f, 0.45f), new CurveKey(1f, 1f));

    public const float NormalTime = 1.2f;

    public static void Register()
    {
        Templates.Register(Trailing, root => Build(root, TrailingTuning));
        Templates.Register(Shoulder, root => Build(root, ShoulderTuning));
        Templates.Register(Sweep, root => Build(root, SweepTuning));
    }

    public static SceneObject[] All() => [.. new[] { Trailing, Shoulder, Sweep }.Select(path => Templates.Get(path)!)];

    private static void Build(SceneObject root, Action<KillCam> tune)
    {
        var killCam = root.AddComponent<KillCam>();
        var rig = new SceneObject("Base").Transform;
        rig.SetParent(root.Transform, false);
        var sceneCamera = new SceneObject("SceneCamera").AddComponent<Camera>();
        sceneCamera.Transform.SetParent(rig, false);
        (sceneCamera.FieldOfView, sceneCamera.NearClipPlane, sceneCamera.Depth) = (60f, NearPlane, SceneDepth);
        sceneCamera.SceneObject.AddComponent<RadialBlur>().Enabled = false;
        sceneCamera.SceneObject.AddComponent<BlurEffect>().Enabled = false;
        killCam.colorCamera = sceneCamera.SceneObject.AddComponent<ColorAdjustEffect>();

        // Draws only what the replay adds on top, keeping the blurred picture under it.
        var overlay = new SceneObject("OverlayCamera").AddComponent<Camera>();
        overlay.Transform.SetParent(rig, false);
        (overlay.FieldOfView, overlay.NearClipPlane, overlay.Depth) = (60f, NearPlane, SceneDepth + 1f);
        (overlay.ClearFlags, overlay.CullingMask) = (CameraClearFlags.Depth, 0);

        killCam._baseCamera = rig;
        Common(killCam);
        tune(killCam);
    }

    // What every rig shares: the time curves, the closing view, the blur and the death phase.
    private static void Common(KillCam k)
    {
        k._timeScaleCurve = new Curve(new CurveKey(0f, 0.5f), new CurveKey(0.12f, 0.06f), new CurveKey(0.55f, 0.035f),
            new CurveKey(0.9f, 0.05f), new CurveKey(1f, 0.12f));
        k._followDistance = Curve.Linear(0f, 0.35f, 1f, 0.22f);
        (k._bulletSpeed, k._bulletAcceleration) = (6f, 3f);
        (k._camSideFriction, k._camLookSpeed, k._camLookForward) = (4f, 8f, 0.4f);
        (k._camEndFOV, k._camEndBrightness, k._camEndBrightnessTime) = (32f, 0.78f, 0.4f);
        (k._stopCamDistance, k._dissolveDistance, k._childCamRotProcess) = (2.5f, 3f, 0.93f);
        // A prop is hit from a few paces back, a person from just behind the bullet.
        (k._hitViewPullback, k._hitableExtraPullback) = (0.6f, 4f);
        k._motionBlurCurve = new Curve(new CurveKey(0f, 1.4f), new CurveKey(0.2f, 0.35f), new CurveKey(0.8f, 0.5f), new CurveKey(1f, 1.8f));
        k._blurCurve = new Curve(new CurveKey(0f, 0f), new CurveKey(0.75f, 0f), new CurveKey(0.96f, 1.1f), new CurveKey(1f, 1.5f));
        k._deathTimeScaleCurve = new Curve(new CurveKey(0f, 0.12f), new CurveKey(0.6f, 0.22f), new CurveKey(1f, 0.45f));
        (k._deathTimeScaleDuration, k._timeScaleRecoverSpeed) = (1.6f, 1.5f);
        k._deathFOVCurve = new Curve(new CurveKey(0f, 0.55f), new CurveKey(1.5f, 0.9f));
        (k._deathFOVSpeed, k._deathFOVIntensity) = (1f, 60f);
        (k._deathCamShakeIntensity, k._deathCamShakeDuration) = (0.025f, 0.25f);
        (k._deathCamFriction, k._deathCamLookDuration, k._deathCamMaxDistance) = (3f, 2.5f, 8f);
    }

    // Right behind the bullet, barely swaying.
    private static void TrailingTuning(KillCam k)
    {
        k._startOffset = new Vector3(0.05f, -0.04f, 0.3f);
        (k._camSideAmplitude, k._camSideSpeed, k._camRoll) = (new Vector2(0.05f, 0.03f), 0.1f, 0.3f);
        (k._deathCamEvade, k._deathCamRotate) = (-1.2f, 1.5f);
    }

    // Off the bullet's shoulder, rolling into the turn.
    private static void ShoulderTuning(KillCam k)
    {
        k._startOffset = new Vector3(0.2f, 0.05f, 0.2f);
        (k._camSideAmplitude, k._camSideSpeed, k._camRoll) = (new Vector2(0.18f, 0.06f), 0.25f, 0.8f);
        (k._deathCamEvade, k._deathCamRotate) = (-0.8f, 2.5f);
    }

    // A wide swing round the bullet that ends turning early onto the victim.
    private static void SweepTuning(KillCam k)
    {
        k._startOffset = new Vector3(-0.15f, 0.1f, 0.25f);
        (k._camSideAmplitude, k._camSideSpeed, k._camRoll) = (new Vector2(-0.25f, 0.12f), 0.4f, 0.5f);
        (k._childCamRotProcess, k._camEndFOV) = (0.85f, 28f);
        (k._deathCamEvade, k._deathCamRotate) = (-2f, 3.5f);
    }
}
