using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

namespace Samples.Effects;

/// <summary>
/// Holds the game-wide screen fader to the quad it sits on, so the check shows the fade on one
/// panel instead of blacking out the whole screen, and starts a new cover-and-uncover each time
/// one ends.
/// </summary>
public sealed class FadeWindow : Component
{
    private const float Duration = 2.5f;

    protected override void Start() => PradixCameraFade.Instance.FadeInOut(Duration, null);

    protected override void LateUpdate()
    {
        if (Camera.Main is not { } camera) return;
        var fader = PradixCameraFade.Instance;
        if (fader.fadeAction is { } action && action.timeCurr >= action.duration) fader.FadeInOut(Duration, null);
        // The quad spans -0.5..0.5 on its own x and y; the fader's rectangle counts from the screen's top left.
        var low = camera.WorldToScreenPoint(Transform.TransformPoint(new(-0.5f, -0.5f, 0f)));
        var high = camera.WorldToScreenPoint(Transform.TransformPoint(new(0.5f, 0.5f, 0f)));
        fader.guiRect = new Rect(low.X, camera.PixelHeight - high.Y, high.X - low.X, high.Y - low.Y);
    }
}
