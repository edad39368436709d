using System.Numerics;
using System.Reflection;
using Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using Shader = Engine.Rendering.Shader;

namespace Engine.Raylib;

/// <summary>The GPU programs of the built-in shaders, compiled once the window is open.</summary>
internal sealed class ShaderLibrary : IDisposable
{
    private readonly Dictionary<Shader, SceneProgram> _scene = [];
    private readonly Dictionary<Shader, ImageProgram> _image = [];

    public ShaderLibrary()
    {
        var vertex = Source("scene.vs");
        var fragment = Source("scene.fs");
        SceneProgram Scene(Shader shader, params string[] defines) =>
            _scene[shader] = new SceneProgram(shader, Rl.LoadShaderFromMemory(WithDefines(vertex, defines), WithDefines(fragment, defines)));
        Scene(Shader.Lit, "LIT");
        Scene(Shader.DissolveFromPoint, "LIT", "DISSOLVE_POINT");
        Scene(Shader.DissolveAlongX, "LIT", "DISSOLVE_X");
        Scene(Shader.Mirror, "LIT", "MIRROR");
        Scene(Shader.AdditiveRadial, "TRANSPARENT", "RADIAL");
        Scene(Shader.SkyboxGradient, "SKY");
        Scene(Shader.Unlit);
        Scene(Shader.Transparent, "LIT", "TRANSPARENT");
        Scene(Shader.Dissolve, "LIT", "DISSOLVE");
        Scene(Shader.Additive, "TRANSPARENT");
        Scene(Shader.Graffiti, "LIT", "TRANSPARENT", "GRAFFITI");
        // Lit in the ordinary passes; the flat colour pass over walls is a program of its own.
        Scene(Shader.SeeThrough, "LIT");
        SeeThroughOverlay = new SceneProgram(Shader.SeeThrough, Rl.LoadShaderFromMemory(vertex, WithDefines(fragment, ["SEETHROUGH"])));

        void Image(Shader shader, string file) => _image[shader] = new ImageProgram(FragmentOnly(Source(file)));
        Image(Shader.Copy, "copy.fs");
        Image(Shader.ConeTapBlur, "conetap.fs");
        Image(Shader.RadialBlur, "radialblur.fs");
        Image(Shader.ColorAdjust, "coloradjust.fs");
        Image(Shader.GlowComposite, "glowcomposite.fs");
        Mask = FragmentOnly(Source("mask.fs"));
        MaskLocation = Rl.GetShaderLocation(Mask, "mask");
    }

    /// <summary>The concrete collection, so a foreach over it each frame needs no boxed enumerator.</summary>
    public Dictionary<Shader, SceneProgram>.ValueCollection ScenePrograms => _scene.Values;

    public Raylib_cs.Shader Mask { get; }

    /// <summary>The see-through shader's pass over everything, in the global colour alone.</summary>
    public SceneProgram SeeThroughOverlay { get; }

    public int MaskLocation { get; }

    /// <summary>The program for a material's shader; image shaders on meshes fall back to unlit.</summary>
    public SceneProgram Scene(Shader shader) => _scene.TryGetValue(shader, out var p) ? p : _scene[Shader.Unlit];

    public ImageProgram Image(Shader shader) => _image.TryGetValue(shader, out var p) ? p : _image[Shader.Copy];

    public static string Source(string name)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("Shaders/" + name)
            ?? throw new InvalidOperationException($"The shader {name} is not built into the backend.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>A program over Raylib's own vertex shader, which passes texture coordinates and colour through.</summary>
    private static unsafe Raylib_cs.Shader FragmentOnly(string fragment)
    {
        using var source = fragment.ToUtf8Buffer();
        return Rl.LoadShaderFromMemory(null, source.AsPointer());
    }

    private static string WithDefines(string source, string[] defines)
    {
        var firstLineEnd = source.IndexOf('\n') + 1;
        return source[..firstLineEnd] + string.Concat(defines.Select(d => $"#define {d}\n")) + source[firstLineEnd..];
    }

    public void Dispose()
    {
        foreach (var p in _scene.Values) p.Dispose();
        SeeThroughOverlay.Dispose();
        foreach (var p in _image.Values) Rl.UnloadShader(p.Program);
        Rl.UnloadShader(Mask);
    }
}

/// <summary>A scene program with its uniform locations and the Raylib material that carries it into DrawMesh.</summary>
internal sealed unsafe class SceneProgram : IDisposable
{
    private readonly Raylib_cs.Material _material;
    private readonly int _plainTexture;
    private int _plain = -1;

