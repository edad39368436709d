public partial class WeaponData
{
    public bool HasWatchVideo => _hasWatchVideo;

    /// <summary>A trial granted for a watched video is pending: the weapon may be selected and its parts bought.</summary>
    public bool BeWeaponTrying => _hasWatchVideo;

    /// <summary>Grants a trial after a watched video; only the domestic Android editions have trials.</summary>
    public void SetWatchVideoToTry()
    {
        if (!HasVideoTrials) return;
        _hasWatchVideo = true;
        _hasWatchVideoTimes++;
        App.SaveGame();
    }

    /// <summary>Spends the pending trial when a level starts with the weapon.</summary>
    public void SetTry()
    {
        if (!HasVideoTrials) return;
        _hasWatchVideo = false;
        App.SaveGame();
    }

    private static bool HasVideoTrials =>
        UserAppraiseScoreManager.AppVersion is APP_Version.DomesticAndroid or APP_Version.DomesticAndroidPromo;
}
