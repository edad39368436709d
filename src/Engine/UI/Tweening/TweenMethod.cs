/*
 * Names the curves that Easing.Apply offers for tween components.
 */
namespace Engine.UI.Tweening;

public enum TweenMethod
{
    Linear,
    EaseIn,
    EaseOut,
    EaseInOut,
    BounceIn,
    BounceOut,
}
