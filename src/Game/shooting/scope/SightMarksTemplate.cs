using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.UI;
using Engine.UI.Atlases;
using Engine.UI.Tweening;

namespace Player;

/// <summary>
/// The marks of the scope overlay: the distance scale under the centre with its readout, the wind
/// scale across it with a wind label and arrows on the side the wind blows to, blinking highlights
/// behind the readout and the wind labels, the aim helper's dots and the aim and shoot hints.
/// </summary>
public static class SightMarksTemplate
{
    // The reticle's radius in overlay units (the lens is 360 high), leaving room for the labels at the rim.
    private const float SightRadius = 290f;
    // The overlay is always 720 units high, so one unit is a 720th of the screen's height.
    private const float ViewOffset = 1f / 720f;
    // Four whole distance marks at most, so their labels never crowd at the highest zoom.
    private const int VMaxCount = 5;
    // Three wind marks a side: the wind labels are wide, the scale short.
    private const int HMaxCount = 4;
    private const float WindLabelX = 250f;
    private const float WindLabelY = 52f;

    // The readout sits up and right of the centre, clear of the posts and of every scale.
    private static readonly Vector2 _readoutAt = new(130f, 150f);
    // The hints sit low on the left, clear of the distance labels and of the HUD's rounds.
    private static readonly Vector2 _hintAt = new(-150f, -230f);

    private static readonly Color _ink = new(0.05f, 0.05f, 0.05f);
    private static readonly Color _glow = new(1f, 0.82f, 0.25f);
    private static readonly Color _aimRed = new(0.95f, 0.25f, 0.18f);
    private static readonly Color _shootGreen = new(0.35f, 0.95f, 0.4f);

    /// <summary>Builds the marks under the overlay's kicking part and wires them and the helper into the sight.</summary>
    public static void Build(SceneObject overlay, Transform kick, SightControl sight)
    {
        var distanceGroup = Child("DistanceScale", kick);
        var vGrad = Mark("DistanceGrad", distanceGroup.Transform, new Vector2(26f, 3f), new Vector2(20f, 0f), "ft", usePlus: false);
        var vGradHalf = Bar("DistanceGradHalf", distanceGroup.Transform, new Vector2(12f, 2f), Vector2.Zero);
        var readout = Text("DistanceReadout", distanceGroup.Transform, _readoutAt, 26f, _ink);
        readout.Text = "-";
        var distanceHighlight = Highlight("DistanceHighlight", distanceGroup.Transform, _readoutAt, new Vector2(130f, 40f));

        var windScale = Child("WindScale", kick);
        var hGrad = Mark("WindGrad", windScale.Transform, new Vector2(3f, 22f), new Vector2(0f, -26f), "", usePlus: true);
        var hGradHalf = Bar("WindGradHalf", windScale.Transform, new Vector2(2f, 11f), Vector2.Zero);
        var (rightGroup, rightLabel) = WindGroup("WindGroupRight", kick, 1f);
        var (leftGroup, leftLabel) = WindGroup("WindGroupLeft", kick, -1f);
        var lineRight = Bar("LineRight", kick, new Vector2(70f, 2f), new Vector2(WindLabelX, WindLabelY)).SceneObject;
        var lineLeft = Bar("LineLeft", kick, new Vector2(70f, 2f), new Vector2(-WindLabelX, WindLabelY)).SceneObject;
        var windHighlightRight = Highlight("WindHighlightRight", kick, new Vector2(WindLabelX, WindLabelY), new Vector2(110f, 40f));
        var windHighlightLeft = Highlight("WindHighlightLeft", kick, new Vector2(-WindLabelX, WindLabelY), new Vector2(110f, 40f));

        var helper = AimHelperDots(kick);
        var aimHint = Hint("AimHint", overlay.Transform, "ScopeHintAim", _aimRed, pulse: true);
        var shootHint = Hint("ShootHint", overlay.Transform, "ScopeHintShoot", _shootGreen, pulse: false);
        helper.SceneObject.SetActive(false);

        sight.Connect(new SightLayout
        {
            Distance = readout,
            DistanceGroup = distanceGroup,
            WindRight = rightLabel,
            WindLeft = leftLabel,
            WindGroupRight = rightGroup,
            WindGroupLeft = leftGroup,
            LineRight = lineRight,
            LineLeft = lineLeft,
            IndicatorHighlights = [distanceHighlight, windHighlightRight, windHighlightLeft],
            RedHints = [aimHint],
            GreenHints = [shootHint],
            VGrad = vGrad,
            HGrad = hGrad,
            VGradHalf = vGradHalf.SceneObject,
            HGradHalf = hGradHalf.SceneObject,
            AimHelper = helper,
            SightRadius = SightRadius,
            VMaxCount = VMaxCount,
            HMaxCount = HMaxCount,
            ViewOffset = ViewOffset,
        });
    }

    // A whole mark: its bar and, beside it, the value it stands for.
    private static SceneObject Mark(string name, Transform parent, Vector2 bar, Vector2 labelAt, string unit, bool usePlus)
    {
        var mark = Bar(name, parent, bar, Vector2.Zero).SceneObject;
        var label = Text("Value", mark.Transform, labelAt, 17f, _ink);
        if (labelAt.X > 0f) (label.Pivot, label.Alignment) = (new Vector2(0f, 0.5f), TextAlignment.Left);
        mark.AddComponent<SightGradElement>().Connect(label, unit, usePlus);
        return mark;
    }

