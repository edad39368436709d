/*
 * Assembles a Missions component from loose scene objects, so that tests can call it directly and
 * see which window it opens. The constructor fills the panel's fields while its root is inactive
 * and activates it last, so the panel wakes with its parts in place. The out-of-energy popup is
 * not built here but taken from PanelControl.Instance, which therefore has to exist when a test
 * asks for it.
 */
using Engine.Core;
using Engine.UI;
using Menu;

namespace Game.Tests.Menus;

/// <summary>A mission panel wired as the map wires it: Start, the three weapon popups, the wait-download popup and the Spec Ops presentation.</summary>
internal sealed class MissionPanel
{
    public MissionPanel()
    {
        var root = new SceneObject("MissionsPanel");
        root.SetActive(false);
        Panel = root.AddComponent<Missions>();
        Start = new SceneObject("Start").AddComponent<Button>();
        // The popups come after Panel, because Popup stores it in each of them and would store
        // null any earlier.
        Recommended = Popup("Recommended", required: false, oneLine: false);
        Required = Popup("Required", required: true, oneLine: false);
        OneLine = Popup("OneLine", required: false, oneLine: true);
        Wait = Hidden<PopupWindow>("WaitDownload");
        Presentation = Hidden<SpecOpsPresentation>("SpecOps");
        (Panel._missionStartButton, Panel._recommendedParamsPopup, Panel._requiredParamsPopup, Panel._oneLineParamsPopup, Panel._waitDownloadPopup, Panel._specOpsPresentation) =
            (Start, Recommended, Required, OneLine, Wait, Presentation);
        root.SetActive(true);
    }

    public Missions Panel { get; }

    public Button Start { get; }

    public WeaponInfoRecommendedPopup Recommended { get; }

    public WeaponInfoRecommendedPopup Required { get; }

    public WeaponInfoRecommendedPopup OneLine { get; }

    public PopupWindow Wait { get; }

    public SpecOpsPresentation Presentation { get; }

    public static NotEnoughEnergy OutOfEnergy => PanelControl.Instance!._notEnouthEnergy!;

    /// <summary>
    /// Looks at the window's own active flag and not at its parents, so a window switched on under
    /// a hidden parent still counts as open.
    /// </summary>
    public static bool Open(Component window) => window.SceneObject.ActiveSelf;

    private static T Hidden<T>(string name)
        where T : Component
    {
        var obj = new SceneObject(name);
        var component = obj.AddComponent<T>();
        obj.SetActive(false);
        return component;
    }

    private WeaponInfoRecommendedPopup Popup(string name, bool required, bool oneLine)
    {
        var popup = Hidden<WeaponInfoRecommendedPopup>(name);
        (popup._required, popup._isOneLine, popup._missions) = (required, oneLine, Panel);
        return popup;
    }
}
