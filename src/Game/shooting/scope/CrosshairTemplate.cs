using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Atlases;
using Engine.UI.Tweening;

namespace Player;

/// <summary>
/// The scope's pieces as one template: the holder, the scope camera, the scope overlay (black
/// outside a round lens that fits the squeezed scope view, a fine reticle, the recoil kick and
/// the aim helper's dots and hints), the plain aim mark of the unzoomed view and the hidden mask
/// of the hold-breath focus. Both interface layers draw under the HUD.
/// </summary>
public static class CrosshairTemplate
{
    public const string Path = "Prefab/Crosshair";

    // Interface units: the screen is always this high, so the lens (as high as the screen) is too.
    private const int ScreenUnits = 720;
    private const int LensPixels = 720;
    private const float KickUnits = -16f;

    private static readonly Color _black = new(0f, 0f, 0f);
    private static readonly Color _reticle = new(0.05f, 0.05f, 0.05f);

    public static void Register() => Templates.Register(Path, Build);

    private static void Build(SceneObject root)
    {
        var scopeCam = Child("ScopeCamera", root.Transform).AddComponent<Camera>();
        // The scope picture is the main camera's squeezed view; this camera only marks the scope's eye.
        scopeCam.Enabled = false;

        var overlay = Layer("Overlay", root.Transform, depth: -20);
        var marks = overlay.AddComponent<SightControl>();
        var kick = Child("Kick", overlay.Transform);
        var lens = Texture("Lens", kick.Transform, LensImage(), LensPixels, LensPixels, Vector2.Zero, 0);
        overlay.AddComponent<ScopeAperture>().Connect(lens);
        // The sides beyond the lens, as wide as any screen could need.
        var side = Solid(_black);
        Texture("Left", kick.Transform, side, 4000f, ScreenUnits * 2f, new Vector2(-ScreenUnits / 2f - 2000f, 0f), 0);
        Texture("Right", kick.Transform, side, 4000f, ScreenUnits * 2f, new Vector2(ScreenUnits / 2f + 2000f, 0f), 0);
        // Above and below too: the recoil kicks the lens off the screen's edge, which must stay black.
        Texture("Top", kick.Transform, side, ScreenUnits, ScreenUnits, new Vector2(0f, ScreenUnits), 0);
        Texture("Bottom", kick.Transform, side, ScreenUnits, ScreenUnits, new Vector2(0f, -ScreenUnits), 0);
        overlay.AddComponent<ClipPlayer>().AddClip(Recoil());

        var focus = Texture("FocusMask", overlay.Transform, FocusImage(), LensPixels, LensPixels, Vector2.Zero, 1);
        focus.SceneObject.SetActive(false);

        SightMarksTemplate.Build(overlay, kick.Transform, marks);

        var aimMark = Layer("AimMark", root.Transform, depth: -20);
        Texture("Mark", aimMark.Transform, MarkImage(), 48f, 48f, Vector2.Zero, 0);

        root.AddComponent<CrossHair>().Connect(scopeCam, marks, aimMark, focus.Transform);
        overlay.SetActive(false);
    }

    // An interface layer of its own, drawn below the HUD's.
    private static SceneObject Layer(string name, Transform parent, int depth)
    {
        var obj = Child(name, parent);
        obj.AddComponent<Panel>().Depth = depth;
        obj.AddComponent<UIRoot>().ManualHeight = ScreenUnits;
        return obj;
    }

    private static SceneObject Child(string name, Transform parent)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, false);
        return obj;
    }

    private static TextureWidget Texture(string name, Transform parent, PixelImage image, float width, float height, Vector2 at, int depth)
    {
        var widget = Child(name, parent).AddComponent<TextureWidget>();
        widget.Transform.LocalPosition = new Vector3(at, 0f);
        (widget.MainTexture, widget.Width, widget.Height, widget.Depth) = (image, width, height, depth);
        return widget;
    }

    // _black outside the round lens, a thin dark rim inside it and a fine cross; the marks come on top.
    private static PixelImage LensImage()
    {
        var image = Solid(_black, LensPixels);
        var c = LensPixels / 2f;
        var radius = c - 2f;
        for (var y = 0; y < LensPixels; y++)
        {
            for (var x = 0; x < LensPixels; x++)
            {
                var d = MathF.Sqrt((x + 0.5f - c) * (x + 0.5f - c) + (y + 0.5f - c) * (y + 0.5f - c));
                // A soft edge and a faint darkening toward the rim, as real glass shows.
                var alpha = Math.Clamp((d - radius) / 2f + 1f, 0f, 1f);
                var rim = Math.Clamp((d - radius * 0.82f) / (radius * 0.18f), 0f, 1f) * 0.45f;
                image.SetPixel(x, y, _black.WithAlpha(MathF.Max(alpha, rim)));
            }
        }
        var centre = LensPixels / 2;
        for (var i = 0; i < LensPixels; i++)
        {
            // Thick posts at the outside, a hair-thin cross in the middle.
            var thick = Math.Abs(i - centre) > LensPixels / 5;
            for (var w = thick ? -3 : 0; w <= (thick ? 3 : 0); w++)
            {
                image.SetPixel(i, centre + w, _reticle);
                image.SetPixel(centre + w, i, _reticle);
            }
        }
        return image;
    }

    // The hold-breath mask darkens the lens's edge further: clear in the middle, a heavy shadow
    // at the lens's rim when drawn at lens size, so shrinking it closes a dark ring in.
    private static PixelImage FocusImage()
    {
        var image = new PixelImage(64, 64);
        for (var y = 0; y < 64; y++)
            for (var x = 0; x < 64; x++)
                image.SetPixel(x, y, _black.WithAlpha(Math.Clamp((Vector2.Distance(new(x + 0.5f, y + 0.5f), new(32f, 32f)) / 32f - 0.5f) * 1.7f, 0f, 0.9f)));
        return image;
    }

    // The unzoomed mark: four short white bars around an open centre.
    private static PixelImage MarkImage()
    {
        var image = new PixelImage(48, 48);
        var white = new Color(1f, 1f, 1f, 0.9f);
        image.FillRoundedRect(22, 2, 4, 14, 1f, white);
        image.FillRoundedRect(22, 32, 4, 14, 1f, white);
        image.FillRoundedRect(2, 22, 14, 4, 1f, white);
        image.FillRoundedRect(32, 22, 14, 4, 1f, white);
        return image;
    }

    private static PixelImage Solid(Color color, int size = 4)
    {
        var image = new PixelImage(size, size);
        image.Fill(color);
        return image;
    }

    // Each shot kicks the scope picture down and lets it settle back.
    private static AnimationClip Recoil()
    {
        var clip = new AnimationClip("SightAnim") { Length = 0.5f };
        clip.Curves.Add(new ClipCurve
        {
            Path = "Kick",
            Property = ClipProperty.PositionY,
            Curve = new Curve(new CurveKey(0f, 0f), new CurveKey(0.06f, KickUnits), new CurveKey(0.5f, 0f)),
        });
        return clip;
    }
}
