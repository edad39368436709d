/*
 * Assembles scenery from primitive shapes. Build picks a builder by kind and gives it the size and
 * colour, falling back on the kind's own where the caller passed none; the builder works out where
 * each shape goes and hands it to Part, directly or through Solid, and Part alone creates the
 * objects. Positions are local to the root, with y = 0 as the base and +z as the front. Many
 * details have fixed measures, so a custom size stretches the main bodies but not, for example, a
 * door or the height of a tanker's bridge.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;

/// <summary>
/// The mission's set pieces built from boxes and cylinders: boats and ships, a seaplane, a truck,
/// sheds, crates, containers, barrels, gas cylinders and lamps. Every solid part blocks shots and
/// sight, and sits on the kill cam's scene layer so the replay draws it.
/// </summary>
public static class SetPieceKit
{
    /// <summary>The kinds the kit builds; anything else is a template path.</summary>
    public static IReadOnlyList<string> Kinds { get; } =
        ["Box", "Crate", "Container", "Barrel", "GasCylinder", "Shed", "Lamp", "Ferry", "Yacht", "Tanker", "Barge", "Truck", "Seaplane"];

    /// <summary>Kinds that fly their paths rather than drive or sail them.</summary>
    public static bool Flies(string kind) => kind is "Seaplane" || kind == VehicleTemplates.Helicopter;

    /// <summary>
    /// Where a builder names one of these directly, the caller's colour does not reach that part: a
    /// recoloured ferry keeps white cabins and a wooden deck. Passed through C in Build, they are
    /// only defaults.
    /// </summary>
    private static readonly Color _white = new(0.9f, 0.9f, 0.88f);
    private static readonly Color _glass = new(0.18f, 0.26f, 0.34f);
    private static readonly Color _steel = new(0.32f, 0.33f, 0.35f);
    private static readonly Color _wood = new(0.55f, 0.4f, 0.22f);
    private static readonly Color _rubber = new(0.08f, 0.08f, 0.08f);

    /// <summary>Builds a piece of <paramref name="kind"/> under <paramref name="root"/>, its base on the root's origin, facing +z.</summary>
    public static void Build(SceneObject root, string kind, Vector3 size, Color color)
    {
        // Only an exact zero vector selects the kind's own size; a size with a single zero
        // component is used as given and flattens the piece.
        Vector3 S(Vector3 own) => size == Vector3.Zero ? own : size;
        // The default value has zero alpha as well, so opaque black still counts as a chosen
        // colour.
        Color C(Color own) => color == default ? own : color;
        var t = root.Transform;
        switch (kind)
        {
            case "Crate": Solid(t, "Crate", S(new(1.2f, 1.2f, 1.2f)), C(_wood)); break;
            case "Container": Container(t, S(new(2.4f, 2.6f, 6f)), C(new(0.7f, 0.25f, 0.16f))); break;
            case "Barrel": Drum(t, "Drum", S(new(0.8f, 1.1f, 0.8f)), C(new(0.16f, 0.32f, 0.5f))); break;
            case "GasCylinder": Drum(t, "Tank", S(new(0.6f, 1.5f, 0.6f)), C(new(0.78f, 0.12f, 0.1f))); break;
            case "Shed": Shed(t, S(new(5f, 3f, 4f)), C(new(0.55f, 0.6f, 0.58f))); break;
            case "Lamp": Lamp(t, S(new(0.25f, 6f, 0.25f)), C(new(1f, 0.85f, 0.55f))); break;
            case "Ferry": Ship(t, S(new(8f, 2.2f, 22f)), C(_white), cabins: 2); break;
            case "Yacht": Ship(t, S(new(5f, 1.6f, 15f)), C(_white), cabins: 1); break;
            case "Tanker": Tanker(t, S(new(16f, 6f, 70f)), C(new(0.45f, 0.12f, 0.1f))); break;
            case "Barge": Ship(t, S(new(10f, 1.6f, 28f)), C(new(0.42f, 0.3f, 0.22f)), cabins: 0); break;
            case "Truck": Truck(t, S(new(2.5f, 3.2f, 8f)), C(new(0.85f, 0.6f, 0.15f))); break;
            case "Seaplane": Seaplane(t, S(new(11f, 2.5f, 9f)), C(_white)); break;
            // "Box" has no case of its own and lands here, as does any unknown kind, so a misspelt
            // name gives a grey box rather than an error.
            default: Solid(t, "Box", S(new(2f, 2f, 2f)), C(new(0.55f, 0.55f, 0.55f))); break;
        }
    }

    /// <summary>
    /// Five ribs divide the +x side into six equal bays: at a length of 6 they stand at z = -2, -1,
    /// 0, 1 and 2. Each is sunk 0.005 into the wall so that no gap shows.
    /// </summary>
    private static void Container(Transform t, Vector3 size, Color color)
    {
        Solid(t, "Container", size, color);
        for (var i = 1; i < 6; i++)
            Part(t, PrimitiveType.Cube, "Rib", new Vector3(size.X / 2f + 0.02f, size.Y / 2f, -size.Z / 2f + i * size.Z / 6f), new Vector3(0.05f, size.Y * 0.96f, 0.08f), color * 0.8f);
    }

    /// <summary>
    /// The y scale is half the wanted height because the cylinder mesh is two units tall: a barrel
    /// 1.1 high is scaled by 0.55 and centred at 0.55, which puts its base at 0.
    /// </summary>
    private static void Drum(Transform t, string name, Vector3 size, Color color)
    {
        Part(t, PrimitiveType.Cylinder, name, new Vector3(0f, size.Y / 2f, 0f), new Vector3(size.X, size.Y / 2f, size.Z), color, solid: true);
        Part(t, PrimitiveType.Cylinder, "Rim", new Vector3(0f, size.Y, 0f), new Vector3(size.X * 1.04f, 0.03f, size.Z * 1.04f), color * 0.7f);
    }

    private static void Shed(Transform t, Vector3 size, Color color)
    {
        Solid(t, "Walls", size, color);
        // The roof rests on the walls and overhangs them by 0.25 on each side.
        Part(t, PrimitiveType.Cube, "Roof", new Vector3(0f, size.Y + 0.1f, 0f), new Vector3(size.X + 0.5f, 0.2f, size.Z + 0.5f), color * 0.6f, solid: true);
        // Door and window keep their measures whatever the shed's size, so it needs a height of at
        // least 2 for the door and a width of at least 4 to keep the window clear of it.
        Part(t, PrimitiveType.Cube, "Door", new Vector3(0f, 1f, -size.Z / 2f - 0.02f), new Vector3(1f, 2f, 0.05f), _steel);
        Part(t, PrimitiveType.Cube, "Window", new Vector3(size.X * 0.25f, size.Y * 0.6f, -size.Z / 2f - 0.02f), new Vector3(1f, 0.7f, 0.05f), _glass);
    }

    /// <summary>
    /// The caller's colour tints only the glowing sphere, which is unlit and so looks equally
    /// bright by day and night; no light is cast from here. The pole alone is solid.
    /// </summary>
    private static void Lamp(Transform t, Vector3 size, Color glow)
    {
        Part(t, PrimitiveType.Cylinder, "Pole", new Vector3(0f, size.Y / 2f, 0f), new Vector3(size.X, size.Y / 2f, size.Z), _steel, solid: true);
        Part(t, PrimitiveType.Cube, "Arm", new Vector3(0f, size.Y, 0.5f), new Vector3(0.12f, 0.12f, 1f), _steel);
        Part(t, PrimitiveType.Sphere, "Lamp Glow", new Vector3(0f, size.Y - 0.2f, 1f), new Vector3(0.5f), glow, shader: Shader.Unlit);
    }

    // A hull with a deck on top and cabins towards the stern, the bow narrowed by a wedge of two boxes.
    private static void Ship(Transform t, Vector3 size, Color color, int cabins)
    {
        // The hull runs from -0.5 to 0.3 of the length and the bow from 0.24 to 0.46, so the two
        // overlap and leave no gap: on a ferry 22 long, -11 to 6.6 and 5.28 to 10.12.
        var hullLength = size.Z * 0.8f;
        Part(t, PrimitiveType.Cube, "Hull", new Vector3(0f, size.Y / 2f, -size.Z * 0.1f), new Vector3(size.X, size.Y, hullLength), color, solid: true);
        Part(t, PrimitiveType.Cube, "Bow", new Vector3(0f, size.Y / 2f, size.Z * 0.35f), new Vector3(size.X * 0.55f, size.Y, size.Z * 0.22f), color, solid: true);
        // One per cent larger than the hull, so that its faces do not coincide with the hull's and
        // flicker.
        Part(t, PrimitiveType.Cube, "Waterline", new Vector3(0f, 0.15f, -size.Z * 0.1f), new Vector3(size.X * 1.01f, 0.3f, hullLength * 1.01f), new Color(0.5f, 0.1f, 0.1f));
        Part(t, PrimitiveType.Cube, "Deck", new Vector3(0f, size.Y + 0.05f, 0f), new Vector3(size.X * 0.96f, 0.1f, size.Z * 0.95f), _wood, solid: true);
        for (var i = 0; i < cabins; i++)
        {
            var height = 2.2f - i * 0.2f;
            // Each storey starts 2.2 above the one below, which is exactly the first cabin's
            // height. The second is only 2 high, so a third would float 0.2 above it; keep to two
            // cabins or change the step.
            var at = new Vector3(0f, size.Y + 0.1f + i * 2.2f + height / 2f, -size.Z * 0.2f);
            Part(t, PrimitiveType.Cube, "Cabin", at, new Vector3(size.X * (0.7f - i * 0.15f), height, size.Z * (0.35f - i * 0.08f)), _white, solid: true);
            // Wider than the cabin but shorter along z, so the glass shows only at the sides.
            Part(t, PrimitiveType.Cube, "Cabin Windows", at + new Vector3(0f, 0.3f, 0f), new Vector3(size.X * (0.72f - i * 0.15f), 0.6f, size.Z * (0.33f - i * 0.08f)), _glass);
        }
    }

    private static void Tanker(Transform t, Vector3 size, Color color)
    {
        Ship(t, size, color, cabins: 0);
        // Top of the deck that Ship lays, 0.1 thick on the hull; it must follow that thickness.
        var deck = size.Y + 0.1f;
        Part(t, PrimitiveType.Cube, "Bridge", new Vector3(0f, deck + 5f, -size.Z * 0.4f), new Vector3(size.X * 0.8f, 10f, 8f), _white, solid: true);
        Part(t, PrimitiveType.Cube, "Bridge Windows", new Vector3(0f, deck + 8.5f, -size.Z * 0.4f), new Vector3(size.X * 0.82f, 1f, 8.1f), _glass);
        // Four units tall, it stands on the bridge's roof at deck + 10. The bridge is always 8
        // long, so beyond a ship length of 80 the funnel's centre would pass its rear edge.
        Part(t, PrimitiveType.Cylinder, "Funnel", new Vector3(0f, deck + 12f, -size.Z * 0.45f), new Vector3(2.2f, 2f, 2.2f), new Color(0.15f, 0.15f, 0.16f), solid: true);
        Part(t, PrimitiveType.Cube, "Pipe Run", new Vector3(0f, deck + 0.4f, size.Z * 0.05f), new Vector3(0.6f, 0.6f, size.Z * 0.7f), _steel, solid: true);
        // The domes alternate between the two sides, +x first: at the default size x = 4, -4, 4,
        // -4 and z = -10.5, -2.1, 6.3, 14.7.
        for (var i = 0; i < 4; i++)
            Part(t, PrimitiveType.Cylinder, "Tank Dome", new Vector3(size.X * 0.25f * (i % 2 == 0 ? 1 : -1), deck + 0.5f, -size.Z * 0.15f + i * size.Z * 0.12f), new Vector3(2.4f, 0.5f, 2.4f), _steel, solid: true);
    }

    private static void Truck(Transform t, Vector3 size, Color color)
    {
        var cab = size.Z * 0.25f;
        // The box starts 0.7 above the ground, so the truck's height must exceed that. At the
        // default size it fills z = -4 to 2, and the cab takes the last 2 units.
        Part(t, PrimitiveType.Cube, "Cargo Box", new Vector3(0f, 0.7f + (size.Y - 0.7f) / 2f, -cab / 2f), new Vector3(size.X, size.Y - 0.7f, size.Z - cab), color, solid: true);
        // An open cab: the driver shows from the chest up over its sides, as a mark must.
        Part(t, PrimitiveType.Cube, "Cab", new Vector3(0f, 0.6f + 0.6f, size.Z / 2f - cab / 2f), new Vector3(size.X * 0.95f, 1.2f, cab * 0.9f), _white, solid: true);
        Part(t, PrimitiveType.Cube, "Cab Floor Top", new Vector3(0f, 1.85f, size.Z / 2f - cab / 2f), new Vector3(size.X * 0.96f, 0.1f, cab * 0.92f), _white * 0.8f);
        // Left without a collider, so rounds and sight reach the driver through the glass.
        Part(t, PrimitiveType.Cube, "Windscreen Frame", new Vector3(0f, 2.3f, size.Z / 2f - 0.05f), new Vector3(size.X * 0.9f, 0.9f, 0.08f), _glass with { A = 0.4f }, shader: Shader.Transparent);
        // Three axles of two wheels. The roll lays the cylinder's axis along x, giving a wheel 1
        // across and 0.3 wide whose centre at 0.5 makes it touch the ground.
        foreach (var z in new[] { size.Z * 0.35f, -size.Z * 0.1f, -size.Z * 0.38f })
            foreach (var x in new[] { -1f, 1f })
                Part(t, PrimitiveType.Cylinder, "Wheel", new Vector3(x * size.X / 2f, 0.5f, z), new Vector3(1f, 0.15f, 1f), _rubber, roll: 90f);
    }

    /// <summary>
    /// Only the span (x) and length (z) of the size are used; every height is fixed, so the y value
    /// changes nothing. Tail and cockpit have no colliders and let rounds through.
    /// </summary>
    private static void Seaplane(Transform t, Vector3 size, Color color)
    {
        var span = size.X;
        var length = size.Z;
        Part(t, PrimitiveType.Cube, "Fuselage", new Vector3(0f, 2f, 0f), new Vector3(1.3f, 1.4f, length * 0.8f), color, solid: true);
        Part(t, PrimitiveType.Cube, "Cockpit", new Vector3(0f, 2.6f, length * 0.22f), new Vector3(1.2f, 0.5f, 1.4f), _glass);
        Part(t, PrimitiveType.Cube, "Wing", new Vector3(0f, 2.8f, length * 0.1f), new Vector3(span, 0.15f, 1.6f), color, solid: true);
        Part(t, PrimitiveType.Cube, "Tail Fin", new Vector3(0f, 3f, -length * 0.38f), new Vector3(0.15f, 1.6f, 1f), new Color(0.8f, 0.2f, 0.15f));
        Part(t, PrimitiveType.Cube, "Tail Plane", new Vector3(0f, 2.4f, -length * 0.38f), new Vector3(3f, 0.1f, 0.9f), color);
        foreach (var x in new[] { -1.4f, 1.4f })
            Part(t, PrimitiveType.Cube, "Float", new Vector3(x, 0.3f, 0f), new Vector3(0.5f, 0.5f, length * 0.6f), new Color(0.85f, 0.75f, 0.2f), solid: true);
    }

    /// <summary>
    /// Raises the box by half its height, because a cube is centred on its own position.
    /// </summary>
    private static void Solid(Transform t, string name, Vector3 size, Color color) =>
        Part(t, PrimitiveType.Cube, name, new Vector3(0f, size.Y / 2f, 0f), size, color, solid: true);

    /// <summary>
    /// Every part hangs directly under the root, never under another part, so its scale does not
    /// distort its neighbours. A solid cylinder also gets a box collider, so its collision shape is
    /// not round.
    /// </summary>
    private static void Part(Transform parent, PrimitiveType shape, string name, Vector3 at, Vector3 size, Color color,
        bool solid = false, float roll = 0f, Shader? shader = null)
    {
        var part = Primitives.CreateObject(shape, name);
        part.Layer = KillCamLayers.Scene;
        part.Transform.SetParent(parent, false);
        part.Transform.LocalPosition = at;
        part.Transform.LocalRotation = Rotation.Euler(0f, 0f, roll);
        part.Transform.LocalScale = size;
        // Each part gets its own material, so recolouring one leaves the others alone.
        part.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(shader ?? Shader.Lit) { Name = name, Color = color };
        // Only the solid parts stop rounds and sight; trim sits on them and needs no collider of its own.
        if (solid) part.AddComponent<BoxCollider>();
    }
}
