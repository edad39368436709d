using System.Numerics;
using Engine.Physics;

namespace Engine.Navigation;

/// <summary>
/// A baked walkable area: a height per grid cell where an agent can stand (NaN where it
/// cannot), A* between cells and string-pulling of the cell route into corners.
/// </summary>
internal sealed class NavGrid
{
    private readonly Vector3 _min;
    private readonly float _cell;
    private readonly int _width;
    private readonly int _depth;
    private readonly float[] _height;
    private readonly float _step;
    private readonly float _reach;

    // The search's working state, kept between searches: a crowd repaths all the time, and fresh
    // grid-sized arrays for every route would be most of a frame's garbage. A cell's cost and
    // parent count only where its stamp is this search's.
    private readonly float[] _cost;
    private readonly int[] _from;
    private readonly int[] _stamp;
    private readonly PriorityQueue<int, float> _open = new();
    private readonly List<int> _cells = [];
    private readonly List<Vector3> _points = [];
    private readonly List<Vector3> _corners = [];
    private int _search;

    private NavGrid(Vector3 min, float cell, int width, int depth, float step, float reach)
    {
        _min = min;
        _cell = cell;
        _width = width;
        _depth = depth;
        _step = step;
        _reach = reach;
        _height = new float[width * depth];
        _cost = new float[_height.Length];
        _from = new int[_height.Length];
        _stamp = new int[_height.Length];
    }

    /// <summary>
    /// Drops a ray on every cell centre onto the walkable layers' static colliders; a cell
    /// is walkable when the surface is not too steep and an agent's capsule fits above it.
    /// </summary>
    public static NavGrid Bake(PhysicsWorld world, Maths.Bounds area, NavMeshSurface settings)
    {
        var cell = settings.CellSize;
        var width = Math.Max(1, (int)MathF.Ceiling(area.Size.X / cell));
        var depth = Math.Max(1, (int)MathF.Ceiling(area.Size.Z / cell));
        var grid = new NavGrid(area.Min, cell, width, depth, settings.StepHeight, settings.AgentHeight);
        var minUp = MathF.Cos(settings.MaxSlope * MathF.PI / 180f);
        var radius = settings.AgentRadius;
        var top = area.Max.Y;
        for (var z = 0; z < depth; z++)
        {
            for (var x = 0; x < width; x++)
            {
                var centre = grid.Centre(x, z, top);
                var height = float.NaN;
                if (world.RaycastFixed(centre, -Vector3.UnitY, area.Size.Y, settings.WalkableLayers, out var hit) && hit.Normal.Y >= minUp)
                {
                    var foot = hit.Point;
                    var low = foot + Vector3.UnitY * (settings.StepHeight + radius);
                    var high = foot + Vector3.UnitY * MathF.Max(settings.StepHeight + radius, settings.AgentHeight - radius);
                    if (!world.CapsuleOverlapsFixed(low, high, radius, Physics.Physics.AllLayers)) height = foot.Y;
                }
                grid._height[z * width + x] = height;
            }
        }
        return grid;
    }

    /// <summary>The corners of the shortest walkable route, or null; the grid reuses the list for its next search.</summary>
    public IReadOnlyList<Vector3>? FindPath(Vector3 from, Vector3 to)
    {
        if (!TryStand(from, out var start) || !TryStand(to, out var goal)) return null;
        if (!Search(start, goal)) return null;
        var cells = _cells;
        var points = _points;
        points.Clear();
        points.Add(OnSurface(from, start));
        for (var i = 1; i < cells.Count - 1; i++) points.Add(Centre(cells[i] % _width, cells[i] / _width, _height[cells[i]]));
        points.Add(OnSurface(to, goal));
        return Pull(points);
    }

    /// <summary>The walkable point nearest to <paramref name="point"/>, searching outwards ring by ring.</summary>
    public bool TryNearest(Vector3 point, float maxDistance, out Vector3 nearest)
    {
        nearest = default;
        var best = float.PositiveInfinity;
        var cx = (int)MathF.Floor((point.X - _min.X) / _cell);
        var cz = (int)MathF.Floor((point.Z - _min.Z) / _cell);
        // Rings past the far edge of the grid hold no cells, however far the caller lets us look.
        var reach = Math.Max(Math.Max((long)cx, (long)_width - 1 - cx), Math.Max((long)cz, (long)_depth - 1 - cz));
        var rings = maxDistance / _cell + 1 >= reach ? (int)Math.Min(reach, int.MaxValue - 1) : (int)MathF.Ceiling(maxDistance / _cell) + 1;
        for (var ring = 0; ring <= rings; ring++)
        {
            // Once something is found, only rings that could still hold a nearer cell are searched.
            if ((ring - 1) * _cell > best) break;
            var zTo = (int)Math.Min((long)cz + ring, _depth - 1);
            var xTo = (int)Math.Min((long)cx + ring, _width - 1);
            for (var z = (int)Math.Max((long)cz - ring, 0); z <= zTo; z++)
            {
                for (var x = (int)Math.Max((long)cx - ring, 0); x <= xTo; x++)
                {
                    if (Math.Max(Math.Abs(x - cx), Math.Abs(z - cz)) != ring || !Walkable(x, z)) continue;
                    var candidate = ClampInto(point, x, z);
                    var distance = Vector3.Distance(point, candidate);
                    if (distance >= best) continue;
                    best = distance;
                    nearest = candidate;
                }
            }
        }
        return float.IsFinite(best) && best <= maxDistance;
    }

