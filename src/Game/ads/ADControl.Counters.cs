using Framework;

/// <summary>The mission counters that pace the ad offers; the mission controller keeps them.</summary>
public sealed partial class ADControl
{
    private const string EnterGameTimesDailyKey = "EnterGameTimesDaily";

    // A fresh run may offer the hub's diamond video at once.
    private const int EnterGameTimesAtStart = 10;

#pragma warning disable IDE1006 // the ad rules' own names
    /// <summary>Level scenes started since the double-reward video was last allowed.</summary>
    public int enterGameTimesBySuccess { get; set; }

    /// <summary>Missions started since the hub's diamond video was last allowed.</summary>
    public int enterGameTimes { get; set; } = EnterGameTimesAtStart;

    /// <summary>The real time since start-up at which the current mission started.</summary>
    public double startLevelTimes { get; set; }

    /// <summary>A rewarded video asked for here has not answered yet.</summary>
    public bool BeShowVideo { get; private set; }
#pragma warning restore IDE1006

    /// <summary>Missions started since the video bonus popup last showed; saved at once.</summary>
    public int EnterGameTimesDaily
    {
        get => UPlayerUtils.GetInt(EnterGameTimesDailyKey, 0);
        set => UPlayerUtils.Save(EnterGameTimesDailyKey, value);
    }
}
