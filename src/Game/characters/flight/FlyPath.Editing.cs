using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Maths;

namespace Mission;

public partial class FlyPath
{
    // How far ahead of the path object a second node goes.
    private const float SecondNodeDistance = 5f;

    private const string NodeName = "Node";

    /// <summary>A new node object under the path, not yet in the route.</summary>
    public PathNode CreateNode()
    {
        var node = new SceneObject(NodeName);
        node.Transform.SetParent(Transform, false);
        var pathNode = node.AddComponent<PathNode>();
        pathNode.PathManager = this;
        return pathNode;
    }

    /// <summary>A node at the end of the route: at the path itself, then 5 ahead, then the route extended straight on.</summary>
    public PathNode AddLast()
    {
        var node = CreateNode();
        var count = controlPoints.Count;
        if (count == 0)
        {
            Utils.ResetLocal(node.Transform);
        }
        else
        {
            var last = controlPoints[^1].Transform;
            node.Transform.Position = count == 1
                ? Transform.Position + Transform.Forward * SecondNodeDistance
                : 2f * last.Position - controlPoints[^2].Transform.Position;
            node.Transform.Rotation = last.Rotation;
            node.SpeedMultiplier = controlPoints[^1].SpeedMultiplier;
        }
        controlPoints.Add(node);
        RefreshNodes();
        return node;
    }

    /// <summary>A node halfway along the segment after <paramref name="node"/>, on the curve as it runs now.</summary>
    public PathNode AddAfterNode(PathNode? node)
    {
        var index = node is null ? -1 : controlPoints.IndexOf(node);
        if (index < 0 || index == controlPoints.Count - 1) return AddLast();
        var sample = index * (_count + 1) + (_count + 1) / 2;
        if (sample >= points.Length) GeneratePath();
        var added = CreateNode();
        added.Transform.Position = points[sample];
        added.Transform.Rotation = Attitude(forwards[sample], ups[sample]);
        added.SpeedMultiplier = speeds[sample];
        controlPoints.Insert(index + 1, added);
        RefreshNodes();
        return added;
    }

    public void RemoveNode(PathNode node)
    {
        controlPoints.Remove(node);
        RefreshNodes();
    }

    /// <summary>Names the nodes by their place in the route: Node1, Node2, ...</summary>
    public void RefreshNodes()
    {
        for (var i = 0; i < controlPoints.Count; i++)
            controlPoints[i].SceneObject.Name = NodeName + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Rebuilds the route from the child objects Node1 to NodeN; a gap keeps the old route.</summary>
    public void ReloadNodes()
    {
        var total = GetComponentsInChildren<PathNode>(true).Length;
        var nodes = new List<PathNode>(total);
        for (var i = 1; i <= total; i++)
        {
            var name = NodeName + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (Transform.Find(name)?.SceneObject.GetComponent<PathNode>() is not { } node)
            {
                Log.Warning("Null child at count: " + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
                return;
            }
            nodes.Add(node);
        }
        controlPoints = nodes;
    }

    private static Quaternion Attitude(Vector3 forward, Vector3 up) =>
        forward == Vector3.Zero ? Quaternion.Identity : Rotation.LookRotation(forward, up == Vector3.Zero ? Vector3.UnitY : up);
}
