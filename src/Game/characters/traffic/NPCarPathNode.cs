using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Maths;

/// <summary>
/// A waypoint of a road network. Nodes link to the nodes a car may drive on to; a node nobody
/// links to is where cars enter the network, a node linking nowhere is where they leave it.
/// Placing a car on a node blocks it for a while so that cars never appear on top of each other.
/// </summary>
public class NPCarPathNode : Component
{
    public List<NPCarPathNode> _nexts = [];

    private readonly List<NPCarPathNode> _previous = [];
    private float _coolDownTime;

    public NPCarPathNode[] NextNodes => [.. _nexts];

    public IReadOnlyList<NPCarPathNode> PreviousNodes => _previous;

    public bool IsEntryNode => _previous.Count == 0;

    public bool IsEndNode => _nexts.Count == 0;

    public bool IsOnCoolDown => _coolDownTime > 0f;

    /// <summary>Towards the first successor; zero at an end node.</summary>
    public Vector3 Forward => _nexts.Count == 0 ? Vector3.Zero : SafeNormalize(_nexts[0].Transform.Position - Transform.Position);

    public NPCarPathNode? RandomNext => _nexts.Count == 0 ? null : _nexts[Rand.Range(0, _nexts.Count)];

    public NPCarPath? Path => Transform.Parent?.SceneObject.GetComponent<NPCarPath>();

    /// <summary>Nodes are never switched off by a level editor here.</summary>
    public bool EditorDisabled => false;

    protected override void Awake()
    {
        foreach (var next in _nexts)
            if (next.IsAlive()) next.AddPrevious(this);
        // A switched-off branch is closed to traffic; the branch still remembers where it came from.
        _nexts.RemoveAll(n => !n.IsAlive() || !n.SceneObject.ActiveSelf);
    }

    protected override void Update()
    {
        if (_coolDownTime > 0f) _coolDownTime -= Time.DeltaTime;
    }

    public void SetCoolDown() => _coolDownTime = Path?.NodeSpawnCoolDown ?? 0f;

    public void AddNext(NPCarPathNode? node)
    {
        if (node is null || node == this) return;
        node.AddPrevious(this);
        if (!_nexts.Contains(node)) _nexts.Add(node);
    }

    public void AddPrevious(NPCarPathNode? node)
    {
        if (node is null || node == this || _previous.Contains(node)) return;
        _previous.Add(node);
    }

    public void RemoveNext(NPCarPathNode node)
    {
        _nexts.Remove(node);
        node._previous.Remove(this);
    }

    public void RemovePrevious(NPCarPathNode node) => _previous.Remove(node);

    public void DisconnectNext()
    {
        foreach (var next in _nexts) next._previous.Remove(this);
        _nexts.Clear();
    }

    public void DisconnectPrevious()
    {
        foreach (var previous in _previous) previous._nexts.Remove(this);
        _previous.Clear();
    }

    public void DisconnectAll()
    {
        DisconnectNext();
        DisconnectPrevious();
    }

    /// <summary>Takes this node out of the road while keeping the road whole: whoever led here now leads on.</summary>
    public void ConnectThru()
    {
        foreach (var previous in _previous)
            foreach (var next in _nexts)
                previous.AddNext(next);
        foreach (var next in _nexts) next._previous.Remove(this);
    }

    private static Vector3 SafeNormalize(Vector3 v) => v == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(v);
}
