using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Maths;

namespace Mission;

/// <summary>
/// Flies an object (a helicopter, a drone, a carried person) along a smooth curve through its
/// path nodes, in full 3D, at a speed that varies from node to node. Nodes can hold the mover a
/// while, stop it until a level event, and run an action on arrival. It moves in the per-frame
/// update: the body is pulled towards its point on the curve and turned to the curve's attitude.
/// </summary>
public partial class FlyPath : Person.Movement
{
    // Shorter than this, two samples coincide: the mover passes the segment at once.
    private const float ZeroLength = 1e-6f;

    public float _moveSpeed = 2f;
    public float _killedMoveSpeed = 2f;
    public float _moveAcceleration = 5f;
    public float _lookAcceleration = 3f;
    public bool _startAtPosition = true;
    public bool _startReCalulatePath;

    /// <summary>Curve samples between two nodes, besides the segment's end sample.</summary>
    public int _count = 7;

    public List<PathNode> controlPoints = [];

    public Vector3[] points = [];
    public Vector3[] forwards = [];
    public Vector3[] ups = [];
    public float[] speeds = [];
    public int currentPoint;
    public float interPoint;

    private bool _running;
    private bool _enabled;
    private int _direction = 1;
    private Vector3 _targetPosition;
    private Quaternion _targetRotation = Quaternion.Identity;
    private float _waitingTime;
    private PathNode? _stopNode;

    public float MoveSpeed => _moveSpeed;

    public bool Running => _running;

    public float WaitingTime => _waitingTime;

    public PathNode? StopNode => _stopNode;

    [ByName]
    public void SetSpeed(float speed) => _moveSpeed = speed;

    /// <summary>The person on board was killed; the mover goes on at its own pace.</summary>
    [ByName]
    public void OnKill() => _moveSpeed = _killedMoveSpeed;

    [ByName]
    public void GeneratePath()
    {
        while (controlPoints.Count < 2) AddLast();
        var perSegment = _count + 1;
        points = CatmullRom([.. controlPoints.Select(n => n.Transform.Position)], perSegment);
        forwards = CatmullRom([.. controlPoints.Select(n => n.Transform.Forward)], perSegment);
        ups = CatmullRom([.. controlPoints.Select(n => n.Transform.Up)], perSegment);
        speeds = new float[points.Length];
        for (var i = 0; i < controlPoints.Count - 1; i++)
            for (var k = 0; k < perSegment; k++)
                speeds[i * perSegment + k] = MathUtil.Lerp(controlPoints[i].SpeedMultiplier, controlPoints[i + 1].SpeedMultiplier, k / (float)perSegment);
        speeds[^1] = controlPoints[^1].SpeedMultiplier;
    }

    public override void Enable()
    {
        base.Enable();
        _running = true;
        _enabled = true;
        if (_startReCalulatePath) GeneratePath();
        if (currentPoint == 0) PlayForward(true);
    }

    public override void Disable()
    {
        _running = false;
        _enabled = false;
    }

    /// <summary>Flies from the first node; the first node's wait applies, its arrival action does not.</summary>
    [ByName]
    public void PlayForward(bool resetPosition)
    {
        interPoint = 0f;
        _running = true;
        if (resetPosition) Place(0);
        currentPoint = 0;
        _direction = 1;
        _waitingTime = controlPoints[0].WaitTime;
    }

    /// <summary>Flies back from the last node; the last node's wait applies, its arrival action does not.</summary>
    [ByName]
    public void PlayReverse(bool resetPosition)
    {
        interPoint = 0f;
        _running = true;
        if (resetPosition) Place(points.Length - 1);
        _direction = -1;
        currentPoint = points.Length - 1;
        _waitingTime = controlPoints[^1].WaitTime;
    }

    public override void HandleNotifEvent(EventManager.Event newEvent)
    {
        base.HandleNotifEvent(newEvent);
        if (_stopNode is null) return;
        foreach (var release in _stopNode.UnstopEvents)
        {
            if (!release.VerifyTo(newEvent)) continue;
            _stopNode = null;
            return;
        }
    }

    protected override void Start()
    {
        GeneratePath();
        if (_startAtPosition) Place(0);
        currentPoint = 0;
    }

    protected override void Update()
    {
        if (!_enabled)
        {
            if (LevelController.Instance?.State == LevelController.LevelState.Ended) Disable();
            return;
        }
        var dt = Time.DeltaTime;
        if (_running && _waitingTime <= 0f && _stopNode is null) Advance(dt);

        var next = currentPoint + _direction;
        var forward = Vector3.Lerp(forwards[currentPoint], forwards[next], interPoint);
        var up = Vector3.Lerp(ups[currentPoint], ups[next], interPoint);
        _targetRotation = Attitude(forward, up);
        var body = Body;
        if (body is not null) body.AngularVelocity = Vector3.Zero;
        if (_waitingTime > 0f)
        {
            _waitingTime -= dt;
            if (body is not null) body.Velocity = Vector3.Zero;
        }
        else
        {
            _targetPosition = Vector3.Lerp(points[currentPoint], points[next], interPoint);
            if (body is not null) body.Velocity = (_targetPosition - Transform.Position) * _moveAcceleration;
        }
        Transform.Rotation = Quaternion.Lerp(Transform.Rotation, _targetRotation, MathUtil.Clamp01(_lookAcceleration * dt));
    }

    private void Advance(float dt)
    {
        var seg = Vector3.Distance(points[currentPoint], points[currentPoint + _direction]);
        // Coincident nodes make a segment of no length: it is passed at once, with nothing to carry over.
        if (seg > ZeroLength) interPoint += _moveSpeed * speeds[currentPoint] * dt / seg;
        if (seg > ZeroLength && interPoint <= 1f) return;

        var overshoot = seg > ZeroLength ? seg * (interPoint - 1f) : 0f;
        currentPoint += _direction;
        var end = _direction > 0 ? points.Length - 1 : 0;
        if (currentPoint == end)
        {
            interPoint = 1f;
            currentPoint = end - _direction;
            _running = false;
            (_direction > 0 ? controlPoints[^1] : controlPoints[0]).Arrive();
            return;
        }

        var perSegment = _count + 1;
        if (currentPoint % perSegment == 0)
        {
            var node = controlPoints[currentPoint / perSegment];
            node.Arrive();
            _waitingTime = node.WaitTime;
            if (node.Stop) _stopNode = node;
        }
        if (_waitingTime > 0f && _stopNode is not null)
        {
            interPoint = 0f;
            return;
        }
        var length = Vector3.Distance(points[currentPoint], points[currentPoint + _direction]);
        interPoint = length > ZeroLength ? overshoot / length : 0f;
    }

    private void Place(int sample)
    {
        Transform.Position = points[sample];
        Transform.Rotation = Attitude(forwards[sample], ups[sample]);
    }
}
