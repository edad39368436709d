/*
 * Builds, entirely from primitives, the skeleton template that KillVictims instantiates for a
 * victim, and the two bursts that KillModel spawns from it. Register ties each path to its
 * builder; Build lays out the joint tree and fills in the KillModel fields, with Limb adding the
 * paired arms and legs. Build fetches the bursts by path, so they have to be registered by the
 * time it runs. The animators on the skull and heart are separate from the one KillVictims adds to
 * the copy's root, which mirrors the victim's pose.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using static FigureKit;

/// <summary>
/// The x-ray skeleton that stands inside a victim of the winning shot. Its joints carry the
/// people's joint names and rest positions, so the victim's own clips move it in step; the skull
/// and the heart hold the animators the kill view switches on, and each has its burst.
/// </summary>
public static class SkeletonTemplate
{
    public const string Path = "骷髅/骷髅身体";
    public const string HeadBurst = "骷髅/头部爆裂";
    public const string HeartBurst = "骷髅/心脏爆裂";

    /// <summary>
    /// Palette indices, in the order Build passes its three colours to PaletteMaterial; reorder
    /// both together.
    /// </summary>
    private const int Bone = 0;
    private const int Marrow = 1;
    private const int Blood = 2;

    public static void Register()
    {
        Templates.Register(Path, Build);
        Templates.Register(HeadBurst, root => BuildBurst(root, new Color(0.96f, 0.93f, 0.84f)));
        Templates.Register(HeartBurst, root => BuildBurst(root, new Color(0.85f, 0.08f, 0.1f)));
    }

    private static void Build(SceneObject root)
    {
        var kit = new FigureKit(PaletteMaterial(root.Name, new Color(0.93f, 0.91f, 0.84f), new Color(0.7f, 0.68f, 0.62f), new Color(0.8f, 0.06f, 0.08f)));
        var model = root.AddComponent<KillModel>();

        // Joint offsets are relative to the parent, so heights add up: hips at 0.95, torso at
        // 1.03, head at 1.55.
        var hips = Joint(root.Transform, "Hips", new Vector3(0, 0.95f, 0));
        kit.Solid(hips, PrimitiveType.Cube, Vector3.Zero, new Vector3(0.3f, 0.1f, 0.12f), Bone, "Pelvis");
        var torso = Joint(hips, "Torso", new Vector3(0, 0.08f, 0));
        kit.Solid(torso, PrimitiveType.Cylinder, new Vector3(0, 0.24f, -0.06f), new Vector3(0.05f, 0.25f, 0.05f), Marrow, "Spine");
        // Ribs rise by 0.085 and narrow by 0.02 each: the lowest is 0.32 wide at 0.18, the top one
        // 0.26 wide at 0.435.
        for (var rib = 0; rib < 4; rib++)
            kit.Solid(torso, PrimitiveType.Cube, new Vector3(0, 0.18f + rib * 0.085f, 0), new Vector3(0.32f - rib * 0.02f, 0.025f, 0.18f), Bone, "Rib" + rib);
        kit.Solid(torso, PrimitiveType.Cube, new Vector3(0, 0.47f, 0), new Vector3(0.4f, 0.035f, 0.06f), Bone, "Collar");

        // Negative x is the left side, as in Limb. The heart is an object of its own because
        // KillModel deactivates it after the burst while the ribs stay.
        var heart = kit.Solid(torso, PrimitiveType.Sphere, new Vector3(-0.07f, 0.33f, 0.04f), new Vector3(0.09f, 0.1f, 0.08f), Blood, "Heart");
        model.heartObj = heart;
        model.heartTra = heart.Transform;
        model.heart = heart.AddComponent<Animator>();
        // A missing burst leaves this null, and KillModel then skips the effect.
        model.heartEffect = Templates.Get(HeartBurst);

        var head = Joint(torso, "Head", new Vector3(0, 0.52f, 0));
        kit.Solid(head, PrimitiveType.Cylinder, new Vector3(0, 0.02f, -0.02f), new Vector3(0.05f, 0.05f, 0.05f), Marrow, "Neck");
        var skull = kit.Solid(head, PrimitiveType.Sphere, new Vector3(0, 0.16f, 0), new Vector3(0.2f, 0.24f, 0.22f), Bone, "Skull");
        kit.Solid(head, PrimitiveType.Cube, new Vector3(0, 0.05f, 0.05f), new Vector3(0.13f, 0.05f, 0.1f), Bone, "Jaw");
        model.headTra = skull.Transform;
        model.head = skull.AddComponent<Animator>();
        model.headEffect = Templates.Get(HeadBurst);

        Limb(kit, torso, "UpperArm", "LowerArm", "Hand", 0.235f, 0.47f, -0.3f);
        Limb(kit, hips, "UpperLeg", "LowerLeg", "Foot", 0.095f, -0.06f, -0.42f);
        // Switches off both animators just added, so skull and heart stay still until
        // KillModel.Show enables the one that was hit.
        model.Hide();
        // The kill cam's x-ray camera draws it through the victim's dissolving body.
        UDataSupportExternal.SetLayer(root, KillCamLayers.XRay);
    }

    /// <summary>
    /// The length is negative because limbs hang down: each segment is centred at half of it and
    /// scaled by its negation to stay positive. For the legs, the hip joint at 0.89 puts the knee
    /// at 0.47 and the foot at 0.05 above the root.
    /// </summary>
    private static void Limb(FigureKit kit, Transform parent, string upperName, string lowerName, string endName, float side, float height, float length)
    {
        foreach (var (suffix, sign) in new[] { ("L", -1f), ("R", 1f) })
        {
            var upper = Joint(parent, upperName + suffix, new Vector3(sign * side, height, 0));
            kit.Solid(upper, PrimitiveType.Cube, new Vector3(0, length / 2f, 0), new Vector3(0.04f, -length, 0.04f), Bone);
            var lower = Joint(upper, lowerName + suffix, new Vector3(0, length, 0));
            kit.Solid(lower, PrimitiveType.Cube, new Vector3(0, length / 2f, 0), new Vector3(0.035f, -length, 0.035f), Bone);
            var end = Joint(lower, endName + suffix, new Vector3(0, length, 0));
            kit.Solid(end, PrimitiveType.Sphere, Vector3.Zero, new Vector3(0.06f, 0.06f, 0.06f), Marrow);
        }
    }

    // A handful of fragments around the hit.
    private static void BuildBurst(SceneObject root, Color color)
    {
        var material = new Material(Shader.Unlit) { Name = root.Name, Color = color };
        var effect = root.AddComponent<HeadEffect>();
        // The fragments hang under this one node, which HeadEffect receives as its bone.
        var centre = new SceneObject("Bone");
        centre.Transform.SetParent(root.Transform, false);
        effect.bone = centre.Transform;
        for (var i = 0; i < 6; i++)
        {
            // Six fragments stand 60 degrees apart on a ring of radius 0.08, pushed 0.024 along z
            // (0.3 times 0.08).
            var angle = i * MathF.Tau / 6f;
            var piece = Primitives.CreateObject(PrimitiveType.Cube, "Fragment" + i);
            piece.Transform.SetParent(centre.Transform, false);
            piece.Transform.LocalPosition = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0.3f) * 0.08f;
            piece.Transform.LocalScale = new Vector3(0.025f, 0.025f, 0.025f);
            piece.GetComponent<MeshRenderer>()!.SharedMaterial = material;
        }
        UDataSupportExternal.SetLayer(root, KillCamLayers.XRay);
    }
}