    public SceneProgram(Shader shader, Raylib_cs.Shader program)
    {
        Kind = shader;
        Program = program;
        _material = Rl.LoadMaterialDefault();
        _material.Shader = program;
        int Loc(string name) => Rl.GetShaderLocation(program, name);
        TexTransform = Loc("texTransform");
        LightCount = Loc("lightCount");
        LightDirections = Loc("lightDirections");
        LightColors = Loc("lightColors");
        Ambient = Loc("ambient");
        ViewPosition = Loc("viewPosition");
        FogMode = Loc("fogMode");
        FogColor = Loc("fogColor");
        FogParameters = Loc("fogParameters");
        StartPoint = Loc("_StartPoint");
        Threshold = Loc("_Threshold");
        BackColor = Loc("_BackColor");
        SeeThroughColor = Loc("seeThroughColor");
        LightmapST = Loc("lightmapST");
        UseLightmap = Loc("useLightmap");
        _plainTexture = Loc("plainTexture");
        // DrawMesh fills these from the locations table of the shader, and binds each map's texture to its own unit.
        program.Locs[(int)ShaderLocationIndex.MatrixModel] = Loc("matModel");
        program.Locs[(int)ShaderLocationIndex.MatrixNormal] = Loc("matNormal");
        program.Locs[(int)ShaderLocationIndex.MapOcclusion] = Loc("lightmap");
        program.Locs[(int)ShaderLocationIndex.MapEmission] = Loc(ReflectionTexture);
    }

    /// <summary>The mirror's picture; it rides in a material map of its own so DrawMesh binds it.</summary>
    public const string ReflectionTexture = "_ReflectionTex";

    private readonly Dictionary<string, int> _locations = new(StringComparer.Ordinal);

    /// <summary>The uniform a material property feeds; GLSL names cannot hold spaces, so they become underscores.</summary>
    public int Location(string property)
    {
        if (!_locations.TryGetValue(property, out var loc))
            _locations[property] = loc = Rl.GetShaderLocation(Program, property.Replace(' ', '_'));
        return loc;
    }

    public Shader Kind { get; }

    public Raylib_cs.Shader Program { get; }

    public int TexTransform { get; }
    public int LightCount { get; }
    public int LightDirections { get; }
    public int LightColors { get; }
    public int Ambient { get; }
    public int ViewPosition { get; }
    public int FogMode { get; }
    public int FogColor { get; }
    public int FogParameters { get; }
    public int StartPoint { get; }
    public int Threshold { get; }
    public int BackColor { get; }
    public int SeeThroughColor { get; }
    public int LightmapST { get; }
    public int UseLightmap { get; }

    /// <summary>
    /// Whether the next draws' texture is the plain white stand-in, whose fetch the shader then
    /// skips: most of the city has no picture of its own, and a software rasteriser pays for
    /// every fetch. Set only when it changes; the program keeps it.
    /// </summary>
    public void SetPlainTexture(bool plain)
    {
        var value = plain ? 1 : 0;
        if (_plainTexture < 0 || value == _plain) return;
        _plain = value;
        Rl.SetShaderValue(Program, _plainTexture, value, ShaderUniformDataType.Int);
    }

    /// <summary>The Raylib material for one draw, with this colour and texture, and the lightmap and reflection when given.</summary>
    public Raylib_cs.Material For(Raylib_cs.Color color, Raylib_cs.Texture2D texture, Raylib_cs.Texture2D lightmap = default, Raylib_cs.Texture2D reflection = default)
    {
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        _material.Maps[(int)MaterialMapIndex.Occlusion].Texture = lightmap;
        _material.Maps[(int)MaterialMapIndex.Emission].Texture = reflection;
        return _material;
    }

    public void Dispose()
    {
        // The material's shader is unloaded with it, and so is any map texture it holds: the lightmap
        // and reflection belong to the texture cache, so they are let go first.
        _material.Maps[(int)MaterialMapIndex.Occlusion].Texture = default;
        _material.Maps[(int)MaterialMapIndex.Emission].Texture = default;
        Rl.UnloadMaterial(_material);
    }
}

/// <summary>An image program and the locations an image pass fills from a material.</summary>
internal sealed class ImageProgram(Raylib_cs.Shader program)
{
    private readonly Dictionary<string, int> _locations = [];

    public Raylib_cs.Shader Program { get; } = program;

    public int TexelSize { get; } = Rl.GetShaderLocation(program, "texelSize");

    public int Location(string name)
    {
        if (!_locations.TryGetValue(name, out var loc)) _locations[name] = loc = Rl.GetShaderLocation(Program, name);
        return loc;
    }

    public void SetVector(int location, Vector4 value)
    {
        if (location >= 0) Rl.SetShaderValue(Program, location, value, ShaderUniformDataType.Vec4);
    }
}
