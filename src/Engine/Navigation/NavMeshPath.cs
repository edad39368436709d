using System.Numerics;

namespace Engine.Navigation;

/// <summary>A walkable route: its corners from the start point to the end point.</summary>
public sealed class NavMeshPath
{
    public Vector3[] Corners { get; internal set; } = [];

    public void Clear() => Corners = [];
}
