using Engine.Storage;

/// <summary>
/// The ad controller's level counters, as the mission start keeps them. The ad rules that read
/// them come with the ads.
/// </summary>
public sealed partial class ADControl
{
    private const string EnterGameTimesDailyKey = "EnterGameTimesDaily";

#pragma warning disable IDE1006 // the ad rules' own names
    /// <summary>Levels entered, counted as each level is set up.</summary>
    public int enterGameTimesBySuccess { get; set; }

    /// <summary>Missions started from their briefing.</summary>
    public int enterGameTimes { get; set; }

    /// <summary>The real time since start-up at which the current mission started.</summary>
    public double startLevelTimes { get; set; }
#pragma warning restore IDE1006

    /// <summary>Missions started today; saved at once, as the daily ad rules read it after a restart.</summary>
    public int EnterGameTimesDaily
    {
        get => Preferences.GetInt(EnterGameTimesDailyKey);
        set
        {
            Preferences.SetInt(EnterGameTimesDailyKey, value);
            Preferences.Save();
        }
    }
}
