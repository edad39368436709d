using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.UI;
using Engine.UI.CanvasUI;
using Engine.UI.Tweening;
using static PopupParts;

namespace GameScreen;

/// <summary>
/// The briefing screen as the level's interface shows it, for a 1280×720 view: the region's
/// picture on the left of a dark card, the mission's title, short brief and full brief beside it,
/// Start on the bottom right with its hint above, the weapon trial on the bottom left, the currency bar
/// along the top, whose ≡ opens the options. The change build writes its texts
/// through the second UI system's twins.
/// </summary>
internal static class BriefingLayout
{
    private static readonly Color _titleColor = new(0.95f, 0.76f, 0.3f);

    /// <summary>Builds the briefing screen under <paramref name="screens"/>, hidden until the level shows it.</summary>
    public static Briefing Build(Transform screens, bool secondSystem)
    {
        var screen = Child("Briefing", screens, active: false);
        screen.AddComponent<Screen>();
        var briefing = screen.AddComponent<Briefing>();
        var t = screen.Transform;

        Block("Shade", t, 0f, 0f, 1280f, 720f, new Color(0.04f, 0.05f, 0.08f, 0.72f), depth: 0).RaycastTarget = true;
        var card = Block("Card", t, 0f, -10f, 1120f, 470f, Card, depth: 1);
        Block("Edge", card.Transform, 0f, 233f, 1120f, 4f, Edge, depth: 2);
        // The picture sits in a frame; a rule under it keeps the texts' column apart.
        Block("Frame", card.Transform, -280f, 20f, 500f, 290f, Quiet, depth: 2);
        var picture = Child("RegionPreview", card.Transform, -280f, 20f).AddComponent<TextureWidget>();
        (picture.Width, picture.Height, picture.Depth, picture.MainTexture) = (488f, 278f, 3, Solid(new Color(0.2f, 0.24f, 0.3f)));
        briefing._regionPreviewPortrait = picture;

        var title = Text("Title", card.Transform, 270f, 180f, 40f, 520f, secondSystem);
        title.Color = _titleColor;
        var brief = Text("BriefShort", card.Transform, 270f, 120f, 22f, 520f, secondSystem);
        Block("Rule", card.Transform, 270f, 92f, 520f, 2f, Quiet, depth: 2);
        var full = Text("BriefFull", card.Transform, 270f, 0f, 20f, 520f, secondSystem);
        full.Overflow = TextOverflow.ResizeHeight;
        full.Alignment = TextAlignment.Left;
        full.Transform.LocalPosition = new Vector3(270f, 72f, 0f);
        full.Pivot = new Vector2(0.5f, 1f);
        // The weapon classes a mission lets in stand under the picture, in the title's gold, where
        // the player looks before Start; the level hides the line when every weapon goes.
        var allowed = Text("AllowedWeapons", card.Transform, -280f, -146f, 22f, 500f, secondSystem);
        allowed.Color = _titleColor;
        allowed.SceneObject.SetActive(false);
        if (secondSystem) (briefing._titleTX, briefing._briefShortTX, briefing._briefingTX, briefing._allowedWeaponsTX) = (title, brief, full, allowed);
        else (briefing._title, briefing._briefShort, briefing._briefing, briefing._allowedWeapons) = (title, brief, full, allowed);

        var start = Button("Start", card.Transform, "", 400f, -185f, Confirm, screen, nameof(Briefing.OnStartMission), 240f);
        Localized(start, "BriefingStart").FontSize = 28f;
        briefing._btnStart = start.Transform.Parent!.SceneObject.GetComponent<Engine.UI.Button>();
        // A slow pulse draws the eye to Start when a tutorial points at it.
        var hint = Caption("StartHint", card.Transform, "", 400f, -130f, 20f);
        Localized(hint, "BriefingStartHint").Color = _titleColor;
        var pulse = hint.SceneObject.AddComponent<TweenAlpha>();
        (pulse.From, pulse.To, pulse.Duration, pulse.Style) = (1f, 0.3f, 0.8f, TweenStyle.PingPong);
        briefing.hintTournamentStartGame = hint.SceneObject;
        hint.SceneObject.SetActive(false);

        var trial = Button("WeaponTrial", card.Transform, "", -400f, -185f, Quiet, screen, nameof(Briefing.OnClickWeaponTrial), 240f);
        Localized(trial, "BriefingWeaponTrial");
        briefing.weaponTrialButton = trial.Transform.Parent!.SceneObject;

        // The card slides up into place each time the screen opens.
        var rise = card.SceneObject.AddComponent<TweenPosition>();
        (rise.From, rise.To, rise.Duration) = (new Vector3(0f, -40f, 0f), card.Transform.LocalPosition, 0.35f);
        briefing._extraTweeners = [rise];

        briefing._topBar = EndScreensLayout.TopBar(t);
        briefing._optionBtn = EndScreensLayout.OptionsButton(briefing._topBar);
        return briefing;
    }

    internal static Label Localized(Label label, string key)
    {
        label.SceneObject.AddComponent<Localize>().Key = key;
        label.Text = Localization.Get(key);
        return label;
    }

    internal static Label Text(string name, Transform parent, float x, float y, float size, float width, bool secondSystem)
    {
        var obj = Child(name, parent, x, y);
        Label label = secondSystem ? obj.AddComponent<CanvasText>() : obj.AddComponent<Label>();
        (label.FontSize, label.Color, label.Width, label.Overflow, label.Alignment, label.Depth) =
            (size, Ink, width, TextOverflow.ResizeHeight, TextAlignment.Center, 4);
        return label;
    }
}
