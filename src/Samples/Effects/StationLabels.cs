using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

namespace Samples.Effects;

/// <summary>The caption of every stand, drawn where the stand's label point falls on the screen.</summary>
public sealed class StationLabels : Component, IOverlayDrawer
{
    private const float FontSize = 18f;

    private readonly List<(string Text, Transform Anchor)> _labels = [];

    public void Add(string text, Transform anchor) => _labels.Add((text, anchor));

    protected override void OnEnable() => RenderWorld.Current.AddOverlay(this, order: int.MaxValue - 1);

    protected override void OnDisable() => RenderWorld.Current.RemoveOverlay(this);

    public void DrawOverlay(ICanvas canvas)
    {
        if (Camera.Main is not { } camera) return;
        foreach (var (text, anchor) in _labels)
        {
            var point = camera.WorldToScreenPoint(anchor.Position);
            if (point.Z <= 0f) continue;
            var size = canvas.MeasureText(text, Font.Mono, FontSize);
            var corner = new Vector2(point.X - size.X / 2f, point.Y);
            canvas.FillRect(new Rect(corner.X - 4, corner.Y - 2, size.X + 8, size.Y + 4), new Color(0, 0, 0, 0.6f));
            canvas.DrawText(text, Font.Mono, FontSize, corner, Color.White);
        }
    }
}
