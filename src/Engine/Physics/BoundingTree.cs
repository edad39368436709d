using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// A bounding-volume tree over the colliders that do not move by physics, so a ray or a
/// box looks at a few dozen of thousands. Rebuilt when colliders come or go, refitted
/// when one of them moves.
/// </summary>
internal sealed class BoundingTree
{
    private const int LeafSize = 4;

    private Node[] _nodes = [];
    private Collider[] _items = [];
    private float[] _keys = [];
    private int _nodeCount;

    public void Build(List<Collider> colliders)
    {
        _items = colliders.ToArray();
        _keys = new float[_items.Length];
        _nodes = new Node[Math.Max(1, 2 * _items.Length)];
        _nodeCount = 0;
        if (_items.Length == 0) return;
        _nodeCount = 1;
        Split(0, 0, _items.Length);
        for (var i = 0; i < _items.Length; i++) _items[i].TreeItem = i;
    }

    /// <summary>Recomputes every node's box from the colliders' current bounds; children come after parents.</summary>
    public void Refit()
    {
        for (var i = _nodeCount - 1; i >= 0; i--)
        {
            ref var node = ref _nodes[i];
            if (node.Count > 0) FitLeaf(ref node);
            else
            {
                node.Min = Vector3.Min(_nodes[node.First].Min, _nodes[node.First + 1].Min);
                node.Max = Vector3.Max(_nodes[node.First].Max, _nodes[node.First + 1].Max);
            }
        }
    }

    /// <summary>Visits colliders whose boxes the ray crosses before <paramref name="maxDistance"/>, nearer boxes first.</summary>
    public void Raycast<TVisitor>(Vector3 origin, Vector3 direction, ref float maxDistance, ref TVisitor visitor)
        where TVisitor : struct, IRayVisitor
    {
        if (_nodeCount == 0) return;
        var inverse = new Vector3(Inverse(direction.X), Inverse(direction.Y), Inverse(direction.Z));
        Span<int> stack = stackalloc int[96];
        Span<float> entries = stackalloc float[96];
        var top = 0;
        if (!Slab(_nodes[0], origin, inverse, maxDistance, out var rootEntry)) return;
        stack[top] = 0;
        entries[top++] = rootEntry;
        while (top > 0)
        {
            top--;
            if (entries[top] > maxDistance) continue;
            ref readonly var node = ref _nodes[stack[top]];
            if (node.Count > 0)
            {
                for (var i = node.First; i < node.First + node.Count; i++) visitor.Visit(_items[i], ref maxDistance);
                continue;
            }
            var left = node.First;
            var right = left + 1;
            var hitLeft = Slab(_nodes[left], origin, inverse, maxDistance, out var tLeft);
            var hitRight = Slab(_nodes[right], origin, inverse, maxDistance, out var tRight);
            if (top + 2 > stack.Length) continue;
            // The nearer child goes on top, so it is searched first and shortens the ray for the other.
            if (hitLeft && hitRight && tRight < tLeft)
            {
                (left, right) = (right, left);
                (tLeft, tRight) = (tRight, tLeft);
            }
            if (hitRight)
            {
                stack[top] = right;
                entries[top++] = tRight;
            }
            if (hitLeft)
            {
                stack[top] = left;
                entries[top++] = tLeft;
            }
        }
    }

    /// <summary>Visits colliders whose boxes overlap the box from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public void Query<TVisitor>(Vector3 min, Vector3 max, ref TVisitor visitor) where TVisitor : struct, IBoxVisitor
    {
        if (_nodeCount == 0) return;
        Span<int> stack = stackalloc int[96];
        var top = 0;
        stack[top++] = 0;
        while (top > 0)
        {
            ref readonly var node = ref _nodes[stack[--top]];
            if (node.Min.X > max.X || node.Max.X < min.X || node.Min.Y > max.Y || node.Max.Y < min.Y || node.Min.Z > max.Z || node.Max.Z < min.Z)
                continue;
            if (node.Count > 0)
            {
                for (var i = node.First; i < node.First + node.Count; i++) visitor.Visit(_items[i]);
                continue;
            }
            if (top + 2 > stack.Length) continue;
            stack[top++] = node.First;
            stack[top++] = node.First + 1;
        }
    }

    private void Split(int nodeIndex, int start, int count)
    {
        ref var node = ref _nodes[nodeIndex];
        if (count <= LeafSize)
        {
            node.First = start;
            node.Count = count;
            FitLeaf(ref node);
            return;
        }
        var low = new Vector3(float.PositiveInfinity);
        var high = new Vector3(float.NegativeInfinity);
        for (var i = start; i < start + count; i++)
        {
            var centre = (_items[i].Shape.Min + _items[i].Shape.Max) * 0.5f;
            low = Vector3.Min(low, centre);
            high = Vector3.Max(high, centre);
        }
        var spread = high - low;
        var axis = spread.X >= spread.Y && spread.X >= spread.Z ? 0 : spread.Y >= spread.Z ? 1 : 2;
        for (var i = start; i < start + count; i++) _keys[i] = (_items[i].Shape.Min[axis] + _items[i].Shape.Max[axis]) * 0.5f;
        Array.Sort(_keys, _items, start, count);

        var left = _nodeCount;
        _nodeCount += 2;
        node.First = left;
        node.Count = 0;
        var half = count / 2;
        Split(left, start, half);
        Split(left + 1, start + half, count - half);
        ref var parent = ref _nodes[nodeIndex];
        parent.Min = Vector3.Min(_nodes[left].Min, _nodes[left + 1].Min);
        parent.Max = Vector3.Max(_nodes[left].Max, _nodes[left + 1].Max);
    }

    private void FitLeaf(ref Node node)
    {
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        for (var i = node.First; i < node.First + node.Count; i++)
        {
            min = Vector3.Min(min, _items[i].Shape.Min);
            max = Vector3.Max(max, _items[i].Shape.Max);
        }
        node.Min = min;
        node.Max = max;
    }

    private static bool Slab(in Node node, Vector3 origin, Vector3 inverse, float maxDistance, out float entry)
    {
        var t1 = (node.Min - origin) * inverse;
        var t2 = (node.Max - origin) * inverse;
        var near = Vector3.Min(t1, t2);
        var far = Vector3.Max(t1, t2);
        entry = MathF.Max(MathF.Max(near.X, near.Y), MathF.Max(near.Z, 0f));
        var exit = MathF.Min(MathF.Min(far.X, far.Y), MathF.Min(far.Z, maxDistance));
        return entry <= exit;
    }

    // A zero component becomes a huge finite factor, so an origin on a box face gives no NaN.
    private static float Inverse(float d) => 1f / (MathF.Abs(d) < 1e-20f ? (d < 0 ? -1e-20f : 1e-20f) : d);

    private struct Node
    {
        public Vector3 Min;
        public Vector3 Max;
        /// <summary>First item of a leaf, or the left child of an inner node (the right one follows it).</summary>
        public int First;
        /// <summary>Items in a leaf; 0 for an inner node.</summary>
        public int Count;
    }
}
