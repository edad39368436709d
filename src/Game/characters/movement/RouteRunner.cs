using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;

namespace Person;

/// <summary>
/// What the runners over walkable routes share: a run speed drawn at every start, an optional
/// look round before running, one warning to awareness when running fast, and the corner
/// following with its re-paths.
/// </summary>
public abstract class RouteRunner : Movement
{
    public Utils.Range _runSpeed = new(3f, 5f);
    public float _runAcceleration = 3f;
    public float _waypointThreshold = 0.5f;
    public float _rotationSpeed = 5f;
    public float _injurySpeedMultiplier = 0.6f;
    public float _waitTime;
    public float _lockedSpeedThreshold = 0.5f;
    public float _recalculateTime = 0.5f;
    public float _cautionSpeedThreshold = 3f;

    protected bool _running;
    protected float _currentRunSpeed;
    protected bool _delaying;
    protected Animator? _animator;

    private CornerRoute? _route;
    private bool _cautionThrowed;

    public bool Running => _running;

    public float CurrentRunSpeed => _currentRunSpeed;

    protected CornerRoute Route => _route ??= new CornerRoute(this, _recalculateTime);

    /// <summary>Every call draws a new run speed, even mid-run; only an idle runner starts.</summary>
    [ByName]
    public override void Enable()
    {
        _animator ??= GetComponentInChildren<Animator>();
        _currentRunSpeed = Rand.Range(_runSpeed.Min, _runSpeed.Max);
        if (_running) return;
        if (_waitTime == 0f)
        {
            StartRunning();
            return;
        }
        _delaying = true;
        StartRoutine(DelayedStart(_waitTime, _animator, StartRunning));
    }

    [ByName]
    public abstract void StartRunning();

    /// <summary>The shared part of a start, which the runners' own starts run first.</summary>
    protected void StopOtherMovements() => base.Enable();

    public override void Disable() => _running = false;

    public override void DamageHit()
    {
        base.DamageHit();
        Injure(_injurySpeedMultiplier);
    }

    /// <summary>Whether there is still somewhere to run to.</summary>
    protected abstract bool HasGoal { get; }

    /// <summary>The last corner of the route is reached.</summary>
    protected abstract void EndOfRoute(Rigidbody body);

    protected override void FixedUpdate()
    {
        if (Body is not { } body) return;
        var dt = Time.DeltaTime;
        // Looking round before the run, the runner slows to a stand.
        if (_delaying) BlendVelocity(body, new Vector3(0f, body.Velocity.Y, 0f), _runAcceleration, dt);
        if (!_running) return;
        Route.CheckRepath();
        if (HasGoal && Route.Follow(body, _currentRunSpeed * _currentInjuryMultiplier, _runAcceleration, _lockedSpeedThreshold, _waypointThreshold, _onDamageReaction, dt))
            EndOfRoute(body);
        Face(body.Velocity, _rotationSpeed, dt);
    }

    /// <summary>The runner has got where it ran: the action runs, then it leaves the level or stops.</summary>
    protected void Finish(Rigidbody body, Mission.Action action, bool deactivate, bool destroy)
    {
        body.Velocity = Vector3.Zero;
        action.PerformAction(SceneObject);
        if (deactivate) SceneObject.SetActive(false);
        if (destroy) Destroy(SceneObject);
        else Disable();
    }

    // Awareness hears of a fast runner once, and only of a fast one; the warning does not make it stop the run.
    protected void Caution()
    {
        if (_cautionThrowed || _currentRunSpeed < _cautionSpeedThreshold || GetComponent<PersonTarget>() is not { } target) return;
        target.StartFlee();
        _cautionThrowed = true;
    }
}
