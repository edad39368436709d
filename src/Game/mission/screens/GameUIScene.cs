using Engine.Core;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Events;
using GameScreen;
using Menu;

/// <summary>
/// The in-level interface scenes, loaded on top of a level: one root whose direct children are
/// the in-mission screens, holding the screen manager and, as a further child, the popups' window
/// manager. Both builds hold the same screens; the change build gives each paired widget of a
/// screen its second UI system twin.
/// </summary>
public static class GameUIScene
{
    public const string Name = "GameUI";
    public const string ChangeName = "GameUIChange";

    private const int PopupDepth = 60;

    public static void Register(SceneSet scenes)
    {
        scenes.Register(Name, _ => Build(Name));
        scenes.Register(ChangeName, _ => Build(ChangeName));
    }

    private static void Build(string name)
    {
        // Built switched off: the managers find their screens and popups when it comes on.
        var root = new SceneObject(name);
        root.SetActive(false);
        root.AddComponent<UIRoot>();
        root.AddComponent<InputCamera>();

        HudLayout.Build(root.Transform, secondSystem: name == ChangeName);
        BriefingLayout.Build(root.Transform, secondSystem: name == ChangeName);

        var popups = new SceneObject("Popups");
        popups.Transform.SetParent(root.Transform, false);
        // The powerup tutorial explains itself in this dialog.
        MenusPopups.Dialog(popups.Transform);
        // The loaner weapon of a daily or first repeatable mission, shown over the briefing.
        DailyMissionPopupLayout.Build(popups.Transform);
        var screens = root.AddComponent<ScreenManager>();
        var popupsManager = popups.AddComponent<WindowManager>();
        screens.PopupsWindowManager = popupsManager;
        EndScreensLayout.BuildLost(root.Transform, screens);
        EndScreensLayout.BuildPaused(root.Transform, popupsManager, secondSystem: name == ChangeName);
        var reward = MenusPopups.Reward(popups.Transform);
        // A prize taken goes at once: its fading shade would swallow the slot machine's Close and
        // the win screen's buttons for a moment after OK.
        reward.PlayReverseOnDismiss = false;
        LotteryLayout.Build(root.Transform, reward);
        // The popups a lost level may open over its screen.
        PopupTemplates.Create<ButtonDialogPopup>(PopupTemplates.Dialog, popups.Transform);
        OneTimeOfferPopupLayout.Build(popups.Transform);
        var rating = RatingPopupLayout.Build(popups.Transform);
        PopupTemplates.Create<NotEnoughEnergy>(TopBarTemplates.NotEnoughEnergy, popups.Transform);
        PopupTemplates.Create<GiftVIPPopup>(TopBarTemplates.GiftVIP, popups.Transform);
        VideoPopupsLayout.VideoBonus(popups.Transform, reward);
        EndPopupsLayout.Build(root.Transform, popups.Transform, reward, PopupDepth);
        PVPMatchPanels.Build(root.Transform, popups.Transform, screens)._ratingPop = rating;
        Options(popups.Transform);
        Tips(root.Transform);
        // Over the screens and their top bars, whichever screen is up.
        foreach (var popup in popupsManager.PopupWindows)
            if (popup.GetComponent<Panel>() is { } panel) panel.Depth = PopupDepth;
        ULogPage.MarkScreens<GameScreen.Screen>(root.Transform);
        root.SetActive(true);
    }

    // The level's floating tips (a video that did not pay, none ready) rise from below the screen
    // into the strip under the cards of the slot machine, the end screens and the pause, clear of
    // their rows and buttons. A tip is the latest thing the player did, so it shows over any popup.
    private static void Tips(Transform root)
    {
        var tips = new SceneObject("Tips");
        tips.Transform.SetParent(root, false);
        tips.Transform.LocalPosition = new System.Numerics.Vector3(0f, -420f, 0f);
        var manager = tips.AddComponent<TipsManager>();
        manager._tipPanel = PopupTemplates.Create<TipsPanel>(PopupTemplates.Tip, tips.Transform);
        manager._tipPanel.GetComponent<Panel>()!.Depth = PopupDepth + 10;
        manager._endPos = new System.Numerics.Vector3(0f, 95f, 0f);
    }

    // The level's options popup, which its screens' ≡ open; filed with the registry too when the
    // level keeps its own, for the bars that ask the registry.
    private static void Options(Transform popups)
    {
        var options = PopupTemplates.Create<Options>(TopBarTemplates.Options, popups);
        if (PanelControl.Instance is { } registry && !registry._options.IsAlive()) registry._options = options;
    }
}
