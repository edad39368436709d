using System.Globalization;
using Engine;

/// <summary>
/// The menus' daily and entry counters, each kept in the publisher's preference wrapper and written
/// at once, so a crash loses none of them.
/// </summary>
public partial class DataManager
{
    public const string TryTimesKey = "TryTimes";
    public const string TryTimesDayKey = "TryTimesDay";
    public const string ClickSwitchKey = "ClickSwitch";
    public const string LoginHubTimesKey = "LoginHubTimes";
    public const string LoginHomeTimesKey = "LoginHomeTimes";
    public const string LoginLevelTimesKey = "LoginLevelTimes";
    public const string LoginLevelStartGameTimesKey = "LoginLevelStartGameTimes";

    /// <summary>Free weapon trials a day.</summary>
    public const int DailyTryTimes = 3;

    private DateOnly _tryDay;
    private int _tryTimes;

    /// <summary>
    /// Free weapon trials left today; the first read of a new local day refills them. The day is
    /// remembered here, so the hub's every-frame reads touch the preferences once a day.
    /// </summary>
    public int TryTimes
    {
        get
        {
            var today = DateOnly.FromDateTime(Time.Now);
            if (today == _tryDay) return _tryTimes;
            _tryDay = today;
            var day = today.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
            if (UPlayerUtils.GetString(TryTimesDayKey, "") != day)
            {
                UPlayerUtils.Save(TryTimesDayKey, day);
                UPlayerUtils.Save(TryTimesKey, DailyTryTimes);
            }
            return _tryTimes = UPlayerUtils.GetInt(TryTimesKey, DailyTryTimes);
        }
        set
        {
            _ = TryTimes;
            _tryTimes = value;
            UPlayerUtils.Save(TryTimesKey, value);
        }
    }

    /// <summary>1 once the player has used the hub's arrows.</summary>
    public int ClickSwitch
    {
        get => UPlayerUtils.GetInt(ClickSwitchKey, 0);
        set => UPlayerUtils.Save(ClickSwitchKey, value);
    }

    public int LoginHubTimes
    {
        get => UPlayerUtils.GetInt(LoginHubTimesKey, 0);
        set => UPlayerUtils.Save(LoginHubTimesKey, value);
    }

    public int LoginHomeTimes
    {
        get => UPlayerUtils.GetInt(LoginHomeTimesKey, 0);
        set => UPlayerUtils.Save(LoginHomeTimesKey, value);
    }

    /// <summary>Entries into the map's mission panel.</summary>
    public int LoginLevelTimes
    {
        get => UPlayerUtils.GetInt(LoginLevelTimesKey, 0);
        set => UPlayerUtils.Save(LoginLevelTimesKey, value);
    }

    /// <summary>Taps on the mission panel's Start that got past its gate.</summary>
    public int LoginLevelStartGameTimes
    {
        get => UPlayerUtils.GetInt(LoginLevelStartGameTimesKey, 0);
        set => UPlayerUtils.Save(LoginLevelStartGameTimesKey, value);
    }
}
