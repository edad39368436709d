/*
 * Builds the Wanted screen in code and hands each widget to the component that drives it. Build
 * makes the hidden root and its WantedMenu first, then lets one helper per region create its
 * objects and fill the menu's fields, so the menu has its references before it is first shown.
 * Most texts start empty and are written by WantedMenu.UpdateUI. The card's photos are made from
 * the data the Wanted control holds at that moment, and button taps reach their handlers by method
 * name.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.UI;
using Engine.UI.Tweening;
using Wanted;
using static PopupParts;

namespace Menu;

/// <summary>
/// The Wanted screen for a 1280×720 view: the card's title across the top, its targets' photos
/// in a row of police-board frames with the running investigation under them, and on the right
/// either the selected target's file (name, hints, next step's time, investigate) or, with none
/// selected, the card's prize. Built hidden under the navigator's screens, its dialog and prize
/// showcase on the popup layer.
/// </summary>
internal static class WantedLayout
{
    public const string ScreenName = "Wanted";

    /// <summary>
    /// A photo with its border is 126 wide (112 + 14), so a step of 138 leaves a gap of 12 between
    /// neighbours.
    /// </summary>
    private const float PhotoWidth = 112f;
    private const float PhotoHeight = 140f;
    private const float PhotoStep = 138f;

    private static readonly Color _gold = new(1f, 0.8f, 0.3f);
    private static readonly Color _wanted = new(0.9f, 0.2f, 0.18f);
    private static readonly Color _board = new(0.16f, 0.13f, 0.11f, 0.95f);

    public static WantedMenu Build(Transform screens, Transform popups, RifleView view)
    {
        // Inactive until everything is wired: WantedMenu.OnEnable reads the current card and the
        // download status, neither of which exists yet.
        var obj = Child(ScreenName, screens, active: false);
        WindowTransitions.SlideIn(obj, new Vector3(0f, -40f, 0f));
        var menu = obj.AddComponent<WantedMenu>();
        var t = obj.Transform;

        menu._cardName = MenusKit.Text("CardName", t, "", 0f, 250f, 34f, _gold);
        menu._cardDescription = Caption("CardDescription", t, "", 0f, 210f, 17f, width: 900f);
        menu._cardDescription.Color = MenusKit.Dim;

        var board = Child("Board", t, -230f, 40f).Transform;
        // The cork is 138 × 5 + 30 = 720 wide, enough for five photos: the outer two sit at ±276
        // and their borders end at ±339, inside its ±360.
        Block("Cork", board, 0f, 0f, PhotoStep * 5f + 30f, 250f, _board, depth: 2);
        var card = Child("Card", board).AddComponent<WantedCard>();
        // Without a Wanted control or a card the data stays null and the row is empty, but the
        // WantedCard itself still exists, because the menu indexes its cards without checking.
        card.Data = App.WantedControl?.Cards.FirstOrDefault();
        var targets = card.Data?.Targets ?? [];
        // Centres the row whatever the count: five targets stand at -276, -138, 0, 138 and 276,
        // four at -207, -69, 69 and 207. The array is assigned even when empty, since a null one
        // would make WantedCard search the scene for photos.
        card._photos = [.. targets.Select((target, i) => Photo(card.Transform, target, (i - (targets.Count - 1) / 2f) * PhotoStep))];

        menu._investigationTimerGroup = Timer(t, menu);
        menu._downloadStatus = Download(t);
        File(t, obj, menu);
        Prize(t, menu);
        Tutorial(obj, popups);
        menu._weaponThanks = Thanks(popups, view);
        obj.AddComponent<Screen>().Windows.Add(menu);
        return menu;
    }

    /// <summary>
    /// The pin tutorial on the navigator, with its hint over the first city's contracts pin: the
    /// Wanted missions that earn an under-powered player the coins to upgrade.
    /// </summary>
    public static WantedPinTutorialPresenter BuildPinTutorial(SceneObject navigator, Control control, Missions missions, Screen missionScreen, Screen upgradesScreen, ButtonDialogPopup? dialog)
    {
        var presenter = navigator.AddComponent<WantedPinTutorialPresenter>();
        (presenter._control, presenter._missions, presenter._missionScreen, presenter._upgradesScreen) = (control, missions, missionScreen, upgradesScreen);
        (presenter._popupRecommended, presenter._buttonDialogPopup) = (missions._recommendedParamsPopup, dialog);
        // The region may be hidden at this point, so inactive ones are searched too. With no
        // region, or no such pin under it, the presenter is still returned but its hint stays
        // unset.
        if (EngineObject.FindObjectOfType<Region>(includeInactive: true)?.Transform.Find("MainRepetition") is { } contracts)
        {
            presenter._hintWanted = MenusKit.Text("WantedHint", contracts, "WantedPinHint", 0f, 50f, 16f, MenusKit.Accent, depth: 9).SceneObject;
            presenter._hintWanted.SetActive(false);
        }
        return presenter;
    }

    /// <summary>
    /// Builds one target's frame as a stack ordered by depth: border 4, picture 5, the eliminated
    /// picture 6 with its stamp at 7 and 8, the clock's shade 9, then the boss and news plates at
    /// 10 with their labels at 11. A new layer has to fit between these numbers.
    /// </summary>
    private static WantedPhoto Photo(Transform card, WantedTargetData target, float x)
    {
        var obj = Child(target.AssetName, card, x, 10f);
        var photo = obj.AddComponent<WantedPhoto>();
        var t = obj.Transform;
        photo.Data = target;
        // 14 larger than the picture each way, which leaves a rim of 7 on every side for the
        // selection colour to show.
        var border = MenusKit.Sprite("Border", t, "button", 0f, 0f, PhotoWidth + 14f, PhotoHeight + 14f, depth: 4);
        border.Type = SpriteType.Sliced;
        photo._border = border;
        photo._borderSelectedColor = MenusKit.Accent;
        // The picture takes the taps: a button tints its own widget, and the frame's colour tells the selection.
        photo._photo = Picture("Photo", t, 5);
        var button = photo._photo.SceneObject.AddComponent<Button>();
        (button.HoverColor, button.PressedColor) = (Color.White, new Color(0.8f, 0.8f, 0.8f));
        // The tap lands on the picture, but WantedPhoto sits on the frame's root, so the message
        // is aimed there.
        var tap = photo._photo.SceneObject.AddComponent<ClickMessage>();
        (tap.target, tap.methodName) = (obj, nameof(WantedPhoto.OnTap));

        // Groups the greyed picture and the stamp under one object, so a single switch covers the
        // live picture with both.
        var eliminated = Child("Eliminated", t);
        photo._eliminatedGroup = eliminated;
        photo._photoEliminated = Picture("Photo", eliminated.Transform, 6);
        photo._photoEliminated.Color = new Color(0.55f, 0.55f, 0.55f);
        var stamp = Child("Stamp", eliminated.Transform, 0f, 0f);
        stamp.Transform.LocalRotation = Rotation.Euler(0f, 0f, 18f);
        Block("Band", stamp.Transform, 0f, 0f, PhotoWidth + 20f, 30f, _wanted with { A = 0.88f }, depth: 7);
        MenusKit.Text("Label", stamp.Transform, "WantedEliminated", 0f, 1f, 18f, MenusKit.Ink, depth: 8);
        // The stamp shrinks from 2.2 times its size to its own while fading in. Both tweens share
        // one duration, so they end together.
        photo._eliminatedTweens = [Stamp<TweenScale>(stamp, s => (s.From, s.To) = (Vector3.One * 2.2f, Vector3.One)), Stamp<TweenAlpha>(stamp, a => (a.From, a.To) = (0f, 1f))];

        // A dark shade the size of the picture, drawn as a vertical fill so that it can cover just
        // part of it. It starts hidden and its fill amount is left to WantedPhoto.
        var clock = MenusKit.Sprite("Clock", t, "button", 0f, 0f, PhotoWidth, PhotoHeight, depth: 9);
        (clock.Type, clock.Color, clock.FillDirection, clock.InvertFill) = (SpriteType.Filled, new Color(0f, 0f, 0f, 0.55f), FillDirection.Vertical, true);
        photo._investigationClock = clock;
        clock.SceneObject.SetActive(false);
        // Centred at y -72, just below the picture's lower edge at -70, so the plate straddles the
        // border.
        var boss = MenusKit.Sprite("Boss", t, "button", 0f, -PhotoHeight / 2f - 2f, 84f, 24f, depth: 10);
        (boss.Type, boss.Color) = (SpriteType.Sliced, _gold);
        MenusKit.Text("Label", boss.Transform, "WantedBoss", 0f, 0f, 15f, new Color(0.15f, 0.1f, 0.02f), depth: 11);
        photo._bossLabel = boss.SceneObject;
        // Centred at (50, 64) and 46 wide, so it reaches x 73 and juts 10 past the border's right
        // edge at 63.
        var news = MenusKit.Sprite("NewInfo", t, "button", PhotoWidth / 2f - 6f, PhotoHeight / 2f - 6f, 46f, 24f, depth: 10);
        (news.Type, news.Color) = (SpriteType.Sliced, MenusKit.Accent);
        MenusKit.Text("Label", news.Transform, "WantedNewInfo", 0f, 0f, 14f, MenusKit.Ink, depth: 11);
        photo._hasNewInfo = news.SceneObject;
        return photo;
    }

    /// <summary>
    /// Sets only size and depth, so the live and the eliminated picture cover each other exactly;
    /// the texture is not set here.
    /// </summary>
    private static TextureWidget Picture(string name, Transform parent, int depth)
    {
        var picture = Child(name, parent).AddComponent<TextureWidget>();
        (picture.Width, picture.Height, picture.Depth) = (PhotoWidth, PhotoHeight, depth);
        return picture;
    }

    // The stamp's effect waits, switched off, until an elimination plays it once.
    private static Tweener Stamp<T>(SceneObject stamp, Action<T> set)
        where T : Tweener
    {
        var tween = stamp.AddComponent<T>();
        set(tween);
        (tween.Duration, tween.Enabled) = (0.45f, false);
        return tween;
    }

    /// <summary>
    /// Hidden until UpdateUI finds an investigation running. It spans y -175 to -105, below the
    /// cork's lower edge at -85 and above the download bar.
    /// </summary>
    private static SceneObject Timer(Transform screen, WantedMenu menu)
    {
        var group = Child("Timer", screen, -230f, -140f, active: false);
        Block("Back", group.Transform, 0f, 0f, 520f, 70f, MenusKit.Dark, depth: 3);
        menu._investigatingLabel = MenusKit.Text("Investigating", group.Transform, "", 0f, 14f, 20f, MenusKit.Accent);
        menu._investigationTimer = MenusKit.Text("TimeLeft", group.Transform, "", 0f, -16f, 22f, MenusKit.Ink);
        return group;
    }

    /// <summary>
    /// Shares its place and size with the prize panel, so only one of the two may show: this one
    /// starts hidden, the prize starts visible, and UpdateUI switches them by whether a photo is
    /// selected.
    /// </summary>
    private static void File(Transform screen, SceneObject obj, WantedMenu menu)
    {
        var group = Child("File", screen, 400f, -25f, active: false);
        menu._hintGroup = group;
        var t = group.Transform;
        Block("Back", t, 0f, 0f, 420f, 410f, MenusKit.Dark, depth: 3);
        menu._targetName = MenusKit.Text("TargetName", t, "", 0f, 175f, 28f, _gold);
        MenusKit.Text("HintsCaption", t, "WantedHintsCaption", 0f, 140f, 16f, MenusKit.Dim);
        menu._hints = Caption("Hints", t, "", 0f, 60f, 17f, width: 380f);
        MenusKit.Text("TimeCaption", t, "WantedInvestigationTimeCaption", 0f, -100f, 16f, MenusKit.Dim);
        menu._investigationTime = MenusKit.Text("Time", t, "", 0f, -124f, 22f, MenusKit.Ink);
        // The tap goes to the screen's root, where WantedMenu lives, not to this group.
        var (button, _) = MenusKit.Button("Investigate", t, 0f, -170f, 260f, 54f, MenusKit.Go, obj, nameof(WantedMenu.OnInvestigate), "WantedInvestigate", fontSize: 24f);
        menu._investigateButton = button;
    }

    /// <summary>
    /// Starts visible because nothing is selected when the screen opens. Only the title is written
    /// by the menu; the prompt gets its text from its own Localize key.
    /// </summary>
    private static void Prize(Transform screen, WantedMenu menu)
    {
        var group = Child("Prize", screen, 400f, -25f);
        menu._prizeGroup = group;
        var t = group.Transform;
        Block("Back", t, 0f, 0f, 420f, 410f, MenusKit.Dark, depth: 3);
        MenusKit.Text("Caption", t, "WantedPrizeCaption", 0f, 150f, 18f, MenusKit.Dim);
        menu._prizeTitle = MenusKit.Text("Title", t, "", 0f, 110f, 30f, _gold);
        var prompt = Caption("Prompt", t, "", 0f, -150f, 17f, width: 380f);
        prompt.Color = MenusKit.Dim;
        prompt.SceneObject.AddComponent<Localize>().Key = "SelectTarget";
    }

    /// <summary>
    /// The status component sits on the outer object, which stays on, while Root below it starts
    /// hidden. Hiding Root therefore does not switch off the component that has to show it again.
    /// </summary>
    private static WantedDownloadStatus Download(Transform screen)
    {
        var status = Child("Download", screen, -230f, -210f).AddComponent<WantedDownloadStatus>();
        var root = Child("Root", status.Transform, active: false);
        status._root = root;
        var progress = Child("Progress", root.Transform);
        status._progressRoot = progress;
        var back = Block("Bar", progress.Transform, 0f, -12f, 360f, 12f, new Color(0.09f, 0.11f, 0.16f), depth: 6);
        // 4 smaller than the bar each way, which leaves an edge of 2 around the fill.
        var fill = Block("Fill", back.Transform, 0f, 0f, 356f, 8f, MenusKit.Accent, depth: 7);
        status._progressBar = back.SceneObject.AddComponent<ProgressBar>();
        status._progressBar.Foreground = fill;
        MenusKit.Text("Caption", progress.Transform, "WantedDownloading", -60f, 10f, 15f, MenusKit.Dim);
        status._progressLabel = MenusKit.Text("Bytes", progress.Transform, "", 130f, 10f, 15f, MenusKit.Ink);
        // Both messages stand at the same spot, so only one of them can be readable at a time.
        var error = Child("Error", root.Transform);
        status._errorRoot = error;
        status._errorNoConnectionLabel = MenusKit.Text("NoConnection", error.Transform, "WantedDownloadNoConnection", 0f, 0f, 15f, MenusKit.Accent).SceneObject;
        status._errorDownloadLabel = MenusKit.Text("Failed", error.Transform, "WantedDownloadFailed", 0f, 0f, 15f, MenusKit.Accent).SceneObject;
        return status;
    }

    /// <summary>
    /// Adds the tutorial to the screen's root and its hints at depth 12, above every layer of a
    /// photo. Four hints share the spot 20 above the cork's top edge, and the investigate hint
    /// stands 30 below the file panel, so all start hidden and overlapping ones must not show
    /// together.
    /// </summary>
    private static void Tutorial(SceneObject obj, Transform popups)
    {
        var tutorial = obj.AddComponent<WantedTutorial>();
        var t = obj.Transform;
        SceneObject Hint(string name, string key, float x, float y) => MenusKit.Text(name, t, key, x, y, 20f, MenusKit.Accent, depth: 12).SceneObject;
        tutorial._firstKill = Hint("FirstKillHint", "WantedTutorialFirstKill", -230f, 185f);
        tutorial._selectedCardHint = Hint("SelectCardHint", "WantedTutorialSelectCard", -230f, 185f);
        tutorial._selectedCardHint2 = Hint("SelectCardHint2", "WantedTutorialSelectCard2", -230f, 185f);
        tutorial._investigateHint = Hint("InvestigateHint", "WantedTutorialInvestigate", 400f, -260f);
        tutorial._bossHint = Hint("BossHint", "BossLocked", -230f, 185f);
        foreach (var hint in new[] { tutorial._firstKill, tutorial._selectedCardHint, tutorial._selectedCardHint2, tutorial._investigateHint, tutorial._bossHint })
            hint.SetActive(false);
        tutorial._dialogPopup = MenusPopups.Dialog(popups);
    }

    /// <summary>
    /// Lives on the popup layer, outside the screen's own objects. BuyWeaponThanks is added to the
    /// frame's root because the OK button sends Dismiss there.
    /// </summary>
    private static BuyWeaponThanks Thanks(Transform popups, RifleView view)
    {
        // The screen keeps the weapon viewer hidden, so the prize is shown by its picture, between its name and the OK.
        var (root, frame) = MenusPopups.Frame("WantedPrizeThanks", popups, 560f, 380f);
        var thanks = root.AddComponent<BuyWeaponThanks>();
        MenusKit.Text("Congratulations", frame, "WantedPrizeWon", 0f, 140f, 26f, _gold);
        thanks._title = MenusKit.Text("Title", frame, "", 0f, 95f, 26f, MenusKit.Ink);
        var picture = Child("Picture", frame, 0f, 15f).AddComponent<TextureWidget>();
        (picture.Width, picture.Height, picture.Depth) = (240f, 120f, 6);
        thanks._picture = picture;
        thanks._note = Caption("Note", frame, "", 0f, -65f, 18f, width: 480f);
        thanks._rifleView = view;
        MenusKit.Button("Ok", frame, 0f, -135f, 200f, 52f, MenusKit.Accent, root, nameof(Window.Dismiss), "PopupOk");
        return thanks;
    }
}