    /// <summary>A* from <paramref name="start"/> to <paramref name="goal"/>; the route's cells go to <see cref="_cells"/>.</summary>
    private bool Search(int start, int goal)
    {
        if (++_search == int.MaxValue)
        {
            Array.Clear(_stamp);
            _search = 1;
        }
        var open = _open;
        open.Clear();
        Reach(start, 0f, start);
        open.Enqueue(start, Estimate(start, goal));
        while (open.TryDequeue(out var current, out var priority))
        {
            if (current == goal)
            {
                Trace(start, goal);
                return true;
            }
            var here = _cost[current];
            if (priority > here + Estimate(current, goal) + 1e-4f) continue;
            var x = current % _width;
            var z = current / _width;
            for (var dz = -1; dz <= 1; dz++)
            {
                for (var dx = -1; dx <= 1; dx++)
                {
                    if ((dx == 0 && dz == 0) || !Connected(x, z, x + dx, z + dz)) continue;
                    // A diagonal step needs both side cells, so the route never cuts a corner.
                    if (dx != 0 && dz != 0 && (!Connected(x, z, x + dx, z) || !Connected(x, z, x, z + dz))) continue;
                    var next = (z + dz) * _width + x + dx;
                    var tentative = here + (dx != 0 && dz != 0 ? 1.41421356f : 1f);
                    if (_stamp[next] == _search && tentative >= _cost[next]) continue;
                    Reach(next, tentative, current);
                    open.Enqueue(next, tentative + Estimate(next, goal));
                }
            }
        }
        return false;
    }

    private void Reach(int cell, float cost, int from)
    {
        _stamp[cell] = _search;
        _cost[cell] = cost;
        _from[cell] = from;
    }

    private void Trace(int start, int goal)
    {
        _cells.Clear();
        _cells.Add(goal);
        for (var c = goal; c != start; c = _from[c]) _cells.Add(_from[c]);
        _cells.Reverse();
    }

    /// <summary>Octile distance in cells: exact on an open grid, never more than the true cost.</summary>
    private float Estimate(int a, int b)
    {
        var dx = Math.Abs(a % _width - b % _width);
        var dz = Math.Abs(a / _width - b / _width);
        return Math.Max(dx, dz) + 0.41421356f * Math.Min(dx, dz);
    }

    /// <summary>Keeps only the corners: from each kept point, the farthest later point in clear sight is next.</summary>
    private List<Vector3> Pull(List<Vector3> points)
    {
        var corners = _corners;
        corners.Clear();
        corners.Add(points[0]);
        var at = 0;
        while (at < points.Count - 1)
        {
            var next = at + 1;
            while (next + 1 < points.Count && Clear(points[at], points[next + 1])) next++;
            corners.Add(points[next]);
            at = next;
        }
        return corners;
    }

    /// <summary>Walks the straight line in quarter cells: every cell on it walkable and no step too high.</summary>
    private bool Clear(Vector3 a, Vector3 b)
    {
        var length = MathF.Sqrt((b.X - a.X) * (b.X - a.X) + (b.Z - a.Z) * (b.Z - a.Z));
        var samples = Math.Max(1, (int)MathF.Ceiling(length / (_cell * 0.25f)));
        var previous = -1;
        for (var i = 0; i <= samples; i++)
        {
            var p = Vector3.Lerp(a, b, i / (float)samples);
            var x = (int)MathF.Floor((p.X - _min.X) / _cell);
            var z = (int)MathF.Floor((p.Z - _min.Z) / _cell);
            if (!Walkable(x, z)) return false;
            var index = z * _width + x;
            if (previous >= 0 && index != previous && MathF.Abs(_height[index] - _height[previous]) > _step) return false;
            previous = index;
        }
        return true;
    }

    /// <summary>The cell under a point the agent could be standing at (or up to its height above).</summary>
    private bool TryStand(Vector3 point, out int index)
    {
        index = -1;
        var x = (int)MathF.Floor((point.X - _min.X) / _cell);
        var z = (int)MathF.Floor((point.Z - _min.Z) / _cell);
        if (!Walkable(x, z)) return false;
        index = z * _width + x;
        var above = point.Y - _height[index];
        return above >= -_step && above <= _reach;
    }

    private bool Connected(int x0, int z0, int x1, int z1) =>
        Walkable(x1, z1) && MathF.Abs(_height[z1 * _width + x1] - _height[z0 * _width + x0]) <= _step;

    private bool Walkable(int x, int z) => x >= 0 && z >= 0 && x < _width && z < _depth && !float.IsNaN(_height[z * _width + x]);

    private Vector3 Centre(int x, int z, float y) => new(_min.X + (x + 0.5f) * _cell, y, _min.Z + (z + 0.5f) * _cell);

    private Vector3 OnSurface(Vector3 point, int index) => point with { Y = _height[index] };

    private Vector3 ClampInto(Vector3 point, int x, int z) => new(
        Math.Clamp(point.X, _min.X + x * _cell, _min.X + (x + 1) * _cell),
        _height[z * _width + x],
        Math.Clamp(point.Z, _min.Z + z * _cell, _min.Z + (z + 1) * _cell));
}
