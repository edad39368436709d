using System.Collections;
using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Engine.Routines;

namespace Person;

/// <summary>
/// Walks a bystander over the level's graph of linked waypoints along walkable routes, pausing
/// at some of them. In a generated mission the choices, speeds and pauses come from the
/// mission's seed, so a repeated mission replays the same walks.
/// </summary>
public class WanderWaypoint : Movement
{
    public Utils.Range _walkSpeed = new(1f, 2f);
    public float _walkAcceleration = 2f;
    public float _waypointThreshold = 0.5f;
    public float _rotationSpeed = 5f;
    public float _injurySpeedMultiplier = 0.6f;
    public bool _startWaiting;
    public float _waitChance;
    public Utils.Range _waitInterval = new(1f, 4f);
    public float _maxWaypointDistance = 10f;
    public float _lockedSpeedThreshold = 0.5f;
    public float _recalculateTime = 0.5f;
    public bool _waypointsInViewOnly;

    private readonly NavMeshPath _path = new();
    private float _timer;
    private bool _running;
    private Vector3 _destination;
    private LinkedWaypoint? _currentWaypoint;
    private Vector3 _currentWaypointPosition;
    private int _currentPoint = -1;
    private Vector3 _targetPosition;
    private bool _recalculatePath;
    private bool _waiting;
    private Vector3 _targetVelocity;
    private float _currentWalkSpeed;

    public bool Running => _running;

    public bool Waiting => _waiting;

    public LinkedWaypoint? CurrentWaypoint => _currentWaypoint;

    public float CurrentWalkSpeed => _currentWalkSpeed;

    /// <summary>
    /// Starts an idle walker; one stranded at a waypoint without a way on starts afresh too,
    /// from the waypoint now closest.
    /// </summary>
    [ByName]
    public override void Enable()
    {
        if (!_running || _currentWaypoint is null) StartRunning();
    }

    [ByName]
    public void StartRunning()
    {
        base.Enable();
        _currentWaypoint = NearestPoint.Of(LevelController.Instance?.LinkedWaypoints ?? [], Transform.Position);
        if (_currentWaypoint is null || Vector3.Distance(_currentWaypoint.Transform.Position, Transform.Position) > _maxWaypointDistance)
        {
            _currentWaypoint = null;
            return;
        }
        _path.Clear();
        _timer = 0f;
        _currentWalkSpeed = RandomRange(_walkSpeed.Min, _walkSpeed.Max);
        if (!_startWaiting && RandomRange(0f, 1f) > _waitChance)
        {
            _currentWaypointPosition = _currentWaypoint.RandomPosition;
            _destination = _currentWaypoint.Transform.Position;
            _running = NavMesh.CalculatePath(Transform.Position, _currentWaypointPosition, _path);
            if (!_running) return;
            _currentPoint = 0;
            _targetPosition = _path.Corners[0];
            return;
        }
        _currentPoint = -1;
        StartRoutine(WaitAtWaypoint());
    }

    public override void Disable() => _running = false;

    public override void DamageHit()
    {
        base.DamageHit();
        Injure(_injurySpeedMultiplier);
    }

    /// <summary>A float in [min, max] from the mission's seeded source.</summary>
    public float RandomRange(float min, float max) => SeededRandom.Range(min, max);

    private IEnumerator WaitAtWaypoint()
    {
        _waiting = true;
        yield return Wait.Seconds(RandomRange(_waitInterval.Min, _waitInterval.Max));
        _waiting = false;
        _running = true;
        MoveOn();
    }

    protected override void FixedUpdate()
    {
        if (Body is not { } body) return;
        var dt = Time.DeltaTime;
        if (_waiting) BlendVelocity(body, new Vector3(0f, body.Velocity.Y, 0f), _walkAcceleration, dt);
        if (!_running) return;
        Repath();
        if (_currentPoint != -1) Walk(body, dt);
        // With no corner to head for, the walker keeps the velocity it last wanted.
        BlendVelocity(body, _targetVelocity, _walkAcceleration, dt);
        Face(body.Velocity, _rotationSpeed, dt);
    }

    private void Walk(Rigidbody body, float dt)
    {
        var offset = HorizontalOffset(_targetPosition);
        var direction = offset == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(offset);
        _targetVelocity = Desired(direction * (_currentWalkSpeed * _currentInjuryMultiplier));
        if (body.Velocity.Length() < _lockedSpeedThreshold * _targetVelocity.Length()) _timer += dt;
        if (offset.Length() >= _waypointThreshold) return;
        _currentPoint++;
        if (_currentPoint < _path.Corners.Length)
        {
            _targetPosition = _path.Corners[_currentPoint];
            return;
        }
        var wait = RandomRange(0f, 1f);
        _currentWalkSpeed = RandomRange(_walkSpeed.Min, _walkSpeed.Max);
        if (wait <= _waitChance)
        {
            _currentPoint = -1;
            _targetVelocity = Vector3.Zero;
            StartRoutine(WaitAtWaypoint());
            return;
        }
        MoveOn();
    }

    private void MoveOn()
    {
        _currentWaypoint = _waypointsInViewOnly ? _currentWaypoint?.NextInView : _currentWaypoint?.Next;
        _recalculatePath = true;
        if (_currentWaypoint is not null) return;
        // Nowhere to go on: stand at this spot until started again.
        _currentPoint = -1;
        _targetVelocity = Vector3.Zero;
    }

    // One query per re-path and no retries: a failed one leaves the walker on its last velocity.
    private void Repath()
    {
        if (_currentWaypoint is null) return;
        var at = _currentWaypoint.Transform.Position;
        if (!_recalculatePath && at == _destination && _timer < _recalculateTime) return;
        _recalculatePath = false;
        _timer = 0f;
        _destination = at;
        _currentWaypointPosition = _currentWaypoint.RandomPosition;
        if (NavMesh.CalculatePath(Transform.Position, _currentWaypointPosition, _path))
        {
            _currentPoint = 0;
            _targetPosition = _path.Corners[0];
        }
        else
        {
            _currentPoint = -1;
        }
    }
}
