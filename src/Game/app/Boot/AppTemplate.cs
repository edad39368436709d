using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.UI;
using Engine.UI.Atlases;
using Engine.UI.Tweening;
using Framework;

/// <summary>
/// The "App_GP" template: the application object with its overlay, loading visuals, the splash,
/// the service components and the designer data, all of which live as long as the application does.
/// </summary>
internal static class AppTemplate
{
    public const string Path = nameof(App) + AutoLoadSingleton<App>.TemplateSuffix;

    private const int OverlaySortingOrder = 10000;

    public static void Register() => Templates.Register(Path, Build);

    private static void Build(SceneObject root)
    {
        // The trusted clock wakes first: the application reads it while it loads the profile.
        root.AddComponent<AppDateTime>();
        var app = root.AddComponent<App>();

        app.Overlay = BuildOverlay(root);

        app.LoadingIndicatorObject = WaitScreensLayout.LoadingIndicator(root.Transform);
        app.LoadingLevelUI = WaitScreensLayout.LevelLoading(root.Transform);

        app.LoadingScreen = BuildLoading(root);

        app.PayWaitObject = WaitScreensLayout.PayWait(root.Transform);
        root.AddComponent<WaitBackKey>();
        AppServices.AddTo(root);
        root.GetComponent<Parental>()!._levels = [GoreTemplates.Level()];
        root.AddComponent<SDKInit>();
        root.AddComponent<TimeDataManager>().useLocalTime = false;
        PVPDisplayTables.AddManagerTo(root);
        AppDesignerData.FillIn(app);
        root.AddComponent<PVPVirtualData>()._virtualGamePlayerInfo = PVPVirtualData.LoadTable();
    }

    // The splash and the loading line sit just below the black overlay until the menus are up.
    private static Loading BuildLoading(SceneObject root)
    {
        var loadingObject = Child(root, "Loading");
        AddRootAbove(loadingObject, OverlaySortingOrder - 1);
        var loading = loadingObject.AddComponent<Loading>();

        var splash = Child(loadingObject, "Splash");
        var picture = splash.AddComponent<TextureWidget>();
        picture.MainTexture = SplashArt.Create();
        picture.SetAnchor(loadingObject.Transform, 0, 0, 0, 0);
        picture.UpdateAnchors = AnchorUpdate.OnUpdate;
        var titleObject = Child(splash, "Title");
        var title = titleObject.AddComponent<Label>();
        titleObject.AddComponent<Localize>().Key = "SplashTitle";
        title.FontSize = 72f;
        title.Width = 900f;
        title.Height = 100f;
        title.Depth = 1;
        title.Transform.LocalPosition = new Vector3(0f, -190f, 0f);
        loading._splash = splash;

        // The loading line belongs to the splash and goes with it once the menus are up.
        loading._androidLoading = Caption(splash, "AndroidLoading", "Loading");
        loading._iOSLoading = Caption(splash, "iOSLoading", "Loading");
        loading._iOSLoading.SetActive(false);
        return loading;
    }

    private static SceneObject Caption(SceneObject parent, string name, string key)
    {
        var caption = Child(parent, name);
        var label = caption.AddComponent<Label>();
        caption.AddComponent<Localize>().Key = key;
        label.FontSize = 24f;
        label.Width = 400f;
        label.Height = 40f;
        label.Depth = 2;
        label.Color = new Color(0.8f, 0.8f, 0.8f);
        caption.Transform.LocalPosition = new Vector3(0f, -300f, 0f);
        var pulse = caption.AddComponent<TweenAlpha>();
        pulse.From = 1f;
        pulse.To = 0.35f;
        pulse.Duration = 0.8f;
        pulse.Style = TweenStyle.PingPong;
        return caption;
    }

    // Its own interface root, drawn above every other, so the black covers menus and levels alike.
    private static ScreenOverlay BuildOverlay(SceneObject root)
    {
        var overlayObject = Child(root, "ScreenOverlay");
        AddRootAbove(overlayObject, OverlaySortingOrder);
        var overlay = overlayObject.AddComponent<ScreenOverlay>();
        overlay.Color = Color.Black.WithAlpha(0f); // clear at boot, so the splash shows until the first switch

        var layer = Child(overlayObject, "Black").AddComponent<TextureWidget>();
        var white = new PixelImage(1, 1);
        white.Fill(Color.White);
        layer.MainTexture = white; // tinted by the overlay's colour
        layer.SetAnchor(overlayObject.Transform, 0, 0, 0, 0);
        layer.UpdateAnchors = AnchorUpdate.OnUpdate;
        layer.Color = Color.Black;
        overlay.Layer = layer;

        var blocker = Child(overlayObject, "InputBlocker");
        blocker.AddComponent<InputBlocker>().Depth = 1;
        overlay.InputBlocker = blocker;
        return overlay;
    }

    // The panel comes before the root: a root without one makes its own at the bottom order, and
    // the splash or the black would then draw under the menus' popups and top bar.
    private static void AddRootAbove(SceneObject obj, int sortingOrder)
    {
        obj.AddComponent<Panel>().SortingOrder = sortingOrder;
        obj.AddComponent<UIRoot>();
    }

    private static SceneObject Child(SceneObject parent, string name, bool active = true)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, false);
        if (!active) child.SetActive(false);
        return child;
    }
}
