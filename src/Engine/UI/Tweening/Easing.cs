/*
 * Reshapes linear progress t into an eased factor, with one overload of Apply for each enum and
 * BounceOut shared by both. A kind without its own arm, such as Linear, returns t unchanged.
 */
namespace Engine.UI.Tweening;

/// <summary>The easing shapes of the tween components and the value tweens, from 0 to 1.</summary>
public static class Easing
{
    public static float Apply(TweenMethod method, float t) => method switch
    {
        TweenMethod.EaseIn => 1f - MathF.Cos(t * MathF.PI / 2f),
        TweenMethod.EaseOut => MathF.Sin(t * MathF.PI / 2f),
        TweenMethod.EaseInOut => (1f - MathF.Cos(t * MathF.PI)) / 2f,
        TweenMethod.BounceIn => 1f - BounceOut(1f - t),
        TweenMethod.BounceOut => BounceOut(t),
        _ => t,
    };

    /// <summary>
    /// The Back kinds leave the 0 to 1 range on the way: InBack at 0.5 gives about 0.338 - 0.425 =
    /// -0.088.
    /// </summary>
    public static float Apply(Ease ease, float t) => ease switch
    {
        Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
        Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
        Ease.InOutSine => (1f - MathF.Cos(t * MathF.PI)) / 2f,
        Ease.InQuad => t * t,
        Ease.OutQuad => 1f - (1f - t) * (1f - t),
        Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - MathF.Pow(-2f * t + 2f, 2f) / 2f,
        Ease.InCubic => t * t * t,
        Ease.OutCubic => 1f - MathF.Pow(1f - t, 3f),
        Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - MathF.Pow(-2f * t + 2f, 3f) / 2f,
        Ease.InBack => 2.70158f * t * t * t - 1.70158f * t * t,
        Ease.OutBack => 1f + 2.70158f * MathF.Pow(t - 1f, 3f) + 1.70158f * MathF.Pow(t - 1f, 2f),
        Ease.OutBounce => BounceOut(t),
        _ => t,
    };

    private static float BounceOut(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        // The assignment shifts t before the second factor reads it, which squares the shifted
        // value. This arc dips to 0.75 at t = 1.5 / 2.75 and is back at 1 by 2 / 2.75.
        if (t < 2f / d) return n * (t -= 1.5f / d) * t + 0.75f;
        if (t < 2.5f / d) return n * (t -= 2.25f / d) * t + 0.9375f;
        return n * (t -= 2.625f / d) * t + 0.984375f;
    }
}
