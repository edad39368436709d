namespace Samples.Mission;

/// <summary>
/// The range check's record, with its texts under "MissionRangeCheck". It plays as a repeatable
/// contract, whose HUD carries no objective, so the rule components' info slots take the top line.
/// </summary>
internal sealed class MissionRangeCheckLevel : NormalLevelData
{
    public MissionRangeCheckLevel() => LevelType = Type.Repetition;

    public override string MissionCode => "MissionRangeCheck";
}
