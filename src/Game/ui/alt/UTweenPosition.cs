/*
 * Moves an element by blending two points and writing the result through value, where worldSpace
 * picks the coordinates used. The end points come from the fields, from Begin, which starts at the
 * current position, or from Awake, which derives them from the element's placement.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI.CanvasUI;
using Engine.UI.Tweening;

/// <summary>
/// A tween of a second-system element's anchored position (or its world position with
/// <see cref="worldSpace"/>). With <see cref="beMoveOffestSelf"/> it slides in from
/// <see cref="offestPos"/> away to where the element was placed.
/// </summary>
public class UTweenPosition : Tweener
{
    public Vector3 from;
    public Vector3 to;
    public bool beMoveOffestSelf;
    public Vector3 offestPos;
    public bool worldSpace;

    private RectTransform? _rect;

    /// <summary>
    /// Adds the rectangle when the object has none, so merely reading an anchored value can change
    /// the object.
    /// </summary>
    public RectTransform mRect => _rect ??= GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    public Vector3 value
    {
        get => worldSpace ? Transform.Position : mRect.AnchoredPosition3D;
        set
        {
            if (worldSpace) Transform.Position = value;
            else mRect.AnchoredPosition3D = value;
        }
    }

    public static UTweenPosition Begin(SceneObject go, float duration, Vector3 pos) => Begin(go, duration, pos, false);

    public static UTweenPosition Begin(SceneObject go, float duration, Vector3 pos, bool worldSpace)
    {
        var tween = Begin<UTweenPosition>(go, duration);
        // Set before value is read, because it decides the space the start is captured in; pos
        // must be in the same space.
        tween.worldSpace = worldSpace;
        tween.from = tween.value;
        tween.to = pos;
        return Finish(tween);
    }

    public void SetStartToCurrentValue() => from = value;

    public void SetEndToCurrentValue() => to = value;

    public void SetCurrentValueToStart() => value = from;

    public void SetCurrentValueToEnd() => value = to;

    protected override void Awake()
    {
        if (!beMoveOffestSelf) return;
        // Overwrites both end points: placed at x 100 with an offset of -300, the element slides
        // from -200 to 100.
        to = mRect.AnchoredPosition3D;
        from = to + offestPos;
    }

    /// <summary>
    /// The factor is not clamped, so an overshoot carries past the end: from 0 to 100, 1.1 gives
    /// 110.
    /// </summary>
    protected override void OnUpdate(float factor, bool isFinished) => value = from * (1f - factor) + to * factor;
}
