using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using WarningType = HUDWarnings.WarningType;

/// <summary>
/// Makes a character one of the mission's targets and gives it a sense of the player. The
/// target counts with the mission from its first frame and is eliminated when it dies. Its
/// awareness rises one step at a time, unaware to caution to spotted, and never falls back:
/// each rise shows on the HUD, stops the target's walking and runs the designer's steps. A
/// cautious target stands still, turns to the player half-way through the delay, and spots the
/// player when the delay runs out.
/// </summary>
public partial class PersonTarget : Component
{
    private bool _completed;
    public float _healthMultiplier = 1f;
    public float _enterInSpottedTime = 4f;
    public float _enterInSpottedWithSilencer = 10f;
    public string _animatorCaution = "Caution";
    public string _animatorSpotted = "";
    public Mission.Action _onEnteredInCaution = new();
    public Mission.Action _onEnteredInSpotted = new();
    public AwerenessTrigger[] _increaseAwareTriggers = [];
    public float _stopAcceleration = 5f;
    public float _lookSpeed = 10f;
    public float _decelerationFactor = 0.85f;
    public int _maxRetries = 5;

    /// <summary>A target that never reacts; the cause of each rise is still noted.</summary>
    public bool _ignoreAwarenessLevel;

    private AwarenessState _awarenessState = AwarenessState.None;
    private WarningType _cautionType;
    private Person.Person? _person;
    private Animator? _animator;
    private float _spottedTimer = -1f;
    private Quaternion _lookDirection = Quaternion.Identity;
    private Person.Movement[] _movements = [];
    private int _warningId;
    private HUDWarnings? _warnings;
    private float _internalSpotTime;
    private EventManager? _bus;
    private Rigidbody? _body;

    public bool Completed => _completed;

    public AwarenessState State => _awarenessState;

    /// <summary>The cause of the last rise.</summary>
    public WarningType CautionType => _cautionType;

    /// <summary>Seconds from caution to spotted for this level's weapon.</summary>
    public float SpotTime => _internalSpotTime;

    /// <summary>The mission HUD's warning line, taken on first use.</summary>
    public HUDWarnings? Warnings => _warnings.IsAlive() ? _warnings : _warnings = LevelController.Instance?.HUD?.Warnings;

    private Rigidbody? Body => _body.IsAlive() ? _body : _body = GetComponent<Rigidbody>();

    protected override void Awake()
    {
        _movements = GetComponents<Person.Movement>();
        if (_increaseAwareTriggers.Length > 0 && EventManager.Instance is { } bus)
        {
            _bus = bus;
            bus.NotifEvent += HandleNotifEvent;
        }
        var weapon = App.Instance is null ? null : App.User?.SelectedWeapon;
        _internalSpotTime = weapon is { UpgradedParams.Silenced: true } ? _enterInSpottedWithSilencer : _enterInSpottedTime;
        if (App.CurrentLevel is { } level && RetryHelp.WeaponFits(level) && App.DynamicDifficultyEnabled)
            Decelerate();
        arrowDt = arrowDelay;
    }

    protected override void Start()
    {
        var level = LevelController.Instance;
        level?.RegisterTarget(SceneObject);
        _person = GetComponent<Person.Person>();
        // The level's weapon sets how tough its targets are, in place of the character's own default.
        if (level?.LevelData is { } data && _person is not null)
            _person.SetMaxHealth((int)MathF.Floor(MathF.Max(1f, data.WeaponRequirements.Damage * _healthMultiplier)));
        _animator = GetComponentInChildren<Animator>();
        _warningId = SceneObject.InstanceId;
    }

    /// <summary>Raises awareness one step for <paramref name="cause"/>; spotted is the top.</summary>
    public void IncreaseAwaraness(WarningType cause)
    {
        // The killing shot's noise comes after the bullet: a dead target raises no alarm.
        if (_person is { IsAlive: false }) return;
        _cautionType = cause;
        if (_ignoreAwarenessLevel) return;
        if (_awarenessState == AwarenessState.None) SetAwarenessState(AwarenessState.Caution, cause);
        else if (_awarenessState == AwarenessState.Caution) SetAwarenessState(AwarenessState.Spotted, cause);
    }

    public void SetAwarenessState(AwarenessState state, WarningType cause)
    {
        if (state == _awarenessState || _ignoreAwarenessLevel) return;
        _awarenessState = state;
        // A fleeing target keeps running.
        if (state != AwarenessState.None && cause != WarningType.CautionRunning)
        {
            if (_movements.Length == 0) _movements = GetComponents<Person.Movement>();
            foreach (var movement in _movements)
                if (movement.IsAlive()) movement.Disable();
        }
        if (state == AwarenessState.Caution)
        {
            _onEnteredInCaution.PerformAction(SceneObject);
            Warnings?.AddWarning(cause, _warningId);
            // A running target stays in caution until something else raises it.
            if (cause != WarningType.CautionRunning)
            {
                SetHalfSpottedDirection();
                _spottedTimer = 0f;
            }
        }
        else if (state == AwarenessState.Spotted)
        {
            Warnings?.AddWarning(WarningType.Spotted, _warningId);
            _onEnteredInSpotted.PerformAction(SceneObject);
        }
        if (_animator is null) return;
        if (_animatorCaution.Length > 0) _animator.SetBool(_animatorCaution, state == AwarenessState.Caution);
        if (_animatorSpotted.Length > 0) _animator.SetBool(_animatorSpotted, state == AwarenessState.Spotted);
    }

    /// <summary>Notes the level way towards the player; the target turns to it half-way to spotting.</summary>
    public void SetHalfSpottedDirection()
    {
        if (LevelController.Instance?.Player is not { } player) return;
        var towards = (player.Transform.Position - Transform.Position) with { Y = 0f };
        if (towards != Vector3.Zero) _lookDirection = Rotation.LookRotation(towards, Vector3.UnitY);
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (_cautionType != WarningType.CautionRunning) React(dt);
        UpdateArrow(dt);
    }

    private void React(float dt)
    {
        if (_awarenessState != AwarenessState.None && Body is { IsKinematic: false } body)
        {
            var v = body.Velocity;
            body.Velocity = Vector3.Lerp(v, new Vector3(0f, v.Y, 0f), MathUtil.Clamp01(_stopAcceleration * dt));
        }
        if (_awarenessState == AwarenessState.Caution && _spottedTimer != -1f) _spottedTimer += dt;
        if (_spottedTimer >= _internalSpotTime)
        {
            IncreaseAwaraness(WarningType.None);
            _spottedTimer = -1f;
        }
        if (_spottedTimer >= _internalSpotTime * 0.5f)
            Transform.Rotation = Quaternion.Lerp(Transform.Rotation, _lookDirection, MathUtil.Clamp01(_lookSpeed * dt));
    }

    /// <summary>Each matching trigger raises once, so two for one event go straight to spotted.</summary>
    private void HandleNotifEvent(EventManager.Event newEvent)
    {
        foreach (var trigger in _increaseAwareTriggers)
            if (trigger.TriggerEvent.VerifyTo(newEvent)) IncreaseAwaraness(trigger.WarningType);
    }

    protected override void OnDisable()
    {
        if (_warnings.IsAlive()) _warnings!.RemoveWarning(_warningId);
    }

    protected override void OnDestroy()
    {
        if (_bus.IsAlive()) _bus!.NotifEvent -= HandleNotifEvent;
        _bus = null;
        // A target that leaves the level alive no longer counts.
        if (LevelController.Instance is { } level && _person is { IsAlive: true })
            level.OnTargetRemoved(SceneObject);
    }
}
