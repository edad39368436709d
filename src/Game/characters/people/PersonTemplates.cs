/*
 * Hands Templates a build callback for each path: PersonLook.All supplies the bodies, and three
 * fixed shapes supply the hair. BuildModel grows a joint tree outwards from the hips, since a
 * joint needs its parent first, and hangs solids on it through one FigureKit that holds the look's
 * colours. Along the way it stores in PersonModel the joints, hands and hit colliders that it
 * creates. Arm, Leg and Zone build the repeated parts, while BuildHair makes separate pieces that
 * some models refer to by template.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;
using static FigureKit;

/// <summary>
/// The people's model templates, registered by path, and their hair styles. Each model is a
/// jointed figure whose joints the clips of "一般男性" move (Hips, Torso, Head, the upper and lower
/// arms and legs), with the five attachment sockets and the head, heart and body hit zones.
/// </summary>
public static class PersonTemplates
{
    public const string Controller = "一般男性";

    /// <summary>Hair styles the models draw from.</summary>
    public static IReadOnlyList<string> HairStyles { get; } = ["Hair/Short", "Hair/Crop", "Hair/Parted"];

    public static void Register()
    {
        // The callback keeps its own look, since foreach gives a fresh variable on each pass.
        foreach (var look in PersonLook.All) Templates.Register(look.Path, root => BuildModel(root, look));
        // The styles differ only in size and height; all three are wider and deeper than the 0.22
        // by 0.24 head, so they show round it.
        Templates.Register(HairStyles[0], root => BuildHair(root, new Vector3(0.235f, 0.16f, 0.255f), 0.235f));
        Templates.Register(HairStyles[1], root => BuildHair(root, new Vector3(0.228f, 0.12f, 0.25f), 0.25f));
        Templates.Register(HairStyles[2], root => BuildHair(root, new Vector3(0.245f, 0.18f, 0.265f), 0.225f));
    }

    internal static void BuildModel(SceneObject root, PersonLook look)
    {
        // The last colour paints the forearms: skin for short sleeves, otherwise the same as the
        // top.
        var kit = new FigureKit(PaletteMaterial(root.Name, look.Skin, look.Top, look.Bottom, look.Shoes, look.Hair, look.Accent,
            look.Wear == PersonLook.Outfit.ShortSleeves ? look.Skin : look.Top));
        var model = root.AddComponent<PersonModel>();
        var animator = root.AddComponent<Animator>();
        animator.Controller = AnimatorController.Load(Controller);
        // A street holds dozens of people and a scope shows a few: the rest keep their states and
        // times but are not posed until some view holds them.
        animator.CullingMode = AnimatorCullingMode.CullUpdateTransforms;
        // Spans heights -0.3 to 2.1 at the root, which leaves a figure about 1.84 tall some room
        // for limbs a clip swings out.
        animator.SetCullingSphere(new Vector3(0f, 0.9f, 0f), 1.2f);

        var width = look.IsWoman ? 0.9f : 1f;
        // Offsets are relative to the parent joint and add up: hips at 0.95, torso at 1.03, head
        // at 1.55.
        var hips = Joint(root.Transform, "Hips", new Vector3(0, 0.95f, 0));
        kit.Solid(hips, PrimitiveType.Cube, Vector3.Zero, new Vector3(0.34f * width, 0.16f, 0.2f), look.Wear == PersonLook.Outfit.Dress ? Top : Bottom);

        var torso = Joint(hips, "Torso", new Vector3(0, 0.08f, 0));
        kit.Solid(torso, PrimitiveType.Cube, new Vector3(0, 0.25f, 0), new Vector3(0.38f * width, 0.5f, 0.22f), Top);
        // The coat box reaches from 0.18 below the torso joint to 0.42 above it, so it also wraps
        // the hips.
        if (look.Wear == PersonLook.Outfit.Coat)
            kit.Solid(torso, PrimitiveType.Cube, new Vector3(0, 0.12f, 0), new Vector3(0.42f, 0.6f, 0.25f), Top, "Coat");
        // Hung on the hips rather than the legs, so the skirt does not swing with either thigh.
        if (look.Wear == PersonLook.Outfit.Dress)
            kit.Solid(hips, PrimitiveType.Cube, new Vector3(0, -0.2f, 0), new Vector3(0.4f, 0.38f, 0.27f), Top, "Skirt");
        model._Belly = Joint(hips, "Belly", new Vector3(0, 0.04f, 0.12f));
        model._body = torso;

        var head = Joint(torso, "Head", new Vector3(0, 0.52f, 0));
        kit.Solid(head, PrimitiveType.Cylinder, new Vector3(0, 0.02f, 0), new Vector3(0.1f, 0.06f, 0.1f), Skin, "Neck");
        kit.Solid(head, PrimitiveType.Sphere, new Vector3(0, 0.15f, 0), new Vector3(0.22f, 0.27f, 0.24f), Skin);
        model._head = head;
        // This is tested before the clothing, so a woman in a coat gets hair and no hat.
        if (look.IsWoman)
        {
            // Her own hair pieces: they go when a hat is put on her.
            kit.Solid(head, PrimitiveType.Sphere, new Vector3(0, 0.2f, -0.03f), new Vector3(0.25f, 0.22f, 0.27f), Hair, "HairTop");
            kit.Solid(head, PrimitiveType.Cube, new Vector3(0, 0.06f, -0.1f), new Vector3(0.22f, 0.26f, 0.08f), Hair, "HairBack");
        }
        else if (look.Wear == PersonLook.Outfit.Coat)
        {
            kit.Solid(head, PrimitiveType.Cylinder, new Vector3(0, 0.31f, 0), new Vector3(0.26f, 0.06f, 0.26f), Accent, "HatCrown");
            kit.Solid(head, PrimitiveType.Cylinder, new Vector3(0, 0.27f, 0), new Vector3(0.4f, 0.01f, 0.4f), Accent, "HatBrim");
        }
        else
        {
            // Only men without a coat get this list; it holds templates, and no hair is attached
            // here.
            model._hair = [.. HairStyles.Select(Templates.Get)];
        }

        model._leftHand = Arm(kit, torso, "L", -1, width);
        model._rightHand = Arm(kit, torso, "R", 1, width);
        Leg(kit, hips, "L", -1, look);
        Leg(kit, hips, "R", 1, look);

        model._headHitCollider = Zone<CapsuleCollider>(head, "HeadHit", c => (c.Center, c.Radius, c.Height) = (new Vector3(0, 0.15f, 0), 0.13f, 0.32f), typeof(TagHead));
        model._heartHitCollider = Zone<SphereCollider>(torso, "HeartHit", c => (c.Center, c.Radius) = (new Vector3(-0.07f, 0.33f, 0.09f), 0.085f), typeof(TagHeart));
        // The box has no marker and ends 0.13 in front of the torso joint, while the heart sphere
        // reaches 0.175, so a shot from straight ahead meets the heart zone first.
        model._bodyHitCollider = Zone<BoxCollider>(torso, "BodyHit", c => (c.Center, c.Size) = (new Vector3(0, 0.12f, 0), new Vector3(0.42f, 0.78f, 0.26f)));
    }

    private static Transform Arm(FigureKit kit, Transform torso, string side, float sign, float width)
    {
        // The sign mirrors the arm: -1 puts the shoulder at x = -0.235, or -0.2115 at a woman's
        // width of 0.9.
        var upper = Joint(torso, "UpperArm" + side, new Vector3(sign * 0.235f * width, 0.47f, 0));
        kit.Solid(upper, PrimitiveType.Cube, new Vector3(0, -0.15f, 0), new Vector3(0.1f, 0.32f, 0.11f), Top);
        var lower = Joint(upper, "LowerArm" + side, new Vector3(0, -0.3f, 0));
        kit.Solid(lower, PrimitiveType.Cube, new Vector3(0, -0.13f, 0), new Vector3(0.09f, 0.28f, 0.095f), Sleeve);
        var hand = Joint(lower, "Hand" + side, new Vector3(0, -0.3f, 0));
        kit.Solid(hand, PrimitiveType.Sphere, Vector3.Zero, new Vector3(0.09f, 0.1f, 0.09f), Skin);
        return hand;
    }

    private static void Leg(FigureKit kit, Transform hips, string side, float sign, PersonLook look)
    {
        var bare = look.Wear == PersonLook.Outfit.Dress ? Skin : Bottom;
        var upper = Joint(hips, "UpperLeg" + side, new Vector3(sign * 0.095f, -0.06f, 0));
        kit.Solid(upper, PrimitiveType.Cube, new Vector3(0, -0.21f, 0), new Vector3(0.14f, 0.43f, 0.15f), bare);
        var lower = Joint(upper, "LowerLeg" + side, new Vector3(0, -0.42f, 0));
        kit.Solid(lower, PrimitiveType.Cube, new Vector3(0, -0.2f, 0), new Vector3(0.12f, 0.4f, 0.13f), bare);
        // The shoe moves with the shin, as there is no ankle joint. In the rest pose its sole is
        // at 0.95 - 0.06 - 0.42 - 0.43 - 0.035 = 0.005, just above the root.
        kit.Solid(lower, PrimitiveType.Cube, new Vector3(0, -0.43f, 0.04f), new Vector3(0.12f, 0.07f, 0.22f), Shoes, "Shoe");
    }

    // Hit zones are triggers: shots find them, but they never push the body around.
    private static TCollider Zone<TCollider>(Transform parent, string name, Action<TCollider> shape, Type? marker = null) where TCollider : Collider
    {
        var zone = new SceneObject(name);
        // Passing false keeps the zone's local transform, so it sits at the joint's origin and the
        // shape's centre alone offsets it.
        zone.Transform.SetParent(parent, false);
        var collider = zone.AddComponent<TCollider>();
        shape(collider);
        collider.IsTrigger = true;
        if (marker is not null) zone.AddComponent(marker);
        return collider;
    }

    private static FigureKit HairKit(SceneObject root) => new(PaletteMaterial(root.Name, Color.Black));

    private static void BuildHair(SceneObject root, Vector3 size, float height) =>
        HairKit(root).Solid(root.Transform, PrimitiveType.Sphere, new Vector3(0, height, -0.01f), size, Hair);
}
