using Engine.Core;
using Framework;

/// <summary>
/// The "App_GP" template: the application object with its overlay, loading visuals and the splash,
/// all of which live as long as the application does.
/// </summary>
internal static class AppTemplate
{
    public const string Path = nameof(App) + AutoLoadSingleton<App>.TemplateSuffix;

    public static void Register() => Templates.Register(Path, Build);

    private static void Build(SceneObject root)
    {
        var app = root.AddComponent<App>();

        var overlayObject = Child(root, "ScreenOverlay");
        var overlay = overlayObject.AddComponent<ScreenOverlay>();
        overlay.InputBlocker = Child(overlayObject, "InputBlocker");
        app.Overlay = overlay;

        app.LoadingIndicator = Child(root, "LoadingIndicator", active: false);
        app.LoadingLevelUI = Child(root, "LoadingLevelUI", active: false);

        var loadingObject = Child(root, "Loading");
        var loading = loadingObject.AddComponent<Loading>();
        loading._splash = Child(loadingObject, "Splash");
        loading._androidLoading = Child(loadingObject, "AndroidLoading");
        loading._iOSLoading = Child(loadingObject, "iOSLoading", active: false);
        app.LoadingScreen = loading;
    }

    private static SceneObject Child(SceneObject parent, string name, bool active = true)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, false);
        if (!active) child.SetActive(false);
        return child;
    }
}
