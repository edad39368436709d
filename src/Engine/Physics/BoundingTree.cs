using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// A bounding-volume tree over the colliders that do not move by physics, one collider
/// per leaf, so a ray or a box looks at a few dozen of thousands. Rebuilt when colliders
/// come or go, refitted when one of them moves; rays walk its four-way copy.
/// </summary>
internal sealed class BoundingTree
{
    private const int Bins = 12;

    private Node[] _nodes = [];
    private Collider[] _items = [];
    // Small copies of the items' shapes, so a ray that needs one reads little memory.
    private PackedShape[] _shapes = [];
    private int _nodeCount;
    private readonly WideRayTree _wide = new();

    internal Node[] Nodes => _nodes;

    internal int NodeCount => _nodeCount;

    public void Build(List<Collider> colliders)
    {
        _items = colliders.ToArray();
        _nodes = new Node[Math.Max(1, 2 * _items.Length)];
        _nodeCount = 0;
        _shapes = [];
        if (_items.Length == 0)
        {
            _wide.Build(this, _items, _shapes);
            return;
        }
        _nodeCount = 1;
        Split(0, 0, _items.Length);
        _shapes = new PackedShape[_items.Length];
        Refit();
    }

    /// <summary>Recomputes every node's box from the colliders' current bounds; children come after parents.</summary>
    public void Refit()
    {
        for (var i = 0; i < _items.Length; i++) _shapes[i] = new PackedShape(_items[i].Shape);
        for (var i = _nodeCount - 1; i >= 0; i--)
        {
            ref var node = ref _nodes[i];
            if (node.Count != 0) FitLeaf(ref node);
            else
            {
                node.Min = Vector3.Min(_nodes[node.First].Min, _nodes[node.First + 1].Min);
                node.Max = Vector3.Max(_nodes[node.First].Max, _nodes[node.First + 1].Max);
            }
        }
        _wide.Build(this, _items, _shapes);
    }

