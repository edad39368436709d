/*
 * Checks the draw commands that UIDrawing.Build produces for sprites, panels and labels. Each test
 * sets up widgets in a UIFixture, builds once or more, and then compares the order, corners,
 * colours, clips and text of the commands. Nothing is rendered, so the expected positions are
 * plain screen coordinates around the centre at (640, 360). The atlas registry is static and is
 * cleared around each test.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Maths;
using Engine.UI;
using Engine.UI.Atlases;
using Engine.UI.Drawing;

namespace Engine.Tests.UI;

public class DrawingTests : IDisposable
{
    public DrawingTests() => AtlasRegistry.Clear();

    public void Dispose() => AtlasRegistry.Clear();

    /// <summary>
    /// The panel's border of 4 matches its corner radius, so slicing keeps the rounded corners
    /// whole and stretches only straight edges and the middle.
    /// </summary>
    private static Atlas Buttons() => new AtlasBuilder()
        .Draw("panel", 16, 16, p => p.FillRoundedRect(0, 0, 16, 16, 4, Color.White), new SpriteBorder(4, 4, 4, 4))
        .Draw("dot", 8, 8, p => p.FillCircle(4, 4, 4, Color.Red))
        .Build("Common");

    [Fact]
    public void Widgets_draw_back_to_front_by_panel_then_depth_with_the_panels_alpha()
    {
        using var ui = new UIFixture();
        var atlas = Buttons();
        // The front widget is added first on purpose: the expected order can then come only from
        // depth, not from creation.
        var front = ui.Add<SpriteWidget>("Front");
        front.Atlas = atlas;
        front.SpriteName = "dot";
        front.Depth = 5;
        var back = ui.Add<SpriteWidget>("Back");
        back.Atlas = atlas;
        back.SpriteName = "dot";
        back.Color = Color.Blue;
        // The alpha is set on the panel alone, yet both quads must carry it, so it is multiplied
        // into each widget's colour.
        ui.Root.GetComponent<Panel>()!.Alpha = 0.5f;

        var quads = UIDrawing.Build().Commands.Where(c => c.Kind == DrawKind.Quad).ToList();

        Assert.Equal([Color.Blue.WithAlpha(0.5f), Color.White.WithAlpha(0.5f)], quads.Select(q => q.Color));
        Assert.Equal(new Vector2(590, 310), quads[0].P0); // 100 x 100 round the screen's centre
        Assert.Equal(new Vector2(690, 410), quads[0].P2);
        Assert.Same(atlas.Page, quads[0].Texture);
    }

    [Fact]
    public void A_sliced_sprite_keeps_its_borders_and_a_filled_one_shows_only_its_share()
    {
        using var ui = new UIFixture();
        var atlas = Buttons();
        var sliced = ui.Add<SpriteWidget>("Sliced");
        sliced.Atlas = atlas;
        sliced.SpriteName = "panel";
        sliced.Type = SpriteType.Sliced;
        sliced.Size = new Vector2(200, 40);
        var bar = ui.Add<SpriteWidget>("Bar", y: 100);
        bar.Atlas = atlas;
        bar.SpriteName = "dot";
        bar.Type = SpriteType.Filled;
        bar.FillAmount = 0.25f;
        bar.Depth = 1;

        var quads = UIDrawing.Build().Commands.ToList();

        // Nine pieces of the sliced sprite come first, then one quad for the bar, which has the
        // higher depth. The middle piece is 200 - 4 - 4 = 192 wide.
        Assert.Equal(10, quads.Count);
        Assert.Equal(4f, quads[0].P2.X - quads[0].P0.X, 3);   // corner piece: its 4 pixels
        Assert.Equal(192f, quads[1].P2.X - quads[1].P0.X, 3); // middle piece stretches
        Assert.Equal(25f, quads[9].P2.X - quads[9].P0.X, 3);  // a quarter of 100
        var dot = atlas.GetSprite("dot")!.Uv;
        // The texture area shrinks by the same quarter, so the sprite is cut off rather than
        // squeezed.
        Assert.Equal(dot.Width / 4f, quads[9].Uv.Width, 5);
    }

    [Fact]
    public void A_missing_sprite_is_reported_once_and_drawn_as_a_placeholder()
    {
        using var ui = new UIFixture();
        using var capture = Engine.Log.Capture();
        var icon = ui.Add<SpriteWidget>("Icon");
        icon.Atlas = Buttons();
        icon.SpriteName = "no-such-icon";

        var first = UIDrawing.Build();
        // The second build meets the same missing sprite, so a single warning shows that the
        // report is not repeated each frame.
        UIDrawing.Build();

        Assert.Equal(SpriteWidget.PlaceholderColor, Assert.Single(first.Commands).Color);
        Assert.Single(capture.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("no-such-icon"));
    }

    [Fact]
    public void A_clipping_panel_cuts_its_widgets_and_drops_those_outside_it()
    {
        using var ui = new UIFixture();
        var panel = ui.Add<Panel>("List");
        panel.Clipping = PanelClipping.Clip;
        // The region is a centre and a size: (0, 0) with 100 x 100 becomes the screen rectangle
        // from (590, 310).
        panel.ClipRegion = new Vector4(0, 0, 100, 100);
        var inside = ui.Add<Label>("Inside", panel.Transform);
        inside.Text = "in";
        // At y 300 this label lies far outside the region, which reaches only 50 from the centre,
        // so it gives no command at all.
        ui.Add<Label>("Outside", panel.Transform, y: 300).Text = "out";

        var texts = UIDrawing.Build().Commands.Where(c => c.Kind == DrawKind.Text).ToList();

        Assert.Equal(["in"], texts.Select(t => t.Text));
        Assert.Equal(new Rect(590, 310, 100, 100), texts[0].Clip);
    }

    [Fact]
    public void Label_markup_colours_and_bolds_runs_and_an_outline_draws_four_copies_underneath()
    {
        using var ui = new UIFixture();
        var label = ui.Add<Label>("Title");
        label.Overflow = TextOverflow.ResizeFreely;
        label.Text = "Hit [ff0000]x2[-] [b]now[/b]";
        label.Effect = TextEffect.Outline;
        label.EffectColor = Color.Black;

        var texts = UIDrawing.Build().Commands.Where(c => c.Kind == DrawKind.Text).ToList();

        // The outline copies come first, so the last four commands are the text itself. Markup
        // splits it into four runs, and the plain space between the two marked words is one of
        // them.
        var main = texts.Skip(texts.Count - 4).ToList();
        Assert.Equal(["Hit ", "x2", " ", "now"], main.Select(t => t.Text));
        Assert.Equal(new Color(1, 0, 0), main[1].Color);
        Assert.True(main[3].Bold);
        Assert.Equal(20, texts.Count); // four copies of each of the four runs first
        Assert.All(texts.Take(16), t => Assert.Equal(Color.Black, t.Color));
        Assert.Equal("Hit x2 now", Label.StripMarkup(label.Text));
    }

    /// <summary>
    /// Font size 20 needs three lines at a width of 120, but the box is only 25 high. ResizeHeight
    /// keeps all three, ClampContent keeps the size and only the one line that fits, and
    /// ShrinkContent goes down to 12, where the text fits on two lines.
    /// </summary>
    [Theory]
    [InlineData(TextOverflow.ResizeHeight, 20f, 3)]
    [InlineData(TextOverflow.ClampContent, 20f, 1)]
    [InlineData(TextOverflow.ShrinkContent, 12f, 2)]
    public void A_long_label_wraps_at_its_width_by_its_overflow_rule(TextOverflow overflow, float printedSize, int lines)
    {
        using var ui = new UIFixture();
        var label = ui.Add<Label>("Briefing");
        label.Size = new Vector2(120, 25);
        label.Overflow = overflow;
        label.Text = "Take the shot from the roof";

        // Layout is asked for directly because no draw build runs in this test.
        label.Relayout();

        Assert.Equal(printedSize, label.PrintedFontSize);
        Assert.Equal(lines, label.Lines.Count);
        Assert.All(label.Lines, l => Assert.True(l.Width <= 120f));
    }
}
