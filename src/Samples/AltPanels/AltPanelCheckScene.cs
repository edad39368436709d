using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.CanvasUI;
using Engine.UI.Events;
using Menu;
using Samples.Gallery;

namespace Samples.AltPanels;

/// <summary>
/// The alternative interface at work (not part of the game): the game boots for its profile, then
/// a stage of the second interface system replaces the menus: the alternative top bar, panels
/// opened by name through the alternative panel manager (full panels through a window manager,
/// the quit popup over them), the in-house panel manager's roots and tip channel, and a tips
/// manager that shows what the channel reports.
/// </summary>
public static class AltPanelCheckScene
{
    public const string Name = "AltPanelCheck";
    public const string StageName = "AltPanelCheckStage";

    // Canvas layers: full panels, popups, the top bar, then the tips over everything.
    private const int PopupLayer = 20;
    private const int BarLayer = 30;
    private const int TipLayer = 40;

    public static void Register(SceneSet scenes)
    {
        scenes.Register(Name, _ => Build());
        scenes.Register(StageName, _ => BuildStage());
    }

    public static void Build()
    {
        var boot = new SceneObject("Alt Panel Check");
        boot.AddComponent<AltPanelCheckBoot>();
        EngineObject.DontDestroyOnLoad(boot);
    }

    private static void BuildStage()
    {
        AltCheckPanels.Register();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = GalleryKit.Backdrop;

        var rootObject = new SceneObject("Alt UI");
        rootObject.AddComponent<UIRoot>();
        rootObject.AddComponent<InputCamera>();
        var root = rootObject.Transform;

        var windows = Layer("Windows", root, 0, active: false);
        var manager = windows.AddComponent<WindowManager>();
        windows.SetActive(true);
        Layer(UPanelManager.NormalRootName, root, 0);
        var popups = Layer(UPanelManager.PopupRootName, root, PopupLayer);
        var top = Layer("_TopRoot", root, BarLayer);
        EngineObject.Instantiate(Templates.Get(UTopBarTemplate.Path)!, top.Transform, false);

        var tipsLayer = Layer("Tips", root, TipLayer);
        var tips = tipsLayer.AddComponent<TipsManager>();
        tips._tipPanel = PopupTemplates.Create<TipsPanel>(PopupTemplates.Tip, tipsLayer.Transform);
        tips._endPos = new System.Numerics.Vector3(0f, 120f, 0f);
        new SceneObject("Tools").AddComponent<UPanelManager>();

        var panels = new SceneObject("Panels").AddComponent<AltPanelManager>();
        panels.panelConfigs.Add(new AltPanelManager.PanelConfig { windowManager = manager, rootTF = windows.Transform, panelEnum = PanelEnum.Base });
        panels.panelConfigs.Add(new AltPanelManager.PanelConfig { rootTF = popups.Transform, panelEnum = PanelEnum.Pop });
        panels.panelConfigs.Add(new AltPanelManager.PanelConfig { rootTF = top.Transform, panelEnum = PanelEnum.Top });
        panels.SceneObject.AddComponent<AltPanelCheckStart>();
    }

    // A canvas stretched over the whole root, drawn at its own layer.
    private static SceneObject Layer(string name, Transform root, int layer, bool active = true)
    {
        var obj = new SceneObject(name);
        if (!active) obj.SetActive(false);
        obj.Transform.SetParent(root, false);
        obj.AddComponent<RectTransform>().Stretch();
        obj.AddComponent<Canvas>().Depth = layer;
        return obj;
    }
}
