using Engine.Core;
using Engine.Maths;

/// <summary>
/// A road network: its child objects are the nodes, and at the first frame it fills the road with
/// copies of a car placed in the scene, then removes that original.
/// </summary>
public class NPCarPath : Component
{
    public Utils.Range _numOfCars = new(1, 2);
    public NPCarPathAgent? _carPrefab;
    public float _nodeSpawnCoolDown = 1f;

    /// <summary>Only a level editor draws the links; kept so layouts can say so.</summary>
    public bool _showGizmos;

    private readonly List<NPCarPathNode> _nodes = [];

    public float NodeSpawnCoolDown => _nodeSpawnCoolDown;

    public bool ShowGizmos => _showGizmos;

    public IReadOnlyList<NPCarPathNode> Nodes => _nodes;

    public IEnumerable<NPCarPathNode> EntryNodes => _nodes.Where(n => n.IsEntryNode);

    public IEnumerable<NPCarPathNode> EndNodes => _nodes.Where(n => n.IsEndNode);

    public NPCarPathNode? RandomNode => _nodes.Count == 0 ? null : _nodes[Rand.Range(0, _nodes.Count)];

    public NPCarPathNode? RandomEntryNode
    {
        get
        {
            // Counted, then walked to: a car re-entering the road picks its entry without garbage.
            var count = 0;
            foreach (var node in _nodes)
                if (node.IsEntryNode) count++;
            if (count == 0) return null;
            var pick = Rand.Range(0, count);
            foreach (var node in _nodes)
                if (node.IsEntryNode && pick-- == 0) return node;
            return null;
        }
    }

    protected override void Start()
    {
        foreach (var child in Transform.Children)
            if (child.SceneObject.ActiveSelf && child.SceneObject.GetComponent<NPCarPathNode>() is { } node) _nodes.Add(node);
        if (_carPrefab is not { } template) return;
        var count = _numOfCars.RandomInt;
        for (var i = 0; i < count; i++)
        {
            var car = Instantiate(template.SceneObject, Transform.Parent, false);
            car.SetActive(true);
            car.GetComponent<NPCarPathAgent>()!.Path = this;
        }
        Destroy(template.SceneObject);
    }
}
