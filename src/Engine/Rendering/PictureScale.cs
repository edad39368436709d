using System.Numerics;
using Engine.Maths;

namespace Engine.Rendering;

/// <summary>
/// How big things show in one camera's picture: taken once per drawing of a camera, then asked for
/// every renderer it draws, so a crowd's parts pay no projection each.
/// </summary>
public readonly record struct PictureScale(Vector3 Eye, float PixelsPerUnit, bool Orthographic)
{
    /// <summary>How many pixels across the picture shows <paramref name="bounds"/>'s bounding ball; infinite from inside it.</summary>
    public float PixelsAcross(Bounds bounds)
    {
        var diameter = 2f * bounds.Extents.Length();
        if (Orthographic) return diameter * PixelsPerUnit;
        var distance = Vector3.Distance(Eye, bounds.Center);
        return distance <= diameter * 0.5f ? float.PositiveInfinity : diameter * PixelsPerUnit / distance;
    }

    /// <summary>The mesh of <paramref name="mesh"/>'s chain to draw for something of these bounds.</summary>
    public Mesh MeshFor(Mesh mesh, Bounds bounds) => mesh.Coarser is null ? mesh : mesh.ForPixelsAcross(PixelsAcross(bounds));
}
