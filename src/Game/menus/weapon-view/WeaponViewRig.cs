using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// A weapon view for a popup or card: a picture in the card, drawn by a camera of its own that
/// looks at a slot on a small stage far below the menus' turntable, with a light that comes and
/// goes with the card.
/// </summary>
public static class WeaponViewRig
{
    // The camera stands this far in front of the slot; the stage ends just behind the weapon.
    private const float Distance = 2.2f;
    private const float FarPlane = 4f;

    private static readonly Color _backdrop = new(0.13f, 0.16f, 0.22f);

    /// <summary>A view in <paramref name="card"/> at (x, y) of the given size, its stage at <paramref name="stage"/> in the world.</summary>
    public static WeaponView Build(string name, Transform card, float x, float y, float width, float height, Vector3 stage)
    {
        var picture = PopupParts.Child(name, card, x, y).AddComponent<TextureWidget>();
        (picture.Width, picture.Height, picture.Depth) = (width, height, 7);
        var texture = new RenderTexture((int)width, (int)height) { Name = name };
        picture.MainTexture = texture;

        var root = new SceneObject(name + " Stage");
        root.Transform.Position = stage;
        var slot = WeaponModelKit.Node("Slot", root.Transform, Vector3.Zero).Transform;
        var camera = WeaponModelKit.Node("Camera", root.Transform, new Vector3(0f, 0f, -Distance)).AddComponent<Camera>();
        (camera.ClearFlags, camera.BackgroundColor, camera.TargetTexture) = (CameraClearFlags.SolidColor, _backdrop, texture);
        (camera.NearClipPlane, camera.FarClipPlane) = (0.05f, FarPlane);
        var light = WeaponModelKit.Node("Light", camera.Transform, Vector3.Zero).AddComponent<Light>();
        light.Transform.LocalRotation = Rotation.LookRotation(new Vector3(0.4f, -0.6f, 1f));
        camera.SceneObject.SetActive(false);

        var view = picture.SceneObject.AddComponent<WeaponView>();
        (view._weaponSlot, view._camera) = (slot, camera);
        // Store models lie along their length; a quarter turn shows them side on, as the turntable does.
        view._defaultView = new WeaponView.ViewConfig { CameraFov = 30f, Rotation = new Vector3(0f, -90f, 0f) };
        view._viewOverrides =
        [
            new WeaponView.ViewConfig { WeaponCategory = WeaponData.Category.Pistol, CameraFov = 7f, Rotation = new Vector3(0f, -90f, 0f) },
        ];
        return view;
    }
}
