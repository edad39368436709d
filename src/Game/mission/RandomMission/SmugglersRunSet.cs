/*
 * Builds the mission's scenery from coloured cubes and lists the accessories for its people. Build
 * lays out the quay, boat, bollards and crates once, while Platform is called for each perch with
 * the point the player stands on. Both make their parts through Block, which takes centres in
 * world space and full sizes, so a part rests on a surface when its centre is half its height
 * above it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;

namespace RandomMission;

/// <summary>
/// The set pieces of the smuggler's run: the quay and its boat, crates in one of their paint
/// jobs, the perches' platforms, and the caps and scarves the dock hands wear.
/// </summary>
public static class SmugglersRunSet
{
    private static readonly Color _concrete = new(0.55f, 0.54f, 0.5f);
    private static readonly Color _steel = new(0.32f, 0.35f, 0.38f);
    private static readonly Color _hull = new(0.16f, 0.24f, 0.34f);

    // A crate's own material is named "Crate"; every variant's name contains it.
    private static readonly (string Name, Color Color)[] _crateVariants =
    [
        ("Crate Red", new(0.62f, 0.18f, 0.14f)), ("Crate Blue", new(0.16f, 0.3f, 0.55f)),
        ("Crate Green", new(0.22f, 0.42f, 0.25f)), ("Crate Timber", new(0.55f, 0.4f, 0.24f)),
    ];

    /// <summary>
    /// The heights are 0 here; Build adds the lift that sets a crate on the quay.
    /// </summary>
    private static readonly (Vector3 Position, float Heading)[] _crates =
    [
        (new(-8f, 0f, 56f), 10f), (new(-7f, 0f, 58.6f), 0f), (new(11f, 0f, 62f), 80f),
        (new(3f, 0f, 76f), 35f), (new(-12f, 0f, 71f), 0f), (new(10f, 0f, 80f), 15f),
    ];

    public static void Build(SceneObject root)
    {
        var set = new SceneObject("Quay");
        set.Transform.SetParent(root.Transform, false);
        Block(set, "Quay Deck", new Vector3(0f, 0.25f, 66f), new Vector3(32f, 0.5f, 44f), _concrete);
        // Spans 88 to 88.4 in depth, just past the deck's end at 88, and stands 0.2 above its
        // surface.
        Block(set, "Quay Edge", new Vector3(0f, 0.6f, 88.2f), new Vector3(32f, 0.2f, 0.4f), new Color(0.85f, 0.7f, 0.2f));
        Block(set, "Boat Hull", new Vector3(6f, 0.9f, 93f), new Vector3(4.5f, 1.8f, 11f), _hull);
        // The hull reaches up to 1.8, and the cabin, 1.6 high around 2.6, starts exactly there.
        Block(set, "Boat Cabin", new Vector3(6f, 2.6f, 94.5f), new Vector3(3f, 1.6f, 4f), new Color(0.9f, 0.9f, 0.86f));
        // Places them at X -12, -4, 4 and 12, each standing on the deck from 0.5 to 1.3.
        for (var i = 0; i < 4; i++)
            Block(set, "Bollard " + i, new Vector3(-12f + 8f * i, 0.9f, 87.4f), new Vector3(0.4f, 0.8f, 0.4f), _steel);
        var crateMaterial = new Material(Shader.Lit) { Name = "Crate", Color = new Color(0.5f, 0.5f, 0.5f) };
        var variants = _crateVariants.Select(v => new Material(Shader.Lit) { Name = v.Name, Color = v.Color }).ToList();
        foreach (var ((position, heading), i) in _crates.Select((c, i) => (c, i)))
        {
            // The lift of 1.7 is the deck's 0.5 plus half the crate's 2.4. The white material made
            // here is replaced below.
            var crate = Block(set, "Crate " + i, position + new Vector3(0f, 1.7f, 0f), new Vector3(2.4f, 2.4f, 2.4f), Color.White);
            crate.Transform.Rotation = Rotation.Euler(0f, heading, 0f);
            // One base material serves all crates, under the name that the variants' names
            // contain.
            crate.GetComponent<MeshRenderer>()!.SharedMaterial = crateMaterial;
            crate.AddComponent<RandomMaterialChooser>()._materialList = variants;
        }
    }

    /// <summary>The platform a perch stands on, on a mast down to the ground.</summary>
    public static void Platform(SceneObject root, string name, Vector3 top)
    {
        var platform = new SceneObject(name + " Platform");
        platform.Transform.SetParent(root.Transform, false);
        // Centred half its thickness below the given point, so its upper face lies at the player's
        // feet.
        Block(platform, "Deck", top - new Vector3(0f, 0.25f, 0f), new Vector3(4f, 0.5f, 4f), _steel);
        // Runs from 0 to the deck's underside: for a top at 18 it is 17.5 high, centred at 8.75.
        Block(platform, "Mast", new Vector3(top.X, (top.Y - 0.5f) / 2f, top.Z - 1f), new Vector3(1.2f, top.Y - 0.5f, 1.2f), _steel);
        // Rises 1 above the deck at its front edge, below the eye height of 1.6 that the scene
        // sets.
        Block(platform, "Rail", top + new Vector3(0f, 0.5f, 1.9f), new Vector3(4f, 1f, 0.1f), new Color(0.75f, 0.3f, 0.15f));
    }

    /// <summary>The dock hands' accessory: a cap in one of three colours, or a scarf in one of two.</summary>
    public static List<RandomAttachment.TargetAttachment> Attachments() =>
    [
        new()
        {
            // Looked up while the scene is being built, so both accessory templates have to be
            // registered before then.
            AttachmentPrefab = Templates.Get("Attachments/City1_Cap"),
            AttachmentLocation = RandomAttachment.TargetAttachment.Location.Head,
            Colors = [new(new Color(0.75f, 0.15f, 0.12f)), new(new Color(0.9f, 0.75f, 0.15f)), new(new Color(0.92f, 0.92f, 0.9f))],
        },
        new()
        {
            AttachmentPrefab = Templates.Get("Attachments/City1_Scarf"),
            AttachmentLocation = RandomAttachment.TargetAttachment.Location.Body,
            Colors = [new(new Color(0.2f, 0.35f, 0.7f)), new(new Color(0.25f, 0.55f, 0.3f))],
        },
    ];

    /// <summary>
    /// Position is set in world space after parenting, while the size is a local scale, so a scaled
    /// parent would distort it. Each call makes its own material and adds a box collider.
    /// </summary>
    private static SceneObject Block(SceneObject parent, string name, Vector3 position, Vector3 size, Color color)
    {
        var block = Primitives.CreateObject(PrimitiveType.Cube, name);
        block.Transform.SetParent(parent.Transform, false);
        (block.Transform.Position, block.Transform.LocalScale) = (position, size);
        block.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(Shader.Lit) { Name = name, Color = color };
        block.AddComponent<BoxCollider>();
        return block;
    }
}
