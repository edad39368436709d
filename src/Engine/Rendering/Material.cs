using System.Numerics;
using Engine.Maths;

namespace Engine.Rendering;

/// <summary>
/// How a mesh looks: a shader and its named properties. <see cref="Color"/> is the "_Color"
/// property and <see cref="MainTexture"/> the "_MainTex" texture, as the shaders name them.
/// </summary>
public sealed class Material
{
    public const string ColorProperty = "_Color";
    public const string MainTextureProperty = "_MainTex";

    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> _vectors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture?> _textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Matrix4x4> _matrices = new(StringComparer.Ordinal);
    private int _renderQueue = -1;

    public Material(Shader shader)
    {
        Shader = shader;
        Color = Color.White;
    }

    /// <summary>A copy with the same shader and property values.</summary>
    public Material(Material source)
    {
        Shader = source.Shader;
        Name = source.Name;
        MainTextureScale = source.MainTextureScale;
        MainTextureOffset = source.MainTextureOffset;
        foreach (var (k, v) in source._floats) _floats[k] = v;
        foreach (var (k, v) in source._colors) _colors[k] = v;
        foreach (var (k, v) in source._vectors) _vectors[k] = v;
        foreach (var (k, v) in source._textures) _textures[k] = v;
        foreach (var (k, v) in source._matrices) _matrices[k] = v;
        _renderQueue = source._renderQueue;
    }

    public string Name { get; set; } = "Material";

    public Shader Shader { get; set; }

    public Color Color
    {
        get => GetColor(ColorProperty);
        set => SetColor(ColorProperty, value);
    }

    public Texture? MainTexture
    {
        get => GetTexture(MainTextureProperty);
        set => SetTexture(MainTextureProperty, value);
    }

    /// <summary>How often the main texture repeats across the mesh's texture coordinates.</summary>
    public Vector2 MainTextureScale { get; set; } = Vector2.One;

    public Vector2 MainTextureOffset { get; set; }

    /// <summary>When this material draws among others (<see cref="Rendering.RenderQueue"/>); set -1 to follow the shader again.</summary>
    public int RenderQueue
    {
        get => _renderQueue >= 0 ? _renderQueue : Shader.RenderQueue;
        set => _renderQueue = Math.Max(-1, value);
    }

    /// <summary>Whether it draws blended, after the opaque geometry and back to front.</summary>
    public bool IsBlended => RenderQueue >= Rendering.RenderQueue.Transparent;

    public MaterialProperties<float> Floats => new(_floats);

    public MaterialProperties<Color> Colors => new(_colors);

    public MaterialProperties<Vector4> Vectors => new(_vectors);

    public MaterialProperties<Texture?> Textures => new(_textures);

    public MaterialProperties<Matrix4x4> Matrices => new(_matrices);

    public void SetFloat(string name, float value) => _floats[name] = value;

    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    public void SetColor(string name, Color value) => _colors[name] = value;

    public Color GetColor(string name) => _colors.TryGetValue(name, out var c) ? c : default;

    public void SetVector(string name, Vector4 value) => _vectors[name] = value;

    public Vector4 GetVector(string name) => _vectors.GetValueOrDefault(name);

    public void SetTexture(string name, Texture? value) => _textures[name] = value;

    public Texture? GetTexture(string name) => _textures.GetValueOrDefault(name);

    public void SetMatrix(string name, Matrix4x4 value) => _matrices[name] = value;

    public Matrix4x4 GetMatrix(string name) => _matrices.TryGetValue(name, out var m) ? m : Matrix4x4.Identity;

    /// <summary>Texture placement of a named texture property; the main texture's are <see cref="MainTextureScale"/> and <see cref="MainTextureOffset"/>.</summary>
    public Vector2 GetTextureOffset(string name) => name == MainTextureProperty ? MainTextureOffset : _vectors.TryGetValue(name + "_ST", out var st) ? new Vector2(st.Z, st.W) : Vector2.Zero;

    public Vector2 GetTextureScale(string name) => name == MainTextureProperty ? MainTextureScale : _vectors.TryGetValue(name + "_ST", out var st) ? new Vector2(st.X, st.Y) : Vector2.One;

    public void SetTextureOffset(string name, Vector2 offset)
    {
        if (name == MainTextureProperty) MainTextureOffset = offset;
        else _vectors[name + "_ST"] = new Vector4(GetTextureScale(name), offset.X, offset.Y);
    }

    public void SetTextureScale(string name, Vector2 scale)
    {
        if (name == MainTextureProperty) MainTextureScale = scale;
        else _vectors[name + "_ST"] = new Vector4(scale, GetTextureOffset(name).X, GetTextureOffset(name).Y);
    }

    /// <summary>Set on this material, or read by its shader.</summary>
    public bool HasProperty(string name) =>
        _floats.ContainsKey(name) || _colors.ContainsKey(name) || _vectors.ContainsKey(name) || _textures.ContainsKey(name)
        || _matrices.ContainsKey(name) || Shader.Declares(name);

    public override string ToString() => $"{Name} ({Shader.Name})";
}
