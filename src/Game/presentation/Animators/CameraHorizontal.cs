using Engine;
using Engine.Core;
using Engine.Rendering;

/// <summary>
/// Keeps a perspective camera's horizontal view the same on every screen shape: a wider screen
/// shows no more of the street to the sides, a narrower one no less. A zero
/// <see cref="FieldOfView"/> takes the horizontal angle the camera has at start.
/// </summary>
public class CameraHorizontal : Component
{
    private const float Deg2Rad = 0.017453292f;
    private const float Rad2Deg = 57.29578f;

    /// <summary>The horizontal angle to keep, in degrees.</summary>
    public float FieldOfView;

    private float _lastAspect = float.NaN;
    private float _lastFieldOfView = float.NaN;

    protected override void Start()
    {
        if (GetComponent<Camera>() is not { } camera || FieldOfView != 0f) return;
        FieldOfView = HorizontalAngle(camera.FieldOfView, camera.Aspect);
    }

    protected override void LateUpdate()
    {
        if (GetComponent<Camera>() is not { } camera) return;
        var aspect = camera.Aspect;
        if (aspect == _lastAspect && FieldOfView == _lastFieldOfView) return;
        _lastAspect = aspect;
        _lastFieldOfView = FieldOfView;
        camera.FieldOfView = VerticalAngle(FieldOfView, aspect);
    }

    public static float HorizontalAngle(float vertical, float aspect) => 2f * MathF.Atan(MathF.Tan(vertical * Deg2Rad / 2f) * aspect) * Rad2Deg;

    public static float VerticalAngle(float horizontal, float aspect) => 2f * MathF.Atan(MathF.Tan(horizontal * Deg2Rad / 2f) / aspect) * Rad2Deg;
}
