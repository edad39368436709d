using Engine.Core;

namespace GameScreen;

public partial class WinMission
{
    /// <summary>One reward row of the panel: its counting label and the row it sits in.</summary>
    public sealed class RewardItem
    {
#pragma warning disable IDE1006 // the scene's names
        public AnimatedNumericalText? label;
        public SceneObject? group;
#pragma warning restore IDE1006

        /// <summary>Shows the row and counts it from 0 to <paramref name="value"/>, ending with <paramref name="extra"/> as its tail.</summary>
        public void LabelAnimation(int value, int extra, float time)
        {
            group?.SetActive(true);
            label?.SceneObject.SetActive(true);
            label?.SetNonAnimatedValue(0);
            label?.SetValue(value, time, extra);
        }
    }
}
