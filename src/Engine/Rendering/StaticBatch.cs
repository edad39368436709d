namespace Engine.Rendering;

/// <summary>Static geometry of one material and layer merged into one mesh in world space.</summary>
public sealed class StaticBatch(Material material, int layer, Mesh mesh, IReadOnlyList<MeshRenderer> sources)
{
    public Material Material { get; } = material;

    public int Layer { get; } = layer;

    public Mesh Mesh { get; } = mesh;

    /// <summary>The renderers whose geometry the batch holds.</summary>
    public IReadOnlyList<MeshRenderer> Sources { get; } = sources;
}
