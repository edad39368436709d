using System.Text.Json.Serialization;
using Engine.Animation;
using Engine.Core;

namespace UserSelf;

public partial class Profile
{
    /// <summary>The XP levels without an explicit entry, read off two designer curves over the level number.</summary>
    public sealed class XPLevelInfoAuto
    {
        [Serialized, JsonInclude] private RewardsData.Info _initialRewards = new();
        [Serialized, JsonInclude] private Curve _xpToNextLevelCurve = new();
        [Serialized, JsonInclude] private Curve _rewardsMultiplierCurve = new();

        public XPLevelInfoAuto()
        {
        }

        public XPLevelInfoAuto(RewardsData.Info initialRewards, Curve xpToNextLevel, Curve rewardsMultiplier)
        {
            _initialRewards = initialRewards;
            _xpToNextLevelCurve = xpToNextLevel;
            _rewardsMultiplierCurve = rewardsMultiplier;
        }

        /// <summary>Built afresh on each lookup, so a changed curve shows at once.</summary>
        public XPLevelInfo this[int level] => new(
            level,
            (int)MathF.Floor(_xpToNextLevelCurve.Evaluate(level)),
            _initialRewards * _rewardsMultiplierCurve.Evaluate(level));
    }
}
