using System.Text.Json.Serialization;
using Engine.Core;

/// <summary>
/// A level with one fixed set of mission settings, played once for its full reward and
/// replayable for a tenth of it: the campaign and special-operations missions.
/// </summary>
public abstract class SingleMissionLevelData : LevelData
{
    public static readonly float ReplayRewardReduction = 0.1f;

    [Serialized, JsonInclude] private MissionInfo _missionInfo = new();

    public override string? MapTitle => null;

    public override MissionInfo CurrentMissionInfo => _missionInfo;

    [JsonIgnore]
    public override string SceneName { get => _missionInfo.SceneName; set => _missionInfo.SceneName = value; }

    public override bool SceneryDetached => _missionInfo.SceneryDetached;

    public override string MissionCode => _missionInfo.MissionCode;

    public override RewardsData.Info MissionReward =>
        IsCompleted ? BaseMissionReward * ReplayRewardReduction : BaseMissionReward;

    public override WeaponData.IParams WeaponRequirements => _missionInfo.WeaponRequirements;

    public override List<WeaponData.Category> AllowedWeaponCategories => _missionInfo.AllowedWeaponCategories;

    public override int EnergyCost => _missionInfo.EnergyCostBias + 1;

    public override Player.Powerup.Powerups RecommendedPowerup => _missionInfo.RecommendedPowerup;
}
