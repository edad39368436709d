/// <summary>
/// A spec-ops mission. For now only the sniper requirement that the levels configuration sets;
/// its mission settings, rewards and requirements come with the special modes.
/// </summary>
public class SpecialLevelData : LevelData
{
    public SpecialLevelData(string uniqueId)
        : base(uniqueId)
    {
    }

    /// <summary>The mission can only be played with a sniper rifle.</summary>
    public bool MustUseSniper { get; set; }
}
