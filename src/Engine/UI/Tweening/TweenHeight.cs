/*
 * Blends the widget's height from From to To by the factor given to OnUpdate, with Begin starting
 * from the present height.
 */
using Engine.Core;

namespace Engine.UI.Tweening;

/// <summary>Changes the height of the widget on its object.</summary>
public class TweenHeight : Tweener
{
    public float From { get; set; } = 100f;

    public float To { get; set; } = 100f;

    public float Value
    {
        get => GetComponent<Widget>()?.Height ?? 0f;
        set
        {
            if (GetComponent<Widget>() is { } widget) widget.Height = value;
        }
    }

    public static TweenHeight Begin(SceneObject obj, float duration, float height)
    {
        var tween = Begin<TweenHeight>(obj, duration);
        tween.From = tween.Value;
        tween.To = height;
        return Finish(tween);
    }

    /// <summary>
    /// From 100 to 300, a factor of 0.25 gives 150.
    /// </summary>
    protected override void OnUpdate(float factor, bool isFinished) => Value = From + (To - From) * factor;
}
