using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.CanvasUI;
using Engine.UI.Events;
using Menu;

/// <summary>
/// The menus of the alternative interface: the weapon viewer with its own framing offsets, layers
/// of the second interface system for full panels, popups and the top bar, the panel manager
/// that opens the title first, the in-house panel manager's roots and tip channel, the registry
/// with the shared popups, the tips and the interface configuration.
/// </summary>
public static class AltMenusScene
{
    public const string Name = "MenusAlt";

    // Canvas layers: full panels, popups, the top bar, then the tips over everything.
    private const int PopupLayer = 20;
    private const int BarLayer = 30;

    public static void Build()
    {
        AltMenusAtlas.AddToRun();
        AltMenusPanels.Register();
        AltMapPanel.Register();
        AltWeaponInfoTemplate.Register();

        var root = new SceneObject("MenusAlt");
        var camera = PopupParts.Child("Main Camera", root.Transform).AddComponent<Camera>();
        camera.SceneObject.Tag = Camera.MainCameraTag;
        (camera.ClearFlags, camera.BackgroundColor) = (CameraClearFlags.SolidColor, AltMenusKit.Ground);
        camera.CullingMask = ~(1 << RifleViewRig.ViewerLayer);

        var ui = PopupParts.Child("UI", root.Transform);
        ui.AddComponent<UIRoot>();
        ui.AddComponent<InputCamera>();
        var view = RifleViewRig.Build(ui.Transform);
        Frame(view);

        var windows = Layer("Windows", ui.Transform, 0, active: false);
        var manager = windows.AddComponent<WindowManager>();
        windows.SetActive(true);
        Layer(UPanelManager.NormalRootName, ui.Transform, 0);
        var popups = Layer(UPanelManager.PopupRootName, ui.Transform, PopupLayer);
        var top = Layer("_TopRoot", ui.Transform, BarLayer);
        var bar = EngineObject.Instantiate(Templates.Get(UTopBarTemplate.Path)!, top.Transform, false);

        var registry = PopupParts.Child("Registry", ui.Transform).AddComponent<PanelControl>();
        var shared = PopupParts.Child("Popups", ui.Transform, active: false);
        SharedPopups(shared.Transform, registry);
        shared.AddComponent<WindowManager>();
        shared.SetActive(true);
        Tips(ui.Transform);
        new SceneObject("Tools").AddComponent<UPanelManager>();
        UIConfigTable.Fill(new SceneObject("UIConfig").AddComponent<UIConfigManager>());

        var panels = new SceneObject("Panels").AddComponent<AltPanelManager>();
        panels.panelConfigs.Add(new AltPanelManager.PanelConfig { windowManager = manager, rootTF = windows.Transform, panelEnum = PanelEnum.Base });
        panels.panelConfigs.Add(new AltPanelManager.PanelConfig { rootTF = popups.Transform, panelEnum = PanelEnum.Pop });
        panels.panelConfigs.Add(new AltPanelManager.PanelConfig { rootTF = top.Transform, panelEnum = PanelEnum.Top });
        var opener = panels.SceneObject.AddComponent<AltMenusOpener>();
        (opener.topBar, opener.viewer) = (bar, view.SceneObject);
    }

    // The stats card takes the right of the screen, so every framing looks a little to the right
    // of the rifle and the rifle stands left of the middle.
    private static void Frame(RifleView view)
    {
        view._baseOffestPos = new Vector3(0.02f, 0.04f, -0.35f);
        (view._scopeOffestPos, view._muzzleOffestPos, view._gripOffestPos) = (new Vector3(0.06f, 0f, 0f), new Vector3(0.08f, 0f, 0f), new Vector3(0.06f, 0f, 0f));
        (view._ammoOffestPos, view._bodyOffestPos, view._clipOffestPos) = (new Vector3(0.06f, 0f, 0f), new Vector3(0.1f, 0f, 0f), new Vector3(0.06f, 0f, 0f));
    }

    private static void SharedPopups(Transform parent, PanelControl registry)
    {
        TopBarTemplates.FillRegistry(registry, parent);
        registry._loadingView = PopupTemplates.Create<LoadingPopup>(PopupTemplates.Loading, parent);
        registry._networkingTips = PopupTemplates.Create<NetworkingTipPopup>(PopupTemplates.NetworkingTip, parent);
        registry._getRewardPop = MenusPopups.Reward(parent);
        registry._giftDailyDiamondPopup = MenusPopups.Offer<GiftDailyDiamondPackPopup>(parent, "HubDailyDiamonds");
        registry._giftDailyCoinPopup = MenusPopups.Offer<GiftDailyCoinPackPopup>(parent, "HubDailyCoins");
        registry._watchVideoWeaponPopup = VideoPopupsLayout.WeaponVideo(parent, registry._getRewardPop);
    }

    private static void Tips(Transform parent)
    {
        var tipsObject = PopupParts.Child("Tips", parent, 0f, -200f);
        var tips = tipsObject.AddComponent<TipsManager>();
        tips._tipPanel = PopupTemplates.Create<TipsPanel>(PopupTemplates.Tip, tipsObject.Transform);
        tips._endPos = new Vector3(0f, 120f, 0f);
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
