/*
 * Draws the scope picture, cross-hair and caption as an overlay, registered only while the
 * component is enabled. Nothing is drawn, caption included, until Picture is set.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

namespace Samples;

/// <summary>Shows the scope camera's picture through a round lens with a cross-hair, and the caption.</summary>
public sealed class ScopeView : Component, IOverlayDrawer
{
    private Texture2D? _mask;

    public RenderTexture? Picture;

    protected override void OnEnable() => RenderWorld.Current.AddOverlay(this);

    protected override void OnDisable() => RenderWorld.Current.RemoveOverlay(this);

    public void DrawOverlay(ICanvas canvas)
    {
        if (Picture is null) return;
        // Built on the first draw and then kept, so the mask is not made anew each frame.
        _mask ??= CheckViews.LensMask();
        var lens = CheckViews.ScopeRect(canvas.Width, canvas.Height);
        canvas.DrawTextureMasked(Picture, _mask, lens, Color.White);
        var centre = lens.Center;
        var black = new Color(0, 0, 0, 0.85f);
        canvas.FillRect(new Rect(lens.X + lens.Width * 0.1f, centre.Y - 1, lens.Width * 0.8f, 2), black);
        canvas.FillRect(new Rect(centre.X - 1, lens.Y + lens.Height * 0.1f, 2, lens.Height * 0.8f), black);

        var size = canvas.MeasureText(CheckViews.Caption, Font.Sans, 28);
        canvas.DrawText(CheckViews.Caption, Font.Sans, 28, new Vector2((canvas.Width - size.X) / 2f, canvas.Height - 16 - size.Y), Color.White);
    }
}
