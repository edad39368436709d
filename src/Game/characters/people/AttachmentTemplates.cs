using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;

/// <summary>
/// What the people wear and carry, registered by path: each city's hats, vests, scarves, bags and
/// phones ("Attachments/City1_Cap", ...) and a briefcase. Things held in a hand carry a collider,
/// so a dropped one lands and rolls.
/// </summary>
public static class AttachmentTemplates
{
    public const string Briefcase = "Attachments/Briefcase";

    // Each city dresses its people in its own colours: main, second.
    private static readonly (string City, Color Main, Color Second)[] _cities =
    [
        ("City1", new(0.18f, 0.3f, 0.55f), new(0.85f, 0.75f, 0.5f)),
        ("City2", new(0.55f, 0.15f, 0.12f), new(0.2f, 0.45f, 0.35f)),
    ];

    public static void Register()
    {
        foreach (var (city, main, second) in _cities)
        {
            var prefix = "Attachments/" + city + "_";
            Templates.Register(prefix + "Cap", root => Cap(root, main, second));
            Templates.Register(prefix + "Beanie", root => Beanie(root, second));
            Templates.Register(prefix + "Hat", root => Hat(root, main));
            Templates.Register(prefix + "Vest", root => Vest(root, second));
            Templates.Register(prefix + "Scarf", root => Scarf(root, main));
            Templates.Register(prefix + "Bag", root => Bag(root, second));
            Templates.Register(prefix + "Phone", Phone);
        }
        Templates.Register(Briefcase, root => Held(root, new Color(0.3f, 0.18f, 0.1f), new Vector3(0.36f, 0.26f, 0.09f)));
    }

    private static void Cap(SceneObject root, Color crown, Color peak)
    {
        Part(root, PrimitiveType.Sphere, new Vector3(0, 0.25f, 0), new Vector3(0.25f, 0.14f, 0.27f), crown);
        Part(root, PrimitiveType.Cube, new Vector3(0, 0.22f, 0.15f), new Vector3(0.2f, 0.02f, 0.12f), peak);
    }

    private static void Beanie(SceneObject root, Color color) =>
        Part(root, PrimitiveType.Sphere, new Vector3(0, 0.26f, -0.01f), new Vector3(0.26f, 0.2f, 0.27f), color);

    private static void Hat(SceneObject root, Color color)
    {
        Part(root, PrimitiveType.Cylinder, new Vector3(0, 0.32f, 0), new Vector3(0.25f, 0.07f, 0.25f), color);
        Part(root, PrimitiveType.Cylinder, new Vector3(0, 0.27f, 0), new Vector3(0.42f, 0.01f, 0.42f), color);
    }

    // Worn on the torso socket, which sits at the waist: the vest reaches up to the shoulders.
    private static void Vest(SceneObject root, Color color) =>
        Part(root, PrimitiveType.Cube, new Vector3(0, 0.27f, 0), new Vector3(0.42f, 0.42f, 0.25f), color);

    private static void Scarf(SceneObject root, Color color) =>
        Part(root, PrimitiveType.Cylinder, new Vector3(0, 0.5f, 0), new Vector3(0.24f, 0.05f, 0.25f), color);

    private static void Bag(SceneObject root, Color color) => Held(root, color, new Vector3(0.24f, 0.28f, 0.12f));

    private static void Phone(SceneObject root) => Held(root, new Color(0.08f, 0.08f, 0.1f), new Vector3(0.05f, 0.1f, 0.015f));

    // A held thing hangs below the hand and carries its own collider, so it is what falls when dropped.
    private static void Held(SceneObject root, Color color, Vector3 size)
    {
        var body = Part(root, PrimitiveType.Cube, new Vector3(0, -size.Y / 2f - 0.04f, 0), size, color);
        body.AddComponent<BoxCollider>();
    }

    private static SceneObject Part(SceneObject root, PrimitiveType type, Vector3 position, Vector3 size, Color color)
    {
        var part = Primitives.CreateObject(type, "Mesh");
        part.Transform.SetParent(root.Transform, false);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = size;
        part.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(Shader.Lit) { Name = root.Name, Color = color };
        return part;
    }
}
