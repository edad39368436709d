using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Geometry laid out anew for each camera before it draws (particles, trails): it owns a mesh,
/// shows it through a <see cref="MeshRenderer"/> on its object (added when missing), and stays
/// registered for the per-camera pass while enabled.
/// </summary>
public abstract class FacingGeometry : Component
{
    private bool _registered;
    private Mesh? _mesh;

    /// <summary>The geometry as last laid out for a camera, in the object's space.</summary>
    public Mesh Mesh => _mesh ??= new Mesh(GetType().Name);

    /// <summary>Lays the geometry out towards <paramref name="camera"/>, which is about to draw.</summary>
    public abstract void Face(Camera camera);

    protected override void Awake()
    {
        // Each copy needs its own mesh: a template's would be shared by every copy.
        _mesh = new Mesh(GetType().Name);
        var renderer = GetComponent<MeshRenderer>() ?? SceneObject.AddComponent<MeshRenderer>();
        renderer.Mesh = _mesh;
        renderer.FacesCamera = true;
    }

    protected override void OnEnable()
    {
        RenderWorld.Of(SceneObject).AddFacing(this);
        _registered = true;
    }

    protected override void OnDisable()
    {
        if (_registered) RenderWorld.Of(SceneObject).RemoveFacing(this);
        _registered = false;
    }
}
