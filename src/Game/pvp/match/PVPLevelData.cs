using System.Text.Json.Serialization;
using Engine.Core;

// Designer fields are filled by the data-asset loader.
#pragma warning disable CS0649

/// <summary>
/// A PVP level: the arena's mission settings and, for each bot level from 1 to 10, the point sets
/// (1-based indexes into the arena's sets) a match may be played on.
/// </summary>
public class PVPLevelData : SingleMissionLevelData
{
    public static readonly int DefaultXPReward = 1;

    [Serialized, JsonInclude] public List<int> RandomInfoListLv1 = [];
    [Serialized, JsonInclude] public List<int> RandomInfoListLv2 = [];
    [Serialized, JsonInclude] public List<int> RandomInfoListLv3 = [];
    [Serialized, JsonInclude] public List<int> RandomInfoListLv4 = [];
    [Serialized, JsonInclude] public List<int> RandomInfoListLv5 = [];
    [Serialized, JsonInclude] public List<int> RandomInfoListLv6 = [];
    [Serialized, JsonInclude] public List<int> RandomInfoListLv7 = [];
    [Serialized, JsonInclude] public List<int> RandomInfoListLv8 = [];
    [Serialized, JsonInclude] public List<int> RandomInfoListLv9 = [];
    [Serialized, JsonInclude] public List<int> RandomInfoListLv10 = [];

    public MissionInfo MissionInfoForRewards => CurrentMissionInfo;

    public override RewardsData.Info BaseMissionReward => ScaledReward(CurrentMissionInfo.MissionReward, 1f, DefaultXPReward);

    public override bool RequirementsBlockProgress => false;

    /// <summary>The list of <paramref name="level"/> from 2 to 10; any other level reads the first.</summary>
    public List<int> GetRandomInfoList(int level) => level switch
    {
        2 => RandomInfoListLv2,
        3 => RandomInfoListLv3,
        4 => RandomInfoListLv4,
        5 => RandomInfoListLv5,
        6 => RandomInfoListLv6,
        7 => RandomInfoListLv7,
        8 => RandomInfoListLv8,
        9 => RandomInfoListLv9,
        10 => RandomInfoListLv10,
        _ => RandomInfoListLv1,
    };

    /// <summary>An editing aid: appends a set to the list of a level from 1 to 10, ignoring any other level.</summary>
    public void AddRandomInfoList(int level, int num)
    {
        if (level is >= 1 and <= 10) GetRandomInfoList(level).Add(num);
    }
}
