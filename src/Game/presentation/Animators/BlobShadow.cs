using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;

/// <summary>
/// A soft dark patch under a person or car that sits on whatever ground is below it, lying flat
/// and turned with its owner, and disappears when nothing is within reach. "_Alpha" gets the
/// share of the reach used, for shaders that fade the patch with height.
/// </summary>
public class BlobShadow : Component
{
    public const string AlphaProperty = "_Alpha";

    [Serialized] private float _maxDistance;
    [Serialized] private int _layerMask = Physics.DefaultRaycastLayers;

    private Vector3 _probe;

    public float MaxDistance { get => _maxDistance; set => _maxDistance = value; }

    public int LayerMask { get => _layerMask; set => _layerMask = value; }

    protected override void Awake() => _probe = Transform.LocalPosition + new Vector3(0f, 0.02f, 0f);

    protected override void Update()
    {
        if (GetComponent<MeshRenderer>() is not { } renderer) return;
        var parent = Transform.Parent;
        var origin = parent?.TransformPoint(_probe) ?? _probe;
        if (!Physics.Raycast(origin, -Vector3.UnitY, out var hit, _maxDistance, _layerMask))
        {
            renderer.Enabled = false;
            return;
        }
        renderer.Enabled = true;
        Transform.Position = hit.Point + new Vector3(0f, 0.08f, 0f);
        var heading = parent?.Forward ?? Vector3.UnitZ;
        Transform.Rotation = Rotation.LookRotation(Vector3.UnitY, heading);
        renderer.Material?.SetFloat(AlphaProperty, hit.Distance / _maxDistance);
    }
}
