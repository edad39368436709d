using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.UI;
using Engine.UI.Atlases;
using Engine.UI.CanvasUI;
using static PopupParts;

namespace GameScreen;

/// <summary>
/// The HUD screen as the level's interface shows it, for a 1280×720 view in the touch layout:
/// fire, zoom slider, reload and pause on the right, powerups on the left, the clip at the
/// bottom, the objective and the info groups at the top, the target photo in the top left
/// corner. The change build writes its labels and bars through the second UI system's twins.
/// </summary>
internal static partial class HudLayout
{
    public static readonly Color Fire = new(0.86f, 0.24f, 0.2f);
    public static readonly Color Control = new(0.2f, 0.26f, 0.36f, 0.85f);
    public static readonly Color Wanted = new(0.9f, 0.2f, 0.18f);
    public static readonly Color Protect = new(0.3f, 0.78f, 0.4f);
    public static readonly Color Brass = new(0.95f, 0.76f, 0.3f);

    /// <summary>Builds the HUD screen under <paramref name="screens"/>, hidden until the mission starts.</summary>
    public static HUD Build(Transform screens, bool secondSystem)
    {
        var screen = Child("HUD", screens, active: false);
        screen.AddComponent<Screen>();
        // Built while its object is off, so the HUD wakes with every reference in place.
        var hud = screen.AddComponent<HUD>();
        var t = screen.Transform;

        BuildControls(hud, t, secondSystem);
        BuildTop(hud, t, secondSystem);
        BuildClip(hud, t, secondSystem);
        BuildOverlays(hud, t);
        BuildKillBar(hud, t, secondSystem);
        BuildPvp(hud, t);
        hud._olympicLights = OlympicLightsLayout.Build(t);
        return hud;
    }

    private static void BuildControls(HUD hud, Transform t, bool secondSystem)
    {
        // The aiming area lies under every control: a drag anywhere else turns the view.
        // A bare widget: it takes touches and draws nothing.
        var aim = Child("TouchAim", t).AddComponent<Widget>();
        (aim.Width, aim.Height, aim.RaycastTarget) = (1280f, 720f, true);
        var aimButton = aim.SceneObject.AddComponent<Button>();
        aimButton.Pressed += hud.OnAimStart;
        aimButton.Released += hud.OnAimEnd;
        hud._touchAim = aim.SceneObject;

        var touch = Child("TouchControls", t);
        hud._touchControlsGroup = touch;
        hud._shootTouchButton = RoundButton("Fire", touch.Transform, 530f, -210f, 150, Fire, hud.OnFireDown, hud.OnFireUp);
        hud._shootButton = RoundButton("FireDesk", t, 530f, -210f, 150, Fire, hud.OnFireDown, hud.OnFireUp);
        hud._reloadButton = Pressable("Reload", t, 380f, -300f, 120f, 56f, Control, hud.OnReloadPressed, "HUDReload");
        hud._pauseButton = Pressable("Pause", t, -590f, 320f, 64f, 64f, Control, hud.OnPause, "HUDPause");
        // Shown only when the aiming camera finds the view has drifted.
        hud._recalibrateButton = Pressable("Recalibrate", t, 0f, -300f, 160f, 56f, Control, hud.OnRecalibrate, "HUDRecalibrate");
        hud._recalibrateButton.SetActive(false);
        hud._focusButton = Pressable("Focus", t, 380f, -210f, 96f, 56f, Control, hud.OnFocus, "HUDFocus");
        var pass = Pressable("PassLevel", t, -590f, 240f, 64f, 48f, Quiet, hud.OnClickToPassLevel, "HUDPass");
        pass.AddComponent<ShowByTest>();

        // The slider runs up the right edge; its value is the zoom, 0 at the bottom.
        var track = Block("ZoomSlider", touch.Transform, 600f, 60f, 36f, 300f, Control, depth: 2);
        // Anchored to the screen's right edge and middle. The HUD lifts it by a share of the screen
        // over the touch controls, which brings it up under the zoom readout.
        track.AnchorTarget = aim.Transform;
        (track.LeftAnchor, track.RightAnchor) = (new AnchorEdge(1f, -58f), new AnchorEdge(1f, -22f));
        (track.BottomAnchor, track.TopAnchor) = (new AnchorEdge(0.5f, -118.8f), new AnchorEdge(0.5f, 181.2f));
        var fill = Block("Fill", track.Transform, 0f, -150f, 36f, 300f, Brass, depth: 3);
        fill.Pivot = new Vector2(0.5f, 0f);
        Slider slider = secondSystem ? track.SceneObject.AddComponent<CanvasSlider>() : track.SceneObject.AddComponent<Slider>();
        slider.FillDirection = ProgressFill.BottomToTop;
        slider.Background = track;
        slider.Foreground = fill;
        slider.Value = 0f;
        slider.Changed.Add(hud.UpdateZoom);
        if (secondSystem) hud._zoomSliderProgress = (CanvasSlider)slider;
        else hud._zoomSlider = track.SceneObject;
        // On the slider's top, so it goes wherever the slider goes, the kill cam's hiding included.
        var zoomLabel = Caption("ZoomLevel", track.Transform, "1X", 0f, 170f, 22f);
        hud._zoomLabels = [zoomLabel];

        BuildPowerups(hud, t, secondSystem);
    }

    private static SceneObject RoundButton(string name, Transform parent, float x, float y, int size, Color color, Action down, Action up)
    {
        var art = new PixelImage(size, size);
        art.FillCircle(size / 2f, size / 2f, size / 2f - 1f, Color.White);
        art.FillCircle(size / 2f, size / 2f, size / 5f, new Color(1f, 1f, 1f, 0.35f));
        var body = Child(name, parent, x, y).AddComponent<TextureWidget>();
        (body.MainTexture, body.Width, body.Height, body.Color, body.Depth) = (art, size, size, color, 4);
        var button = body.SceneObject.AddComponent<Button>();
        (button.HoverColor, button.PressedColor) = (color, (color * 0.8f) with { A = 1f });
        button.Pressed += down;
        button.Released += up;
        return body.SceneObject;
    }

    private static SceneObject Pressable(string name, Transform parent, float x, float y, float width, float height, Color color, Action click, string key)
    {
        var body = Block(name, parent, x, y, width, height, color, depth: 4);
        body.SceneObject.AddComponent<Button>().Clicked.Add(click);
        Localized(Caption("Caption", body.Transform, "", 0f, 0f, 18f), key).Depth = 5;
        return body.SceneObject;
    }

    private static Label Localized(Label label, string key)
    {
        label.SceneObject.AddComponent<Localize>().Key = key;
        label.Text = Localization.Get(key);
        return label;
    }

    private static Label Text(string name, Transform parent, float x, float y, float size, bool secondSystem, string text = "")
    {
        var obj = Child(name, parent, x, y);
        Label label = secondSystem ? obj.AddComponent<CanvasText>() : obj.AddComponent<Label>();
        (label.Text, label.FontSize, label.Color, label.Overflow, label.Depth) = (text, size, Ink, TextOverflow.ResizeFreely, 6);
        return label;
    }
}
