using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Maths;

namespace Engine.Rendering;

/// <summary>A debug label in the top-left corner with the frames per second, averaged over half a second.</summary>
public sealed class FrameRateLabel : Component, IOverlayDrawer
{
    private const float Interval = 0.5f;

    // Each figure's text is made once: the label changes twice a second and must make no garbage.
    private static readonly string?[] _texts = new string?[1000];

    private float _elapsed;
    private int _frames;

    public float FontSize = 20f;

    public Color TextColor = Color.White;

    /// <summary>What the label shows, "FPS: 60" style; empty until the first half second has passed.</summary>
    public string Text { get; private set; } = string.Empty;

    protected override void OnEnable() => RenderWorld.Of(SceneObject).AddOverlay(this, order: int.MaxValue);

    protected override void OnDisable() => RenderWorld.Of(SceneObject).RemoveOverlay(this);

    protected override void Update()
    {
        _elapsed += Time.UnscaledDeltaTime;
        _frames++;
        if (_elapsed < Interval) return;
        Text = TextFor((int)MathF.Round(_frames / _elapsed));
        _elapsed = 0;
        _frames = 0;
    }

    private static string TextFor(int rate) =>
        (uint)rate < _texts.Length ? _texts[rate] ??= Made(rate) : Made(rate);

    private static string Made(int rate) => "FPS: " + rate.ToString(CultureInfo.InvariantCulture);

    public void DrawOverlay(ICanvas canvas)
    {
        if (Text.Length == 0) return;
        var size = canvas.MeasureText(Text, Font.Mono, FontSize);
        var position = new Vector2(8, canvas.Height - 8 - size.Y);
        canvas.FillRect(new Rect(position.X - 4, position.Y - 2, size.X + 8, size.Y + 4), new Color(0, 0, 0, 0.5f));
        canvas.DrawText(Text, Font.Mono, FontSize, position, TextColor);
    }
}
