using Engine.Core;
using Engine.Maths;
using Engine.UI;
using Framework;

/// <summary>
/// The "App_GP" template: the application object with its overlay, loading visuals and the splash,
/// all of which live as long as the application does.
/// </summary>
internal static class AppTemplate
{
    public const string Path = nameof(App) + AutoLoadSingleton<App>.TemplateSuffix;

    private const int OverlaySortingOrder = 10000;

    public static void Register() => Templates.Register(Path, Build);

    private static void Build(SceneObject root)
    {
        var app = root.AddComponent<App>();

        app.Overlay = BuildOverlay(root);

        app.LoadingIndicator = Child(root, "LoadingIndicator", active: false);
        app.LoadingLevelUI = Child(root, "LoadingLevelUI", active: false);

        var loadingObject = Child(root, "Loading");
        var loading = loadingObject.AddComponent<Loading>();
        loading._splash = Child(loadingObject, "Splash");
        loading._androidLoading = Child(loadingObject, "AndroidLoading");
        loading._iOSLoading = Child(loadingObject, "iOSLoading", active: false);
        app.LoadingScreen = loading;
    }

    // Its own interface root, drawn above every other, so the black covers menus and levels alike.
    private static ScreenOverlay BuildOverlay(SceneObject root)
    {
        var overlayObject = Child(root, "ScreenOverlay");
        overlayObject.AddComponent<UIRoot>();
        overlayObject.AddComponent<Panel>().SortingOrder = OverlaySortingOrder;
        var overlay = overlayObject.AddComponent<ScreenOverlay>();

        var layer = Child(overlayObject, "Black").AddComponent<TextureWidget>();
        layer.SetAnchor(overlayObject.Transform, 0, 0, 0, 0);
        layer.UpdateAnchors = AnchorUpdate.OnUpdate;
        layer.Color = Color.Black;
        overlay.Layer = layer;

        var blocker = Child(overlayObject, "InputBlocker");
        blocker.AddComponent<InputBlocker>().Depth = 1;
        overlay.InputBlocker = blocker;
        return overlay;
    }

    private static SceneObject Child(SceneObject parent, string name, bool active = true)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, false);
        if (!active) child.SetActive(false);
        return child;
    }
}
