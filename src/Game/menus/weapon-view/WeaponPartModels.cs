using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.UI.Tweening;
using static WeaponModelKit;

/// <summary>
/// The models of a weapon's fitted parts, one per step that names one: the scope (a reflex sight
/// on the close-range classes) and its larger second model, the brake and its ported second
/// model, the silencer, and the standard and long magazines (the launcher's spare round, the
/// crossbow's bolt case), each built at the weapon's part size. Each grows into place when it is
/// fitted.
/// </summary>
internal static class WeaponPartModels
{
    private const float AppearSeconds = 0.35f;

    public static void Register(WeaponLook look)
    {
        var reflex = look.Shape is WeaponShape.Pistol or WeaponShape.Shotgun;
        Part(look, "_Scope", root => Sight(root, look, mk2: false, reflex));
        Part(look, "_Scope_Mk2", root => Sight(root, look, mk2: true, reflex));
        Part(look, "_Muzzle", root => Brake(root, look, ported: look.Heavy));
        Part(look, "_Muzzle_Mk2", root => Brake(root, look, ported: true));
        Part(look, "_Silencer", root => Silencer(root, look));
        Part(look, "_Clip", root => Magazine(root, look, 1f, mk2: false));
        Part(look, "_Clip_Mk2", root => Magazine(root, look, 1.45f, mk2: true));
    }

    // The root's own scale belongs to the fitting (the weapon scales the part to its slot, the
    // tween grows it), so a smaller part is built under a node of its own size.
    private static void Part(WeaponLook look, string suffix, Action<Transform> build) => Templates.Register(look.Name + suffix, root =>
    {
        var size = look.PartSize;
        var model = root.Transform;
        if (size != 1f) (model = Node("Model", root.Transform, Vector3.Zero).Transform).LocalScale = new Vector3(size);
        build(model);
        var appear = root.AddComponent<TweenScale>();
        (appear.From, appear.To, appear.Duration, appear.Method) = (new Vector3(0.55f), Vector3.One, AppearSeconds, TweenMethod.EaseOut);
        appear.Enabled = false;
    });

    private static void Sight(Transform root, WeaponLook look, bool mk2, bool reflex)
    {
        if (reflex) Reflex(root, look, mk2);
        else Scope(root, look, mk2 ? 1.28f : 1f, mk2);
    }

    // An open frame with a tinted pane, its dot lit on the pane; the second model has a hood.
    private static void Reflex(Transform root, WeaponLook look, bool mk2)
    {
        Box("Base", root, new Vector3(0f, -0.035f, 0f), new Vector3(0.03f, 0.012f, 0.06f), look.Metal);
        foreach (var side in new[] { -1f, 1f })
            Box("Post", root, new Vector3(side * 0.017f, -0.01f, 0.02f), new Vector3(0.005f, 0.04f, 0.012f), look.Metal);
        Box("Brow", root, new Vector3(0f, 0.012f, 0.02f), new Vector3(0.04f, 0.006f, 0.012f), mk2 ? look.Trim : look.Metal);
        if (mk2) Box("Hood", root, new Vector3(0f, 0.014f, 0f), new Vector3(0.04f, 0.004f, 0.04f), look.Metal);
        Lens("Pane", root, -0.01f, 0.02f, 0.016f, new Color(0.95f, 0.4f, 0.35f, 0.8f));
        root.SceneObject.AddComponent<Player.Scope>().ScopeTarget = Node("ScopeTarget", root, new Vector3(0f, -0.01f, -0.12f)).Transform;
    }

