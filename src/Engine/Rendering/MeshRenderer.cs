using System.Numerics;
using Engine.Core;
using Engine.Maths;

namespace Engine.Rendering;

/// <summary>
/// Draws a mesh with one material per sub-mesh (extra materials draw the last sub-mesh again).
/// <see cref="Material"/> gives this renderer its own copy on first use, so changing it leaves
/// other objects alone; <see cref="SharedMaterial"/> is the material as assigned.
/// Static renderers never move: the backend merges them into few large meshes at load.
/// </summary>
public sealed class MeshRenderer : Component
{
    [Serialized] private Material?[] _materials = [];
    [Serialized] private Mesh? _mesh;
    [Serialized] private bool _isStatic;
    private bool _ownsFirstMaterial;
    private bool _ownsAllMaterials;
    private bool _registered;
    private Action<bool>? _visibilityChanged;

    private int _lightmapIndex = -1;

    /// <summary>
    /// Which of the scene's lightmaps (<see cref="LightmapSettings.Lightmaps"/>) the lit shader
    /// multiplies over this renderer; -1 (or a missing one) for none.
    /// </summary>
    public int LightmapIndex
    {
        get => _lightmapIndex;
        set
        {
            if (_lightmapIndex == value) return;
            _lightmapIndex = value;
            // A lightmapped static renderer leaves the merged meshes, which have no lightmap of their own.
            Changed();
        }
    }

    /// <summary>Where the mesh's texture coordinates fall in its lightmap: scale x, y then offset x, y.</summary>
    public Vector4 LightmapScaleOffset { get; set; } = new(1f, 1f, 0f, 0f);

    /// <summary>The lightmap of real-time global lighting; kept for scene parts that set both, not drawn.</summary>
    public int RealtimeLightmapIndex { get; set; } = -1;

    public Vector4 RealtimeLightmapScaleOffset { get; set; } = new(1f, 1f, 0f, 0f);

    /// <summary>Points into the scene's lightmaps.</summary>
    public bool IsLightmapped => _lightmapIndex >= 0;

    /// <summary>Order among renderers drawn with the interface (effects shown over a canvas); interface code keeps it in step with its canvas.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Whether some enabled camera saw this renderer at the last visibility pass; kept only while someone listens.</summary>
    public bool IsVisible { get; internal set; }

    /// <summary>
    /// Raised with true when the renderer comes into some camera's view and with false when it
    /// leaves every view or goes away. Only renderers with a listener are tested, once a frame.
    /// </summary>
    public event Action<bool>? VisibilityChanged
    {
        add
        {
            var first = _visibilityChanged is null;
            _visibilityChanged += value;
            if (first && _registered) RenderWorld.Of(SceneObject).Watch(this);
        }
        remove
        {
            _visibilityChanged -= value;
            if (_visibilityChanged is null && _registered) RenderWorld.Of(SceneObject).Unwatch(this);
        }
    }

    public Mesh? Mesh
    {
        get => _mesh;
        set
        {
            _mesh = value;
            Changed();
        }
    }

    /// <summary>Materials as assigned, shared with every renderer that uses them.</summary>
    public Material?[] SharedMaterials
    {
        get => (Material?[])_materials.Clone();
        set
        {
            _materials = (Material?[])value.Clone();
            _ownsFirstMaterial = false;
            _ownsAllMaterials = false;
            Changed();
        }
    }

