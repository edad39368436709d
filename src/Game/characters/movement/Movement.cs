using System.Collections;
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Routines;
using Framework;

namespace Person;

/// <summary>
/// The base of everything that moves a character, vehicle or prop by itself. An object may carry
/// several behaviours, but only one runs at a time: starting one stops the others. Behaviours are
/// started by level events matching their triggers, by level scripting (by name) or by the
/// character's other components, and they steer through the object's physics body.
/// </summary>
public abstract class Movement : Component
{
    /// <summary>Level events that start this behaviour.</summary>
    public EventManager.Event[] _triggerEvents = [];

    /// <summary>The kinematic flag the body had when the last hit reaction began.</summary>
    public bool isKinematic;

    /// <summary>Every behaviour of this object, this one included.</summary>
    protected Movement[] _movements = [];

    /// <summary>True between a hit and the end of its reaction: walkers and runners then aim for a standstill.</summary>
    protected bool _onDamageReaction;

    /// <summary>Slows a running character for good after each hit; see <see cref="Injure"/>.</summary>
    protected float _currentInjuryMultiplier = 1f;

    private EventManager? _bus;
    private Rigidbody? _body;

    public bool OnDamageReaction => _onDamageReaction;

    protected Rigidbody? Body => _body.IsAlive() ? _body : _body = GetComponent<Rigidbody>();

    protected sealed override void Awake() => Create();

    protected sealed override void OnDestroy() => Destroyed();

    /// <summary>
    /// Finds the object's behaviours and listens to the level's events. Outside a level there is
    /// no bus: the behaviour then only starts when called.
    /// </summary>
    protected virtual void Create()
    {
        _movements = GetComponents<Movement>();
        _bus = EventManager.Instance;
        if (_bus is not null) _bus.NotifEvent += HandleNotifEvent;
    }

    /// <summary>Starts this behaviour at the first trigger that accepts the event, while it is switched on and its object active.</summary>
    public virtual void HandleNotifEvent(EventManager.Event newEvent)
    {
        if (!IsActiveAndEnabled) return;
        foreach (var trigger in _triggerEvents)
        {
            if (!trigger.VerifyTo(newEvent)) continue;
            Enable();
            return;
        }
    }

    /// <summary>A hit reaction begins: the body freezes in place until it ends.</summary>
    [ByName]
    public virtual void DamageHit()
    {
        if (Body is { } body)
        {
            isKinematic = body.IsKinematic;
            body.IsKinematic = true;
        }
        _onDamageReaction = true;
    }

    [ByName]
    public virtual void DamageHitEnded()
    {
        _onDamageReaction = false;
        if (Body is { } body) body.IsKinematic = isKinematic;
    }

    /// <summary>The shared part of a start: every other behaviour of the object stops, running or not.</summary>
    [ByName]
    public virtual void Enable()
    {
        foreach (var movement in _movements)
            if (movement != this && movement.IsAlive()) movement.Disable();
    }

    /// <summary>Stops this behaviour's own motion; it never touches the others.</summary>
    [ByName]
    public abstract void Disable();

    protected virtual void Destroyed()
    {
        if (_bus.IsAlive()) _bus!.NotifEvent -= HandleNotifEvent;
        _bus = null;
    }

    /// <summary>Gives the body back the kinematic flag it had before the last hit; for scripts and animation events.</summary>
    [ByName]
    public void ResumeIsKinematic()
    {
        if (Body is { } body) body.IsKinematic = isKinematic;
    }

    /// <summary>From the object to <paramref name="target"/>, level.</summary>
    protected Vector3 HorizontalOffset(Vector3 target) => (target - Transform.Position) with { Y = 0f };

    /// <summary>Eases the body's velocity towards <paramref name="desired"/>; the reached velocity.</summary>
    internal static Vector3 BlendVelocity(Rigidbody body, Vector3 desired, float acceleration, float dt)
    {
        body.Velocity = Vector3.Lerp(body.Velocity, desired, MathUtil.Clamp01(acceleration * dt));
        return body.Velocity;
    }

    /// <summary>What a walker wants: <paramref name="desired"/>, or standing still while it reels from a hit.</summary>
    protected Vector3 Desired(Vector3 desired) => _onDamageReaction ? Vector3.Zero : desired;

    /// <summary>
    /// Turns the object towards the level part of <paramref name="direction"/> by a normalised
    /// quaternion blend; with no level part it keeps its rotation.
    /// </summary>
    protected void Face(Vector3 direction, float rotationSpeed, float dt)
    {
        var level = direction with { Y = 0f };
        if (level == Vector3.Zero) return;
        var goal = Rotation.LookRotation(level, Vector3.UnitY);
        Transform.Rotation = Quaternion.Lerp(Transform.Rotation, goal, MathUtil.Clamp01(rotationSpeed * dt));
    }

    /// <summary>Each hit slows the runner by this factor for the rest of its life.</summary>
    protected void Injure(float injurySpeedMultiplier) => _currentInjuryMultiplier *= injurySpeedMultiplier;

    /// <summary>
    /// A wait before a start: the character looks around, stops on its path meanwhile, then runs
    /// <paramref name="startRunning"/>. Stopping the behaviour does not call the start off.
    /// </summary>
    protected IEnumerator DelayedStart(float waitTime, Animator? animator, System.Action startRunning)
    {
        animator?.SetBool("LookAround", true);
        if (GetComponent<FollowPath>() is { } path) path.SetSpeed(0f);
        yield return Wait.Seconds(waitTime);
        startRunning();
    }

    /// <summary>
    /// The generated mission's seeded generator, so its layouts replay alike; the engine's shared
    /// source in every other mission.
    /// </summary>
    protected internal static IRandom SeededRandom => RandomMission.RandomLevelController.Random ?? RandomGenerator.Shared;
}
