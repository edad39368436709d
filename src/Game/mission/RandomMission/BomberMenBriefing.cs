/*
 * Only the full briefing carries a number, read from the spawner as the text is built, or 0
 * without one.
 */
namespace RandomMission;

/// <summary>A bombers mission's texts: how many the spawner sends.</summary>
public class BomberMenBriefing : MissionBriefing
{
    public TimedSpawner? _timedSpawner;

    private int SpawnCount => _timedSpawner?.TotalCount ?? 0;

    public override string GetWinMessage() => Upper(Format(K("Win")));

    /// <summary>
    /// Indexes 0 and 1 give the first tip, 2 and above the second.
    /// </summary>
    public override string GetLostTipMessage(int index) => index < 2 ? K("LostTip") : Format(K("LostTip2"));

    protected override string CreateBriefingShort() => Upper(Format(K("Brief")));

    protected override string CreateBriefingFull() => Format(K("BriefFull"), SpawnCount);
}
