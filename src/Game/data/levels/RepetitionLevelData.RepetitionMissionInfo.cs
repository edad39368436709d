using System.Text.Json.Serialization;
using Engine.Core;

public partial class RepetitionLevelData
{
    /// <summary>A variant's settings, with the reward the new repetition reward pays instead.</summary>
    public sealed class RepetitionMissionInfo : LevelData.MissionInfo
    {
        [Serialized, JsonInclude] private RewardsData.Info _missionRewardOverride = new();

        public override RewardsData.Info MissionReward =>
            App.UseNewRepetitionReward ? _missionRewardOverride : base.MissionReward;
    }
}
