using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Core;

/// <summary>
/// A scene-building tool for rows of models along a curve (fences, lamp posts, bunting): its
/// child nodes "Node1", "Node2", ... are the control points of a Catmull-Rom path sampled into
/// positions, forward and up directions. It keeps at least two nodes. In the running game the
/// tool and its nodes remove themselves; the node layout stays in the scene.
/// </summary>
public class ModelSpline : Component
{
    private const string NodePrefix = "Node";

    [Serialized] private int _instanceCount = 7;
    [Serialized] private bool _uniform = true;
    [Serialized] private List<ModelSplineNode> _controlPoints = [];
    [Serialized] private int _count = 20;

    public Vector3[] points = [];
    public Vector3[] forwards = [];
    public Vector3[] ups = [];

    public IReadOnlyList<ModelSplineNode> ControlPoints => _controlPoints;

    public int InstanceCount { get => _instanceCount; set => _instanceCount = value; }

    public bool Uniform { get => _uniform; set => _uniform = value; }

    protected override void Awake()
    {
        if (!Application.IsEditor)
        {
            Destroy(this);
            return;
        }
        Reload();
        while (_controlPoints.Count < 2) AddNode();
    }

    /// <summary>Adds a node after the last: at the spline, 5 units ahead of it, then continuing the last step.</summary>
    public ModelSplineNode AddNode()
    {
        var n = _controlPoints.Count;
        Vector3 position;
        var rotation = n > 0 ? _controlPoints[^1].Transform.Rotation : Transform.Rotation;
        if (n == 0) position = Transform.Position;
        else if (n == 1) position = Transform.Position + Transform.Forward * 5f;
        else position = 2f * _controlPoints[^1].Transform.Position - _controlPoints[^2].Transform.Position;
        return Insert(n, position, rotation);
    }

    /// <summary>Adds a node half-way between <paramref name="after"/> and the one following it.</summary>
    public ModelSplineNode InsertNode(ModelSplineNode after)
    {
        var index = _controlPoints.IndexOf(after);
        if (index < 0 || index == _controlPoints.Count - 1) return AddNode();
        var position = (after.Transform.Position + _controlPoints[index + 1].Transform.Position) / 2f;
        return Insert(index + 1, position, after.Transform.Rotation);
    }

    /// <summary>Finds the node children again by name, "Node1" onwards, as many as the spline has children.</summary>
    public void Reload()
    {
        _controlPoints.Clear();
        for (var i = 1; i <= Transform.ChildCount; i++)
        {
            var child = Transform.Find(NodePrefix + i.ToString(CultureInfo.InvariantCulture));
            if (child?.SceneObject.GetComponent<ModelSplineNode>() is not { } node)
            {
                Log.Error("Null child at count: " + i.ToString(CultureInfo.InvariantCulture));
                continue;
            }
            node.PathManager = this;
            _controlPoints.Add(node);
        }
        UpdatePath();
    }

    /// <summary>Samples the path: 20 slices when uniform, else one per instance, never fewer than none.</summary>
    public void UpdatePath()
    {
        _count = Math.Max(0, _uniform ? 20 : _instanceCount);
        var nodes = _controlPoints.Where(n => n.IsAlive()).Select(n => n.Transform).ToArray();
        if (nodes.Length < 2 || _count == 0)
        {
            points = forwards = ups = [];
            return;
        }
        points = new Vector3[_count + 1];
        forwards = new Vector3[_count + 1];
        ups = new Vector3[_count + 1];
        var segments = nodes.Length - 1;
        for (var s = 0; s <= _count; s++)
        {
            var along = s / (float)_count * segments;
            var i = Math.Min((int)along, segments - 1);
            var t = along - i;
            var p0 = nodes[Math.Max(0, i - 1)].Position;
            var p1 = nodes[i].Position;
            var p2 = nodes[i + 1].Position;
            var p3 = nodes[Math.Min(nodes.Length - 1, i + 2)].Position;
            points[s] = CatmullRom(p0, p1, p2, p3, t);
            var tangent = CatmullRomTangent(p0, p1, p2, p3, t);
            forwards[s] = tangent.LengthSquared() > 0f ? Vector3.Normalize(tangent) : nodes[i].Forward;
            ups[s] = Vector3.Normalize(Vector3.Lerp(nodes[i].Up, nodes[i + 1].Up, t));
        }
    }

    /// <summary>Kept for the layout buttons; models are placed from the stored layout, not here.</summary>
    public void UpdateModels() { }

    public void UpdateModelsUniform() { }

    internal void Forget(ModelSplineNode node)
    {
        if (!_controlPoints.Remove(node)) return;
        Renumber();
        UpdatePath();
    }

    protected override void OnDestroy()
    {
        if (!Application.IsEditor) return;
        foreach (var node in _controlPoints) if (node.IsAlive()) Destroy(node.SceneObject);
        _controlPoints.Clear();
    }

    private ModelSplineNode Insert(int index, Vector3 position, Quaternion rotation)
    {
        var obj = new SceneObject(NodePrefix);
        obj.Transform.SetParent(Transform, false);
        obj.Transform.SetPositionAndRotation(position, rotation);
        var node = obj.AddComponent<ModelSplineNode>();
        node.PathManager = this;
        _controlPoints.Insert(index, node);
        obj.Transform.SetSiblingIndex(index);
        Renumber();
        UpdatePath();
        return node;
    }

    private void Renumber()
    {
        for (var i = 0; i < _controlPoints.Count; i++) _controlPoints[i].SceneObject.Name = NodePrefix + (i + 1).ToString(CultureInfo.InvariantCulture);
    }

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) =>
        0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t * t + (3f * p1 - p0 - 3f * p2 + p3) * t * t * t);

    private static Vector3 CatmullRomTangent(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) =>
        0.5f * (p2 - p0 + 2f * (2f * p0 - 5f * p1 + 4f * p2 - p3) * t + 3f * (3f * p1 - p0 - 3f * p2 + p3) * t * t);
}
