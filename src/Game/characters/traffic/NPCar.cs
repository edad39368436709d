using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Maths;

/// <summary>A car that drives straight from its start to its target, over and over: background traffic on one lane.</summary>
public class NPCar : Component
{
    // Close enough to the target to start the lap over.
    private const float ArrivalDistance = 5f;

    public SceneObject? _target;
    public SceneObject? _start;
    public float _moveSpeed = 5f;
    public SceneObject[] _models = [];

    private Vector3 _endPos;
    private Vector3 _startPos;
    // Only the field a level sets: nothing here stops the lap.
    public bool _running = true;
    private SceneObject? _modelInstance;

    public SceneObject? ModelInstance => _modelInstance;

    protected override void Start()
    {
        _endPos = _target?.Transform.Position ?? Vector3.Zero;
        _startPos = _start?.Transform.Position ?? Vector3.Zero;
        _modelInstance = CarModels.Show(this, _models, new Vector3(0f, 0.05f, 0f));
    }

    protected override void FixedUpdate()
    {
        if (!_running) return;
        var offset = _endPos - Transform.Position;
        if (offset == Vector3.Zero) return;
        var direction = Vector3.Normalize(offset);
        Transform.Rotation = Rotation.LookRotation(direction, Vector3.UnitY);
        Transform.Position += direction * (_moveSpeed * Time.DeltaTime);
        if (Vector3.Distance(Transform.Position, _endPos) < ArrivalDistance) Transform.Position = _startPos;
    }
}
