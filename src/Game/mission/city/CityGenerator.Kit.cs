using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;

public sealed partial class CityGenerator
{
    private const float WalkableCell = 1f;
    private const float WalkableHeight = 40f;
    private const float ThinCylinder = 0.6f;
    private const int ThinCylinderSlices = 12;

    // The city's paints by name: a few shared materials, so the merged geometry draws in few calls.
    private static readonly Dictionary<string, (Color Colour, bool Glows)> _paints = new(StringComparer.Ordinal)
    {
        ["Asphalt"] = (new(0.24f, 0.25f, 0.26f), false),
        ["Pavement"] = (new(0.6f, 0.59f, 0.56f), false),
        ["Paving"] = (new(0.52f, 0.5f, 0.47f), false),
        ["Concrete"] = (new(0.62f, 0.62f, 0.6f), false),
        ["Wood"] = (new(0.45f, 0.33f, 0.22f), false),
        ["Grass"] = (new(0.32f, 0.5f, 0.26f), false),
        ["Water"] = (new(0.16f, 0.34f, 0.46f), false),
        ["Road Line"] = (new(0.9f, 0.88f, 0.8f), false),
        ["Windows"] = (new(0.2f, 0.26f, 0.32f), false),
        ["Windows Lit"] = (new(0.98f, 0.84f, 0.52f), true),
        ["Glass"] = (new(0.36f, 0.52f, 0.66f), false),
        ["Glass Lit"] = (new(0.62f, 0.74f, 0.86f), true),
        ["Roof"] = (new(0.3f, 0.3f, 0.32f), false),
        ["Door"] = (new(0.18f, 0.16f, 0.15f), false),
        ["Brick"] = (new(0.6f, 0.32f, 0.25f), false),
        ["Cream"] = (new(0.84f, 0.76f, 0.6f), false),
        ["Plaster"] = (new(0.82f, 0.8f, 0.76f), false),
        ["Ochre"] = (new(0.76f, 0.58f, 0.34f), false),
        ["Stone"] = (new(0.7f, 0.66f, 0.58f), false),
        ["Slate"] = (new(0.42f, 0.46f, 0.5f), false),
        ["Steel"] = (new(0.46f, 0.52f, 0.58f), false),
        ["Tin Grey"] = (new(0.56f, 0.58f, 0.6f), false),
        ["Tin Red"] = (new(0.58f, 0.26f, 0.22f), false),
        ["Tin Green"] = (new(0.3f, 0.46f, 0.4f), false),
        ["Crane"] = (new(0.92f, 0.7f, 0.14f), false),
        ["White"] = (new(0.92f, 0.92f, 0.9f), false),
        ["Red"] = (new(0.72f, 0.16f, 0.14f), false),
        ["Dark"] = (new(0.12f, 0.12f, 0.14f), false),
        ["Lamp"] = (new(1f, 0.9f, 0.6f), true),
        ["Lamp Off"] = (new(0.78f, 0.78f, 0.74f), false),
        ["Lamp Post"] = (new(0.15f, 0.15f, 0.17f), false),
        ["Bench"] = (new(0.55f, 0.34f, 0.18f), false),
        ["Bin"] = (new(0.2f, 0.45f, 0.3f), false),
        ["Leaves"] = (new(0.24f, 0.44f, 0.22f), false),
        ["Trunk"] = (new(0.36f, 0.26f, 0.18f), false),
        ["Rubber"] = (new(0.08f, 0.08f, 0.09f), false),
        ["Salt"] = (new(0.94f, 0.94f, 0.92f), false),
    };

    // Day materials and the ones they turn into when the lamps are on.
    private static readonly (string Day, string Night)[] _litWindows = [("Windows", "Windows Lit"), ("Glass", "Glass Lit")];

    /// <summary>The city's material of that paint name, or of that "#rrggbb" colour.</summary>
    private Material Paint(string name)
    {
        if (_materials.TryGetValue(name, out var material)) return material;
        var (colour, glows) = _paints.TryGetValue(name, out var paint) ? paint : (Color.FromHex(name) ?? Color.Gray, false);
        material = new Material(glows ? Shader.Unlit : Shader.Lit) { Name = name, Color = colour };
        _materials[name] = material;
        return material;
    }

    private static SceneObject Child(Transform parent, string name, Vector3 position)
    {
        var child = new SceneObject(name) { Layer = KillCamLayers.Scene };
        child.Transform.SetParent(parent);
        child.Transform.Position = position;
        return child;
    }

    /// <summary>A still box of <paramref name="size"/> centred at <paramref name="centre"/> in its parent's space.</summary>
    private SceneObject Box(Transform parent, string name, Vector3 centre, Vector3 size, string paint, bool solid = false) =>
        Shape(PrimitiveType.Cube, parent, name, centre, size, paint, solid);

    /// <summary>A still upright cylinder <paramref name="height"/> tall standing on <paramref name="foot"/>.</summary>
    private SceneObject Cylinder(Transform parent, string name, Vector3 foot, float diameter, float height, string paint, bool solid = false)
    {
        var cylinder = Shape(PrimitiveType.Cylinder, parent, name, foot + new Vector3(0f, height / 2f, 0f), new Vector3(diameter, height / 2f, diameter), paint, solid);
        // A post or a bin is a few pixels across even through the scope: fewer sides show the same round.
        if (diameter <= ThinCylinder) cylinder.GetComponent<MeshRenderer>()!.Mesh = Primitives.Cylinder(ThinCylinderSlices);
        return cylinder;
    }

    /// <summary>A still ball; <paramref name="mesh"/> swaps the built-in sphere for one of another detail.</summary>
    private SceneObject Ball(Transform parent, string name, Vector3 centre, float diameter, string paint, Mesh? mesh = null)
    {
        var ball = Shape(PrimitiveType.Sphere, parent, name, centre, new Vector3(diameter), paint, false);
        if (mesh is not null) ball.GetComponent<MeshRenderer>()!.Mesh = mesh;
        return ball;
    }

    private SceneObject Shape(PrimitiveType type, Transform parent, string name, Vector3 centre, Vector3 scale, string paint, bool solid)
    {
        var shape = Primitives.CreateObject(type, name);
        shape.Layer = KillCamLayers.Scene;
        shape.Transform.SetParent(parent, false);
        (shape.Transform.LocalPosition, shape.Transform.LocalScale) = (centre, scale);
        var renderer = shape.GetComponent<MeshRenderer>()!;
        renderer.SharedMaterial = Paint(paint);
        renderer.IsStatic = true;
        // Cylinders block sight as the box around them: close enough for shots and walkers.
        if (solid) shape.AddComponent<BoxCollider>().Size = type == PrimitiveType.Cylinder ? new Vector3(1f, 2f, 1f) : Vector3.One;
        return shape;
    }

    /// <summary>An empty group at a point of the ground, turned <paramref name="yaw"/> degrees.</summary>
    private static Transform Group(Transform parent, string name, Vector3 at, float yaw = 0f, float scale = 1f)
    {
        var group = Child(parent, name, at).Transform;
        group.Rotation = Rotation.Euler(0f, yaw, 0f);
        group.LocalScale = new Vector3(scale);
        return group;
    }
}
