/*
 * Tweens an object's local scale, blending From and To by the eased factor that Tweener passes to
 * OnUpdate on each step.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.UI.Tweening;

/// <summary>Scales its object between two local scales.</summary>
public class TweenScale : Tweener
{
    public Vector3 From { get; set; } = Vector3.One;

    public Vector3 To { get; set; } = Vector3.One;

    public Vector3 Value
    {
        get => Transform.LocalScale;
        set => Transform.LocalScale = value;
    }

    public static TweenScale Begin(SceneObject obj, float duration, Vector3 scale)
    {
        var tween = Begin<TweenScale>(obj, duration);
        // Starting from the scale shown now keeps a restart midway from jumping; Finish applies
        // the end scale at once if duration is zero.
        tween.From = tween.Value;
        tween.To = scale;
        return Finish(tween);
    }

    public void SetStartToCurrentValue() => From = Value;

    public void SetEndToCurrentValue() => To = Value;

    protected override void OnUpdate(float factor, bool isFinished) => Value = From + (To - From) * factor;
}
