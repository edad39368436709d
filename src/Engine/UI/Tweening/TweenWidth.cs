/*
 * Tweens a widget's width: Begin takes the present width as the start, and Tweener's steps write
 * the blended width through Value.
 */
using Engine.Core;

namespace Engine.UI.Tweening;

/// <summary>Changes the width of the widget on its object.</summary>
public class TweenWidth : Tweener
{
    public float From { get; set; } = 100f;

    public float To { get; set; } = 100f;

    public float Value
    {
        // Without a widget this reads 0 and the setter does nothing, so the tween runs to its end
        // without effect.
        get => GetComponent<Widget>()?.Width ?? 0f;
        set
        {
            if (GetComponent<Widget>() is { } widget) widget.Width = value;
        }
    }

    public static TweenWidth Begin(SceneObject obj, float duration, float width)
    {
        var tween = Begin<TweenWidth>(obj, duration);
        tween.From = tween.Value;
        tween.To = width;
        return Finish(tween);
    }

    protected override void OnUpdate(float factor, bool isFinished) => Value = From + (To - From) * factor;
}
