using System.Numerics;
using Engine.Core;
using Engine.Maths;
using static WeaponModelKit;

/// <summary>
/// Every weapon's menu models, built from the engine's shapes and registered under the names the
/// weapon records give: the store model with its part slots and its seven camera framings, the
/// model a character holds, and the part models. The content bundles serve them by those names.
/// </summary>
public static class WeaponStoreModels
{
    // The viewer holds a framed weapon side-on at this yaw, so the framings are laid out for it.
    private const float FramedYaw = -90f;
    private const float PartCameraDistance = 0.95f;

    // Framed parts sit left of the picture's centre, clear of the stats panel on the right.
    private const float PartShift = 0.16f;

    public static readonly Vector3 BaseCamera = new(0.3f, 0.2f, -1.8f);

    // The alternative interface frames the whole rifle a little further back and higher, since its
    // stats card takes the right third of the screen and the top bar stays up.
    public static readonly Vector3 AltBaseCamera = new(0.3f, 0.28f, -2.15f);

    public static void Register()
    {
        foreach (var look in WeaponLook.All)
        {
            Templates.Register(look.Name + "Store", root => Store(root, look, withFramings: true));
            Templates.Register(look.Name + "_Person", root => Store(root, look, withFramings: false));
            WeaponPartModels.Register(look);
        }
    }

    private static void Store(SceneObject root, WeaponLook look, bool withFramings)
    {
        var store = root.AddComponent<WeaponStore>();
        var body = Node("Body", root.Transform, Vector3.Zero).Transform;
        var mounts = WeaponMounts.Rifle(look);
        if (look.Shape == WeaponShape.Rifle) Body(body, look, bipod: withFramings);
        else mounts = WeaponBodies.Draw(body, look, withMagazine: false);
        var frame = look.FrameScale;
        store._body = body;
        store._scopeSlot = Node("ScopeSlot", body, mounts.Scope).Transform;
        store._muzzleSlot = Node("MuzzleSlot", body, mounts.Muzzle).Transform;
        var ground = Node("GroundClipSlot", root.Transform, new Vector3(0.26f, -0.2f, 0.08f) * frame).Transform;
        ground.LocalRotation = Rotation.Euler(0f, 20f, 90f);
        store._clipSlots = [ground, Node("ClipSlot", body, mounts.Clip).Transform];
        store._bulletSlots = [.. Enumerable.Range(0, 3).Select(i => Rounds(root.Transform, i, frame))];
        if (!withFramings) return;
        store._viewPreset = Framings(root.Transform, mounts, frame, "ViewPreset", BaseCamera);
        store._viewPreset1 = Framings(root.Transform, mounts, frame, "ViewPresetAlt", AltBaseCamera);
    }

    private static void Body(Transform body, WeaponLook look, bool bipod)
    {
        var heavy = look.Heavy;
        Box("Receiver", body, new Vector3(0f, 0.022f, 0.02f), new Vector3(heavy ? 0.07f : 0.056f, 0.078f, 0.38f), look.Metal);
        Tube("Barrel", body, 0.035f, 0.2f, look.MuzzleZ, look.BarrelRadius, look.Metal);
        Box("Rail", body, new Vector3(0f, 0.066f, 0.02f), new Vector3(0.03f, 0.012f, 0.34f), look.Metal);
        Box("Forend", body, new Vector3(0f, 0.01f, 0.34f), new Vector3(0.064f, 0.062f, 0.3f), look.Furniture);
        Box("TriggerGuard", body, new Vector3(0f, -0.05f, -0.04f), new Vector3(0.012f, 0.01f, 0.09f), look.Metal);
        Box("Grip", body, new Vector3(0f, -0.075f, -0.11f), new Vector3(0.042f, 0.12f, 0.048f), look.Furniture, pitch: -18f);
        Tube("BoltHandle", body, 0.03f, -0.09f, -0.085f, 0.006f, look.Metal, x: 0.05f);
        Ball("BoltKnob", body, new Vector3(0.075f, 0.02f, -0.088f), 0.016f, look.Trim);
        if (heavy)
        {
            // A skeleton stock: two bars and a pad instead of a solid butt.
            Box("StockTop", body, new Vector3(0f, 0.03f, -0.36f), new Vector3(0.03f, 0.03f, 0.38f), look.Metal);
            Box("StockLow", body, new Vector3(0f, -0.06f, -0.38f), new Vector3(0.03f, 0.03f, 0.3f), look.Metal, pitch: -8f);
        }
        else
        {
            Box("Stock", body, new Vector3(0f, -0.012f, -0.35f), new Vector3(0.05f, 0.1f, 0.34f), look.Furniture, pitch: -3f);
            Box("CheekRest", body, new Vector3(0f, 0.05f, -0.33f), new Vector3(0.044f, 0.03f, 0.2f), look.Furniture);
        }
        Box("ButtPad", body, new Vector3(0f, -0.02f, look.ButtZ), new Vector3(0.056f, 0.15f, 0.03f), new Color(0.08f, 0.08f, 0.08f));
        Box("Trim", body, new Vector3(0f, 0.022f, 0.212f), new Vector3(heavy ? 0.072f : 0.058f, 0.08f, 0.012f), look.Trim);
        if (!bipod) return;
        foreach (var side in new[] { -1f, 1f })
            Post("BipodLeg", body, new Vector3(side * 0.022f, -0.01f, 0.44f), 0.2f, 0.006f, look.Metal, pitch: 18f, roll: side * 14f);
    }

    private static Transform Rounds(Transform root, int index, float frame)
    {
        var slot = Node("RoundSlot", root, new Vector3(-0.2f - index * 0.045f, -0.225f, 0.12f) * frame).Transform;
        slot.LocalRotation = Rotation.Euler(0f, 70f + index * 9f, 0f);
        return slot;
    }

    // Markers sit in the viewer's space with the weapon at the framed yaw, where a point
    // (x, y, z) of the model stands at (-z, y, x). A small weapon is framed from as much nearer.
    private static RifleViewPreset Framings(Transform root, WeaponMounts mounts, float frame, string name, Vector3 baseCamera)
    {
        var preset = Node(name, root, Vector3.Zero).AddComponent<RifleViewPreset>();
        Transform Marker(string name, Vector3 camera, Vector3 target)
        {
            var marker = Node(name, preset.Transform, camera).Transform;
            marker.LocalRotation = Rotation.LookRotation(target - camera);
            return marker;
        }
        Transform Part(string name, Vector3 modelPoint)
        {
            var target = Vector3.Transform(modelPoint, Rotation.Euler(0f, FramedYaw, 0f));
            var aim = target + new Vector3(PartShift * frame, 0f, 0f);
            return Marker(name, aim + new Vector3(0f, 0.12f, -PartCameraDistance) * frame, aim);
        }
        var camera = baseCamera * frame;
        preset._baseView = Marker("BaseView", camera, new Vector3(camera.X, 0f, 0f));
        preset._scopeView = Part("ScopeView", mounts.Scope + new Vector3(0f, 0.02f, 0f));
        preset._bodyView = Part("BodyView", mounts.Centre);
        preset._muzzleView = Part("MuzzleView", mounts.Muzzle);
        preset._clipView = Part("ClipView", mounts.Clip + new Vector3(0.1f, -0.052f, 0f));
        preset._gripView = Part("GripView", mounts.Grip);
        preset._ammoView = Part("AmmoView", new Vector3(-0.25f, -0.2f, 0.12f) * frame);
        return preset;
    }
}
