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

    /// <summary>
    /// Lit; opens up from the mesh's own point "Start Point" outwards: a fragment farther from it
    /// than "_Threshold" times "_MaxDistance" (both in the mesh's coordinates) is gone.
    /// </summary>
    public static readonly Shader DissolveFromPoint = new("Dissolve/FromPoint", "Start Point", "_MaxDistance", "_Threshold");

    /// <summary>Lit; wipes away along the mesh's x from "_MinBorderX" to "_MaxBorderX" as "_Threshold" goes from 0 to 1.</summary>
    public static readonly Shader DissolveAlongX = new("Dissolve/AlongX", "_MinBorderX", "_MaxBorderX", "_Threshold");

    /// <summary>
    /// Lit over colour and texture, with "_ReflectionTex" laid over it where "_ProjMatrix" (mesh
    /// to texture space) puts each point, mixed in by "_Reflectivity" (0 none, 1 a perfect mirror),
    /// and "_EmissionColor" added on top (light from behind the glass).
    /// </summary>
    public static readonly Shader Mirror = new("Mirror", "_ReflectionTex", "_ProjMatrix", "_Reflectivity", "_EmissionColor");

    /// <summary>
    /// Lit and blended by alpha, as a picture painted onto a quad: it shows from the quad's left
    /// edge (its own x of -0.5) across "_Width" of its width (0 nothing, 1 all of it).
    /// </summary>
    public static readonly Shader Graffiti = new("Graffiti", "_Width");

    /// <summary>The sky behind everything: "_TopColor" overhead through "_HorizonColor" to "_BottomColor" below.</summary>
    public static readonly Shader SkyboxGradient = new("Skybox/Gradient", "_TopColor", "_HorizonColor", "_BottomColor");

    /// <summary>
    /// Added onto what is behind it and fading out towards the outline of a ball as the camera sees
    /// it: centre "_Position", radius "_Scale".x times "_Radius" (world units).
    /// </summary>
    public static readonly Shader AdditiveRadial = new("Effects/AdditiveRadial", "_Position", "_Scale", "_Radius");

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

    private readonly string[] _properties;

    private Shader(string name, params string[] properties)
    {
        Name = name;
        _properties = properties;
        _byName[name] = this;
    }

    public string Name { get; }

    /// <summary>Whether the shader reads a property of that name beyond colour and main texture.</summary>
    public bool Declares(string property) => Array.IndexOf(_properties, property) >= 0;

    /// <summary>The shader reads material properties other than colour and texture, so the backend passes them all.</summary>
    public bool HasCustomProperties => _properties.Length > 0;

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

    /// <summary>Sets a number every shader of the running engine can read by name.</summary>
    public static void SetGlobalFloat(string name, float value) => RenderWorld.Current.GlobalFloats[name] = value;

    /// <summary>The global number of that name; 0 when none was set.</summary>
    public static float GetGlobalFloat(string name) => RenderWorld.Current.GlobalFloats.GetValueOrDefault(name);

    /// <summary>Where this shader's materials draw unless they say otherwise: blended ones after the opaque.</summary>
    public int RenderQueue => this == Transparent || this == Additive || this == AdditiveRadial || this == Graffiti ? Rendering.RenderQueue.Transparent : Rendering.RenderQueue.Geometry;

    /// <summary>The device draws every built-in shader; a null shader is none.</summary>
    public static bool IsSupported(Shader? shader) => shader is not null;

    /// <summary>The built-in shader of that name, or null.</summary>
    public static Shader? Find(string name) => _byName.GetValueOrDefault(name);

    public override string ToString() => Name;
}
