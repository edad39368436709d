using System.Numerics;
using Engine.Core;
using Engine.UI.Tweening;

namespace Menu;

/// <summary>
/// The transitions screens and popups share, built on the window's object or a direct child (the
/// places a window hooks). The tweens start switched off, so nothing moves until the window plays
/// them; add them before the window itself when its object is already active, as a window hooks
/// only the tweens present when it is created.
/// </summary>
public static class WindowTransitions
{
    public const float ScreenSlideSeconds = 0.45f;
    public const float PopupSeconds = 0.25f;

    /// <summary>The object slides in from <paramref name="offset"/> beside its place and back out there on dismissal.</summary>
    public static TweenPosition SlideIn(SceneObject screen, Vector3 offset, float seconds = ScreenSlideSeconds)
    {
        var tween = screen.AddComponent<TweenPosition>();
        tween.To = screen.Transform.LocalPosition;
        tween.From = tween.To + offset;
        return Prepare(tween, seconds, TweenMethod.EaseOut);
    }

    /// <summary>
    /// The popup's panel fades in while its direct child <paramref name="content"/> grows from
    /// <paramref name="startScale"/> to full size: two objects, as each counts only its first tween.
    /// </summary>
    public static (TweenAlpha Fade, TweenScale Grow) ScaleAndFadeIn(SceneObject popup, SceneObject content,
        float startScale = 0.8f, float seconds = PopupSeconds)
    {
        if (content.Transform.Parent != popup.Transform)
            throw new ArgumentException("The scaled content must be a direct child of the popup.", nameof(content));
        var fade = popup.AddComponent<TweenAlpha>();
        fade.From = 0f;
        fade.To = 1f;
        var grow = content.AddComponent<TweenScale>();
        grow.From = new Vector3(startScale, startScale, 1f);
        grow.To = Vector3.One;
        return (Prepare(fade, seconds, TweenMethod.Linear), Prepare(grow, seconds, TweenMethod.EaseOut));
    }

    private static T Prepare<T>(T tween, float seconds, TweenMethod method) where T : Tweener
    {
        tween.Duration = seconds;
        tween.Method = method;
        tween.Enabled = false;
        // Hidden windows wait at the start, so their first show does not flash the end state.
        tween.Sample(0f, false);
        return tween;
    }
}
