using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;

/// <summary>
/// A soft dark patch under a person or car that sits on whatever ground is below it, lying flat
/// and turned with its owner, and disappears when nothing is within reach. "_Alpha" gets the
/// share of the reach used, for shaders that fade the patch with height. The ground is looked for
/// again only once the owner has moved a little from where it was last looked for: a street of
/// people and cars would otherwise cast a ray each, every frame, for ground that rarely changes.
/// </summary>
public class BlobShadow : Component
{
    public const string AlphaProperty = "_Alpha";

    [Serialized] private float _maxDistance;
    [Serialized] private int _layerMask = Physics.DefaultRaycastLayers;

    // How far the owner may move across, or up and down, before the ground under it is looked for again.
    private const float ReprobeAcross = 0.3f;
    private const float ReprobeUpDown = 0.05f;

    private Vector3 _probe;
    private MeshRenderer? _renderer;
    private Material? _material;
    private Vector3 _probedFrom = new(float.NaN);
    private bool _grounded;
    private float _groundHeight;

    public float MaxDistance { get => _maxDistance; set => _maxDistance = value; }

    public int LayerMask { get => _layerMask; set => _layerMask = value; }

    protected override void Awake() => _probe = Transform.LocalPosition + new Vector3(0f, 0.02f, 0f);

    // The patch's own material is made as it starts, not the first time a view takes it in mid-mission.
    protected override void Start() => _material = (_renderer ??= GetComponent<MeshRenderer>())?.Material;

    protected override void Update()
    {
        if ((_renderer ??= GetComponent<MeshRenderer>()) is not { } renderer) return;
        var parent = Transform.Parent;
        var origin = parent?.TransformPoint(_probe) ?? _probe;
        // A patch no view holds waits where it is: it is put right the frame a view takes it in.
        if (renderer.Enabled && !Camera.AnyViewHolds(origin, _maxDistance)) return;
        if (MovedSinceProbe(origin))
        {
            _probedFrom = origin;
            _grounded = Physics.Raycast(origin, -Vector3.UnitY, out var hit, _maxDistance, _layerMask);
            _groundHeight = hit.Point.Y;
        }
        var distance = origin.Y - _groundHeight;
        if (!_grounded || distance > _maxDistance)
        {
            renderer.Enabled = false;
            return;
        }
        renderer.Enabled = true;
        Transform.Position = new Vector3(origin.X, _groundHeight + 0.08f, origin.Z);
        var heading = parent?.Forward ?? Vector3.UnitZ;
        Transform.Rotation = Rotation.LookRotation(Vector3.UnitY, heading);
        (_material ??= renderer.Material)?.SetFloat(AlphaProperty, MathF.Max(0f, distance) / _maxDistance);
    }

    private bool MovedSinceProbe(Vector3 origin)
    {
        if (float.IsNaN(_probedFrom.X)) return true;
        var across = new Vector2(origin.X - _probedFrom.X, origin.Z - _probedFrom.Z);
        return across.LengthSquared() > ReprobeAcross * ReprobeAcross || MathF.Abs(origin.Y - _probedFrom.Y) > ReprobeUpDown;
    }
}
