using System.Collections;
using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;

/// <summary>
/// A car of a road network. It drives by its physics body from node to node, picks a random way
/// on at each node, slows behind whatever its forward trigger holds, and at a dead end goes back
/// to an entry node, waiting out of sight while that entry is still blocked.
/// </summary>
public class NPCarPathAgent : Component, TriggerForward.ITriggerForward
{
    // Redraws of a blocked node before the car gives up on finding a free place.
    private const int MaxSpawnRedraws = 51;

    public Utils.Range _moveSpeed = new(6, 10);
    public float _rotationSpeed = 1f;
    public float _acceleration = 2f;
    public float _modelOffset;
    public SceneObject[] _models = [];
    public bool debug;
    public bool isBreak;

    private NPCarPath? _path;
    private NPCarPathNode? _currentNode;
    private float _selectedSpeed;
    private float _targetSpeed;
    private float _accelerationMultiplier = 1f;
    private SceneObject? _modelInstance;
    private Rigidbody? _body;

    public NPCarPath? Path
    {
        get => _path;
        set
        {
            _path = value;
            if (value is not null) Init();
        }
    }

    public NPCarPathNode? CurrentNode
    {
        get => _currentNode;
        // Tests put a car on its way to a chosen node.
        internal set => _currentNode = value;
    }

    public float SelectedSpeed => _selectedSpeed;

    public float TargetSpeed => _targetSpeed;

    public float AccelerationMultiplier => _accelerationMultiplier;

    public SceneObject? ModelInstance => _modelInstance;

    private Rigidbody? Body => _body.IsAlive() ? _body : _body = GetComponent<Rigidbody>();

    private void Init()
    {
        _selectedSpeed = _targetSpeed = _moveSpeed.RandomValue;
        if (_models.Length > 0 && _modelInstance is null)
        {
            _modelInstance = CarModels.Show(this, _models, new Vector3(0f, 0f, _modelOffset));
            if (_modelInstance is null)
            {
                isBreak = true;
                Destroy(SceneObject);
                return;
            }
        }

        _currentNode = _path!.RandomNode;
        for (var draws = 0; _currentNode is { IsOnCoolDown: true }; draws++)
        {
            if (draws == MaxSpawnRedraws)
            {
                // Every node is busy: this car is one too many for the road.
                Destroy(SceneObject);
                break;
            }
            _currentNode = _path.RandomNode;
        }
        if (_currentNode is null) return;
        PlaceAt(_currentNode);
    }

    protected override void Update()
    {
        if (isBreak || _path is null) return;
        if (_currentNode is null) Init();
        if (isBreak || _currentNode is null || Body is not { } body) return;

        var dt = Time.DeltaTime;
        var v = _currentNode.Transform.Position - Transform.Position;
        // A faster car turns earlier, so it swings through the node instead of overshooting it.
        if (v.Length() < MathF.Max(0.5f * body.Velocity.Length(), 0.5f))
        {
            if (_currentNode.IsEndNode)
            {
                TryTeleport();
                return;
            }
            _currentNode = _currentNode.RandomNext;
            if (_currentNode is null) return;
        }

        var desired = (v == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(v)) * _targetSpeed;
        var blended = Vector3.Lerp(body.Velocity, desired, MathUtil.Clamp01(_acceleration * _accelerationMultiplier * dt));
        body.Velocity = blended with { Y = body.Velocity.Y };
        body.AngularVelocity = Vector3.Zero;
        var level = body.Velocity with { Y = 0f };
        if (level != Vector3.Zero)
        {
            var goal = Rotation.LookRotation(level, Vector3.UnitY);
            Transform.Rotation = Quaternion.Lerp(Transform.Rotation, goal, MathUtil.Clamp01(_rotationSpeed * body.Velocity.Length() * dt));
        }
    }

    public void OnForwardTriggerEnter(Collider other)
    {
    }

    public void OnForwardTriggerStay(Collider other)
    {
        if (debug) Log.Info("trigger: " + other.SceneObject.Name);
        _targetSpeed = other.SceneObject.GetComponent<Rigidbody>() is { } ahead
            ? 0.8f * MathF.Abs(Vector3.Dot(ahead.Velocity, Transform.Forward))
            : 0f;
        // People get a hard stop: the car brakes twice as hard for them.
        var person = other.Transform.Parent?.SceneObject.GetComponent<Person.Person>();
        _accelerationMultiplier = person is not null ? 2f : 1f;
    }

    public void OnForwardTriggerExit(Collider other)
    {
        _targetSpeed = _selectedSpeed;
        _accelerationMultiplier = 1f;
    }

    private void TryTeleport()
    {
        _currentNode = _path!.RandomEntryNode;
        if (_currentNode is null) return;
        if (_currentNode.IsOnCoolDown) _path.StartRoutine(WaitForEntry(_currentNode));
        else Teleport(_currentNode);
    }

    // Runs on the road, not the car: the car is switched off meanwhile, which would end its own routines.
    private IEnumerator WaitForEntry(NPCarPathNode node)
    {
        SceneObject.SetActive(false);
        while (node.IsOnCoolDown) yield return null;
        if (!this.IsAlive()) yield break;
        SceneObject.SetActive(true);
        Teleport(node);
    }

    private void Teleport(NPCarPathNode node)
    {
        PlaceAt(node);
        if (Body is { } body) body.Velocity = node.Forward;
    }

    private void PlaceAt(NPCarPathNode node)
    {
        Transform.Position = node.Transform.Position;
        if (node.Forward != Vector3.Zero) Transform.Rotation = Rotation.LookRotation(node.Forward, Vector3.UnitY);
        node.SetCoolDown();
    }
}
