using Engine;
using Engine.Core;

/// <summary>
/// The daily headshot goal: a won level's headshots fly into a bar that starts the reward boost
/// once the day's count reaches the goal. After a boost the bar rests until the next local
/// midnight. The day's count is kept in the preferences, so it survives a restart. It sits on the
/// application object so its property finds it.
/// </summary>
public class HeadshotRewardBoost : Component
{
    public const string ShowedTutorialPopupKey = "HeadshotRewardBoostShowedTutorialPopup";

    // The goal is for players past the first city's opening levels.
    private const int NormalLevelsBefore = 9;
    private const int SpecialLevelsBefore = 1;

    public const string HeadshotsTodayKey = "HeadshotRewardBoostHeadshots";
    public const string HeadshotsDayKey = "HeadshotRewardBoostDay";

    public string _boostName = RewardBoostData.HeadshotBoostName;

    public RewardBoostData? Boost => Engine.Assets.DataAssets.Find<RewardBoostData>(_boostName);

    /// <summary>The local time from which the bar takes coins again: the midnight after the last boost started; the past before any.</summary>
    public DateTime NextBarAvailability => App.RewardBoostInteractor?.LastBoostStart is { } start
        ? (Time.Now + (start - AppDateTime.UtcNow)).Date.AddDays(1)
        : DateTime.MinValue;

    /// <summary>Headshots counted towards the goal on this local day.</summary>
    public int HeadshotsToday
    {
        get => UPlayerUtils.GetString(HeadshotsDayKey, "") == Today ? UPlayerUtils.GetInt(HeadshotsTodayKey, 0) : 0;
        private set
        {
            UPlayerUtils.Save(HeadshotsDayKey, Today);
            UPlayerUtils.Save(HeadshotsTodayKey, value);
        }
    }

    private static string Today => DateOnly.FromDateTime(Time.Now).ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The goal is on for this player.</summary>
    public bool IsEnabled
    {
        get
        {
            if (!App.EnabledHeadshotRewardBoost || App.User is not { } user || user.Regions.Count == 0) return false;
            var first = user.Regions[0];
            return (first.NormalLevels.Top?.Number ?? 0) > NormalLevelsBefore || (first.SpecialLevels.Top?.Number ?? 0) > SpecialLevelsBefore;
        }
    }

    /// <summary>The headshot-prize tutorial was shown; saved, so it shows once per installation.</summary>
    public bool ShowedTutorialPopup
    {
        get => UPlayerUtils.GetInt(ShowedTutorialPopupKey, 0) == 1;
        set => UPlayerUtils.Save(ShowedTutorialPopupKey, value ? 1 : 0);
    }

    public bool IsHeadshotBarAvailable() => AppDateTime.Validated && Time.Now >= NextBarAvailability;

    /// <summary>Headshot coins landed in the bar: counted for the day; reaching the goal starts the boost and empties the count.</summary>
    public void CountHeadshots(int headshots)
    {
        if (headshots <= 0 || !IsEnabled || !IsHeadshotBarAvailable() || Boost is not { } boost) return;
        var count = HeadshotsToday + headshots;
        if (count < boost.Goal)
        {
            HeadshotsToday = count;
            return;
        }
        HeadshotsToday = 0;
        App.RewardBoostInteractor?.StartBoost(boost.Duration, boost.Multiplier);
        _ = Analytics.RewardBonusStarted();
    }
}
