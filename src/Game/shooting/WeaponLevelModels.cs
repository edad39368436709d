using System.Numerics;
using Engine.Core;
using static WeaponModelKit;

namespace Player;

/// <summary>
/// Every weapon's first-person model for levels, built from the engine's shapes and registered
/// under the model name its record gives: a receiver, barrel and stock with the slots its scope
/// and muzzle parts attach to and the point the muzzle flash and the kill cam's bullet start from.
/// </summary>
public static class WeaponLevelModels
{
    public static void Register()
    {
        foreach (var look in WeaponLook.All) Templates.Register(look.Name, root => Build(root, look));
    }

    private static void Build(SceneObject root, WeaponLook look)
    {
        var weapon = root.AddComponent<Weapon>();
        var body = Node("Body", root.Transform, Vector3.Zero).Transform;
        Box("Receiver", body, new Vector3(0f, 0.022f, 0.02f), new Vector3(look.Heavy ? 0.07f : 0.056f, 0.078f, 0.38f), look.Metal);
        Tube("Barrel", body, 0.035f, 0.2f, look.MuzzleZ, look.BarrelRadius, look.Metal);
        Box("Forend", body, new Vector3(0f, 0.01f, 0.34f), new Vector3(0.064f, 0.062f, 0.3f), look.Furniture);
        Box("Grip", body, new Vector3(0f, -0.075f, -0.11f), new Vector3(0.042f, 0.12f, 0.048f), look.Furniture, pitch: -18f);
        Box("Stock", body, new Vector3(0f, -0.01f, (look.ButtZ - 0.17f) * 0.5f), new Vector3(0.05f, 0.1f, -look.ButtZ - 0.17f), look.Furniture);
        Box("Trim", body, new Vector3(0f, 0.064f, -0.05f), new Vector3(0.058f, 0.01f, 0.08f), look.Trim);
        var scopeSlot = Node("ScopeSlot", body, new Vector3(0f, 0.1f, 0f)).Transform;
        var muzzleSlot = Node("MuzzleSlot", body, new Vector3(0f, 0.035f, look.MuzzleZ)).Transform;
        var muzzle = Node("MuzzleTarget", body, new Vector3(0f, 0.035f, look.MuzzleZ + 0.05f)).Transform;
        weapon.Connect(muzzle, muzzleSlot, scopeSlot, KillCamBullets.For(look.Heavy));
    }
}
