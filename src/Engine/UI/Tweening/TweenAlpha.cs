/*
 * Fades by writing a blend of From and To into Value each time OnUpdate receives a factor. Begin
 * takes the alpha showing now as the start, so the fade sets off without a jump.
 */
using Engine.Core;

namespace Engine.UI.Tweening;

/// <summary>Fades the widget on its object, or, without one, the panel on it.</summary>
public class TweenAlpha : Tweener
{
    public float From { get; set; } = 1f;

    public float To { get; set; } = 1f;

    public float Value
    {
        // With neither a widget nor a panel, this reads 1 and writes do nothing.
        get => GetComponent<Widget>()?.Alpha ?? GetComponent<Panel>()?.Alpha ?? 1f;
        set
        {
            if (GetComponent<Widget>() is { } widget) widget.Alpha = value;
            else if (GetComponent<Panel>() is { } panel) panel.Alpha = value;
        }
    }

    public static TweenAlpha Begin(SceneObject obj, float duration, float alpha)
    {
        var tween = Begin<TweenAlpha>(obj, duration);
        tween.From = tween.Value;
        tween.To = alpha;
        return Finish(tween);
    }

    public void SetStartToCurrentValue() => From = Value;

    public void SetEndToCurrentValue() => To = Value;

    protected override void OnUpdate(float factor, bool isFinished) => Value = From + (To - From) * factor;
}
