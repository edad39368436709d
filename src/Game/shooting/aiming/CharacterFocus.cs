using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Core;
using Engine.Maths;

namespace Player;

/// <summary>
/// The hold-breath focus: holding the fire control while looking through the scope with a weapon
/// that allows it slows the game, calms the aim and closes a dark ring around the lens. The breath
/// lasts only so long; when it runs out the aim shakes until the player has caught their breath,
/// and presses do nothing meanwhile.
/// </summary>
public class CharacterFocus : Component
{
    public const string BreathInSound = "瞄准吸气";
    public const string BreathOutSound = "瞄准结束呼气";

    // Longer real-time steps are cut, so a hitch never eats the breath in one go.
    private const float MaxRealStep = 0.02f;
    private const float RecoveredWithin = 0.1f;

    [Serialized] private float _timeScaleMultiplier = 0.35f;
    [Serialized] private float _sensivityMultiplier = 0.45f;
    [Serialized] private float _stabilityMultiplier = 4f;
    [Serialized] private float _focusStartThreshold = 0.3f;
    [Serialized] private float _transitionSpeed = 5f;
    [Serialized] private float _focusDuration = 4f;
    [Serialized] private float _focusOverloadIntensity = 4f;
    [Serialized] private float _focusOverloadRecoverSpeed = 0.8f;
    [Serialized] private CameraMovement? _cameraMovement;
    // Designer data: a player without a scope holder brings its own ring.
#pragma warning disable CS0649
    [Serialized] private Transform? _focusMask;
#pragma warning restore CS0649
    [Serialized] private float _maskStartSize = 1.6f;
    [Serialized] private float _maskEndSize = 1f;
    // The ring closes in quickly once the breath is held, then creeps on as it runs short.
    [Serialized] private Curve _effectCurve = new(new CurveKey(0f, 0f), new CurveKey(0.4f, 0.6f), new CurveKey(1f, 1f));

    private float _lastTime;
    private bool _prefocus;
    private bool _focusing;
    private bool _overloading;
    private float _currentSensivityMultiplier = 1f;
    private float _currentStabilityMultiplier = 1f;
    private float _currentTime;

    public CameraMovement? CameraMovement
    {
        get => _cameraMovement;
        set => _cameraMovement = value;
    }

    /// <summary>The ring over the scope: the shooter's scope holder's when it has one, else this component's own.</summary>
    public Transform? HairFocusMask => Controller?.Player?.CrossHair is { } holder ? holder.FocusMask : _focusMask;

    public bool IsPending => _prefocus;

    public bool IsFocusing => _focusing;

    public bool IsOverloaded => _overloading;

    private static LevelController? Controller => LevelController.Instance;

    private static bool Sniping => Controller is { State: LevelController.LevelState.Sniping };

    /// <summary>The fire control went down: the breath is held, or a held one is let go.</summary>
    public void FocusStart()
    {
        if (!Sniping || Controller!.PlayerWeapon is not { Focusable: true } || _cameraMovement is not { CurrentZoom: not 1f }
            || _overloading) return;
        if (_prefocus || _focusing)
        {
            FocusEnd();
            return;
        }
        _prefocus = true;
        Reset();
    }

    /// <summary>The fire control came up: the breath is let go, unless it already ran out.</summary>
    public void FocusEnd()
    {
        if (_overloading) return;
        HairFocusMask?.SceneObject.SetActive(false);
        _prefocus = false;
        _focusing = false;
        Reset();
    }

    /// <summary>Back to normal speed and a plain aim; only while sniping, so a kill cam's slow motion is left alone.</summary>
    public void Reset()
    {
        if (!Sniping) return;
        _lastTime = Time.RealtimeSinceStartup;
        _currentSensivityMultiplier = 1f;
        _currentStabilityMultiplier = 1f;
        if (_cameraMovement is { } camera)
        {
            camera.SensivityMultiplier = 1f;
            camera.StabilityMultiplier = 1f;
        }
        _currentTime = 0f;
        GameTime.TimeScale = 1f;
    }

    protected override void Start()
    {
        if (App.UsePowerups)
        {
            Destroy(this);
            return;
        }
        HairFocusMask?.SceneObject.SetActive(false);
    }

    // Time spent in the background is no time spent holding the breath.
    protected override void OnApplicationPause(bool paused) => _lastTime = Time.RealtimeSinceStartup;

    protected override void Update()
    {
        if (!Sniping) return;
        if (_prefocus) Prefocus();
        else if (_focusing) Focus();
        else if (_overloading) Recover();
        if ((_focusing || _overloading) && _cameraMovement is { } camera)
        {
            camera.SensivityMultiplier = _currentSensivityMultiplier;
            camera.StabilityMultiplier = _currentStabilityMultiplier;
        }
    }

    private void Prefocus()
    {
        _currentTime += Time.DeltaTime;
        if (_currentTime < _focusStartThreshold) return;
        _prefocus = false;
        _focusing = true;
        if (HairFocusMask is { } mask)
        {
            mask.SceneObject.SetActive(true);
            mask.LocalScale = new Vector3(_maskStartSize);
        }
        AudioManager.Instance?.PlayAudio(BreathInSound, false, 1f);
    }

    // Slow motion would slow the focus itself, so it runs on real time.
    private void Focus()
    {
        var now = Time.RealtimeSinceStartup;
        var dt = Math.Clamp(now - _lastTime, 0f, MaxRealStep);
        _lastTime = now;
        var step = dt * _transitionSpeed;
        GameTime.TimeScale = MathUtil.Lerp(GameTime.TimeScale, _timeScaleMultiplier, step);
        _currentSensivityMultiplier = MathUtil.Lerp(_currentSensivityMultiplier, _sensivityMultiplier, step);
        _currentStabilityMultiplier = MathUtil.Lerp(_currentStabilityMultiplier, _stabilityMultiplier, step);
        if (HairFocusMask is { } mask)
            mask.LocalScale = new Vector3(MathUtil.Lerp(_maskStartSize, _maskEndSize, _effectCurve.Evaluate(_currentTime / _focusDuration)));
        _currentTime += dt;
        if (_currentTime < _focusDuration) return;

        Reset();
        _focusing = false;
        _overloading = true;
        HairFocusMask?.SceneObject.SetActive(false);
        _currentStabilityMultiplier = 1f / _focusOverloadIntensity;
        _cameraMovement?.FullRandomSpeed();
        AudioManager.Instance?.PlayAudio(BreathOutSound, false, 1f);
    }

    private void Recover()
    {
        _currentStabilityMultiplier = MathUtil.Lerp(_currentStabilityMultiplier, 1f, _focusOverloadRecoverSpeed * Time.DeltaTime);
        if (MathF.Abs(_currentStabilityMultiplier - 1f) <= RecoveredWithin) _overloading = false;
    }
}
