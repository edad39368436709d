using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

namespace Player;

/// <summary>The level pieces of the powerups, built from the engine's shapes: Precision's head marker.</summary>
public static class PowerupTemplates
{
    public const string HeadMarker = "Prefab/PowerupHeadMarker";

    // The persons' head zone sits at the neck; its capsule's middle is this far above.
    private static readonly Vector3 _headZoneCentre = new(0f, 0.15f, 0f);
    private static readonly Color _glow = new(1f, 0.18f, 0.1f, 0.55f);
    private static readonly Color _core = new(1f, 0.85f, 0.3f, 0.9f);

    public static void Register() => Templates.Register(HeadMarker, root =>
    {
        // Added onto the picture, so the marked head glows through its own colours.
        Shape(PrimitiveType.Sphere, "Glow", root.Transform, _headZoneCentre, new Vector3(0.36f), _glow);
        Shape(PrimitiveType.Sphere, "Pip", root.Transform, _headZoneCentre + new Vector3(0f, 0.32f, 0f), new Vector3(0.08f), _core);
    });

    private static void Shape(PrimitiveType type, string name, Transform parent, Vector3 centre, Vector3 size, Color color)
    {
        var shape = Primitives.CreateObject(type, name);
        shape.Transform.SetParent(parent, false);
        shape.Transform.LocalPosition = centre;
        shape.Transform.LocalScale = size;
        var renderer = shape.GetComponent<MeshRenderer>()!;
        renderer.SharedMaterial = new Material(Shader.Additive) { Name = "PowerupMarker", Color = color };
    }
}
