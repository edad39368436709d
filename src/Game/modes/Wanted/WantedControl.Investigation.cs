namespace Wanted;

public partial class WantedControl
{
    // The investigation itself comes with the mode; until then whoever runs one sets these.

    /// <summary>News on the investigation the player has not looked at yet.</summary>
    public int NotificationCount { get; set; }

    public bool IsInvestigating { get; set; }

    /// <summary>May be negative once the investigation is over but not yet collected.</summary>
    public TimeSpan InvestigationTimeLeft { get; set; }
}
