namespace Samples.Mission;

/// <summary>The check level's record: a story level of its own with its texts under "MissionCheck".</summary>
internal sealed class MissionCheckLevel : NormalLevelData
{
    public override string MissionCode => "MissionCheck";
}
