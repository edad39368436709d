/*
 * Registers seven part templates for a weapon look, named after the weapon plus a suffix. Register
 * pairs each name with a builder, and Part wraps that builder so the finished model also carries a
 * disabled scale tween. The builders assemble boxes, tubes and lenses around the part's own
 * origin, taking colours and barrel thickness from the look.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.UI.Tweening;
using static WeaponModelKit;

/// <summary>
/// The models of a weapon's fitted parts, one per step that names one: the scope and its larger
/// second model, the brake and its ported second model, the silencer, and the standard and long
/// magazines. Each grows into place when it is fitted.
/// </summary>
internal static class WeaponPartModels
{
    private const float AppearSeconds = 0.35f;

    /// <summary>
    /// Call once per look. A heavy rifle's first brake is already the ported one, so both of its
    /// brake steps build the same shape.
    /// </summary>
    public static void Register(WeaponLook look)
    {
        Part(look.Name + "_Scope", root => Scope(root, look, 1f, mk2: false));
        Part(look.Name + "_Scope_Mk2", root => Scope(root, look, 1.28f, mk2: true));
        Part(look.Name + "_Muzzle", root => Brake(root, look, ported: look.Heavy));
        Part(look.Name + "_Muzzle_Mk2", root => Brake(root, look, ported: true));
        Part(look.Name + "_Silencer", root => Silencer(root, look));
        Part(look.Name + "_Clip", root => Magazine(root, look, 1f, mk2: false));
        Part(look.Name + "_Clip_Mk2", root => Magazine(root, look, 1.45f, mk2: true));
    }

    /// <summary>
    /// The builder runs when the template is built, not at registration. The tween goes from 0.55
    /// to full size and is left disabled, so the part stands at full size until the tween is
    /// enabled.
    /// </summary>
    private static void Part(string name, Action<Transform> build) => Templates.Register(name, root =>
    {
        build(root.Transform);
        var appear = root.AddComponent<TweenScale>();
        (appear.From, appear.To, appear.Duration, appear.Method) = (new Vector3(0.55f), Vector3.One, AppearSeconds, TweenMethod.EaseOut);
        appear.Enabled = false;
    });

    /// <summary>
    /// Size stretches the tube's length and the end pieces, while the rings, turrets and main tube
    /// radius stay fixed so the mount still fits. At 1.28 the front end moves from 0.19 to about
    /// 0.243.
    /// </summary>
    private static void Scope(Transform root, WeaponLook look, float size, bool mk2)
    {
        var s = size;
        foreach (var z in new[] { -0.07f, 0.07f }) Box("Ring", root, new Vector3(0f, -0.022f, z), new Vector3(0.034f, 0.045f, 0.022f), look.Metal);
        Tube("Tube", root, 0.02f, -0.13f * s, 0.12f * s, 0.017f, look.Metal);
        Tube("Objective", root, 0.02f, 0.1f * s, 0.19f * s, 0.027f * s, look.Metal);
        Tube("Eyepiece", root, 0.02f, -0.19f * s, -0.11f * s, 0.023f * s, look.Metal);
        Box("Turret", root, new Vector3(0f, 0.045f, 0f), new Vector3(0.024f, 0.03f, 0.024f), mk2 ? look.Trim : look.Metal);
        Box("Windage", root, new Vector3(0.025f, 0.02f, 0f), new Vector3(0.025f, 0.022f, 0.022f), look.Metal);
        // The extra 0.001 puts each lens just outside its tube's end, so the two faces do not
        // coincide.
        Lens("FrontLens", root, 0.02f, 0.19f * s + 0.001f, 0.024f * s, new Color(0.5f, 0.85f, 1f, 0.85f));
        Lens("RearLens", root, 0.02f, -0.19f * s - 0.001f, 0.02f * s, new Color(0.5f, 0.85f, 1f, 0.85f));
        if (mk2) Tube("TrimRing", root, 0.02f, 0.09f * s, 0.1f * s, 0.029f * s, look.Trim);
        // The eye point behind the eyepiece: aiming brings it onto the view's axis.
        root.SceneObject.AddComponent<Player.Scope>().ScopeTarget = Node("ScopeTarget", root, new Vector3(0f, 0.02f, -0.19f * s - 0.08f)).Transform;
    }

    private static void Brake(Transform root, WeaponLook look, bool ported)
    {
        // A standard barrel of 0.014 gives a plain brake of 0.020; a heavy barrel of 0.021 gives a
        // ported one of 0.032.
        var radius = look.BarrelRadius + (ported ? 0.011f : 0.006f);
        var length = ported ? 0.09f : 0.05f;
        Tube("Brake", root, 0f, 0f, length, radius, look.Metal);
        // The ported brake goes on to three slots at 0.02, 0.045 and 0.07 along its 0.09 length.
        // Their width of 2.1 radii exceeds the tube's diameter, so they show on both sides.
        if (!ported) return;
        // The side ports of a brake read as dark slots along the tube.
        for (var i = 0; i < 3; i++)
            Box("Port", root, new Vector3(0f, 0f, 0.02f + i * 0.025f), new Vector3(radius * 2.1f, radius * 0.9f, 0.01f), new Color(0.05f, 0.05f, 0.06f));
        Tube("Crown", root, 0f, length, length + 0.006f, radius * 0.8f, look.Trim);
    }

    private static void Silencer(Transform root, WeaponLook look)
    {
        // The collar and cap overrun the can's ends by 0.005 each.
        var radius = look.BarrelRadius + 0.016f;
        Tube("Can", root, 0f, 0f, 0.24f, radius, new Color(0.14f, 0.15f, 0.16f));
        Tube("Collar", root, 0f, -0.005f, 0.03f, radius + 0.003f, look.Trim);
        Tube("Cap", root, 0f, 0.235f, 0.245f, radius * 0.7f, look.Metal);
    }

    private static void Magazine(Transform root, WeaponLook look, float length, bool mk2)
    {
        // The box hangs by half its height, so its top stays at the origin for either length: 0.1
        // deep for the standard magazine, 0.145 for the long one. The base plate touches its
        // bottom.
        var height = 0.1f * length;
        Box("Magazine", root, new Vector3(0f, -height / 2f, 0f), new Vector3(0.036f, height, 0.07f), look.Metal);
        Box("Base", root, new Vector3(0f, -height - 0.006f, 0f), new Vector3(0.04f, 0.012f, 0.076f), mk2 ? look.Trim : look.Furniture);
        Box("Round", root, new Vector3(0f, 0.004f, 0.005f), new Vector3(0.02f, 0.012f, 0.055f), new Color(0.8f, 0.62f, 0.3f));
    }
}
