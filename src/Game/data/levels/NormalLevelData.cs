/// <summary>
/// A campaign mission. Its coins shrink from the region's sixth mission on, and its requirements
/// only advise.
/// </summary>
public class NormalLevelData : SingleMissionLevelData
{
    public static readonly int DefaultXPReward = 1;

    // The first five missions of a region pay their coins in full.
    private const int FullRewardMissions = 5;
    private const float LaterMissionsFactor = 0.8f;

    public MissionInfo MissionInfoForRewards => CurrentMissionInfo;

    public override RewardsData.Info BaseMissionReward => ScaledReward(
        CurrentMissionInfo.MissionReward, Number < FullRewardMissions ? 1f : LaterMissionsFactor, DefaultXPReward);

    public override bool RequirementsBlockProgress => false;
}