    private static void Scope(Transform root, WeaponLook look, float size, bool mk2)
    {
        var s = size;
        foreach (var z in new[] { -0.07f, 0.07f }) Box("Ring", root, new Vector3(0f, -0.022f, z), new Vector3(0.034f, 0.045f, 0.022f), look.Metal);
        Tube("Tube", root, 0.02f, -0.13f * s, 0.12f * s, 0.017f, look.Metal);
        Tube("Objective", root, 0.02f, 0.1f * s, 0.19f * s, 0.027f * s, look.Metal);
        Tube("Eyepiece", root, 0.02f, -0.19f * s, -0.11f * s, 0.023f * s, look.Metal);
        Box("Turret", root, new Vector3(0f, 0.045f, 0f), new Vector3(0.024f, 0.03f, 0.024f), mk2 ? look.Trim : look.Metal);
        Box("Windage", root, new Vector3(0.025f, 0.02f, 0f), new Vector3(0.025f, 0.022f, 0.022f), look.Metal);
        Lens("FrontLens", root, 0.02f, 0.19f * s + 0.001f, 0.024f * s, new Color(0.5f, 0.85f, 1f, 0.85f));
        Lens("RearLens", root, 0.02f, -0.19f * s - 0.001f, 0.02f * s, new Color(0.5f, 0.85f, 1f, 0.85f));
        if (mk2) Tube("TrimRing", root, 0.02f, 0.09f * s, 0.1f * s, 0.029f * s, look.Trim);
        // The eye point behind the eyepiece: aiming brings it onto the view's axis.
        root.SceneObject.AddComponent<Player.Scope>().ScopeTarget = Node("ScopeTarget", root, new Vector3(0f, 0.02f, -0.19f * s - 0.08f)).Transform;
    }

    private static void Brake(Transform root, WeaponLook look, bool ported)
    {
        var radius = look.BarrelRadius + (ported ? 0.011f : 0.006f);
        var length = ported ? 0.09f : 0.05f;
        Tube("Brake", root, 0f, 0f, length, radius, look.Metal);
        if (!ported) return;
        // The side ports of a brake read as dark slots along the tube.
        for (var i = 0; i < 3; i++)
            Box("Port", root, new Vector3(0f, 0f, 0.02f + i * 0.025f), new Vector3(radius * 2.1f, radius * 0.9f, 0.01f), new Color(0.05f, 0.05f, 0.06f));
        Tube("Crown", root, 0f, length, length + 0.006f, radius * 0.8f, look.Trim);
    }

    private static void Silencer(Transform root, WeaponLook look)
    {
        var radius = look.BarrelRadius + 0.016f;
        Tube("Can", root, 0f, 0f, 0.24f, radius, new Color(0.14f, 0.15f, 0.16f));
        Tube("Collar", root, 0f, -0.005f, 0.03f, radius + 0.003f, look.Trim);
        Tube("Cap", root, 0f, 0.235f, 0.245f, radius * 0.7f, look.Metal);
    }

    private static void Magazine(Transform root, WeaponLook look, float length, bool mk2)
    {
        if (look.Shape == WeaponShape.Launcher)
        {
            SpareRound(root, look, length);
            return;
        }
        if (look.Shape == WeaponShape.Crossbow)
        {
            BoltCase(root, look, mk2 ? 3 : 2);
            return;
        }
        var height = 0.1f * length;
        Box("Magazine", root, new Vector3(0f, -height / 2f, 0f), new Vector3(0.036f, height, 0.07f), look.Metal);
        Box("Base", root, new Vector3(0f, -height - 0.006f, 0f), new Vector3(0.04f, 0.012f, 0.076f), mk2 ? look.Trim : look.Furniture);
        Box("Round", root, new Vector3(0f, 0.004f, 0.005f), new Vector3(0.02f, 0.012f, 0.055f), new Color(0.8f, 0.62f, 0.3f));
    }

    // A round slung under the tube, its warhead forward; the second model's is longer.
    private static void SpareRound(Transform root, WeaponLook look, float length)
    {
        var body = 0.16f * length;
        Tube("Motor", root, -0.045f, -body / 2f, body / 2f, 0.03f, look.Furniture);
        Ball("Warhead", root, new Vector3(0f, -0.045f, body / 2f + 0.02f), 0.07f, look.Trim);
        Box("Strap", root, new Vector3(0f, -0.008f, 0f), new Vector3(0.012f, 0.02f, 0.02f), look.Metal);
    }

    // A slim case along the stock with the fletched ends of its bolts showing.
    private static void BoltCase(Transform root, WeaponLook look, int bolts)
    {
        Box("Case", root, new Vector3(0f, -0.02f, 0f), new Vector3(0.03f, 0.035f, 0.2f), look.Metal);
        for (var i = 0; i < bolts; i++)
            Box("Fletching", root, new Vector3((i - (bolts - 1) / 2f) * 0.009f, -0.02f, -0.11f), new Vector3(0.003f, 0.02f, 0.03f), look.Trim);
    }
}
