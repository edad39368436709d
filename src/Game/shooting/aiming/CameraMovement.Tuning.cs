/*
 * Holds the numbers that set how fast and how far the view turns, and derives the rates the
 * movement step uses. UpdateMovement reads the drag, mouse and tilt rates, which share one factor
 * tied to CurrentZoom. They are worked out at each read, so a changed setting or zoom counts from
 * the next step.
 */
using System.Numerics;
using Engine.Core;

namespace Player;

// How hard the view turns: the base sensitivities, the response curve, the limits and the sway.
public partial class CameraMovement
{
    [Serialized] private float _mouseSensivity = 60f;
    [Serialized] private float _touchSensivity = 90f;
    [Serialized] private float _touchAcceleration = 20f;
    [Serialized] private Vector2 _accelerometerSensivity = new(60f, 60f);
    [Serialized] private float _accelerometerSensivityPower = 2f;
    /// <summary>
    /// ResponseCurve serves drags as well as tilt: with power 2, a length of 0.5 gives 0.25 +
    /// 0.0625, while 0.01 gives 0.0001 + 0.00125, nearly all from this share.
    /// </summary>
    [Serialized] private float _accelerometerLinearity = 0.125f;
    [Serialized] private float _aimSensivityMultiplier = 1.2f;
    [Serialized] private Vector2 _maxAccelerometerInput = new(0.5f, 0.5f);
    [Serialized] private Vector2 _maxAccelerometerInputAiming = new(0.3f, 0.3f);
    [Serialized] private float _zoomSensivityPower = 0.9f;
    [Serialized] private float _zoomFOVRetryAdjustmentFactor = 0.95f;
    /// <summary>
    /// Caps the exponent in RetryHelp: five or more recent fails give 0.95^5, about 0.77 of the
    /// field of view.
    /// </summary>
    [Serialized] private int _maxRetryAdjustment = 5;
    [Serialized] private bool _clampXRotation = true;
    [Serialized] private bool _clampYRotation = true;
    /// <summary>
    /// Degrees, yaw in x and pitch in y. Neither may exceed its _maxRotation partner while that
    /// axis is clamped, since Math.Clamp throws.
    /// </summary>
    [Serialized] private Vector2 _minRotation = new(-60f, -30f);
    [Serialized] private Vector2 _maxRotation = new(60f, 30f);
    [Serialized] private float _instabilitySpeed = 0.6f;
    [Serialized] private float _randomSmooth = 1.5f;
    [Serialized] private float _fovChangeSpeed = 2f;
    [Serialized] private float _fovChangeSpeedSlider = 15f;
    [Serialized] private float _recalibrateSeconds = 2.5f;

    private float _sensivityMultiplier = 1f;
    private float _stabilityMultiplier = 1f;

    public Vector2 MinRotation
    {
        get => _minRotation;
        set => _minRotation = value;
    }

    public Vector2 MaxRotation
    {
        get => _maxRotation;
        set => _maxRotation = value;
    }

    /// <summary>The hold-breath focus steadies and slows the aim through these.</summary>
    public float SensivityMultiplier
    {
        get => _sensivityMultiplier;
        set => _sensivityMultiplier = value;
    }

    /// <summary>
    /// Acts twice: FullRandomSpeed divides the next sway target by it, and UpdateMovement divides
    /// the easing toward that target by it, so 2 halves both.
    /// </summary>
    public float StabilityMultiplier
    {
        get => _stabilityMultiplier;
        set => _stabilityMultiplier = value;
    }

    public float TouchAcceleration
    {
        get => _touchAcceleration;
        set => _touchAcceleration = value;
    }

    public Vector2 AccelerometerSensivityBase
    {
        get => _accelerometerSensivity;
        set => _accelerometerSensivity = value;
    }

    public float TouchSensivityBase
    {
        get => _touchSensivity;
        set => _touchSensivity = value;
    }

    public float AimSensivityMultiplier
    {
        get => _aimSensivityMultiplier;
        set => _aimSensivityMultiplier = value;
    }

    public float AccelerometerSensivityPower
    {
        get => _accelerometerSensivityPower;
        set => _accelerometerSensivityPower = value;
    }

    public float ZoomSensivityPower
    {
        get => _zoomSensivityPower;
        set => _zoomSensivityPower = value;
    }

    public float AccelerometerLinearity
    {
        get => _accelerometerLinearity;
        set => _accelerometerLinearity = value;
    }

    public Vector2 MaxAccelerometer
    {
        get => _maxAccelerometerInput;
        set => _maxAccelerometerInput = value;
    }

    public Vector2 MaxAccelerometerAiming
    {
        get => _maxAccelerometerInputAiming;
        set => _maxAccelerometerInputAiming = value;
    }

    /// <summary>Field-of-view easing speed: quick under the slider, which moves in small steps.</summary>
    public float FovChangeSpeed => App.UseZoomSlider ? _fovChangeSpeedSlider : _fovChangeSpeed;

    public float TouchSensivity => _touchSensivity * ZoomedSensitivity;

    /// <summary>
    /// Multiplies travel in screen heights without a time step: unzoomed, a full screen height
    /// turns the view 60 degrees.
    /// </summary>
    public float MouseSensivity => _mouseSensivity * ZoomedSensitivity;

    public Vector2 AccelerometerSensivity => _accelerometerSensivity * ZoomedSensitivity;

    public Vector2 MaxAccelerometerInput => CurrentZoom > 1f ? _maxAccelerometerInputAiming : _maxAccelerometerInput;

    // Zoomed in, the same finger travel must turn the view less, or the scope picture flies past.
    private float ZoomedSensitivity
    {
        get
        {
            var zoom = CurrentZoom;
            // At zoom 1 the power is 1, so only _sensivityMultiplier counts. At zoom 4 it is 1.2 /
            // 4^0.9, about 0.34, which takes a touch rate of 90 down to about 31.
            return (zoom > 1f ? _aimSensivityMultiplier : 1f) * _sensivityMultiplier / MathF.Pow(zoom, _zoomSensivityPower);
        }
    }
}
