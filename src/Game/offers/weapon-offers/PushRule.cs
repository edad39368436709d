/// <summary>
/// When one kind of weapon-offer popup may show: far enough into the first region, while the
/// player plays the newest region they reached, fewer times than its cap, never to the excluded
/// grades, and then only on a chance (half the time by default) so it never feels scripted.
/// </summary>
public sealed class PushRule
{
    /// <summary>The top completed normal level number of region 0 needed first.</summary>
    public int MinRegion0Level { get; set; }

    public int MaxDisplays { get; set; } = int.MaxValue;

    public List<UserScoreGrade> ExcludedGrades { get; set; } = [];

    public float Chance { get; set; } = 0.5f;

    /// <summary>Whether the popup may show now; <paramref name="roll"/> is a draw in [0, 1).</summary>
    public bool Allows(int region0Level, bool inTopRegion, int displays, UserScoreGrade grade, float roll) =>
        region0Level >= MinRegion0Level && inTopRegion && displays < MaxDisplays && !ExcludedGrades.Contains(grade) && roll < Chance;
}
