using Engine.Core;
using Engine.Maths;
using Engine.UI;
using Engine.UI.CanvasUI;
using Menu;
using static PopupParts;

namespace GameScreen;

/// <summary>
/// The lost and pause screens as the level's interface shows them, for a 1280×720 view, in the
/// briefing's look: a dark card with the region's picture on the left and the texts beside it,
/// the buttons along the card's foot, the currency bar along the top. Each screen's options are
/// its top bar's own ≡, so there is one way in, inside the bar; the pause screen's opens the
/// options as a panel over its card and turns into the panel's close button.
/// </summary>
internal static class EndScreensLayout
{
    private const string TopBarOptions = "Options";

    private static readonly Color _failColor = new(0.95f, 0.3f, 0.25f);
    private static readonly Color _tipColor = new(0.95f, 0.76f, 0.3f);
    private static readonly Color _vipColor = new(0.85f, 0.62f, 0.15f);

    // Under the top bar (depth 30), so the bar's close button stays above the panel's shade.
    private const int OptionsDepth = 20;

    public static LostMission BuildLost(Transform screens, ScreenManager manager)
    {
        var (screen, card) = Card("LostMission", screens, out var picture);
        var lost = screen.AddComponent<LostMission>();
        (lost._screenManager, lost._regionPreviewPortrait) = (manager, picture);
        lost._loseSound = new Framework.AudioClipInfo { clipName = GameSounds.MissionLost };

        lost._message = Caption("Message", card, "", 270f, 170f, 40f, 520f);
        lost._message.Color = _failColor;
        Block("Rule", card, 270f, 132f, 520f, 2f, Quiet, depth: 2);
        lost._tip = Caption("Tip", card, "", 270f, 60f, 22f, 520f);
        lost._tip.Color = _tipColor;

        lost._retryButton = ButtonOf(Button("Retry", card, "", 400f, -185f, Confirm, screen, nameof(LostMission.OnRetry), 200f), "LostRetry");
        // While the tutorial keeps the menus closed the only way on is to try again.
        lost._retryButtonNoEnergy = ButtonOf(Button("RetryTutorial", card, "", 0f, -185f, Confirm, screen, nameof(LostMission.OnRetry), 300f), "LostRetry");
        ButtonOf(Button("Menu", card, "", -400f, -185f, Quiet, screen, nameof(LostMission.OnMenu), 200f), "LostMenu");
        lost._upgradeButton = ButtonOf(Button("Upgrade", card, "", 170f, -185f, Quiet, screen, nameof(LostMission.OnUpgrade), 200f), "LostUpgrade");
        var skip = ButtonOf(Button("Skip", card, "", -170f, -185f, Quiet, screen, nameof(LostMission.OnSkip), 200f), "LostSkip");
        skip.SceneObject.AddComponent<BuyPanel>();
        lost._skipButton = skip;

        var vip = Button("Vip", card, "", 400f, -110f, _vipColor, screen, nameof(LostMission.OnClickToVIP), 200f);
        BriefingLayout.Localized(vip, "LostVip");
        lost._vipButton = vip.Transform.Parent!.SceneObject;
        // Over the texts' column, clear of the picture and of the button it invites to.
        lost.vipLabel = Caption("VipLine", card, "", 270f, -45f, 18f, 520f);
        lost.vipLabel.Color = _vipColor;
        lost.vipLabel.Transform.SetParent(lost._vipButton.Transform, true);

        lost._topBar = TopBar(screen.Transform);
        lost._optionBtn = OptionsButton(lost._topBar);
        return lost;
    }

