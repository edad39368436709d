/*
 * Carries the cost and reward of one XP level, filled from designer data or built by
 * XPLevelInfoAuto when the level has no explicit entry.
 */
using System.Text.Json.Serialization;
using Engine.Core;

namespace UserSelf;

public partial class Profile
{
    /// <summary>One XP level: the XP needed to leave it and the reward for leaving it.</summary>
    public sealed class XPLevelInfo
    {
        [Serialized, JsonInclude] private int _level;
        [Serialized, JsonInclude] private int _xpToNextLevel;
        /// <summary>
        /// The XPLevel setter sums these over the levels left: going from 2 to 4 grants those of 2
        /// and 3, not 4.
        /// </summary>
        [Serialized, JsonInclude] private RewardsData.Info _levelUpRewards = new();

        public XPLevelInfo()
        {
        }

        public XPLevelInfo(int level, int xpToNextLevel, RewardsData.Info levelUpRewards)
        {
            _level = level;
            _xpToNextLevel = xpToNextLevel;
            _levelUpRewards = levelUpRewards;
        }

        public int Level => _level;

        public int XPToNextLevel => _xpToNextLevel;

        public RewardsData.Info LevelUpRewards => _levelUpRewards;
    }
}
