using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Maths;

namespace Player;

// The movement step: drags (or tilt, or mouse-look), sway, integration, wrap and clamp.
public partial class CameraMovement
{
    // Real-time steps longer than this are cut, so a hitch never throws the view.
    private const float MaxRealStep = 0.02f;
    private const float LimitMargin = 0.1f;

    private readonly List<int> _draggingTouchs = [];
    private readonly Dictionary<int, Vector2> _lastTouchPositions = [];
    private float _fovCurrentSpeed;
    private float _lastTime;
    private Vector2 _currentTouchDelta;
    private Vector2 _randomDelta;
    private Vector2 _currentRandom;
    private Vector2 _extraInput;
    private float _recalibrationTimer;

    /// <summary>A one-shot turn (degrees per second) added at the next movement step.</summary>
    public Vector2 InsertInput
    {
        set => _extraInput = value;
    }

    /// <summary>A finger started dragging on the HUD's drag area.</summary>
    public void AimBegin(int touchId)
    {
        _draggingTouchs.Add(touchId);
        UpdateMovement();
    }

    public void AimEnd(int touchId)
    {
        _draggingTouchs.Remove(touchId);
        _lastTouchPositions.Remove(touchId);
        UpdateMovement();
    }

    /// <summary>Stores the present device tilt as the rest position.</summary>
    public void CalibrateAccelerometer() => _initialDeviceAcceleration = Input.Acceleration;

    /// <summary>The re-centre button: the present tilt becomes the rest position and the view goes back to its start.</summary>
    public void CalibrateAndReset()
    {
        CalibrateAccelerometer();
        _angle = _startingAngle;
    }

    /// <summary>A new sway target; the weapon's stability and the focus damp it.</summary>
    public void FullRandomSpeed()
    {
        // A weapon without stability would sway without bound: it keeps the sway it has.
        if (Controller?.PlayerWeapon is not { } weapon) return;
        var steadiness = ParamsOf(weapon).Stability * _stabilityMultiplier;
        if (steadiness <= 0f) return;
        var direction = Rand.InsideUnitCircle;
        direction = direction == Vector2.Zero ? Vector2.UnitX : Vector2.Normalize(direction);
        _currentRandom = direction * _instabilitySpeed / steadiness;
    }

    public void SimplifyAngle() => _angle = new Vector2(SimplifyAngleAxis(_angle.X), SimplifyAngleAxis(_angle.Y));

    public static float SimplifyAngleAxis(float i)
    {
        while (i < -180f) i += 360f;
        while (i > 180f) i -= 360f;
        return i;
    }

    private void UpdateMovement()
    {
        var now = Time.RealtimeSinceStartup;
        var dtReal = Math.Clamp(now - _lastTime, 0f, MaxRealStep);
        _lastTime = now;

        // Looking at what ended the mission runs on real time, so it turns while the game is paused.
        if (_lookingTo && _lookTo.IsAlive())
        {
            var toward = Rotation.LookRotation(_lookTo.Position - Transform.Position);
            Transform.Rotation = Quaternion.Lerp(Transform.Rotation, toward, MathUtil.Clamp01(dtReal * _lookToSpeed));
            return;
        }

        if (Camera is { } camera)
            camera.FieldOfView = MathUtil.SmoothDamp(camera.FieldOfView, _targetFOV, ref _fovCurrentSpeed, 1f / FovChangeSpeed, dtReal, 100000f);
        if (Controller is not { State: LevelController.LevelState.Sniping } controller) return;

        _currentTouchDelta = App.UseTouchControl
            ? Vector2.Lerp(_currentTouchDelta, MeasuredDrag(), MathUtil.Clamp01(dtReal * _touchAcceleration))
            : Vector2.Zero;
        var tilt = App.UseTouchControl ? Vector2.Zero : TiltInput();
        _randomDelta = Vector2.Lerp(_randomDelta, _currentRandom, MathUtil.Clamp01(_randomSmooth * Time.DeltaTime / _stabilityMultiplier));
        var input = _currentTouchDelta + tilt + _randomDelta + _extraInput;
        _extraInput = Vector2.Zero;
        var turn = Input.MouseLook ? Input.MouseDelta / Screen.Height * MouseSensivity : Vector2.Zero;
        if (App.InvertYAxis)
        {
            input.Y = -input.Y;
            turn.Y = -turn.Y;
        }

        var dt = _ignoreTimeScale ? dtReal : Time.DeltaTime;
        _angle += input * dt + turn;
        SimplifyAngle();
        if (_clampXRotation) _angle.X = Math.Clamp(_angle.X, _minRotation.X, _maxRotation.X);
        if (_clampYRotation) _angle.Y = Math.Clamp(_angle.Y, _minRotation.Y, _maxRotation.Y);

        var atLimit = _angle.Y >= _maxRotation.Y - LimitMargin || (_clampYRotation && _angle.Y <= _minRotation.Y + LimitMargin);
        _recalibrationTimer = atLimit ? _recalibrationTimer + Time.DeltaTime : 0f;
        if (controller.HUD is { } hud) hud.ShowRecalibrate = !App.UseTouchControl && _recalibrationTimer >= _recalibrateSeconds;

        Transform.LocalRotation = Rotation.Euler(-_angle.Y, _angle.X, 0f);
    }

    // Fingers on the drag area, averaged, as screen heights per sixtieth of a second through the response curve.
    private Vector2 MeasuredDrag()
    {
        if (_draggingTouchs.Count == 0) return Vector2.Zero;
        var sum = Vector2.Zero;
        var found = 0;
        foreach (var id in _draggingTouchs)
        {
            if (FindTouch(id) is not { } position) continue;
            var last = _lastTouchPositions.TryGetValue(id, out var stored) ? stored : position;
            sum += (position - last) / Screen.Height;
            _lastTouchPositions[id] = position;
            found++;
        }
        if (found > 0) sum /= found;
        // A frame of no length has measured no speed.
        var frame = Time.UnscaledDeltaTime * 60f;
        if (frame <= 0f) return Vector2.Zero;
        return ResponseCurve(sum / frame) * TouchSensivity;
    }

    // Several touches may share a finger id for a frame; the last one is the newest.
    private static Vector2? FindTouch(int fingerId)
    {
        Vector2? position = null;
        for (var i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.FingerId == fingerId) position = touch.Position;
        }
        return position;
    }

    // Small movements stay fine, large ones turn fast; the linear share keeps tiny drags alive.
    private Vector2 ResponseCurve(Vector2 v)
    {
        var length = v.Length();
        if (length == 0f) return Vector2.Zero;
        return v / length * MathF.Pow(length, _accelerometerSensivityPower) + v * _accelerometerLinearity;
    }

    private Vector2 TiltInput()
    {
        if (AccelerometerSensivity.Length() <= 0f) return Vector2.Zero;
        var a = Input.Acceleration;
        var r = _initialDeviceAcceleration;
        // The x of the cross product of the tilt and the rest tilt, both seen in the y-z plane.
        var cross = a.Y * r.Z - a.Z * r.Y;
        var tilt = ResponseCurve(new Vector2(MathF.Asin(Math.Clamp(a.X, -1f, 1f)), MathF.Asin(Math.Clamp(-cross, -1f, 1f))));
        var limit = MaxAccelerometerInput;
        tilt = new Vector2(Math.Clamp(tilt.X, -limit.X, limit.X), Math.Clamp(tilt.Y, -limit.Y, limit.Y));
        return tilt * AccelerometerSensivity;
    }
}
