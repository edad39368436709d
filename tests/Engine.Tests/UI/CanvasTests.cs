/*
 * Checks the canvas side of the UI: layout by RectTransform, pointer events, mesh modifiers on
 * text and elastic scrolling. CanvasScene builds a canvas stretched over the fixture's screen, and
 * Child hangs components under it. Input tests drive the pointer through the fixture and look at
 * the components, while text tests call UIDrawing.Build and inspect the commands it returns. The
 * small components at the end record calls or rewrite vertices for single tests.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.UI;
using Engine.UI.CanvasUI;
using Engine.UI.Drawing;

namespace Engine.Tests.UI;

public class CanvasTests
{
    /// <summary>
    /// The caller owns the fixture and must dispose it. Tests do so with a separate using
    /// declaration, since a tuple cannot be disposed as a whole.
    /// </summary>
    private static (UIFixture Ui, Canvas Canvas) CanvasScene()
    {
        var ui = new UIFixture();
        var canvas = ui.Add<Canvas>("Canvas");
        canvas.SceneObject.AddComponent<RectTransform>().Stretch();
        return (ui, canvas);
    }

    private static T Child<T>(Component parent, string name) where T : Component
    {
        var obj = new SceneObject(name);
        // The parent is set before the component is added, so the component already sits under its
        // canvas when it is created.
        obj.Transform.SetParent(parent.Transform, false);
        return obj.AddComponent<T>();
    }

    [Fact]
    public void A_rect_transform_places_and_sizes_its_graphic_from_anchors_size_delta_and_position()
    {
        var (ui, canvas) = CanvasScene();
        using var _ = ui;
        var bar = Child<Image>(canvas, "TopBar");
        var rect = bar.GetComponent<RectTransform>()!;
        // The anchors span the full top edge of a 1280 x 720 canvas. Width is the anchored 1280
        // plus -40, so 1240; height is an anchored 0 plus 80. With the pivot on the top edge, the
        // local Y is 360 - 10 = 350.
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SizeDelta = new Vector2(-40, 80);
        rect.AnchoredPosition = new Vector2(0, -10);

        Assert.Equal(new Vector2(1240, 80), new Vector2(bar.Width, bar.Height));
        Assert.Equal(new Vector3(0, 350, 0), bar.Transform.LocalPosition);
        Assert.Equal(new Vector3(0, -10, 0), rect.AnchoredPosition3D);
    }

    [Fact]
    public void A_button_hears_pointer_down_up_and_click_even_through_an_icon_on_it()
    {
        var (ui, canvas) = CanvasScene();
        using var _ = ui;
        var body = Child<Image>(canvas, "Button");
        var button = body.SceneObject.AddComponent<RecordingButton>();
        // The icon covers the centre of the button, where the click lands, so the events must pass
        // from the icon up to the button on its parent.
        Child<Image>(body, "Icon").GetComponent<RectTransform>()!.SizeDelta = new Vector2(20, 20);
        // "clicked" is expected last because RecordingButton notes "click" before it calls the
        // base method, and the base method is what runs this handler.
        button.Clicked.Add(() => button.Heard.Add("clicked"));

        ui.Click(UIFixture.ScreenOf(0, 0));

        Assert.Equal(["down", "up", "click", "clicked"], button.Heard);
    }

    [Fact]
    public void A_mesh_modifier_sees_six_vertices_per_character_and_its_copies_are_drawn()
    {
        var (ui, canvas) = CanvasScene();
        using var _ = ui;
        var text = Child<CanvasText>(canvas, "Title");
        text.Overflow = TextOverflow.ResizeFreely;
        text.Text = "ab\ncd";
        var effect = text.SceneObject.AddComponent<GradientWithOutline>();

        // Build runs the modifier, so the effect's counts can be read only after this call.
        var texts = UIDrawing.Build().Commands.Where(c => c.Kind == DrawKind.Text).ToList();

        Assert.Equal(6 * 5, effect.Seen);             // a, b, the line break, c, d
        Assert.Equal(6 * 5 * 5, effect.After);        // four outline copies, then the text
        Assert.Equal(4 * 5, texts.Count);             // the empty break is not drawn
        // The first 16 commands are four outline copies of the four visible characters. They come
        // before the red text and so lie under it.
        Assert.All(texts.Take(16), t => Assert.Equal(Color.Black, t.Color));
        Assert.Equal(Color.Red, texts[^1].Color);
    }

    [Fact]
    public void A_character_coloured_from_foot_to_head_is_drawn_in_stacked_bands_of_rising_colour()
    {
        var (ui, canvas) = CanvasScene();
        using var _ = ui;
        var text = Child<CanvasText>(canvas, "Title");
        text.Overflow = TextOverflow.ResizeFreely;
        text.Text = "A";
        text.SceneObject.AddComponent<FootToHead>();

        var bands = UIDrawing.Build().Commands.Where(c => c.Kind == DrawKind.Text).ToList();

        Assert.Equal(8, bands.Count);
        Assert.All(bands, b => Assert.Equal("A", b.Text));
        // Each band is the whole letter in one colour, cut by its own clip, so the clips must meet
        // edge to edge and together span the font size.
        var clips = bands.Select(b => b.Clip!.Value).ToList();
        for (var i = 1; i < bands.Count; i++)
        {
            Assert.Equal(clips[i - 1].YMax, clips[i].YMin, 3);           // no gap, no overlap
            Assert.True(bands[i].Color.R > bands[i - 1].Color.R, "the colour does not rise towards the head");
        }
        Assert.Equal(text.FontSize, clips[^1].YMax - clips[0].YMin, 3);
    }

    [Fact]
    public void An_elastic_scroll_rect_springs_back_and_reports_its_normalized_position()
    {
        var (ui, canvas) = CanvasScene();
        using var _ = ui;
        var viewport = Child<RectTransform>(canvas, "Viewport");
        viewport.SizeDelta = new Vector2(200, 200);
        var content = Child<RectTransform>(viewport, "Content");
        // Anchor and pivot both lie on the top edge, so position 0 shows the top. The content is
        // 600 high in a viewport of 200, which leaves 400 to scroll, the position expected when
        // the normalized value is 0.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(200, 600);
        // The background covers the content, so the drag begins on a graphic inside the scroll
        // area.
        Child<Image>(content, "Background").GetComponent<RectTransform>()!.Stretch();
        var scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        scroll.Viewport = viewport;
        scroll.Content = content;
        scroll.Horizontal = false;
        ui.Host.StepFrame();
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3); // showing the top

        ui.Drag(UIFixture.ScreenOf(0, 0), UIFixture.ScreenOf(0, -100)); // pull past the top
        // Pulling down at the top moves the content below its limit of 0, which only an elastic
        // scroll allows; the step after the release brings it back.
        Assert.True(content.AnchoredPosition.Y < -20f);
        ui.Host.Step(1);
        Assert.Equal(0f, content.AnchoredPosition.Y, 1);

        scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(400f, content.AnchoredPosition.Y, 1);
    }

    private sealed class RecordingButton : CanvasButton
    {
        public List<string> Heard { get; } = [];

        public override void OnPointerDown()
        {
            Heard.Add("down");
            base.OnPointerDown();
        }

        public override void OnPointerUp()
        {
            Heard.Add("up");
            base.OnPointerUp();
        }

        public override void OnPointerClick()
        {
            Heard.Add("click");
            base.OnPointerClick();
        }
    }

    private sealed class FootToHead : Component, IMeshModifier
    {
        public void ModifyMesh(List<UIVertex> vertices)
        {
            // A character's six vertices form two triangles. Numbers 1, 2 and 3 are the ones at
            // the head and turn white; 0, 4 and 5 are at the foot and turn black.
            for (var i = 0; i < vertices.Count; i++)
                vertices[i] = vertices[i] with { Color = i % 6 is 1 or 2 or 3 ? Color.White : Color.Black };
        }
    }

    private sealed class GradientWithOutline : Component, IMeshModifier
    {
        public int Seen { get; private set; }

        public int After { get; private set; }

        public void ModifyMesh(List<UIVertex> vertices)
        {
            Seen = vertices.Count;
            // ToList is needed here: the query is lazy, and the list it reads is cleared on the
            // next line.
            var text = vertices.Select(v => v with { Color = Color.Red }).ToList();
            vertices.Clear();
            // Each shift adds a full black copy, so 30 vertices become 120, and the text added
            // after them makes 150. The text goes last to be drawn on top.
            foreach (var shift in new[] { new Vector2(0, 1), new Vector2(0, -1), new Vector2(1, 0), new Vector2(-1, 0) })
                vertices.AddRange(text.Select(v => v with { Position = v.Position + shift, Color = Color.Black }));
            vertices.AddRange(text);
            After = vertices.Count;
        }
    }
}
