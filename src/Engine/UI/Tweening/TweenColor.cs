/*
 * Blends the widget's colour from From to To by the factor given to OnUpdate; Begin starts from
 * the colour showing now. Without a widget, Value reads white and writes do nothing.
 */
using Engine.Core;
using Engine.Maths;

namespace Engine.UI.Tweening;

/// <summary>Changes the colour of the widget on its object.</summary>
public class TweenColor : Tweener
{
    public Color From { get; set; } = Color.White;

    public Color To { get; set; } = Color.White;

    public Color Value
    {
        get => GetComponent<Widget>()?.Color ?? Color.White;
        set
        {
            if (GetComponent<Widget>() is { } widget) widget.Color = value;
        }
    }

    public static TweenColor Begin(SceneObject obj, float duration, Color color)
    {
        var tween = Begin<TweenColor>(obj, duration);
        tween.From = tween.Value;
        tween.To = color;
        return Finish(tween);
    }

    /// <summary>
    /// Channels blend separately, alpha included: red from 1 to 0.2 at factor 0.5 gives 0.6.
    /// </summary>
    protected override void OnUpdate(float factor, bool isFinished) => Value = new Color(
        From.R + (To.R - From.R) * factor,
        From.G + (To.G - From.G) * factor,
        From.B + (To.B - From.B) * factor,
        From.A + (To.A - From.A) * factor);
}