    public static Paused BuildPaused(Transform screens, WindowManager popups, bool secondSystem)
    {
        var (screen, card) = Card("Paused", screens, out var picture);
        var paused = screen.AddComponent<Paused>();
        (paused._popupsWindowManager, paused._regionPreviewPortrait) = (popups, picture);

        var heading = Caption("Heading", card, "", 270f, 190f, 34f);
        BriefingLayout.Localized(heading, "PausedTitle").Color = _tipColor;
        var brief = BriefingLayout.Text("BriefShort", card, 270f, 130f, 22f, 520f, secondSystem);
        Block("Rule", card, 270f, 100f, 520f, 2f, Quiet, depth: 2);
        var full = BriefingLayout.Text("BriefFull", card, 270f, 20f, 20f, 520f, secondSystem);
        if (secondSystem) (paused._briefShortTX, paused._briefingTX) = (brief, full);
        else (paused._briefShort, paused._briefing) = (brief, full);

        ButtonOf(Button("Resume", card, "", 400f, -185f, Confirm, screen, nameof(Paused.OnResume), 200f), "PausedResume");
        var retry = ButtonOf(Button("Retry", card, "", 170f, -185f, Quiet, screen, nameof(Paused.OnRetry), 200f), "LostRetry");
        (paused._retryButton, paused._retryButtonObj) = (retry, retry.SceneObject);
        var retryTutorial = ButtonOf(Button("RetryTutorial", card, "", 0f, -185f, Quiet, screen, nameof(Paused.OnRetry), 300f), "LostRetry");
        (paused._retryButtonNoEnergy, paused._retryButtonNoEnergyObj) = (retryTutorial, retryTutorial.SceneObject);
        ButtonOf(Button("Menu", card, "", -400f, -185f, Quiet, screen, nameof(Paused.OnMenu), 200f), "LostMenu");

        paused._topBar = TopBar(screen.Transform);
        PauseOptions(paused, screen);
        return paused;
    }

    private static (SceneObject Screen, Transform Card) Card(string name, Transform screens, out TextureWidget picture)
    {
        var screen = Child(name, screens, active: false);
        screen.AddComponent<Screen>();
        var t = screen.Transform;
        Block("Shade", t, 0f, 0f, 1280f, 720f, new Color(0.04f, 0.05f, 0.08f, 0.78f), depth: 0).RaycastTarget = true;
        var card = Block("Card", t, 0f, -10f, 1120f, 470f, PopupParts.Card, depth: 1);
        Block("Edge", card.Transform, 0f, 233f, 1120f, 4f, Edge, depth: 2);
        Block("Frame", card.Transform, -280f, 20f, 500f, 290f, Quiet, depth: 2);
        picture = Child("RegionPreview", card.Transform, -280f, 20f).AddComponent<TextureWidget>();
        (picture.Width, picture.Height, picture.Depth, picture.MainTexture) = (488f, 278f, 3, Solid(new Color(0.2f, 0.24f, 0.3f)));
        return (screen, card.Transform);
    }

    private static Engine.UI.Button ButtonOf(Label caption, string key)
    {
        BriefingLayout.Localized(caption, key);
        return caption.Transform.Parent!.SceneObject.GetComponent<Engine.UI.Button>()!;
    }

    /// <summary>The top bar's options button, turned to the level's options popup.</summary>
    internal static SceneObject? OptionsButton(SceneObject? topBar)
    {
        if (TopBarButton(topBar) is not { } button) return null;
        Retarget(button, button, nameof(LevelOptionsButton.Open)).AddComponent<LevelOptionsButton>();
        return button;
    }

    private static SceneObject? TopBarButton(SceneObject? topBar) => topBar?.Transform.Find(TopBarOptions)?.SceneObject;

    private static SceneObject Retarget(SceneObject button, SceneObject target, string method)
    {
        var message = button.GetComponent<ClickMessage>()!;
        (message.target, message.methodName) = (target, method);
        return button;
    }

    // The pause screen's options are the options popup's own layout inside the screen. The bar's
    // ≡ opens them here instead of over the screen, and a close button takes its place while they
    // are up; the panel closes at once, so the two buttons never show together. The screen reads
    // the back key for it, so a popup over the pause takes the key alone.
    private static void PauseOptions(Paused paused, SceneObject screen)
    {
        var options = PopupTemplates.Create<Options>(TopBarTemplates.Options, screen.Transform);
        options.GetComponent<Panel>()!.Depth = OptionsDepth;
        (options.PlayReverseOnDismiss, options.CanDismiss) = (false, false);
        paused._options = options.SceneObject;
        if (TopBarButton(paused._topBar) is not { } open) return;
        paused._optionsButton = Retarget(open, screen, nameof(Paused.OnShowOptions));
        var close = Button("OptionsClose", paused._topBar!.Transform, "×", open.Transform.LocalPosition.X, open.Transform.LocalPosition.Y, Confirm, screen, nameof(Paused.OnBack), 44f);
        close.FontSize = 30f;
        paused._backButton = close.Transform.Parent!.SceneObject;
        paused._backButton.SetActive(false);
    }

    internal static SceneObject? TopBar(Transform screen)
    {
        if (Templates.Get(TopBarTemplates.TopBar) is not { } bar) return null;
        var topBar = EngineObject.Instantiate(bar);
        topBar.Transform.SetParent(screen, false);
        topBar.SetActive(false);
        return topBar;
    }
}
