using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Maths;
using Engine.UI.Events;

/// <summary>
/// The stand a menu model turns on: a slow idle spin, a finger drag that spins it faster and
/// then slows back to the idle speed, and a lock that turns it to a fixed yaw and ignores drags.
/// </summary>
public class TurnTable : Component, IPressHandler
{
    private const float DefaultLockedAngle = -90f;

    [Serialized] internal float _startingAngle;
    [Serialized] internal float _startRotationSpeed = 20f;
    [Serialized] internal float _sensivity = 4000f;
    [Serialized] internal float _acceleration = 8f;
    [Serialized] internal float _maxRotation = 720f;
    [Serialized] internal float _friction = 2f;
    [Serialized] internal float _resetTime = 6f;

    private float _rotationSpeed;
    private bool _hasFocus;
    private Vector2 _lastTouch;
    private bool _lock;
    private float? _fixedAngle;

    public bool HasFocus
    {
        get => _hasFocus;
        set => _hasFocus = value;
    }

    public bool Lock
    {
        get => _lock;
        set => _lock = value;
    }

    /// <summary>Degrees per second the table turns now.</summary>
    public float RotationSpeed => _rotationSpeed;

    public float CurrentAngle
    {
        get => Transform.LocalEulerAngles.Y;
        set => Transform.LocalRotation = Rotation.Euler(0f, value, 0f);
    }

    /// <summary>A yaw to hold; setting one locks the table, clearing it frees the table.</summary>
    public float? FixedAngle
    {
        get => _fixedAngle;
        set
        {
            _fixedAngle = value;
            _lock = value.HasValue;
        }
    }

    public void ResetRotation() => CurrentAngle = _startingAngle;

    public void OnPress(bool pressed)
    {
        _hasFocus = pressed;
        if (pressed) _lastTouch = InputCamera.LastTouchPosition;
    }

    protected override void Start()
    {
        _rotationSpeed = _startRotationSpeed;
        ResetRotation();
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (_lock)
        {
            var target = Rotation.Euler(0f, _fixedAngle ?? DefaultLockedAngle, 0f);
            Transform.LocalRotation = QuaternionUtil.Slerp(Transform.LocalRotation, target, _resetTime * dt);
            return;
        }

        if (_hasFocus)
        {
            var touch = InputCamera.LastTouchPosition;
            var moved = touch.X - _lastTouch.X;
            var wanted = Math.Clamp(_sensivity * -moved / Screen.Height, -_maxRotation, _maxRotation);
            _rotationSpeed = MathUtil.Lerp(_rotationSpeed, wanted, _acceleration * dt);
            _lastTouch = touch;
        }
        else if (MathF.Abs(_rotationSpeed) > _startRotationSpeed)
        {
            // The last step of the slow-down lands on the idle speed, never below it.
            var slowed = _rotationSpeed - _rotationSpeed * _friction * dt;
            _rotationSpeed = MathF.Abs(slowed) < _startRotationSpeed ? MathF.CopySign(_startRotationSpeed, _rotationSpeed) : slowed;
        }

        Transform.Rotate(new Vector3(0f, _rotationSpeed * dt, 0f));
    }
}
