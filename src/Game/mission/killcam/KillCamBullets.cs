using System.Numerics;
using Engine.Core;
using Engine.Maths;
using static WeaponModelKit;

namespace Player;

/// <summary>
/// The bullets the kill cam follows, on the layer only its overlay camera draws so the round
/// stays sharp over the blurred street: a slim round for the light rifles, a fat one for the
/// heavy calibre, and a cloud of shot for spread weapons.
/// </summary>
public static class KillCamBullets
{
    public const string Light = "Effect/KillCamBullet";
    public const string Heavy = "Effect/KillCamBulletHeavy";
    public const string Shot = "Effect/KillCamPellets";

    private static readonly Color _brass = new(0.8f, 0.62f, 0.3f);
    private static readonly Color _copper = new(0.72f, 0.4f, 0.25f);
    private static readonly Color _lead = new(0.42f, 0.43f, 0.46f);

    public static void Register()
    {
        Templates.Register(Light, root => Round(root, 0.006f, 0.04f));
        Templates.Register(Heavy, root => Round(root, 0.009f, 0.06f));
        Templates.Register(Shot, Cloud);
    }

    /// <summary>The bullet a rifle of that build fires.</summary>
    public static SceneObject? For(bool heavy) => Templates.Get(heavy ? Heavy : Light);

    private static void Round(SceneObject root, float radius, float length)
    {
        Tube("Case", root.Transform, 0f, -length / 2f, length / 2f, radius, _brass);
        Ball("Tip", root.Transform, new Vector3(0f, 0f, length / 2f + radius * 0.6f), radius, _copper);
        root.SetLayerRecursively(KillCamLayers.Bullet);
    }

    // A dozen pellets round a centre one; they part once the cloud is out of the barrel.
    private static void Cloud(SceneObject root)
    {
        var pellets = root.AddComponent<Pellets>();
        pellets._pellet = Ball("Pellet", root.Transform, Vector3.Zero, 0.004f, _lead).Transform;
        (pellets._quantity, pellets._startRadius, pellets._startDelay) = (12f, 0.03f, 0.02f);
        pellets._expandSpeed = new Utils.Range(0.4f, 1.2f);
        root.SetLayerRecursively(KillCamLayers.Bullet);
    }
}
