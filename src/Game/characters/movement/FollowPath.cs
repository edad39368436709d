using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Maths;

namespace Person;

/// <summary>
/// Walks a character (or drives a vehicle) along a route of waypoints. The route becomes a dense
/// chain of points on a smooth curve; an unseen leading point runs along the chain at the route's
/// speed, and the body is pulled after it. Waypoints change the speed, hold the walker a while
/// and run an action on arrival; the end of the route runs an action, then stops, loops or turns.
/// </summary>
public partial class FollowPath : Movement
{
    // In Once mode the walker lingers this long at the last waypoint, whatever the route says.
    private const float LastWaitOnce = 10f;

    public float _moveSpeed = 1f;

    /// <summary>How far round a waiting point a level view would mark it; walking never reads it.</summary>
    public float _effectRange = 0.5f;

    public float _acceleration = 2f;
    public float _rotationSpeed = 5f;
    public PlayMode _playMode = PlayMode.Once;

    /// <summary>Builds the curve once, before the first update, instead of at every start.</summary>
    public bool _precalculatePath = true;

    /// <summary>Samples the curve at equal distances rather than equal parameter steps.</summary>
    public bool _uniformPath;

    public List<Waypoint> _waypoints = [];
    public Mission.Action _onEndPath = new();

    private float _currentSpeed;
    private int _currentPoint;
    private bool _running;
    private bool _enabled;
    private bool _forward = true;
    private Vector3[] _splinePoints = [];
    private Vector3 _startPosition;
    private Vector3 _targetPosition;
    private Vector3 _lookDirection;
    private readonly WaypointScan _scan = new();

    public float MoveSpeed => _moveSpeed;

    public List<Waypoint> Waypoints => _waypoints;

    /// <summary>The curve's points; empty until the route is built.</summary>
    public IReadOnlyList<Vector3> SplinePoints => _splinePoints;

    /// <summary>The point the body is pulled after.</summary>
    public Vector3 LeadingPoint => _targetPosition;

    public bool Running => _running;

    /// <summary>Changes the route's speed at once; it also scales the arrival radius, so 0 stops the walker where it is.</summary>
    [ByName]
    public void SetSpeed(float speed) => _moveSpeed = speed;

    /// <summary>Builds the curve from where the object stands through the other waypoints.</summary>
    [ByName]
    public void GeneratePath()
    {
        if (_waypoints.Count > 0) _waypoints[0].Point = Transform.Position;
        // Faster routes need fewer points: a step of 0.05 at speed 1 and 0.1 at speed 15.
        var step = Utils.LinearTranfer(_moveSpeed, 1f, 15f, 0.05f, 0.1f);
        _splinePoints = SplineUtils.GenerateSplinePoints([.. _waypoints.Select(w => w.Point)], step, _uniformPath);
        _currentSpeed = _moveSpeed;
        _currentPoint = 0;
        _startPosition = _targetPosition = Transform.Position;
        if (_playMode == PlayMode.Once && _waypoints.Count > 0) _waypoints[^1].WaitTime = LastWaitOnce;
        _lookDirection = Transform.Forward;
    }

    [ByName]
    public void ClearGeneratePath() => _splinePoints = [];

    /// <summary>
    /// Starts, or resumes towards the curve point it was heading for. A route with no point left
    /// ahead (none built, or walked to its end once) leaves the other behaviours running.
    /// </summary>
    public override void Enable()
    {
        if (!_precalculatePath) GeneratePath();
        // The point being headed for counts as still ahead: a straight route heads for its last
        // point from its first step on, and must resume all the same.
        if (_currentPoint >= _splinePoints.Length) return;
        _enabled = true;
        base.Enable();
        if (Body is { } body) body.IsKinematic = false;
        _running = true;
    }

    public override void Disable()
    {
        _running = false;
        _enabled = false;
        if (Body is { } body) body.Velocity = Vector3.Zero;
    }

    protected override void Start()
    {
        if (_precalculatePath) GeneratePath();
    }

    protected override void FixedUpdate()
    {
        if (!_enabled || _splinePoints.Length == 0) return;
        var dt = Time.DeltaTime;
        if (_running) Advance(dt);
        if (Body is not { } body) return;
        var pull = (_targetPosition - Transform.Position) * (_acceleration * dt * 100f);
        body.Velocity = pull with { Y = body.Velocity.Y };
    }

    private void Advance(float dt)
    {
        var ahead = _splinePoints[_currentPoint] - _targetPosition;
        var v = _onDamageReaction || ahead == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(ahead) * _currentSpeed;
        _targetPosition += v * dt;
        if (v with { Y = 0f } != Vector3.Zero) _lookDirection = v with { Y = 0f };
        Face(_lookDirection, _rotationSpeed, dt);

        var radius = _moveSpeed * 0.1f;
        _scan.Scan(_waypoints, _targetPosition, radius, SceneObject);
        if (_scan.WaitingPoint is { } waiting)
        {
            if (Vector3.Distance(waiting.Point, _targetPosition) < radius) _currentSpeed = 0f;
            _scan.Wait(dt);
        }
        else if (_scan.EffectWaypoint is { } effect)
        {
            _currentSpeed = effect.SpeedMultiplier * _moveSpeed;
        }

        if (Vector3.Distance(_splinePoints[_currentPoint], _targetPosition) < radius) NextPoint();
    }

    private void NextPoint()
    {
        _currentPoint += _forward ? 1 : -1;
        if (_currentPoint >= 0 && _currentPoint < _splinePoints.Length) return;
        _onEndPath.PerformAction(SceneObject);
        switch (_playMode)
        {
            case PlayMode.PingPong:
                _forward = !_forward;
                _currentPoint = _currentPoint < 0 ? 0 : _splinePoints.Length - 1;
                break;
            case PlayMode.Loop:
                Transform.Position = _startPosition;
                _currentPoint = 0;
                _targetPosition = _startPosition;
                break;
            default:
                _running = false;
                if (Body is { } body) body.Velocity = Vector3.Zero;
                break;
        }
    }
}
