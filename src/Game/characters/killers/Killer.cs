/*
 * Runs a killer's scripted volleys. Level events, the timer in Update and the by-name calls all
 * lead to PerformKillAction, at once or through DelayedKillCall, and it goes through the action's
 * targets: a victim is shot, a missing one means firing ahead, and the player starts the
 * PlayerKill routine. The flags on each KillAction are shared by these routes, so a volley spent
 * or cancelled through one is closed to the others. Awake subscribes to the event bus and
 * OnDestroy leaves it; the timer stands still until MissionStart is heard.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Core;
using Engine.Routines;
using static EventManager;

namespace Person;

/// <summary>
/// A character that shoots: its kill actions shoot other characters, fire at nothing for a
/// moment or turn on the player, started by level events, by a time after the mission starts or
/// by level scripting. The gun in its hand only shows the shots; the killer decides who dies, and
/// ends the mission through the level's event bus when it gets the player.
/// </summary>
public partial class Killer : Component
{
    public float _weaponHeight = 1f;
    public KillAction[] _killActions = [];
    public float _lookSpeed = 10f;
    public float _killPlayerDelay = 0.5f;
    public int _visibilityMask;
    public float _visibilityCheckInterval = 0.5f;

    private bool _timerEnabled;
    private float _timer;
    private Animator? _animator;
    private Weapon? _weapon;
    private Person? _person;
    private EventManager? _bus;

    public KillAction[] KillActions => _killActions;

    public float KillPlayerDelay
    {
        get => _killPlayerDelay;
        set => _killPlayerDelay = value;
    }

    /// <summary>The first action aimed at the player, or none.</summary>
    public KillAction? GetPlayerKillTarget() => Array.Find(_killActions, a => Array.Exists(a.KillTargets, t => t.ShotType == KillAction.ShotType.ShootPlayer));

    /// <summary>
    /// The cached person is looked up again once it is null or gone; CharacterAlive below asks
    /// something else, the person's own IsAlive property.
    /// </summary>
    private Person? Character => _person.IsAlive() ? _person : _person = GetComponent<Person>();

    private bool CharacterAlive => Character is { IsAlive: true };

    // Whose hit is the shot: the killer's body zone stands for it in the events the level hears.
    private SceneObject? Sender => Character?.BodyHitCollider?.SceneObject;

    protected override void Awake()
    {
        // The bus is kept so that OnDestroy unsubscribes from the same one.
        _bus = EventManager.Instance;
        if (_bus is not null) _bus.NotifEvent += HandleNotifEvent;
    }

    protected override void Start()
    {
        _animator = GetComponentInChildren<Animator>();
        TakeWeapon();
    }

    [ByName]
    public void DoKillAction() => DoKillActions(0);

    [ByName]
    public void DoKillActions(int index)
    {
        if (index < 0 || index >= _killActions.Length)
        {
            Log.Warning($"{SceneObject.Name} has no kill action {index}.");
            return;
        }
        var action = _killActions[index];
        if (action.TriggerDelay > 0f)
        {
            // The shooting clip starts now and the kill follows after the delay; a delayed action
            // started by an event skips this early trigger.
            _animator?.SetTrigger("Shoot");
            StartRoutine(DelayedKillCall(action));
        }
        else
        {
            PerformKillAction(action, Transform);
        }
    }

    [ByName]
    public void Disable() => Enabled = false;

    /// <summary>Shows the player who fired, while this killer still stands.</summary>
    public void HighlightKiller()
    {
        if (Enabled && CharacterAlive) ThrowEvent(EventType.HighlightKiller, Sender, null);
    }

    public void HandleFeedbackKilled()
    {
        // Unsubscribes itself first, so it answers one death only.
        if (Character is { } person) person.FeedbackKilled -= HandleFeedbackKilled;
        _weapon?.StopShooting();
        _animator?.SetBool("Aim", false);
    }

    protected override void Update()
    {
        if (!_timerEnabled) return;
        _timer += Time.DeltaTime;
        foreach (var action in _killActions)
        {
            if (action.TimeTriggered || !action.VerifyTimer(_timer)) continue;
            PerformKillAction(action, Transform);
            // Set even when no target was in reach, so the timer tries each action a single time.
            // With a trigger time of 5, that is the first frame where _timer is at least 5.
            action.TimeTriggered = true;
        }
    }

    private void HandleNotifEvent(Event e)
    {
        // The subscription outlasts disabling, so this check keeps a disabled killer quiet; it
        // also misses MissionStart then, and its timer does not start.
        if (!IsActiveAndEnabled) return;
        foreach (var action in _killActions)
        {
            if (Array.Exists(action.TriggerEvents, t => t.VerifyTo(e)))
            {
                if (action.TriggerDelay > 0f) StartRoutine(DelayedKillCall(action));
                else PerformKillAction(action, Transform);
            }
            // Checked after the triggers: an event matching both still fires an undelayed action,
            // while a delayed one finds Deactivated set when its wait ends.
            if (Array.Exists(action.CancelEvents, c => c.VerifyTo(e))) action.Deactivated = true;
        }
        if (e.eventType == EventType.MissionStart) _timerEnabled = true;
    }

    public IEnumerator DelayedKillCall(KillAction action)
    {
        yield return Wait.Seconds(action.TriggerDelay);
        if (CharacterAlive) PerformKillAction(action, Transform);
    }

    public IEnumerator DelayedStopShooting(KillAction action)
    {
        yield return Wait.Seconds(action.ShotDuration);
        _weapon?.StopShooting();
        _animator?.SetBool("Aim", false);
    }

    private void PerformKillAction(KillAction action, Transform from)
    {
        if (action.Deactivated) return;
        if (_weapon is null) TakeWeapon();
        // _fired is set only when a target is really taken on, so a volley with everyone out of
        // reach can be triggered again. Two triggers during one delay start two routines, and the
        // second stops here.
        if (action._once && action._fired) return;
        foreach (var target in action.KillTargets)
        {
            if (target.ShotType == KillAction.ShotType.ShootPlayer)
            {
                // A MaxDistance of 0 means no limit.
                if (target.MaxDistance != 0f && !PlayerWithin(target.MaxDistance)) continue;
                action._fired = true;
                StartRoutine(PlayerKill());
                continue;
            }
            if (target.TargetPerson.IsAlive())
            {
                if (!ShootVictim(action, target, target.TargetPerson!, from)) continue;
            }
            else
            {
                ShootAhead(action, target, from);
            }
            action._fired = true;
            if (target.HighlightKiller) HighlightKiller();
        }
    }

    private bool ShootVictim(KillAction action, KillAction.KillTarget target, Person victim, Transform from)
    {
        if (target.MaxDistance != 0f && Vector3.Distance(victim.Transform.Position, Transform.Position) > target.MaxDistance) return false;
        // Without the wanted hit zone the victim's own transform serves, and the offset below is
        // read in that space.
        var zone = (target.ShotType == KillAction.ShotType.HeadShot ? victim.HeadHitCollider : victim.BodyHitCollider)?.Transform ?? victim.Transform;
        var hit = zone.TransformPoint(target.ShotHitOffset);
        victim.Kill();
        // An override is local to the shooter; otherwise the shot runs from _weaponHeight above
        // its origin. From (0, 0, 0) with height 1, a hit at (0, 1, 4) gives (0, 0, 4), normalized
        // to (0, 0, 1). A zero direction is passed on as zero, since normalizing it would give
        // NaN.
        var direction = target.OverrideDirection
            ? from.TransformDirection(target.DirectionOverride)
            : hit - (from.Position + new Vector3(0f, _weaponHeight, 0f));
        victim.DoFeedBack(hit, direction.LengthSquared() > 0f ? Vector3.Normalize(direction) : Vector3.Zero, zone, KillType.Body);
        _animator?.SetTrigger("Shoot");
        _weapon?.ShootOnce(victim.Transform.Position, action.ShotDuration);
        return true;
    }

    private void ShootAhead(KillAction action, KillAction.KillTarget target, Transform from)
    {
        _animator?.SetBool("Aim", true);
        _animator?.SetFloat("AimAngle", 0f);
        // Here MaxDistance is how far ahead the aim point lies, not a limit; the routine below
        // ends the burst after ShotDuration.
        if (CharacterAlive) _weapon?.KeepShooting(from.Position + from.Forward * target.MaxDistance);
        StartRoutine(DelayedStopShooting(action));
    }

    private bool PlayerWithin(float distance) =>
        LevelController.Instance?.Player is { } player && Vector3.Distance(player.Transform.Position, Transform.Position) <= distance;

    private void TakeWeapon()
    {
        // PerformKillAction calls this again while no gun has been found, so one handed over after
        // Start is still picked up.
        _weapon = GetComponentInChildren<Weapon>();
        if (_weapon is not null && Character is { } person) person.Killed += _weapon.StopShooting;
    }

    // The character's death switches the killer off: the gun now stops with the death's feedback instead.
    protected override void OnDisable()
    {
        if (Character is not { } person) return;
        if (_weapon is not null) person.Killed -= _weapon.StopShooting;
        // Removing before adding keeps a single subscription however often the killer is disabled.
        person.FeedbackKilled -= HandleFeedbackKilled;
        person.FeedbackKilled += HandleFeedbackKilled;
    }

    protected override void OnDestroy()
    {
        // Uses the cached field, not Character, so no component lookup happens during destruction.
        if (_person is not null) _person.FeedbackKilled -= HandleFeedbackKilled;
        if (_bus.IsAlive()) _bus!.NotifEvent -= HandleNotifEvent;
        _bus = null;
    }
}
