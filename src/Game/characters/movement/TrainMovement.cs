using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;

namespace Person;

/// <summary>
/// Drives a chain of bodies (the cars of a train, a convoy) along one route. Every car heads for
/// its own point on the shared curve, so the cars placed behind the front one fall in behind it;
/// they share one speed, while only the front car takes the waypoints' waits, speeds and actions.
/// </summary>
public partial class TrainMovement : Movement
{
    // In Once mode the train stands this long at the last waypoint, whatever the route says.
    private const float LastWaitOnce = 10f;

    public float _moveSpeed = 1f;

    /// <summary>How far round the waiting point a level view would mark it; driving never reads it.</summary>
    public float _effectRange = 0.5f;

    public float _acceleration = 2f;
    public float _rotationSpeed = 5f;
    public PlayMode _playMode = PlayMode.Once;
    public bool _precalculatePath = true;
    public bool _uniformPath;

    /// <summary>The cars, the front car first.</summary>
    public Rigidbody[] _bodiesToMove = [];

    public List<FollowPath.Waypoint> _waypoints = [];
    public Mission.Action _onEndPath = new();
    public Mission.Action _collisionAction = new();

    private readonly WaypointScan _scan = new();
    private float _currentSpeed;
    private int[] _currentPoints = [];
    private bool _running;
    private bool _enabled;
    private Vector3[] _splinePoints = [];

    public List<FollowPath.Waypoint> Waypoints => _waypoints;

    public Vector3 StartingPoint => _bodiesToMove.Length == 0 ? Vector3.Zero : _bodiesToMove[0].Transform.Position;

    public float MoveSpeed => _moveSpeed;

    public IReadOnlyList<Vector3> SplinePoints => _splinePoints;

    /// <summary>Each car's point on the curve, the front car first.</summary>
    public IReadOnlyList<int> CurrentPoints => _currentPoints;

    public float CurrentSpeed => _currentSpeed;

    public bool Running => _running;

    [ByName]
    public void SetSpeed(float speed) => _moveSpeed = speed;

    [ByName]
    public void GeneratePath()
    {
        if (_waypoints.Count > 0) _waypoints[0].Point = StartingPoint;
        // Faster trains need fewer curve points: a step of 0.05 at speed 1 and 0.1 at speed 15.
        var step = Utils.LinearTranfer(_moveSpeed, 1f, 15f, 0.05f, 0.1f);
        _splinePoints = SplineUtils.GenerateSplinePoints([.. _waypoints.Select(w => w.Point)], step, _uniformPath);
        _currentSpeed = _moveSpeed;
        _currentPoints = new int[_bodiesToMove.Length];
        if (_playMode == PlayMode.Once && _waypoints.Count > 0) _waypoints[^1].WaitTime = LastWaitOnce;
    }

    /// <summary>
    /// Starts, or resumes towards the point the front car was heading for. A route with no point
    /// left ahead of the front car leaves the other behaviours running.
    /// </summary>
    public override void Enable()
    {
        if (!_precalculatePath) GeneratePath();
        if (_currentPoints.Length == 0 || _currentPoints[0] >= _splinePoints.Length) return;
        _enabled = true;
        base.Enable();
        foreach (var body in _bodiesToMove) body.IsKinematic = false;
        _running = true;
    }

    public override void Disable()
    {
        _running = false;
        _enabled = false;
    }

    /// <summary>The train hit a person: the collision action, when there is one, runs and the train halts.</summary>
    [ByName]
    public void OnCollisionHappened()
    {
        if (_collisionAction.Actions is not { Count: > 0 }) return;
        _collisionAction.PerformAction(SceneObject);
        foreach (var body in _bodiesToMove)
        {
            body.Velocity = Vector3.Zero;
            body.Sleep();
        }
    }

    protected override void OnEnable()
    {
        // The cars ride coupled: they never push each other apart.
        var colliders = _bodiesToMove.Select(b => b.GetComponentsInChildren<Collider>(true)).ToArray();
        for (var a = 0; a < colliders.Length; a++)
            for (var b = a + 1; b < colliders.Length; b++)
                foreach (var first in colliders[a])
                    foreach (var second in colliders[b])
                        Physics.IgnoreCollision(first, second);
    }

    protected override void Start()
    {
        if (_precalculatePath) GeneratePath();
    }

    protected override void FixedUpdate()
    {
        if (!_enabled || _splinePoints.Length == 0) return;
        var dt = Time.DeltaTime;
        for (var i = 0; i < _bodiesToMove.Length; i++) Drive(i, dt);
    }

    private void Drive(int i, float dt)
    {
        var body = _bodiesToMove[i];
        var car = body.Transform;
        var pos = car.Position;
        var next = pos;
        if (_running)
        {
            var ahead = _splinePoints[_currentPoints[i]] - pos;
            var d = ahead == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(ahead) * _currentSpeed;
            next = pos + d * dt;
            Turn(car, d, dt);

            var front = i == 0;
            var radius = _moveSpeed * 0.1f;
            if (front) _scan.Scan(_waypoints, next, radius, SceneObject);
            if (_scan.WaitingPoint is { } waiting)
            {
                // Any car at the waiting point holds the whole train: the speed is shared.
                if (Vector3.Distance(waiting.Point, next) < radius) _currentSpeed = 0f;
                if (front) _scan.Wait(dt);
            }
            else if (front && _scan.EffectWaypoint is { } effect)
            {
                _currentSpeed = effect.SpeedMultiplier * _moveSpeed;
            }

            if (Vector3.Distance(_splinePoints[_currentPoints[i]], next) < radius) _currentPoints[i]++;
            if (front && _currentPoints[0] >= _splinePoints.Length)
            {
                _onEndPath.PerformAction(SceneObject);
                _running = false;
                foreach (var b in _bodiesToMove) b.Velocity = Vector3.Zero;
            }
            // A rear car that runs out of curve first waits on its last point instead of reading past it.
            else if (_currentPoints[i] >= _splinePoints.Length)
            {
                _currentPoints[i] = _splinePoints.Length - 1;
            }
        }

        // The cars are pulled towards their next point rather than set on it, so they keep their weight.
        var pull = (next - pos) * (_acceleration * dt * 100f);
        body.Velocity = pull with { Y = body.Velocity.Y };
    }

    // The car models run sideways along their forward axis: they face a quarter turn from their travel.
    private void Turn(Transform car, Vector3 d, float dt)
    {
        var level = d with { Y = 0f };
        var look = level != Vector3.Zero ? Vector3.Cross(level, Vector3.UnitY) : car.Forward;
        if (look == Vector3.Zero) return;
        var goal = Rotation.LookRotation(look, Vector3.UnitY);
        car.Rotation = Quaternion.Lerp(car.Rotation, goal, MathUtil.Clamp01(_rotationSpeed * dt));
    }
}
