using Framework;

public sealed partial class ADControl
{
    /// <summary>
    /// Once per run, at the first frame whose clock the server has validated: a new UTC date
    /// starts the counts afresh. Whole dates are compared, so the same day of another year resets too.
    /// </summary>
    public void CheckNewDay()
    {
        if (!AppDateTime.Validated) return;
        if (AppDateTime.UtcNow.Date != NextDateTime.Date) ResetData();
        checkNextDay = false;
    }

    /// <summary>Every kind's count back to 0 except the weapon kinds', whose progress builds over days.</summary>
    public void ResetData()
    {
        foreach (var config in watchVideoConfigs)
        {
            if (config._weaponData is not null) continue;
            config.saveShowTimes = 0;
            SetWatchVideoSaveTimes(config.watchType, 0);
        }
        NextDateTime = AppDateTime.UtcNow;
        UPlayerUtils.Save(DataTimeKey, VideoDayText.Format(NextDateTime));
    }

    /// <summary>The full daily reset, also of the server's limit answer and the missions counted for the bonus popup.</summary>
    public void ResetDataByDaily()
    {
        ResetData();
        EnterGameTimesDaily = 0;
        BeServerHasWatchTime = true;
    }
}
