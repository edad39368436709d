/*
 * Drives one reward row: Hide switches the row off until its turn, and LabelAnimation shows it and
 * starts both counters together over the same time.
 */
using Engine.Core;

namespace GameScreen;

public partial class PVPSettle
{
    /// <summary>One counted line of the result screen: the coins and, beside them, their VIP part.</summary>
    public sealed class RewardItem
    {
#pragma warning disable IDE1006 // the scene's own names
        public AnimatedNumericalText? label;
        public AnimatedNumericalText? vipLabel;
        public SceneObject? group;
#pragma warning restore IDE1006

        public void Hide() => group?.SetActive(false);

        public void LabelAnimation(int setValue, int extraValue, float labelAnimationTime, int valueByVIP)
        {
            label?.SceneObject.SetActive(true);
            group?.SetActive(true);
            Count(label, setValue, labelAnimationTime, extraValue);
            Count(vipLabel, valueByVIP, labelAnimationTime, extraValue);
        }

        private static void Count(AnimatedNumericalText? text, int goal, float time, int extra)
        {
            // A row may lack either counter; the other one still runs.
            if (text is null) return;
            // The reset comes before the goal so the count climbs from zero, not from a value left
            // by an earlier showing.
            text.SetNonAnimatedValue(0);
            text.SetValue(goal, time, extra);
        }
    }
}
