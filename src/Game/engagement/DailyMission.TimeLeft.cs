public partial class DailyMission
{
    /// <summary>Until the next daily mission opens; the schedule that counts it down comes with the daily missions.</summary>
    public TimeSpan TimeLeft { get; set; }

    public string FormatedTimeLeft => Utils.FormatTimeSpanShorter(TimeLeft);
}
