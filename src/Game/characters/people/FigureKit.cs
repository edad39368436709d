using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

/// <summary>
/// Builds figures from primitives that all draw with one material: each part's mesh picks its
/// colour from the material's palette strip through its texture coordinates, so one dissolve or
/// fade on that material takes the whole figure.
/// </summary>
internal sealed class FigureKit
{
    public const int Skin = 0;
    public const int Top = 1;
    public const int Bottom = 2;
    public const int Shoes = 3;
    public const int Hair = 4;
    public const int Accent = 5;
    public const int Sleeve = 6;

    private const int PaletteSize = 8;

    // The meshes are the same for every figure of a palette layout, so one set serves them all.
    private readonly Dictionary<(PrimitiveType, int), Mesh> _meshes = [];

    public FigureKit(Material material) => Material = material;

    public Material Material { get; }

    /// <summary>A figure material whose palette holds <paramref name="colors"/> in slot order.</summary>
    public static Material PaletteMaterial(string name, params Color[] colors)
    {
        var palette = new Texture2D(PaletteSize, 1) { Name = name + " palette", PointFilter = true, WrapMode = TextureWrapMode.Clamp };
        for (var i = 0; i < PaletteSize; i++) palette.SetPixel(i, 0, colors[Math.Min(i, colors.Length - 1)]);
        palette.Apply();
        var material = new Material(Shader.Dissolve) { Name = name, Color = Color.White, MainTexture = palette };
        material.SetColor(PersonModel.BackColorProperty, new Color(0.55f, 0.05f, 0.03f));
        return material;
    }

    /// <summary>An empty joint under <paramref name="parent"/>; clips turn it by name.</summary>
    public static Transform Joint(Transform parent, string name, Vector3 position)
    {
        var joint = new SceneObject(name).Transform;
        joint.SetParent(parent, false);
        joint.LocalPosition = position;
        return joint;
    }

    /// <summary>A coloured solid under <paramref name="parent"/>.</summary>
    public SceneObject Solid(Transform parent, PrimitiveType type, Vector3 position, Vector3 size, int slot, string name = "Mesh")
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, false);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = size;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshFor(type, slot);
        renderer.SharedMaterial = Material;
        return obj;
    }

    private Mesh MeshFor(PrimitiveType type, int slot)
    {
        if (_meshes.TryGetValue((type, slot), out var mesh)) return mesh;
        var source = Primitives.Mesh(type);
        var uv = new Vector2[source.VertexCount];
        Array.Fill(uv, new Vector2((slot + 0.5f) / PaletteSize, 0.5f));
        mesh = Mesh.FromVertices(source.Vertices, source.Triangles, uv, source.Normals, $"{type} {slot}");
        _meshes[(type, slot)] = mesh;
        return mesh;
    }
}
