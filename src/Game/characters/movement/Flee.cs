using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Core;

namespace Person;

/// <summary>
/// Runs a bystander away in straight lines from the runaway point nearest to it along its chain.
/// At the chain's end it has escaped: the escape action runs and the person stands there.
/// </summary>
public class Flee : Movement
{
    // Poses a standing bystander may hold; a runner drops them all.
    private static readonly string[] _standingPoses = ["IdleLoop", "LookAround", "Talk", "Listen", "Call", "Briefcase"];

    public float _runSpeed = 4f;
    public float _runAcceleration = 3f;
    public float _waypointThreshold = 2f;
    public Mission.Action _OnEscaped = new();
    public float _rotationSpeed = 5f;
    public float _injurySpeedMultiplier = 0.6f;
    public float _waitTime;

    private List<RunawayPoint> _runawayPoints = [];
    private bool _running;
    private RunawayPoint? _current;
    private Vector3 _targetPosition;
    private Animator? _animator;
    private bool _disabled;

    public bool Running => _running;

    /// <summary>The point being run to; none before the run and after the escape.</summary>
    public RunawayPoint? Current => _current;

    [ByName]
    public override void Enable()
    {
        FindAnimator();
        if (_disabled || _running) return;
        if (_waitTime != 0f) StartRoutine(DelayedStart(_waitTime, _animator, StartRunning));
        else StartRunning();
    }

    [ByName]
    public void StartRunning()
    {
        base.Enable();
        FindAnimator();
        GetComponent<PersonTarget>()?.StartFlee();
        if (!ReadyToRun()) return;
        foreach (var pose in _standingPoses) _animator?.SetBool(pose, false);
        _animator?.Play("Normal");
        HeadForClosestPoint();
        if (GetComponent<PersonTarget>() is null) PeopleShouting.instance?.Shout();
    }

    /// <summary>The level script's own start: it runs even when locked or running, and raises no alarm.</summary>
    [ByName]
    public void StartFlee()
    {
        base.Enable();
        FindAnimator();
        if (!ReadyToRun()) return;
        _animator?.Play("Normal");
        _animator?.SetBool("LookAround", false);
        HeadForClosestPoint();
    }

    /// <summary>Locks <see cref="Enable"/> for good; <see cref="StartFlee"/> still works.</summary>
    [ByName]
    public void DisableFlee() => _disabled = true;

    /// <summary>Stops steering; the body keeps its velocity.</summary>
    public override void Disable() => _running = false;

    [ByName]
    public void SetSpeed(float speed) => _runSpeed = speed;

    public override void DamageHit()
    {
        base.DamageHit();
        Injure(_injurySpeedMultiplier);
    }

    protected override void FixedUpdate()
    {
        if (!_running || Body is not { } body) return;
        var dt = Time.DeltaTime;
        if (_current is not null)
        {
            var offset = HorizontalOffset(_targetPosition);
            var desired = offset == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(offset) * (_runSpeed * _currentInjuryMultiplier);
            BlendVelocity(body, Desired(desired), _runAcceleration, dt);
            if (offset.Length() < _waypointThreshold) NextPoint(body);
        }
        Face(body.Velocity, _rotationSpeed, dt);
    }

    private void NextPoint(Engine.Physics.Rigidbody body)
    {
        if (_current!.Next is { } next)
        {
            _current = next;
            _targetPosition = next.RandomPosition;
            return;
        }
        // Escaped: the run stays flagged, so nothing restarts it, and the person stands at the end.
        _current = null;
        body.Velocity = Vector3.Zero;
        _OnEscaped.PerformAction(SceneObject);
    }

    // A person that is past saving does not run; a lying pose or a held frame would only slide.
    private bool ReadyToRun()
    {
        if (GetComponent<Person>() is not { } person) return true;
        if (person.CurrentHealth < 0f) return false;
        foreach (var idle in person._enabledIdles) _animator?.ResetTrigger(idle);
        if (!person.IsAlive) return false;
        if (Body is { IsKinematic: true } body) body.IsKinematic = false;
        return true;
    }

    private void HeadForClosestPoint()
    {
        _runawayPoints = LevelController.Instance?.RunawayPoints ?? [];
        _current = NearestPoint.Of(_runawayPoints, Transform.Position);
        if (_current is null) return;
        _targetPosition = _current.RandomPosition;
        _running = true;
    }

    private void FindAnimator() => _animator ??= GetComponentInChildren<Animator>();
}
