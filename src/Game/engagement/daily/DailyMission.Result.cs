// The loaner weapon's price cut after a daily mission, by how much of the mission's time was left.
public partial class DailyMission
{
    // Tiers from the fastest: the share of the time given that may be spent, and its discount.
    private static readonly (float SpentShare, float Discount)[] _tiers = [(1f / 3f, 0.5f), (2f / 3f, 0.3f), (float.MaxValue, 0.15f)];

    /// <summary>The run's tier; a mission without a time limit counts as the slowest tier.</summary>
    public bool GetDailyMissionResult(WeaponData weapon, float totalTime, float timeSpent, out DailyMissionResult result)
    {
        _ = weapon;
        var share = totalTime > 0f ? timeSpent / totalTime : float.MaxValue;
        var tier = Array.FindIndex(_tiers, t => share <= t.SpentShare);
        result = new DailyMissionResult(tier, _tiers[tier].Discount);
        return true;
    }
}
