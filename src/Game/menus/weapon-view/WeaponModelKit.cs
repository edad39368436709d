using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

/// <summary>
/// The shapes weapon models are built from: boxes and tubes along the barrel (+Z), each with a
/// material that carries the flash colour the weapon viewer drives ("_AddColor"), and lenses
/// that carry a reflection colour ("_ReflectColor") instead.
/// </summary>
internal static class WeaponModelKit
{
    public const string AddColor = "_AddColor";
    public const string ReflectColor = "_ReflectColor";

    private static readonly Color _noFlash = new(0f, 0f, 0f, 0f);

    public static SceneObject Node(string name, Transform parent, Vector3 position)
    {
        var node = new SceneObject(name);
        node.Transform.SetParent(parent, false);
        node.Transform.LocalPosition = position;
        return node;
    }

    /// <summary>A box centred at <paramref name="centre"/> with the given size, tilted about X by <paramref name="pitch"/> degrees.</summary>
    public static SceneObject Box(string name, Transform parent, Vector3 centre, Vector3 size, Color color, float pitch = 0f)
    {
        var box = Shape(PrimitiveType.Cube, name, parent, color);
        box.Transform.LocalPosition = centre;
        box.Transform.LocalRotation = Rotation.Euler(pitch, 0f, 0f);
        box.Transform.LocalScale = size;
        return box;
    }

    /// <summary>A tube along the barrel from <paramref name="startZ"/> to <paramref name="endZ"/>.</summary>
    public static SceneObject Tube(string name, Transform parent, float y, float startZ, float endZ, float radius, Color color, float x = 0f) =>
        AlongBarrel(Shape(PrimitiveType.Cylinder, name, parent, color), x, y, startZ, endZ, radius);

    private static SceneObject AlongBarrel(SceneObject tube, float x, float y, float startZ, float endZ, float radius)
    {
        tube.Transform.LocalPosition = new Vector3(x, y, (startZ + endZ) / 2f);
        tube.Transform.LocalRotation = Rotation.Euler(90f, 0f, 0f);
        tube.Transform.LocalScale = new Vector3(radius * 2f, MathF.Abs(endZ - startZ) / 2f, radius * 2f);
        return tube;
    }

    /// <summary>An upright post (a bipod leg, a bolt knob) from its top point, leaning by the given angles.</summary>
    public static SceneObject Post(string name, Transform parent, Vector3 top, float length, float radius, Color color, float pitch, float roll)
    {
        var post = Shape(PrimitiveType.Cylinder, name, parent, color);
        var rotation = Rotation.Euler(pitch, 0f, roll);
        post.Transform.LocalRotation = rotation;
        post.Transform.LocalPosition = top - Vector3.Transform(new Vector3(0f, length / 2f, 0f), rotation);
        post.Transform.LocalScale = new Vector3(radius * 2f, length / 2f, radius * 2f);
        return post;
    }

    public static SceneObject Ball(string name, Transform parent, Vector3 centre, float radius, Color color)
    {
        var ball = Shape(PrimitiveType.Sphere, name, parent, color);
        ball.Transform.LocalPosition = centre;
        ball.Transform.LocalScale = new Vector3(radius * 2f);
        return ball;
    }

    /// <summary>A glass disc across the barrel axis whose reflection the upgrade flash fades in.</summary>
    public static SceneObject Lens(string name, Transform parent, float y, float z, float radius, Color reflection)
    {
        var lens = AlongBarrel(Shape(PrimitiveType.Cylinder, name, parent, new Color(0.12f, 0.2f, 0.3f), flash: false), 0f, y, z - 0.002f, z + 0.002f, radius);
        lens.GetComponent<MeshRenderer>()!.SharedMaterial!.SetColor(ReflectColor, reflection.WithAlpha(0f));
        return lens;
    }

    private static SceneObject Shape(PrimitiveType type, string name, Transform parent, Color color, bool flash = true)
    {
        var shape = Primitives.CreateObject(type, name);
        shape.Transform.SetParent(parent, false);
        var material = shape.GetComponent<MeshRenderer>()!.SharedMaterial!;
        material.Name = name;
        material.Color = color;
        if (flash) material.SetColor(AddColor, _noFlash);
        return shape;
    }
}
