public partial class AchievementsManager
{
    /// <summary>One row of the achievements table: the count it watches, the goal and the prize for reaching it.</summary>
    public sealed class AchievementData
    {
        public int ID;

        /// <summary>The <see cref="AchievementType"/> whose count must reach <see cref="Goal"/>.</summary>
        public int Type;
        public int Goal;

        /// <summary>Localization key of the achievement's name.</summary>
        public string Title = "";
        public int RewardId;
        public int RewardCount;

        public AchievementType Kind => (AchievementType)Type;

        public KivItemData Reward => new(RewardId, RewardCount);
    }
}
