using Engine.Maths;

namespace Engine.Rendering;

/// <summary>
/// A shader the backend knows by name. Scene shaders draw meshes; image shaders process a
/// camera's picture in <see cref="Graphics.Blit(RenderTexture, RenderTexture?, Material?)"/>.
/// </summary>
public sealed class Shader
{
    private static readonly Dictionary<string, Shader> _byName = new(StringComparer.Ordinal);

    /// <summary>Directional lights, ambient light and fog over colour and main texture.</summary>
    public static readonly Shader Lit = new("Lit");

    /// <summary>Colour and main texture as they are, with fog.</summary>
    public static readonly Shader Unlit = new("Unlit");

    /// <summary>Lit, blended by alpha, drawn after opaque geometry from back to front.</summary>
    public static readonly Shader Transparent = new("Transparent");

    /// <summary>Lit; fragments open up from "_StartPoint" as "_Threshold" grows, the rim tinted "_BackColor".</summary>
    public static readonly Shader Dissolve = new("Dissolve");

    /// <summary>Unlit, added onto what is behind it.</summary>
    public static readonly Shader Additive = new("Additive");

    /// <summary>
    /// Lit as usual where it can be seen; over that, and over whatever stands in front of it, it
    /// draws in the global colour "_SeeThroughColor" (nothing while its alpha is 0 or below).
    /// </summary>
    public static readonly Shader SeeThrough = new("SeeThrough");

    /// <summary>The global colour the see-through shader reads.</summary>
    public const string SeeThroughColorProperty = "_SeeThroughColor";

    /// <summary>Image pass: copies the source.</summary>
    public static readonly Shader Copy = new("Image/Copy");

    /// <summary>Image pass: four taps at "_Offset" texels around each pixel.</summary>
    public static readonly Shader ConeTapBlur = new("Image/ConeTapBlur");

    /// <summary>Image pass: blur towards "_BlurCenter" by "_BlurStrength" over "_BlurWidth", plus "_UniformBlur".</summary>
    public static readonly Shader RadialBlur = new("Image/RadialBlur");

    /// <summary>Image pass: "_Brightness", "_Saturation", "_Contrast".</summary>
    public static readonly Shader ColorAdjust = new("Image/ColorAdjust");

    /// <summary>Image pass: adds the part of "_GlowTex" above "_Threshold", times "_Color" and "_Intensity", onto the source.</summary>
    public static readonly Shader GlowComposite = new("Image/GlowComposite");

    private Shader(string name)
    {
        Name = name;
        _byName[name] = this;
    }

    public string Name { get; }

    /// <summary>No cap on the level of detail.</summary>
    public const int NoLodLimit = int.MaxValue;

    /// <summary>
    /// The highest level of detail this shader may use in the running engine (quality levels lower
    /// it on weak devices); <see cref="NoLodLimit"/> until someone caps it.
    /// </summary>
    public int MaximumLod
    {
        get => RenderWorld.Current.ShaderLods.GetValueOrDefault(this, NoLodLimit);
        set => RenderWorld.Current.ShaderLods[this] = Math.Max(0, value);
    }

    /// <summary>Image shaders are for <see cref="Graphics.Blit(RenderTexture, RenderTexture?, Material?)"/>, not for meshes.</summary>
    public bool IsImageShader => Name.StartsWith("Image/", StringComparison.Ordinal);

    /// <summary>Sets a colour every shader of the running engine can read by name.</summary>
    public static void SetGlobalColor(string name, Color color) => RenderWorld.Current.GlobalColors[name] = color;

    /// <summary>The global colour of that name; clear when none was set.</summary>
    public static Color GetGlobalColor(string name) => RenderWorld.Current.GetGlobalColor(name);

    /// <summary>The built-in shader of that name, or null.</summary>
    public static Shader? Find(string name) => _byName.GetValueOrDefault(name);

    public override string ToString() => Name;
}
