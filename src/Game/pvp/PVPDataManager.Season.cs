public partial class PVPDataManager
{
    /// <summary>Left of the weekly season; the season clock comes with PVP, until then whoever runs a season sets it.</summary>
    public TimeSpan SeasonTimeLeft { get; set; }

    /// <summary>The remaining time of the weekly season, in ticks.</summary>
    public long GetPVPEndTime() => SeasonTimeLeft.Ticks;
}
