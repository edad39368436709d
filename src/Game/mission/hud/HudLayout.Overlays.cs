/*
 * Builds the HUD parts that come and go over the view: message panels, celebrations, the warning
 * line, the kill bar and the PVP group. Each Build method creates objects under the transform it
 * is given and stores them in fields of HUD or of the component it has just added, so those
 * classes start with their parts wired. Messages, warnings and celebrations are returned inactive
 * and appear when something activates them. Where secondSystem is passed, the same flag picks both
 * the widget type and the field that receives it, and the two choices must stay in step.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Maths;
using Engine.UI;
using Engine.UI.Atlases;
using Engine.UI.CanvasUI;
using Engine.UI.Tweening;
using static PopupParts;

namespace GameScreen;

internal static partial class HudLayout
{
    /// <summary>The caution sound of the warning line.</summary>
    public const string CautionSound = GameSounds.Caution;

    private static void BuildOverlays(HUD hud, Transform t)
    {
        var messages = Child("Messages", t).AddComponent<HUDMessages>();
        hud._messages = messages;
        var m = messages.Transform;
        messages._movementTutorial = Message(m, "TutorialMovement");
        messages._movementTouchTutorial = Message(m, "TutorialMovementTouch");
        messages._shootTutorial = ScopeMessage(m, "TutorialShoot");
        messages._shootTouchTutorial = ScopeMessage(m, "TutorialShootTouch");
        messages._targetTutorial = Message(m, "TutorialTarget");
        messages._zoomTutorial = Message(m, "TutorialZoom");
        messages._zoomSliderTutorial = Message(m, "TutorialZoomSlider");
        messages._zoom2Tutorial = Message(m, "TutorialZoom2");
        messages._zoomSlider2Tutorial = Message(m, "TutorialZoomSlider2");
        messages._seeTargetTutorial = Message(m, "TutorialSeeTarget");
        messages._distanceTutorial = ScopeMessage(m, "TutorialDistance");
        messages._distanceOffsetTutorial = ScopeMessage(m, "TutorialDistanceOffset");
        messages._windTutorial = ScopeMessage(m, "TutorialWind");
        messages._windOffsetTutorial = ScopeMessage(m, "TutorialWindOffset");
        messages._wantedTutorial = Message(m, "TutorialWanted");
        messages._wantedPhotoTutorial = Message(m, "TutorialWantedPhoto");
        // The in-game and end-game celebrations share a text key but are separate objects with
        // their own tweens, so one can play or hide without touching the other.
        messages._headshotCelebration = Celebration(m, "CelebrationHeadshot");
        messages._endGameHeadshotCelebration = Celebration(m, "CelebrationHeadshot");
        messages._heartShotCelebration = Celebration(m, "CelebrationHeartShot");
        messages._endHeartShotCelebration = Celebration(m, "CelebrationHeartShot");
        // A panel is 56 high, so at -200 it spans -228 to -172 and clears a tutorial at the
        // default -140, which reaches down to -168.
        messages._reloadingWarning = Message(m, "HUDReloading", y: -200f);
        // Where the reloading warning stands: the two never show together, a reload lowering the scope anyway.
        messages._zoomToFireWarning = Message(m, "HUDZoomToFire", y: -200f);
        messages._wantedKilled = Message(m, "HUDWantedKilled", y: 140f);
        // Starts empty and without a localization key, so the text has to be written at run time.
        // At -34 it sits just under the panel, whose lower edge is 28 below its centre.
        messages._wantedKilledTitle = Caption("Title", messages._wantedKilled.Transform, "", 0f, -34f, 22f);
        messages._wantedKilledTitle.Depth = 9;

        var warnings = Child("Warnings", t, 0f, 262f);
        var line = warnings.AddComponent<HUDWarnings>();
        hud._warnings = line;
        // All six warnings lie on the same spot, which works because SetWarning turns on the one
        // matching its type and turns the others off.
        line._cautionRunning = Warning(warnings.Transform, "WarningCautionRunning", Brass);
        line._cautionMissed = Warning(warnings.Transform, "WarningCautionMissed", Brass);
        line._cautionBody = Warning(warnings.Transform, "WarningCautionBody", Brass);
        line._cautionKill = Warning(warnings.Transform, "WarningCautionKill", Brass);
        line._cautionDamage = Warning(warnings.Transform, "WarningCautionDamage", Brass);
        line._spotted = Warning(warnings.Transform, "WarningSpotted", Wanted);
        // SetWarning looks for this source on its own object. Without it no sound plays, not even
        // the spotted one, which goes through AudioManager but sits inside the same check.
        warnings.AddComponent<AudioSource>();
        line._cautionSound = new Framework.AudioClipInfo { Clip = AudioClip.Load("Audio/" + CautionSound), Volume = 0.8f, clipName = CautionSound };
    }

    // Tutorial messages sit below the aim point, so through the scope they never hide the target.
    private static SceneObject Message(Transform parent, string key, float y = -140f)
    {
        // The panel is at depth 8 and its text at 9, so the half-transparent back stays behind the
        // words.
        var back = Block(key, parent, 0f, y, 700f, 56f, new Color(0f, 0f, 0f, 0.5f), depth: 8);
        Localized(Caption("Text", back.Transform, "", 0f, 0f, 22f, 680f), key).Depth = 9;
        back.SceneObject.SetActive(false);
        return back.SceneObject;
    }

    /// <summary>
    /// The toggler is added after Message has switched the object off, so it does not wake until
    /// the message is first shown. The component is returned in place of the object because the
    /// fields for scope messages hold togglers.
    /// </summary>
    private static ZoomTutorialMessageToggler ScopeMessage(Transform parent, string key) =>
        Message(parent, key).AddComponent<ZoomTutorialMessageToggler>();

    /// <summary>
    /// Activating the returned object is all it takes to play it: HeadshotCelebration.OnEnable
    /// starts both tweens, and the end of the alpha tween rewinds them and hides the object again,
    /// ready for the next time.
    /// </summary>
    private static SceneObject Celebration(Transform parent, string key)
    {
        // Created inactive so that OnEnable cannot run before the tweens below are assigned; it
        // would find neither and play nothing.
        var obj = Child(key, parent, 0f, 150f, active: false);
        var label = Localized(Caption("Text", obj.Transform, "", 0f, 0f, 44f), key);
        label.Color = Brass;
        var celebration = obj.AddComponent<HeadshotCelebration>();
        // Alpha runs from 1 to 0, so the label is fully visible at once and fades out. The tween
        // starts disabled, as OnEnable is what sets it going.
        var alpha = label.SceneObject.AddComponent<TweenAlpha>();
        (alpha.From, alpha.To, alpha.Duration, alpha.Enabled) = (1f, 0f, 1.6f, false);
        // Only the alpha tween reports the end. The tint has the same 1.6 duration; made longer,
        // it would be cut off when the object hides.
        alpha.OnFinished.Add(celebration.OnAnimationFinished);
        var tint = label.SceneObject.AddComponent<TweenColor>();
        (tint.From, tint.To, tint.Duration, tint.Enabled) = (Color.White, Brass, 1.6f, false);
        (celebration._alphaTweener, celebration._colorTweener) = (alpha, tint);
        return obj;
    }

    /// <summary>
    /// Message's counterpart for the warning line: the colour fills the back at 0.85 opacity, and
    /// the text takes Card.
    /// </summary>
    private static SceneObject Warning(Transform parent, string key, Color color)
    {
        var back = Block(key, parent, 0f, 0f, 360f, 40f, color with { A = 0.85f }, depth: 7);
        var text = Localized(Caption("Text", back.Transform, "", 0f, 0f, 20f), key);
        (text.Color, text.Depth) = (Card, 8);
        back.SceneObject.SetActive(false);
        return back.SceneObject;
    }

    /// <summary>
    /// Builds the bar with its caption, and the markers and flashes for the coin's flight.
    /// </summary>
    private static void BuildKillBar(HUD hud, Transform t, bool secondSystem)
    {
        var obj = Child("KillBar", t, 0f, 200f);
        var bar = obj.AddComponent<KillBar>();
        hud._killBar = bar;
        Block("Back", obj.Transform, 0f, 0f, 300f, 18f, Control, depth: 2);
        // The fill has the size of the back and lies one depth above it. As a horizontally filled
        // sprite it shows progress by its fill, with no change of width.
        var fillObject = Child("Fill", obj.Transform);
        SpriteWidget filled = secondSystem ? fillObject.AddComponent<Image>() : fillObject.AddComponent<SpriteWidget>();
        (filled.Atlas, filled.SpriteName, filled.Type, filled.FillDirection) = (BarAtlas(), "Bar", SpriteType.Filled, FillDirection.Horizontal);
        (filled.Width, filled.Height, filled.Depth, filled.Color) = (300f, 18f, 3, Wanted);
        // The cast holds because the same flag chose Image above; the field of the other system
        // stays unset.
        if (secondSystem) bar._progressBarImage = (Image)filled;
        else bar._progressBar = filled;
        var caption = Text("Caption", obj.Transform, 0f, 24f, 18f, secondSystem);
        if (secondSystem) bar._labelCaptionText = (CanvasText)caption;
        else bar._labelCaption = caption;
        // The bar spans -150 to 150, so the coin starts 30 left of its left edge and its target is
        // the right edge.
        bar._coinOrigin = Child("CoinOrigin", obj.Transform, -180f, 0f).Transform;
        bar._coinTarget = Child("CoinTarget", obj.Transform, 150f, 0f).Transform;
        bar._flashOrigin = Block("FlashOrigin", bar._coinOrigin, 0f, 0f, 30f, 30f, Brass with { A = 0.6f }, depth: 4).SceneObject;
        bar._flashTarget = Block("FlashTarget", bar._coinTarget, 0f, 0f, 30f, 30f, Brass with { A = 0.6f }, depth: 4).SceneObject;
        // HudTemplates.Register binds this path to the coin's builder.
        bar._coinPrefab = Templates.Get(HudTemplates.SkullCoin);
    }

    private static void BuildPvp(HUD hud, Transform t)
    {
        var pvp = Child("PVP", t);
        hud._pvpContent = pvp;
        var hp = Child("UserHp", pvp.Transform, -420f, -330f).AddComponent<FillProgressBar>();
        // Trail and value have the same size and place, and the value is one depth higher, so the
        // trail shows only where it reaches further than the value.
        hp._fillContent = BarPart(hp.Transform, "Trail", Brass, 3);
        hp._fill = BarPart(hp.Transform, "Value", Protect, 4);
        hud._pvpUserHpBar = hp;
        var hurt = Child("HurtTip", pvp.Transform, active: false);
        // An invisible frame for the blood mark: 1180 by 620 in the 1280 by 720 view leaves a
        // margin of 50 on each side.
        var bounds = Child("Bounds", hurt.Transform).AddComponent<Widget>();
        (bounds.Width, bounds.Height) = (1180f, 620f);
        hud._pvpUserHurtBoodTF = Block("Blood", bounds.Transform, 0f, 0f, 120f, 120f, Wanted with { A = 0.5f }, depth: 19).Transform;
        hud._pvpUserHurtTip = hurt;
        PVPHudLayout.Build(hud, pvp.Transform);
        hud._pvpScreenHavePeopleObj = Block("OpponentsInView", pvp.Transform, 0f, -260f, 24f, 24f, Wanted, depth: 5).SceneObject;
        (hud._pvpNamePrefab, hud._pvpKillerBloodPrefab, hud._pvpDirectionPrefab) =
            (Templates.Get(PVPHudTemplates.Name), Templates.Get(PVPHudTemplates.Blood), Templates.Get(PVPHudTemplates.Arrow));
    }

    /// <summary>
    /// One layer of the health bar. Colour and depth are the only differences between layers, so
    /// they line up exactly.
    /// </summary>
    private static SpriteWidget BarPart(Transform parent, string name, Color color, int depth)
    {
        var part = Child(name, parent).AddComponent<SpriteWidget>();
        (part.Atlas, part.SpriteName, part.Type, part.FillDirection) = (BarAtlas(), "Bar", SpriteType.Filled, FillDirection.Horizontal);
        (part.Width, part.Height, part.Depth, part.Color) = (320f, 16f, depth, color);
        return part;
    }

    /// <summary>
    /// A plain white sprite, so the widget's own colour decides how the bar looks. Each call builds
    /// a new atlas, and the sprite name must match the "Bar" the callers ask for.
    /// </summary>
    internal static Atlas BarAtlas() => new AtlasBuilder().Draw("Bar", 8, 8, image => image.Fill(Color.White)).Build("HUDBar");
}
