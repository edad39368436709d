using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The weapon viewer of the menus scene: the turntable lit on its own layer, a main camera that
/// draws it over the menus' background and under their interface, a popup camera for pictures
/// inside popups, the touch area that grabs the turntable and the download widget.
/// </summary>
public static class RifleViewRig
{
    /// <summary>The layer the viewer's models are drawn on; the viewer's cameras see only it.</summary>
    public const int ViewerLayer = 9;

    private static readonly Color _stand = new(0.16f, 0.19f, 0.25f);

    // The main camera paints the menus' backdrop itself: its glow works on a picture of the
    // camera's own, and a camera that only cleared depth would hand the glow a black one.
    private static readonly Color _backdrop = new(0.1f, 0.14f, 0.2f);

    /// <summary>Builds the viewer at the world's origin with its widgets under <paramref name="ui"/>.</summary>
    public static RifleView Build(Transform ui)
    {
        var root = new SceneObject("WeaponViewer");
        root.SetActive(false);

        var sun = WeaponModelKit.Node("Key Light", root.Transform, new Vector3(0f, 3f, -2f)).AddComponent<Light>();
        sun.Transform.LocalRotation = Rotation.LookRotation(new Vector3(0.4f, -0.8f, 0.6f));
        sun.Intensity = 1.15f;

        var main = Eye("Viewer Camera", root.Transform, depth: 1f);
        (main.ClearFlags, main.BackgroundColor) = (CameraClearFlags.SolidColor, _backdrop);
        main.SceneObject.AddComponent<GlowEffect>().glowIntensity = 1.6f;
        var popup = Eye("Popup Camera", root.Transform, depth: 3f);

        var table = WeaponModelKit.Node("Turntable", root.Transform, Vector3.Zero).AddComponent<TurnTable>();
        (table._startingAngle, table._startRotationSpeed, table._sensivity) = (-90f, 14f, 5200f);
        (table._acceleration, table._maxRotation, table._friction, table._resetTime) = (10f, 900f, 1.6f, 5f);
        var stand = Primitives.CreateObject(PrimitiveType.Cylinder, "Stand");
        stand.Transform.SetParent(table.Transform, false);
        stand.Transform.LocalPosition = new Vector3(0f, -0.245f, 0f);
        stand.Transform.LocalScale = new Vector3(1.15f, 0.012f, 1.15f);
        stand.GetComponent<MeshRenderer>()!.SharedMaterial!.Color = _stand;

        var baseView = WeaponModelKit.Node("Base View", root.Transform, WeaponStoreModels.BaseCamera).Transform;
        baseView.LocalRotation = Rotation.LookRotation(new Vector3(0f, -0.2f, 1.8f));
        main.Transform.SetPositionAndRotation(baseView.Position, baseView.Rotation);

        var area = WeaponModelKit.Node("Turntable Touch Area", ui, new Vector3(-200f, -20f, 0f)).AddComponent<TurnTableTouchArea>();
        (area.Width, area.Height, area._turnTable) = (820f, 520f, table);

        var view = root.AddComponent<RifleView>();
        (view._camera, view._popupCamera, view._cameras, view._turnTable) = (main, popup, [main, popup], table);
        (view._lookSpeed, view._moveTime, view._partDelayTime, view._baseView) = (5f, 0.3f, 0.6f, baseView);
        view._upgradeFeedbackCurve = new Curve(new CurveKey(0f, 0f), new CurveKey(0.2f, 1f), new CurveKey(1f, 0f));
        (view._upgradeFeedbackSpeed, view._upgradeFeedbackColor) = (1.4f, new Color(1f, 0.78f, 0.35f, 0.9f));
        view._weaponDownloadStatus = DownloadWidget(ui);
        root.SetLayerRecursively(ViewerLayer);
        root.SetActive(true);
        return view;
    }

    private static Camera Eye(string name, Transform parent, float depth)
    {
        var camera = WeaponModelKit.Node(name, parent, Vector3.Zero).AddComponent<Camera>();
        (camera.ClearFlags, camera.CullingMask, camera.Depth, camera.FieldOfView) = (CameraClearFlags.Depth, 1 << ViewerLayer, depth, 32f);
        (camera.NearClipPlane, camera.FarClipPlane) = (0.05f, 20f);
        return camera;
    }

    private static WeaponDownloadStatus DownloadWidget(Transform ui)
    {
        var status = WeaponModelKit.Node("Weapon Download", ui, new Vector3(-200f, -40f, 0f)).AddComponent<WeaponDownloadStatus>();
        var root = WeaponModelKit.Node("Root", status.Transform, Vector3.Zero);
        status._root = root;
        var progress = WeaponModelKit.Node("Progress", root.Transform, Vector3.Zero);
        status._progressRoot = progress;
        var back = PopupParts.Block("Bar", progress.Transform, 0f, 0f, 360f, 18f, new Color(0.09f, 0.11f, 0.16f), depth: 5);
        var fill = PopupParts.Block("Fill", back.Transform, 0f, 0f, 352f, 10f, PopupParts.Edge, depth: 6);
        status._progressBar = back.SceneObject.AddComponent<ProgressBar>();
        status._progressBar.Foreground = fill;
        status._progressLabel = PopupParts.Caption("Bytes", progress.Transform, "", 0f, -30f, 20f);
        Localized(PopupParts.Caption("Caption", progress.Transform, "", 0f, 32f, 22f), "WeaponDownloading");
        var error = WeaponModelKit.Node("Error", root.Transform, Vector3.Zero);
        status._errorRoot = error;
        status._errorNoConnectionLabel = Localized(PopupParts.Caption("NoConnection", error.Transform, "", 0f, 0f, 22f), "WeaponDownloadNoConnection");
        status._errorDownloadLabel = Localized(PopupParts.Caption("Failed", error.Transform, "", 0f, 0f, 22f), "WeaponDownloadFailed");
        root.SetActive(false);
        return status;
    }

    private static SceneObject Localized(Label label, string key)
    {
        label.SceneObject.AddComponent<Localize>().Key = key;
        return label.SceneObject;
    }
}