    // Arrows pointing the way the wind blows, with the bold-signed wind label over them.
    private static (SceneObject Group, Label Label) WindGroup(string name, Transform parent, float side)
    {
        var group = Child(name, parent);
        group.Transform.LocalPosition = new Vector3(side * WindLabelX, WindLabelY, 0f);
        var arrows = Texture("Arrows", group.Transform, ArrowsImage(side > 0f), new Vector2(64f, 20f), new Vector2(0f, -4f), 1);
        arrows.Color = _ink;
        var label = Text("WindLabel", group.Transform, new Vector2(0f, 20f), 24f, _ink);
        label.SupportMarkup = true;
        return (group, label);
    }

    // A soft glow that blinks behind an indicator while it is new.
    private static SceneObject Highlight(string name, Transform parent, Vector2 at, Vector2 size)
    {
        var glow = Texture(name, parent, GlowImage(), size, at, -1);
        glow.Color = _glow;
        var blink = glow.SceneObject.AddComponent<TweenAlpha>();
        (blink.From, blink.To, blink.Duration, blink.Style) = (0.9f, 0.15f, 0.25f, TweenStyle.PingPong);
        glow.SceneObject.SetActive(false);
        return glow.SceneObject;
    }

    // The dot where the bullet lands: red, pulsing, until a target is on it, then green.
    private static AimHelper AimHelperDots(Transform parent)
    {
        var obj = Child("AimHelper", parent);
        var red = Texture("RedDot", obj.Transform, DotImage(), new Vector2(10f, 10f), Vector2.Zero, 2);
        red.Color = _aimRed;
        var pulse = Texture("Pulse", red.Transform, DotImage(), new Vector2(18f, 18f), Vector2.Zero, 2);
        pulse.Color = _aimRed;
        var tween = pulse.SceneObject.AddComponent<TweenAlpha>();
        (tween.From, tween.To, tween.Duration, tween.Style) = (0.8f, 0f, 0.8f, TweenStyle.Loop);
        var green = Texture("GreenDot", obj.Transform, DotImage(), new Vector2(10f, 10f), Vector2.Zero, 2);
        green.Color = _shootGreen;
        var helper = obj.AddComponent<AimHelper>();
        helper.Connect(red.SceneObject, green.SceneObject, null, null);
        return helper;
    }

    private static SceneObject Hint(string name, Transform parent, string key, Color color, bool pulse)
    {
        var label = Text(name, parent, _hintAt, 22f, color);
        label.SceneObject.AddComponent<Localize>().Key = key;
        label.Text = Localization.Get(key);
        (label.Effect, label.EffectColor) = (TextEffect.Outline, new Color(0f, 0f, 0f, 0.8f));
        if (pulse)
        {
            var tween = label.SceneObject.AddComponent<TweenAlpha>();
            (tween.From, tween.To, tween.Duration, tween.Style) = (1f, 0.45f, 0.6f, TweenStyle.PingPong);
        }
        label.SceneObject.SetActive(false);
        return label.SceneObject;
    }

    private static SceneObject Child(string name, Transform parent)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, false);
        return obj;
    }

    private static TextureWidget Bar(string name, Transform parent, Vector2 size, Vector2 at)
    {
        var bar = Texture(name, parent, Solid(), size, at, 1);
        bar.Color = _ink;
        return bar;
    }

    private static Label Text(string name, Transform parent, Vector2 at, float size, Color color)
    {
        var label = Child(name, parent).AddComponent<Label>();
        label.Transform.LocalPosition = new Vector3(at, 0f);
        (label.FontSize, label.Color, label.Overflow, label.Depth) = (size, color, TextOverflow.ResizeFreely, 3);
        // A light edge keeps dark figures readable over a dark wall.
        (label.Effect, label.EffectColor) = (TextEffect.Outline, new Color(1f, 1f, 1f, 0.55f));
        return label;
    }

    private static TextureWidget Texture(string name, Transform parent, PixelImage image, Vector2 size, Vector2 at, int depth)
    {
        var widget = Child(name, parent).AddComponent<TextureWidget>();
        widget.Transform.LocalPosition = new Vector3(at, 0f);
        (widget.MainTexture, widget.Width, widget.Height, widget.Depth) = (image, size.X, size.Y, depth);
        return widget;
    }

    private static PixelImage Solid()
    {
        var image = new PixelImage(4, 4);
        image.Fill(Color.White);
        return image;
    }

    private static PixelImage DotImage()
    {
        var image = new PixelImage(16, 16);
        image.FillCircle(8f, 8f, 7.5f, Color.White);
        return image;
    }

    private static PixelImage GlowImage()
    {
        var image = new PixelImage(32, 16);
        for (var y = 0; y < 16; y++)
        {
            for (var x = 0; x < 32; x++)
            {
                var dx = (x + 0.5f - 16f) / 16f;
                var dy = (y + 0.5f - 8f) / 8f;
                image.SetPixel(x, y, Color.White.WithAlpha(Math.Clamp(1f - (dx * dx + dy * dy), 0f, 1f) * 0.7f));
            }
        }
        return image;
    }

    // Three chevrons pointing right, or left for the left side.
    private static PixelImage ArrowsImage(bool right)
    {
        var image = new PixelImage(64, 20);
        for (var i = 0; i < 3; i++)
        {
            var x0 = 6f + 19f * i;
            var tip = right ? x0 + 12f : 64f - x0 - 12f;
            var back = right ? x0 : 64f - x0;
            image.FillTriangle(back, 3f, tip, 10f, back, 17f, Color.White);
        }
        return image;
    }
}
