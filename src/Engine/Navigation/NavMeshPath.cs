using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// A walkable route: its corners from the start point to the end point. The path keeps its own
/// buffer across routes, so a crowd finding new routes all day makes no garbage; the corners read
/// stay good until the path is computed again.
/// </summary>
public sealed class NavMeshPath
{
    // Room for a route across a few streets from the start; a longer one grows it once.
    private Vector3[] _corners = new Vector3[16];
    private int _count;

    public ReadOnlySpan<Vector3> Corners => _corners.AsSpan(0, _count);

    public void Clear() => _count = 0;

    internal void Set(IReadOnlyList<Vector3> corners)
    {
        if (_corners.Length < corners.Count) _corners = new Vector3[Math.Max(corners.Count, 2 * _corners.Length)];
        for (var i = 0; i < corners.Count; i++) _corners[i] = corners[i];
        _count = corners.Count;
    }
}
