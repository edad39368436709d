using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Player;

namespace Samples.Weapons;

/// <summary>
/// A bench for looking at the weapons that show their state (not part of the game): the crossbow
/// on the left and the launcher on the right, held up before the view, a concrete wall down the
/// range. The space bar fires both: the bow lets go of its bolt and the launcher's round flies to
/// the wall and bursts; the R key finishes their reload and loads them again.
/// </summary>
public static class WeaponCheckScene
{
    public const string Name = "WeaponCheck";

    public static void Register(SceneSet scenes) => scenes.Register(Name, _ => Build());

    public static void Build()
    {
        GameDataAssets.EnsureLoaded();
        Daylight.Apply(120f, 420f);

        var view = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        view.Transform.Position = new Vector3(0f, 1.6f, 0f);
        view.FieldOfView = 55f;

        var ground = Primitives.CreateObject(PrimitiveType.Plane, "Ground");
        ground.Transform.LocalScale = new Vector3(10f, 1f, 10f);
        Paint(ground, Palette.Ground);
        var wall = Primitives.CreateObject(PrimitiveType.Cube, "Wall");
        (wall.Transform.Position, wall.Transform.LocalScale) = (new Vector3(0f, 4f, 30f), new Vector3(30f, 8f, 1f));
        Paint(wall, new Color(0.72f, 0.7f, 0.66f));
        wall.AddComponent<BoxCollider>();

        var crossbow = Hold(WeaponVariantModels.Crossbow, view.Transform, new Vector3(-0.32f, -0.22f, 1.1f));
        var launcher = Hold(WeaponVariantModels.Launcher, view.Transform, new Vector3(0.34f, -0.2f, 1.2f));
        view.SceneObject.AddComponent<WeaponCheckScript>().Connect((WeaponCrossbow)crossbow, (WeaponAreaDamage)launcher);
    }

    // Each weapon sits in a holder of its own, as the player's hands carry the level model.
    private static Weapon Hold(string model, Transform view, Vector3 at)
    {
        var holder = new SceneObject(model + " Holder").AddComponent<WeaponBob>();
        holder.Transform.SetParent(view, false);
        holder.Transform.LocalPosition = at;
        var weapon = EngineObject.Instantiate(Templates.Get(model)!).GetComponent<Weapon>()!;
        holder.Weapon = weapon;
        return weapon;
    }

    private static void Paint(SceneObject obj, Color color) =>
        obj.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(Shader.Lit) { Name = obj.Name, Color = color };
}