    /// <summary>Reports the colliders the ray meets before <paramref name="maxDistance"/>, nearer boxes first.</summary>
    public void Raycast<TVisitor>(Vector3 origin, Vector3 direction, ref float maxDistance, ref TVisitor visitor)
        where TVisitor : struct, IRayVisitor =>
        _wide.Raycast(origin, direction, ref maxDistance, ref visitor);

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
            if (node.Count != 0)
            {
                for (var i = node.First; i < node.First + Math.Abs(node.Count); i++) visitor.Visit(_items[i]);
                continue;
            }
            if (top + 2 > stack.Length) continue;
            stack[top++] = node.First;
            stack[top++] = node.First + 1;
        }
    }

    /// <summary>
    /// Splits where the surface-area estimate of ray cost is lowest, over a few bins per
    /// axis; large boxes (the ground, a long wall) end up near the top, out of the way.
    /// </summary>
    private void Split(int nodeIndex, int start, int count)
    {
        ref var node = ref _nodes[nodeIndex];
        node.Count = count;
        if (count == 1)
        {
            node.First = start;
            node.Count = count;
            return;
        }
        var low = new Vector3(float.PositiveInfinity);
        var high = new Vector3(float.NegativeInfinity);
        for (var i = start; i < start + count; i++)
        {
            var centre = Centre(_items[i]);
            low = Vector3.Min(low, centre);
            high = Vector3.Max(high, centre);
        }

        var bestCost = float.PositiveInfinity;
        var bestAxis = -1;
        var bestBin = 0;
        Span<int> counts = stackalloc int[Bins];
        Span<Vector3> mins = stackalloc Vector3[Bins];
        Span<Vector3> maxs = stackalloc Vector3[Bins];
        Span<float> leftCost = stackalloc float[Bins];
        for (var axis = 0; axis < 3; axis++)
        {
            var extent = high[axis] - low[axis];
            if (extent < 1e-6f) continue;
            counts.Clear();
            mins.Fill(new Vector3(float.PositiveInfinity));
            maxs.Fill(new Vector3(float.NegativeInfinity));
            for (var i = start; i < start + count; i++)
            {
                var bin = BinOf(_items[i], axis, low[axis], extent);
                counts[bin]++;
                mins[bin] = Vector3.Min(mins[bin], _items[i].Shape.Min);
                maxs[bin] = Vector3.Max(maxs[bin], _items[i].Shape.Max);
            }
            var runMin = new Vector3(float.PositiveInfinity);
            var runMax = new Vector3(float.NegativeInfinity);
            var runCount = 0;
            for (var b = 0; b < Bins - 1; b++)
            {
                runMin = Vector3.Min(runMin, mins[b]);
                runMax = Vector3.Max(runMax, maxs[b]);
                runCount += counts[b];
                leftCost[b] = runCount == 0 ? 0 : Area(runMin, runMax) * runCount;
            }
            runMin = new Vector3(float.PositiveInfinity);
            runMax = new Vector3(float.NegativeInfinity);
            runCount = 0;
            for (var b = Bins - 1; b > 0; b--)
            {
                runMin = Vector3.Min(runMin, mins[b]);
                runMax = Vector3.Max(runMax, maxs[b]);
                runCount += counts[b];
                var cost = leftCost[b - 1] + (runCount == 0 ? 0 : Area(runMin, runMax) * runCount);
                if (runCount > 0 && runCount < count && cost < bestCost)
                {
                    bestCost = cost;
                    bestAxis = axis;
                    bestBin = b;
                }
            }
        }

        int middle;
        if (bestAxis >= 0)
        {
            // Items in bins below the split go left.
            var axisLow = low[bestAxis];
            var axisExtent = high[bestAxis] - axisLow;
            var left = start;
            var right = start + count - 1;
            while (left <= right)
            {
                if (BinOf(_items[left], bestAxis, axisLow, axisExtent) < bestBin) left++;
                else
                {
                    (_items[left], _items[right]) = (_items[right], _items[left]);
                    right--;
                }
            }
            middle = left;
        }
        else
        {
            // Every centre in one spot: any even split will do.
            middle = start + count / 2;
        }

        var first = _nodeCount;
        _nodeCount += 2;
        node.First = first;
        node.Count = 0;
        Split(first, start, middle - start);
        Split(first + 1, middle, start + count - middle);
    }

    private static Vector3 Centre(Collider c) => (c.Shape.Min + c.Shape.Max) * 0.5f;

    private static int BinOf(Collider c, int axis, float low, float extent) =>
        Math.Min(Bins - 1, (int)((Centre(c)[axis] - low) / extent * Bins));

    private static float Area(Vector3 min, Vector3 max)
    {
        var d = max - min;
        return d.X * d.Y + d.Y * d.Z + d.Z * d.X;
    }

    private void FitLeaf(ref Node node)
    {
        var count = Math.Abs(node.Count);
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        for (var i = node.First; i < node.First + count; i++)
        {
            min = Vector3.Min(min, _items[i].Shape.Min);
            max = Vector3.Max(max, _items[i].Shape.Max);
        }
        node.Min = min;
        node.Max = max;
        node.Count = count == 1 && IsAxisAligned(_items[node.First].Shape) ? -1 : count;
    }

    /// <summary>An unturned box is its own bounds: a ray that reaches its leaf needs no other data.</summary>
    private static bool IsAxisAligned(in WorldShape shape) =>
        shape.Kind == ShapeKind.Box && Aligned(shape.AxisX) && Aligned(shape.AxisY) && Aligned(shape.AxisZ);

    private static bool Aligned(Vector3 axis)
    {
        var a = Vector3.Abs(axis);
        return Max(a.X, Max(a.Y, a.Z)) > 0.999999f;
    }



    private static float Max(float a, float b) => a > b ? a : b;


    internal struct Node
    {
        public Vector3 Min;
        public Vector3 Max;
        /// <summary>First item of a leaf, or the left child of an inner node (the right one follows it).</summary>
        public int First;
        /// <summary>Items in a leaf; 0 for an inner node.</summary>
        public int Count;
    }
}
