using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;

namespace Engine.Navigation;

/// <summary>
/// A level's walkable area: the box of <see cref="Size"/> around this object, baked from
/// the static colliders inside it when the level starts (or on <see cref="Bake"/>). The
/// tops of colliders on <see cref="WalkableLayers"/> are ground; any static solid collider
/// that leaves no room for an agent above the ground blocks it.
/// </summary>
public sealed class NavMeshSurface : Component
{
    [Serialized] private Vector3 _size = new(100f, 20f, 100f);
    [Serialized] private float _cellSize = 0.5f;
    [Serialized] private float _agentRadius = 0.4f;
    [Serialized] private float _agentHeight = 1.8f;
    [Serialized] private float _stepHeight = 0.4f;
    [Serialized] private float _maxSlope = 45f;
    [Serialized] private int _walkableLayers = Physics.Physics.AllLayers;

    private NavGrid? _grid;

    public Vector3 Size
    {
        get => _size;
        set => _size = value;
    }

    /// <summary>The side of one grid cell: smaller finds narrower gaps and costs more to bake.</summary>
    public float CellSize
    {
        get => _cellSize;
        set => _cellSize = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), "A cell must have a positive size.");
    }

    /// <summary>How far from walls and obstacles an agent's centre stays.</summary>
    public float AgentRadius
    {
        get => _agentRadius;
        set => _agentRadius = Math.Max(0.01f, value);
    }

    public float AgentHeight
    {
        get => _agentHeight;
        set => _agentHeight = Math.Max(0.1f, value);
    }

    /// <summary>The highest kerb an agent steps up or down.</summary>
    public float StepHeight
    {
        get => _stepHeight;
        set => _stepHeight = Math.Max(0f, value);
    }

    /// <summary>The steepest ground, in degrees, that still counts as walkable.</summary>
    public float MaxSlope
    {
        get => _maxSlope;
        set => _maxSlope = Math.Clamp(value, 0f, 90f);
    }

    public int WalkableLayers
    {
        get => _walkableLayers;
        set => _walkableLayers = value;
    }

    public bool IsBaked => _grid is not null;

    public void Bake()
    {
        var area = new Bounds(Transform.Position, _size);
        _grid = NavGrid.Bake(PhysicsWorld.For(SceneObject.Host), area, this);
    }

    protected override void OnEnable() => NavMesh.Add(this);

    // The level's geometry is all in place by the first frame.
    protected override void Start()
    {
        if (_grid is null) Bake();
    }

    protected override void OnDisable() => NavMesh.Remove(this);

    internal IReadOnlyList<Vector3>? FindPath(Vector3 from, Vector3 to) => Grid().FindPath(from, to);

    internal bool TryNearest(Vector3 point, float maxDistance, out Vector3 nearest) => Grid().TryNearest(point, maxDistance, out nearest);

    private NavGrid Grid()
    {
        if (_grid is null) Bake();
        return _grid!;
    }
}
