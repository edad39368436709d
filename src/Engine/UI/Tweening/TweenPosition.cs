/*
 * Moves the object by writing a blend of From and To into Value on each OnUpdate. WorldSpace
 * decides which position Value reads and writes, so From and To must be given in that same space.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.UI.Tweening;

/// <summary>Moves its object between two positions (local, or world with <see cref="WorldSpace"/>).</summary>
public class TweenPosition : Tweener
{
    public Vector3 From { get; set; }

    public Vector3 To { get; set; }

    public bool WorldSpace { get; set; }

    public Vector3 Value
    {
        get => WorldSpace ? Transform.Position : Transform.LocalPosition;
        set
        {
            if (WorldSpace) Transform.Position = value;
            else Transform.LocalPosition = value;
        }
    }

    public static TweenPosition Begin(SceneObject obj, float duration, Vector3 position, bool worldSpace = false)
    {
        var tween = Begin<TweenPosition>(obj, duration);
        // Must come before From is set, because Value reads the world or local position according
        // to this flag.
        tween.WorldSpace = worldSpace;
        tween.From = tween.Value;
        tween.To = position;
        return Finish(tween);
    }

    public void SetStartToCurrentValue() => From = Value;

    public void SetEndToCurrentValue() => To = Value;

    /// <summary>
    /// Moves the object at once, leaving From and To as they are.
    /// </summary>
    public void SetCurrentValueToStart() => Value = From;

    public void SetCurrentValueToEnd() => Value = To;

    protected override void OnUpdate(float factor, bool isFinished) => Value = From + (To - From) * factor;
}