    public Material? SharedMaterial
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set => SharedMaterials = _materials.Length > 1 ? [value, .. _materials[1..]] : [value];
    }

    /// <summary>This renderer's own copy of the first material, made on first use.</summary>
    public Material? Material
    {
        get
        {
            if (_materials.Length == 0 || _materials[0] is null) return null;
            if (!_ownsFirstMaterial)
            {
                _materials[0] = new Material(_materials[0]!) { Name = _materials[0]!.Name + " (Instance)" };
                _ownsFirstMaterial = true;
                Changed();
            }
            return _materials[0];
        }
        set
        {
            SharedMaterial = value;
            _ownsFirstMaterial = true;
        }
    }

    /// <summary>This renderer's own copies of all its materials, made on first use (the first is <see cref="Material"/>'s).</summary>
    public Material?[] Materials
    {
        get
        {
            _ = Material;
            if (!_ownsAllMaterials)
            {
                for (var i = 1; i < _materials.Length; i++)
                    if (_materials[i] is { } shared) _materials[i] = new Material(shared) { Name = shared.Name + " (Instance)" };
                _ownsAllMaterials = true;
                Changed();
            }
            return (Material?[])_materials.Clone();
        }
    }

    /// <summary>The materials in draw order (shared references; use <see cref="Material"/> to change one object alone).</summary>
    public ReadOnlySpan<Material?> MaterialList => _materials;

    /// <summary>
    /// Gives every material of this renderer the shader, on copies of its own so other objects
    /// sharing those materials keep their look.
    /// </summary>
    public void SetShader(Shader shader)
    {
        var copies = new Material?[_materials.Length];
        for (var i = 0; i < copies.Length; i++)
            if (_materials[i] is { } material) copies[i] = new Material(material) { Shader = shader, Name = material.Name + " (Instance)" };
        _materials = copies;
        _ownsFirstMaterial = true;
        Changed();
    }

    /// <summary>Gives every material of every renderer on <paramref name="root"/> and below it the shader.</summary>
    public static void SetShaderInChildren(SceneObject root, Shader shader)
    {
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true)) renderer.SetShader(shader);
    }

    /// <summary>Never moves after the scene loads, so it may be merged with other static geometry.</summary>
    public bool IsStatic
    {
        get => _isStatic;
        set
        {
            if (_isStatic == value) return;
            if (_registered) RenderWorld.Of(SceneObject).Remove(this);
            _isStatic = value;
            if (_registered) RenderWorld.Of(SceneObject).Add(this);
        }
    }

    /// <summary>The mesh's box in world space.</summary>
    public Bounds Bounds => _mesh is null ? new Bounds(Transform.Position, Vector3.Zero) : WorldBounds(_mesh.Bounds, Transform.LocalToWorldMatrix);

    // Where the renderer sits in its world's list; a plain field so copies start unlisted.
    internal int Slot = -1;

    /// <summary>Shows geometry laid out towards each camera (particles, trails).</summary>
    internal bool FacesCamera;

    protected override void OnEnable()
    {
        _registered = true;
        RenderWorld.Of(SceneObject).Add(this);
        if (_visibilityChanged is not null) RenderWorld.Of(SceneObject).Watch(this);
    }

    protected override void OnDisable()
    {
        _registered = false;
        RenderWorld.Of(SceneObject).Remove(this);
        RenderWorld.Of(SceneObject).Unwatch(this);
        SetVisible(false);
    }

    internal void SetVisible(bool visible)
    {
        if (IsVisible == visible) return;
        IsVisible = visible;
        _visibilityChanged?.Invoke(visible);
    }

    private void Changed()
    {
        if (_registered && _isStatic) RenderWorld.Of(SceneObject).StaticChanged();
    }

    internal static Bounds WorldBounds(Bounds local, Matrix4x4 toWorld)
    {
        var centre = Vector3.Transform(local.Center, toWorld);
        var e = local.Extents;
        // The extents of a transformed box: each world axis sums the absolute matrix columns.
        var extents = new Vector3(
            MathF.Abs(toWorld.M11) * e.X + MathF.Abs(toWorld.M21) * e.Y + MathF.Abs(toWorld.M31) * e.Z,
            MathF.Abs(toWorld.M12) * e.X + MathF.Abs(toWorld.M22) * e.Y + MathF.Abs(toWorld.M32) * e.Z,
            MathF.Abs(toWorld.M13) * e.X + MathF.Abs(toWorld.M23) * e.Y + MathF.Abs(toWorld.M33) * e.Z);
        return new Bounds(centre, extents * 2f);
    }
}
