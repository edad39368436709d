using System.Numerics;
using Engine.Hosting;

namespace Engine.Navigation;

/// <summary>Path queries over the walkable areas (<see cref="NavMeshSurface"/>) of the running host's levels.</summary>
public static class NavMesh
{
    private static readonly RunSlot<List<NavMeshSurface>> _surfaces = new();

    /// <summary>
    /// The shortest walkable route from <paramref name="from"/> to <paramref name="to"/>: true with
    /// its corners in <paramref name="path"/>, or false (and no corners) when either point is off
    /// the walkable area or no route joins them.
    /// </summary>
    public static bool CalculatePath(Vector3 from, Vector3 to, NavMeshPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        path.Clear();
        foreach (var surface in Surfaces())
        {
            var corners = surface.FindPath(from, to);
            if (corners is null) continue;
            path.Set(corners);
            return true;
        }
        return false;
    }

    /// <summary>The walkable point nearest to <paramref name="point"/> within <paramref name="maxDistance"/>.</summary>
    public static bool SamplePosition(Vector3 point, out Vector3 position, float maxDistance)
    {
        position = default;
        var best = float.PositiveInfinity;
        foreach (var surface in Surfaces())
        {
            if (!surface.TryNearest(point, maxDistance, out var candidate)) continue;
            var distance = Vector3.Distance(point, candidate);
            if (distance >= best) continue;
            best = distance;
            position = candidate;
        }
        return float.IsFinite(best) && best <= maxDistance;
    }

    internal static void Add(NavMeshSurface surface) => Surfaces().Add(surface);

    internal static void Remove(NavMeshSurface surface) => Surfaces().Remove(surface);

    private static List<NavMeshSurface> Surfaces()
    {
        EngineHost.Require();
        return _surfaces.Value ??= [];
    }
}
