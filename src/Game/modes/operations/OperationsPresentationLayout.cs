/*
 * Assembles in code the object tree that SpecOpsPresentation later drives, and hands it the
 * references that its routines and OnEnable rely on. Build makes the content, the bottom bar and
 * the black overlay separate branches of one root, so each can be switched on its own, and returns
 * that root inactive. Strip adds the card list and its two inactive templates, which CardTemplate
 * and DivisionTemplate fill. Layer sets the stacking depth of each panel, and Idle leaves a tween
 * disabled.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.UI;
using Engine.UI.Tweening;
using Menu;

/// <summary>
/// Builds the special-operations presentation of the map: a black fade over everything, the strip
/// of cards with its card and header templates, the furthest city's name across the top and a
/// bottom bar with Continue. The strip scrolls briskly and settles without overshoot.
/// </summary>
public static class SpecOpsPresentationLayout
{
    // Where a focused card's left edge comes to rest: a highlighted card with its briefing is centred.
    private const float FocusX = -300f;
    private const int SortingOrder = 800;
    /// <summary>
    /// The band, the strip's _positionY and the header's rule and title share this height; card
    /// parts are laid around their own origin instead.
    /// </summary>
    private const float BandY = 20f;
    private const float PictureWidth = 200f;
    private const float PictureHeight = 125f;
    private const float BoxWidth = 310f;
    private static readonly Color _gray = new(0.42f, 0.42f, 0.44f);
    private static readonly Color _cross = new(0.86f, 0.18f, 0.16f);

    public static SpecOpsPresentation Build(Transform parent)
    {
        // The root stays inactive until ShowStart or ShowFinish, because the presentation's
        // OnEnable reads the bar, the fade and the dismiss tweens, which are assigned only at the
        // end of this method.
        var root = PopupParts.Child("SpecOpsPresentation", parent, active: false);
        Layer(root, 40);
        PopupParts.Backdrop(root.Transform).Color = new Color(0.03f, 0.04f, 0.06f);
        var presentation = root.AddComponent<SpecOpsPresentation>();

        var content = PopupParts.Child("Content", root.Transform, active: false);
        PopupParts.Block("Band", content.Transform, 0f, BandY, 4000f, 300f, new Color(0.09f, 0.11f, 0.16f), depth: 1);
        MenusKit.Text("Heading", content.Transform, "SpecOpsHeading", 0f, 285f, 20f, MenusKit.Dim, depth: 6);
        var cityTitle = MenusKit.Text("CityTitle", content.Transform, "", 0f, 248f, 34f, MenusKit.Accent, depth: 6);
        var strip = Strip(content.Transform);

        var bar = PopupParts.Child("BottomBar", root.Transform, 0f, -300f, active: false);
        Layer(bar, 44);
        PopupParts.Block("Face", bar.Transform, 0f, 0f, 4000f, 120f, MenusKit.Dark, depth: 1);
        MenusKit.Button("Continue", bar.Transform, 0f, 0f, 280f, 64f, MenusKit.Go, root, nameof(SpecOpsPresentation.OnContinue), "SpecOpsContinue", "arrow_right", 24f);
        var barFade = Idle(bar.AddComponent<TweenAlpha>(), 0.25f);
        (barFade.From, barFade.To) = (0f, 1f);

        var overlay = PopupParts.Child("Fade", root.Transform);
        // Depth 60 puts the black over the bar at 44, the briefing at 42, the cards at 41 and the
        // root at 40, so it covers them all while opaque.
        Layer(overlay, 60);
        PopupParts.Block("Black", overlay.Transform, 0f, 0f, 4000f, 1000f, Color.Black, depth: 1);
        // Runs from opaque to clear, so playing it forward reveals the screen and playing it in
        // reverse blacks it out.
        var fade = Idle(overlay.AddComponent<TweenAlpha>(), 0.35f);
        (fade.From, fade.To) = (1f, 0f);

        (presentation._cardList, presentation._content, presentation._bottonbar) = (strip, content, bar);
        (presentation._fade, presentation._currentCityTitle) = (fade, cityTitle);
        // OnEnable samples this tween at its end and OnContinue plays it in reverse, so the bar
        // fades from 1 to 0 when the player continues.
        presentation._tweensDismiss = [barFade];
        return presentation;
    }

    /// <summary>The strip with its hidden card and header templates.</summary>
    internal static SpecOpsCardList Strip(Transform parent)
    {
        // The strip rests at its parent's origin each time it opens; the cards sit on the band by their own height.
        var strip = PopupParts.Child("CardList", parent).AddComponent<SpecOpsCardList>();
        (strip._startOffset, strip._moveOffset, strip._divisionWidth, strip._spacing, strip._positionY) = (0f, FocusX, 190f, 26f, BandY);
        (strip._moveSpeed, strip._moveAccel, strip._movingThreshold) = (2600f, 3.2f, 1.5f);
        strip._card = CardTemplate(strip.Transform);
        strip._division = DivisionTemplate(strip.Transform);
        return strip;
    }

    private static SceneObject CardTemplate(Transform strip)
    {
        var obj = PopupParts.Child("CardTemplate", strip, active: false);
        Layer(obj, 41);
        var card = obj.AddComponent<SpecOpsCard>();
        // The card's origin is the left edge of its picture, so the picture spans 0 to 200 and is
        // centred on 100.
        const float cx = PictureWidth / 2f;
        PopupParts.Block("Frame", obj.Transform, cx, 0f, PictureWidth + 8f, PictureHeight + 8f, MenusKit.Quiet, depth: 1);
        // The idle picture darkens under the grayed copy as a card is crossed out.
        var idle = Photo("IdlePhoto", obj.Transform, cx, Color.White, 2);
        var idleDim = Idle(idle.SceneObject.AddComponent<TweenColor>(), 0.6f);
        (idleDim.From, idleDim.To) = (Color.White, _gray);
        // At 0.85 alpha a little of the idle picture still shows through. The done label is a
        // child of this copy, so it appears and disappears with it.
        var gray = Photo("GrayPhoto", obj.Transform, cx, _gray with { A = 0.85f }, 3);
        var done = MenusKit.Text("Done", gray.Transform, "SpecOpsDone", 0f, -44f, 16f, MenusKit.Ink, depth: 6);
        PopupParts.Block("Back", done.Transform, 0f, 0f, 150f, 26f, new Color(0.1f, 0.45f, 0.25f), depth: 5);

        var cross = PopupParts.Child("Cross", obj.Transform, cx, 0f, active: false);
        // The bars follow the picture's diagonals: atan(125 / 200) is about 0.56 radians, and the
        // diagonal is about 236 long against a bar of 230. A new picture size needs new values
        // here.
        foreach (var angle in new[] { 0.56f, -0.56f })
            PopupParts.Block("Bar", cross.Transform, 0f, 0f, 230f, 12f, _cross, depth: 7).Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        // Not passed through Idle, so this tween is not held back and can run once the cross is
        // switched on, shrinking it from 1.6 times its size.
        var stamp = cross.AddComponent<TweenScale>();
        (stamp.From, stamp.To, stamp.Duration) = (new Vector3(1.6f), Vector3.One, 0.25f);

        var title = MenusKit.Text("Title", obj.Transform, "", cx, -PictureHeight / 2f - 20f, 17f, MenusKit.Ink, depth: 6);
        var next = MenusKit.Text("NextMission", obj.Transform, "SpecOpsNext", cx, PictureHeight / 2f + 22f, 18f, MenusKit.Accent, depth: 6);
        next.SceneObject.SetActive(false);

        // The centre lies at 200 + 40 + 155 = 395, so the box spans 240 to 550 and leaves a gap of
        // 40 beside the picture.
        var box = PopupParts.Child("TextBox", obj.Transform, PictureWidth + 40f + BoxWidth / 2f, 0f);
        // One depth above the cards' 41, so an open briefing covers any card it overlaps in the
        // strip.
        Layer(box, 42);
        PopupParts.Block("Face", box.Transform, 0f, 0f, BoxWidth, 170f, MenusKit.Dark, depth: 1);
        PopupParts.Block("Edge", box.Transform, -BoxWidth / 2f + 2f, 0f, 4f, 170f, MenusKit.Accent, depth: 2);
        var boxTitle = MenusKit.Text("BoxTitle", box.Transform, "", 0f, 58f, 20f, MenusKit.Accent, depth: 6);
        var briefing = PopupParts.Caption("Briefing", box.Transform, "", 0f, -8f, 16f, width: BoxWidth - 34f);
        briefing.Depth = 6;
        var boxIn = Idle(box.AddComponent<TweenAlpha>(), 0.3f);
        (boxIn.From, boxIn.To) = (0f, 1f);
        // The resting place is read from the box, so the box must be positioned first; it slides
        // from x 355 to 395.
        var boxSlide = Idle(box.AddComponent<TweenPosition>(), 0.3f);
        (boxSlide.From, boxSlide.To) = (box.Transform.LocalPosition - new Vector3(40f, 0f, 0f), box.Transform.LocalPosition);

        var fade = Idle(obj.AddComponent<TweenAlpha>(), 0.4f);
        (fade.From, fade.To) = (0f, 1f);
        (card._idlePhoto, card._grayPhoto, card._crossAnim, card._textBox) = (idle, gray, cross, box);
        (card._title, card._boxTitle, card._briefing, card._fade, card._nextMission) = (title, boxTitle, briefing, fade, next.SceneObject);
        return obj;
    }

    private static SceneObject DivisionTemplate(Transform strip)
    {
        var obj = PopupParts.Child("DivisionTemplate", strip, active: false);
        Layer(obj, 41);
        var division = obj.AddComponent<SpecOpsDivision>();
        PopupParts.Block("Rule", obj.Transform, 40f, BandY, 4f, 220f, MenusKit.Accent, depth: 1);
        var title = MenusKit.Text("Title", obj.Transform, "", 100f, BandY, 22f, MenusKit.Ink, depth: 6);
        // Runs opposite to the card's fade: playing it forward takes the header from visible to
        // invisible.
        var fade = Idle(obj.AddComponent<TweenAlpha>(), 0.4f);
        (fade.From, fade.To) = (1f, 0f);
        division._title = title;
        return obj;
    }

    private static TextureWidget Photo(string name, Transform card, float x, Color tint, int depth)
    {
        var photo = PopupParts.Child(name, card, x, 0f).AddComponent<TextureWidget>();
        (photo.MainTexture, photo.Width, photo.Height, photo.Color, photo.Depth) = (PopupParts.Solid(new Color(0.16f, 0.19f, 0.25f)), PictureWidth, PictureHeight, tint, depth);
        return photo;
    }

    // Every panel of the presentation shares one sorting order, above the menus' popups, so their
    // depths alone order them among themselves.
    private static void Layer(SceneObject obj, int depth)
    {
        var panel = obj.AddComponent<Panel>();
        (panel.SortingOrder, panel.Depth) = (SortingOrder, depth);
    }

    // A tween kept at rest until the presentation plays it.
    private static T Idle<T>(T tween, float duration)
        where T : Tweener
    {
        (tween.Duration, tween.Enabled) = (duration, false);
        return tween;
    }
}
