using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Engine.Physics;

/// <summary>
/// The static tree flattened to four children per node for rays: one vector test checks
/// four boxes, so a ray takes half the steps and far fewer unpredictable branches. An
/// unturned box is its own bounds, so its hit distance falls out of that test.
/// </summary>
internal sealed class WideRayTree
{
    private WideNode[] _nodes = [];
    private int _count;
    private Collider[] _items = [];
    private PackedShape[] _shapes = [];

    public void Build(BoundingTree tree, Collider[] items, PackedShape[] shapes)
    {
        _items = items;
        _shapes = shapes;
        _count = 0;
        if (tree.NodeCount == 0) return;
        if (_nodes.Length < tree.NodeCount) _nodes = new WideNode[tree.NodeCount];
        Span<int> slots = stackalloc int[4];
        var root = tree.Nodes[0];
        if (root.Count != 0)
        {
            slots[0] = 0;
            Collapse(tree, slots[..1]);
        }
        else
        {
            slots[0] = root.First;
            slots[1] = root.First + 1;
            Collapse(tree, slots[..2]);
        }
    }

    /// <summary>Reports the colliders the ray meets before <paramref name="maxDistance"/>, nearer boxes first.</summary>
    public void Raycast<TVisitor>(Vector3 origin, Vector3 direction, ref float maxDistance, ref TVisitor visitor)
        where TVisitor : struct, IRayVisitor
    {
        if (_count == 0) return;
        var ox = Vector128.Create(origin.X);
        var oy = Vector128.Create(origin.Y);
        var oz = Vector128.Create(origin.Z);
        var ix = Vector128.Create(Inverse(direction.X));
        var iy = Vector128.Create(Inverse(direction.Y));
        var iz = Vector128.Create(Inverse(direction.Z));
        Span<int> stack = stackalloc int[128];
        Span<float> entries = stackalloc float[128];
        Span<int> children = stackalloc int[4];
        Span<float> childEntries = stackalloc float[4];
        var top = 0;
        stack[top] = 0;
        entries[top++] = 0;
        while (top > 0)
        {
            top--;
            if (entries[top] > maxDistance) continue;
            ref readonly var node = ref _nodes[stack[top]];
            var ax = (node.MinX - ox) * ix;
            var bx = (node.MaxX - ox) * ix;
            var ay = (node.MinY - oy) * iy;
            var by = (node.MaxY - oy) * iy;
            var az = (node.MinZ - oz) * iz;
            var bz = (node.MaxZ - oz) * iz;
            var near = Vector128.MaxNative(Vector128.MaxNative(Vector128.MinNative(ax, bx), Vector128.MinNative(ay, by)), Vector128.MinNative(az, bz));
            var far = Vector128.MinNative(Vector128.MinNative(Vector128.MaxNative(ax, bx), Vector128.MaxNative(ay, by)), Vector128.MaxNative(az, bz));
            var enter = Vector128.MaxNative(near, Vector128<float>.Zero);
            var exit = Vector128.MinNative(far, Vector128.Create(maxDistance));
            var mask = Vector128.LessThanOrEqual(enter, exit).ExtractMostSignificantBits() & node.SlotMask;
            var found = 0;
            while (mask != 0)
            {
                var slot = BitOperations.TrailingZeroCount(mask);
                mask &= mask - 1;
                var child = node.Children[slot];
                if (child >= 0)
                {
                    // Kept in order of entry, nearest last, so the nearest is pushed last and searched first.
                    var entry = enter.GetElement(slot);
                    var at = found++;
                    while (at > 0 && childEntries[at - 1] < entry)
                    {
                        children[at] = children[at - 1];
                        childEntries[at] = childEntries[at - 1];
                        at--;
                    }
                    children[at] = child;
                    childEntries[at] = entry;
                    continue;
                }
                var item = ~child;
                if ((node.ExactMask & (1u << slot)) != 0)
                {
                    // A ray starting inside the box has a negative entry and does not hit it.
                    var distance = near.GetElement(slot);
                    if (distance >= 0 && distance <= maxDistance) visitor.Hit(_items[item], distance, ref maxDistance);
                }
                else if (_shapes[item].Raycast(_items[item], origin, direction, maxDistance, out var distance, out _))
                    visitor.Hit(_items[item], distance, ref maxDistance);
            }
            if (top + found > stack.Length) continue;
            for (var i = 0; i < found; i++)
            {
                stack[top] = children[i];
                entries[top++] = childEntries[i];
            }
        }
    }

    /// <summary>Makes a node of up to four binary nodes, opening the largest inner ones first; returns its index.</summary>
    private int Collapse(BoundingTree tree, Span<int> initial)
    {
        Span<int> slots = stackalloc int[4];
        initial.CopyTo(slots);
        var used = initial.Length;
        while (used < 4)
        {
            var open = -1;
            var largest = -1f;
            for (var i = 0; i < used; i++)
            {
                ref readonly var n = ref tree.Nodes[slots[i]];
                if (n.Count != 0) continue;
                var area = Area(n.Min, n.Max);
                if (area > largest)
                {
                    largest = area;
                    open = i;
                }
            }
            if (open < 0) break;
            var first = tree.Nodes[slots[open]].First;
            slots[open] = first;
            slots[used++] = first + 1;
        }

        var index = _count++;
        var node = new WideNode { SlotMask = (1u << used) - 1 };
        Span<float> min = stackalloc float[12];
        Span<float> max = stackalloc float[12];
        for (var i = 0; i < used; i++)
        {
            var n = tree.Nodes[slots[i]];
            min[i] = n.Min.X;
            min[4 + i] = n.Min.Y;
            min[8 + i] = n.Min.Z;
            max[i] = n.Max.X;
            max[4 + i] = n.Max.Y;
            max[8 + i] = n.Max.Z;
            if (n.Count != 0)
            {
                node.Children[i] = ~n.First;
                if (n.Count < 0) node.ExactMask |= 1u << i;
            }
        }
        node.MinX = Vector128.Create(min[..4]);
        node.MinY = Vector128.Create(min[4..8]);
        node.MinZ = Vector128.Create(min[8..]);
        node.MaxX = Vector128.Create(max[..4]);
        node.MaxY = Vector128.Create(max[4..8]);
        node.MaxZ = Vector128.Create(max[8..]);
        for (var i = 0; i < used; i++)
        {
            var n = tree.Nodes[slots[i]];
            if (n.Count == 0) node.Children[i] = Collapse(tree, [n.First, n.First + 1]);
        }
        _nodes[index] = node;
        return index;
    }

    private static float Area(Vector3 min, Vector3 max)
    {
        var d = max - min;
        return d.X * d.Y + d.Y * d.Z + d.Z * d.X;
    }

    // A zero component becomes a huge finite factor, so an origin on a box face gives no NaN.
    private static float Inverse(float d) => 1f / (MathF.Abs(d) < 1e-20f ? (d < 0 ? -1e-20f : 1e-20f) : d);

    private struct WideNode
    {
        public Vector128<float> MinX;
        public Vector128<float> MinY;
        public Vector128<float> MinZ;
        public Vector128<float> MaxX;
        public Vector128<float> MaxY;
        public Vector128<float> MaxZ;
        /// <summary>A wide node's index, or the complement of an item's index.</summary>
        public FourInts Children;
        public uint SlotMask;
        /// <summary>Item slots whose bounds are the item itself.</summary>
        public uint ExactMask;
    }

    [InlineArray(4)]
    private struct FourInts
    {
        private int _element;
    }
}
