using System.Numerics;
using Engine.Core;
using Engine.Maths;

namespace Engine.UI.Tweening;

/// <summary>Turns its object between two local rotations given as Euler degrees, the long way round when asked (0 to 360 is a full turn).</summary>
public class TweenRotation : Tweener
{
    public Vector3 From { get; set; }

    public Vector3 To { get; set; }

    public Quaternion Value
    {
        get => Transform.LocalRotation;
        set => Transform.LocalRotation = value;
    }

    public static TweenRotation Begin(SceneObject obj, float duration, Vector3 eulerDegrees)
    {
        var tween = Begin<TweenRotation>(obj, duration);
        tween.From = tween.Transform.LocalEulerAngles;
        tween.To = eulerDegrees;
        return Finish(tween);
    }

    protected override void OnUpdate(float factor, bool isFinished) => Value = Rotation.Euler(From + (To - From) * factor);
}
