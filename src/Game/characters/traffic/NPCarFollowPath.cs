using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;

/// <summary>A car that drives a smooth curve through a list of points, once or round and round.</summary>
public partial class NPCarFollowPath : Component
{
    public List<SceneObject> points = [];
    public float _moveSpeed = 5f;
    public SceneObject[] _models = [];
    public float _rotationSpeed = 5f;
    public PlayMode _playMode = PlayMode.Once;

    /// <summary>Drives the points upwards; false drives them the other way.</summary>
    public bool _forward = true;

    /// <summary>Only a level editor draws the curve; kept so layouts can say so.</summary>
    public bool IsGizmos;

    public Vector3[] splinePoints = [];

    private bool _running = true;
    private SceneObject? _modelInstance;
    private Vector3 _startPosition;
    private int _startPoint;
    private Vector3 _targetPosition;
    private float _currentSpeed;
    private int _currentPoint;
    private Vector3 _lookDirection;

    public bool Running => _running;

    public int CurrentPoint => _currentPoint;

    public SceneObject? ModelInstance => _modelInstance;

    protected override void OnEnable()
    {
        var controls = points.Where(p => p.IsAlive()).Select(p => p.Transform.Position).ToArray();
        // Faster cars need fewer curve points: a step of 0.05 at speed 1 and 0.1 at speed 15.
        var step = Utils.LinearTranfer(_moveSpeed, 1f, 15f, 0.05f, 0.1f);
        splinePoints = SplineUtils.GenerateSplinePoints(controls, step, false);
        _currentSpeed = _moveSpeed;
        _currentPoint = _startPoint = Nearest(Transform.Position);
        if (splinePoints.Length > 0) Transform.Position = splinePoints[_currentPoint];
        _startPosition = _targetPosition = Transform.Position;
        _lookDirection = Transform.Forward;
    }

    protected override void Start()
    {
        _modelInstance = CarModels.Show(this, _models, Vector3.Zero);
        _modelInstance?.GetComponent<Car>()?.Forward();
    }

    protected override void Update()
    {
        if (splinePoints.Length == 0 || !_running) return;
        var ahead = splinePoints[_currentPoint] - _targetPosition;
        var step = ahead == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(ahead) * _currentSpeed;
        // One physics step per frame, whatever the frame took: the car keeps its pace on screen.
        _targetPosition += step * Time.FixedDeltaTime;
        if (step with { Y = 0f } != Vector3.Zero) _lookDirection = step;
        if (_lookDirection != Vector3.Zero)
        {
            var goal = Rotation.LookRotation(_lookDirection, Vector3.UnitY);
            Transform.Rotation = Quaternion.Lerp(Transform.Rotation, goal, MathUtil.Clamp01(_rotationSpeed * Time.DeltaTime));
        }
        Transform.Position = _targetPosition;

        if (Vector3.Distance(splinePoints[_currentPoint], _targetPosition) >= 0.1f * _moveSpeed) return;
        _currentPoint += _forward ? 1 : -1;
        if (_currentPoint >= 0 && _currentPoint < splinePoints.Length) return;
        if (_playMode == PlayMode.Loop)
        {
            _currentPoint = 0;
            Transform.Position = _targetPosition = splinePoints[0];
            return;
        }
        _running = false;
        if (GetComponent<Rigidbody>() is { } body) body.Velocity = Vector3.Zero;
    }

    private int Nearest(Vector3 position)
    {
        var best = 0;
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i < splinePoints.Length; i++)
        {
            var d = Vector3.DistanceSquared(splinePoints[i], position);
            if (d >= bestDistance) continue;
            bestDistance = d;
            best = i;
        }
        return best;
    }
}
