/*
 * Builds a card of working input widgets out of gallery sprites and labels. Each helper follows
 * the same pattern: draw the background sprite, hang its parts below it as children, then add the
 * control component to the background's own object and hand it those parts. Build then sets the
 * starting values on what the helpers return. Positions are offsets from the card's centre, and
 * those of child parts are offsets from their background.
 */
using System.Globalization;
using Engine.Core;
using Engine.Maths;
using Engine.UI;

namespace Samples.Gallery;

/// <summary>Buttons (one disabled), a group of toggles, a slider, a progress bar and a text field.</summary>
internal static class ControlSection
{
    /// <summary>
    /// One number shared by the three toggles, which ties them together as a single choice.
    /// </summary>
    public const int DifficultyGroup = 7;

    public static void Build(GalleryKit kit, Transform card)
    {
        var shots = 0;
        var fire = MakeButton(kit, card, "Fire", -95f, 78f);
        // Right alignment also puts the label's pivot on its right edge, so 190 is where the text
        // ends and a longer count grows to the left.
        var counter = GalleryKit.Label("Shots", card, "Shots: 0", 190f, 128f, 16f, TextAlignment.Right);
        counter.Color = GalleryKit.Dim;
        // The handler captures the local count, which therefore outlives Build and starts from
        // zero for each card built.
        fire.Clicked.Add(() => counter.Text = "Shots: " + (++shots).ToString(CultureInfo.InvariantCulture));
        MakeButton(kit, card, "Locked", 95f, 78f).IsEnabled = false;

        string[] levels = ["Easy", "Normal", "Hard"];
        // The boxes start at x = -180, -55 and 70, and only index 1, Normal, begins switched on.
        for (var i = 0; i < levels.Length; i++) MakeToggle(kit, card, levels[i], -180f + i * 125f, 25f, on: i == 1);

        var zoom = MakeBar(kit, card, "Zoom", -28f, slider: true);
        zoom.Value = 0.35f;
        var load = MakeBar(kit, card, "Load", -68f, slider: false);
        load.Value = 0.7f;

        var field = kit.Sprite("Name Field", card, "panel", 0f, -118f, 368f, 40f, GalleryKit.Well, SpriteType.Sliced);
        // Starts empty because the input field is given this label to write into. At -170 it
        // begins 14 units inside the field's left edge, which lies at -184.
        var text = GalleryKit.Label("Text", field.Transform, "", -170f, 0f, 18f);
        var input = field.SceneObject.AddComponent<InputField>();
        input.Label = text;
        input.DefaultText = "Your call sign";
        input.CharacterLimit = 20;
        input.Value = "Kestrel";
    }

    private static Button MakeButton(GalleryKit kit, Transform card, string caption, float x, float y)
    {
        var body = kit.Sprite(caption + " Button", card, "button", x, y, 170f, 46f, new Color(0.95f, 0.55f, 0.2f), SpriteType.Sliced);
        var label = GalleryKit.Label("Caption", body.Transform, $"[b]{caption}[/b]", 0f, 2f, 20f, TextAlignment.Center);
        label.Color = GalleryKit.Well;
        var button = body.SceneObject.AddComponent<Button>();
        button.HoverColor = new Color(1f, 0.7f, 0.35f);
        button.PressedColor = new Color(0.8f, 0.42f, 0.12f);
        button.DisabledColor = new Color(0.42f, 0.44f, 0.5f);
        return button;
    }

    private static void MakeToggle(GalleryKit kit, Transform card, string caption, float x, float y, bool on)
    {
        // With the pivot moved to the left edge, child offsets count from there: 14 is the middle
        // of the 28 wide box, and the caption at 36 starts 8 units past its right side.
        var box = kit.Sprite(caption + " Toggle", card, "panel", x, y, 28f, 28f, GalleryKit.Well, SpriteType.Sliced);
        box.Pivot = new(0f, 0.5f);
        var mark = kit.Sprite("Check", box.Transform, "check", 14f, 0f, 24f, 24f, GalleryKit.Accent);
        GalleryKit.Label("Caption", box.Transform, caption, 36f, 0f, 18f);
        var toggle = box.SceneObject.AddComponent<Toggle>();
        toggle.Group = DifficultyGroup;
        toggle.ActiveSprite = mark;
        // The mark was made before the toggle, so show its first state by hand.
        mark.Alpha = on ? 1f : 0f;
        // Sets the starting state without announcing it as a change.
        toggle.Set(on, notify: false);
    }

    /// <summary>A labelled bar: a slider with a thumb, or a progress bar.</summary>
    private static ProgressBar MakeBar(GalleryKit kit, Transform card, string caption, float y, bool slider)
    {
        GalleryKit.Label(caption + " Caption", card, caption, -184f, y, 18f);
        var back = kit.Sprite(caption + " Bar", card, "bar", 40f, y, 280f, 16f, GalleryKit.Well, SpriteType.Sliced);
        var fill = kit.Sprite("Fill", back.Transform, "fill", 0f, 0f, 272f, 8f,
            slider ? new Color(0.35f, 0.6f, 0.95f) : new Color(0.3f, 0.85f, 0.5f), SpriteType.Filled);
        // Both branches meet in the type ProgressBar, so a slider is set up and returned through
        // its base type, and callers set Value the same way on either.
        var bar = slider ? back.SceneObject.AddComponent<Slider>() : back.SceneObject.AddComponent<ProgressBar>();
        bar.Foreground = fill;
        if (slider) bar.Thumb = kit.Sprite("Thumb", back.Transform, "ring", 0f, 0f, 26f, 26f, Color.White).Transform;
        return bar;
    }
}
