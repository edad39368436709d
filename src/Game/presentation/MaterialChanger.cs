/*
 * Overrides the shader and named properties of one Material object and keeps the earlier values so
 * they can be written back. Start settles which material is meant, then passes each configured
 * entry through a Swap overload, which reads the current value, writes the new one and returns the
 * old one for the matching _original array. ResetMaterial replays those arrays on destroy or quit.
 * Both ends work through _targetMaterial, so it must keep pointing at the same material in
 * between.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

/// <summary>
/// Changes a shared material in place when its scene part starts (so every object using it
/// changes: the lit windows of a night scene) and, unless told not to, puts it back when the
/// part goes. The material is given, or found by object and material name.
/// </summary>
public class MaterialChanger : Component
{
    [Serializable]
    public class FindGroup
    {
        public string GameObjectName = string.Empty;
        public string MaterialName = string.Empty;
    }

    [Serializable]
    public class ColorParameter
    {
        public string param = string.Empty;
        public Color color;
    }

    [Serializable]
    public class FloatParameter
    {
        public string param = string.Empty;
        public float value;
    }

    [Serializable]
    public class VectorParameter
    {
        public string param = string.Empty;
        public Vector4 value;
    }

    [Serializable]
    public class TextureParameter
    {
        public string param = string.Empty;
        public Texture? texture;
        public Vector2 offset;
        public Vector2 tiling = Vector2.One;
    }

    /// <summary>
    /// When set beforehand, the names in _findMaterial are ignored; otherwise Start stores the
    /// search result here, so the reset needs no second search.
    /// </summary>
    public Material? _targetMaterial;
    public FindGroup _findMaterial = new();
    /// <summary>
    /// False leaves the changes in place on both destroy and quit, though Start still records the
    /// old values.
    /// </summary>
    public bool _resetOnDestroy = true;
    public Shader? _shader;
    public ColorParameter[] _colorParameters = [];
    public FloatParameter[] _floatParameters = [];
    public VectorParameter[] _vectorParameters = [];
    public TextureParameter[] _textureParameters = [];

    /// <summary>
    /// Stays null when Start had no shader to put in, which tells ResetMaterial to leave the
    /// material's shader alone.
    /// </summary>
    public Shader? _originalShader;
    public ColorParameter[] _originalColorParameters = [];
    public FloatParameter[] _originalFloatParameters = [];
    public VectorParameter[] _originalVectorParameters = [];
    public TextureParameter[] _originalTextureParameters = [];

    protected override void Start()
    {
        if (_targetMaterial is null && _findMaterial.GameObjectName.Length > 0 && _findMaterial.MaterialName.Length > 0)
            _targetMaterial = Find(_findMaterial.GameObjectName, _findMaterial.MaterialName);
        if (_targetMaterial is not { } material) return;

        // The shader goes first, so the properties below are read and written with the new shader
        // already in place.
        if (_shader is not null)
        {
            _originalShader = material.Shader;
            material.Shader = _shader;
        }
        // Select is lazy, but the collection expression runs it at once. With a float at 0.2 and
        // an entry of 1, the array keeps 0.2 and the material now holds 1.
        _originalColorParameters = [.. _colorParameters.Select(p => Swap(material, p))];
        _originalFloatParameters = [.. _floatParameters.Select(p => Swap(material, p))];
        _originalVectorParameters = [.. _vectorParameters.Select(p => Swap(material, p))];
        _originalTextureParameters = [.. _textureParameters.Select(p => Swap(material, p))];
    }

    protected override void OnDestroy() => ResetMaterial();

    /// <summary>
    /// If destruction follows the quit, the reset runs twice; the second run writes the same stored
    /// values again.
    /// </summary>
    protected override void OnApplicationQuit() => ResetMaterial();

    /// <summary>The shared material named <paramref name="materialName"/> on the renderer of the object named <paramref name="objectName"/>; the last of that name wins.</summary>
    public static Material? Find(string objectName, string materialName)
    {
        // A missing object and one without a MeshRenderer both end in null, on which Start returns
        // with nothing changed.
        var renderer = SceneObject.Find(objectName)?.GetComponent<MeshRenderer>();
        if (renderer is null) return null;
        Material? found = null;
        foreach (var material in renderer.MaterialList)
            if (material is not null && material.Name == materialName) found = material;
        return found;
    }

    private void ResetMaterial()
    {
        if (!_resetOnDestroy || _targetMaterial is not { } material) return;
        if (_originalShader is not null) material.Shader = _originalShader;
        foreach (var p in _originalColorParameters) material.SetColor(p.param, p.color);
        foreach (var p in _originalFloatParameters) material.SetFloat(p.param, p.value);
        foreach (var p in _originalVectorParameters) material.SetVector(p.param, p.value);
        foreach (var p in _originalTextureParameters) Apply(material, p);
    }

    private static ColorParameter Swap(Material material, ColorParameter p)
    {
        var original = new ColorParameter { param = p.param, color = material.GetColor(p.param) };
        material.SetColor(p.param, p.color);
        return original;
    }

    private static FloatParameter Swap(Material material, FloatParameter p)
    {
        var original = new FloatParameter { param = p.param, value = material.GetFloat(p.param) };
        material.SetFloat(p.param, p.value);
        return original;
    }

    private static VectorParameter Swap(Material material, VectorParameter p)
    {
        var original = new VectorParameter { param = p.param, value = material.GetVector(p.param) };
        material.SetVector(p.param, p.value);
        return original;
    }

    /// <summary>
    /// Offset and tiling are saved with the texture because Apply overwrites all three.
    /// </summary>
    private static TextureParameter Swap(Material material, TextureParameter p)
    {
        var original = new TextureParameter
        {
            param = p.param,
            texture = material.GetTexture(p.param),
            offset = material.GetTextureOffset(p.param),
            tiling = material.GetTextureScale(p.param),
        };
        Apply(material, p);
        return original;
    }

    /// <summary>
    /// Serves both the change and the reset. An entry that names only a texture also sets offset to
    /// 0 and tiling to 1, and a null texture is passed on as it is.
    /// </summary>
    private static void Apply(Material material, TextureParameter p)
    {
        material.SetTexture(p.param, p.texture);
        material.SetTextureOffset(p.param, p.offset);
        material.SetTextureScale(p.param, p.tiling);
    }
}
