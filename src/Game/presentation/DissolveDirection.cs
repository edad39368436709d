using Engine.Core;
using Engine.Rendering;

/// <summary>Feeds a sideways wipe: the mesh's smallest and largest x go to "_MinBorderX" and "_MaxBorderX".</summary>
public class DissolveDirection : Component
{
    protected override void Start()
    {
        var renderer = GetComponent<MeshRenderer>();
        if (renderer?.Material is not { } material || renderer.Mesh is not { VertexCount: > 0 } mesh) return;
        var (min, max) = (float.MaxValue, float.MinValue);
        foreach (var vertex in mesh.VertexData)
        {
            min = MathF.Min(min, vertex.X);
            max = MathF.Max(max, vertex.X);
        }
        material.SetFloat("_MinBorderX", min);
        material.SetFloat("_MaxBorderX", max);
    }
}
