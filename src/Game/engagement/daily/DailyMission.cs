using Engine.Core;
using Framework;

/// <summary>
/// The daily mission, saved under "DailyMission": one win a trusted day, played with a loaner
/// weapon the configuration names for the day. Each region's daily missions take turns by the
/// day. A win closes the mission until the trusted clock's next midnight; the time left counts
/// down to it.
/// </summary>
public partial class DailyMission : Component, ISaveable
{
    public enum SaveTag
    {
        NextDailyMissionDate,
    }

    private DateTime _nextDailyMissionDate = DateTime.MinValue;
    private readonly List<RegionData.LevelList> _watched = [];

    public static DailyMissionConfig Config => App.RemoteConfig?.Get<DailyMissionConfig>("DailyMission") ?? new DailyMissionConfig();

    /// <summary>Today's loaner weapon, played in the daily missions; none until one is generated.</summary>
    public WeaponData? CurrentDailyWeapon { get; set; }

    /// <summary>The trusted time from which the next daily mission may be played.</summary>
    public DateTime NextDailyMissionDate => _nextDailyMissionDate;

    /// <summary>The trusted time is past the next daily-mission date.</summary>
    public bool CanPlayDailyMission => AppDateTime.UtcNow > _nextDailyMissionDate;

    /// <summary>Until the next daily mission opens; nothing while one is open.</summary>
    public TimeSpan TimeLeft => CanPlayDailyMission ? TimeSpan.Zero : _nextDailyMissionDate - AppDateTime.UtcNow;

    public string FormatedTimeLeft => Utils.FormatTimeSpanShorter(TimeLeft);

    /// <summary>The loaner weapon is offered for sale after the mission: the configuration sells it and the player does not own it.</summary>
    public bool WillOfferWeapon => Config.OfferWeaponAfterMission && CurrentDailyWeapon is { Owned: false };

    /// <summary>
    /// Today's loaner weapon, from the configured list by the trusted day, while a daily level is
    /// being played or is selected on the map; none otherwise. It becomes <see cref="CurrentDailyWeapon"/>.
    /// </summary>
    public WeaponData? GenerateDailyMissionWeapon()
    {
        var daily = App.CurrentLevel is DailyMissionData || App.User?.Regions.Selected?.SelectedLevel is DailyMissionData;
        var names = Config.Weapons;
        if (!daily || names.Count == 0) return null;
        var name = names[Today % names.Count];
        return CurrentDailyWeapon = Engine.Assets.DataAssets.Find<WeaponData>(name);
    }

    /// <summary>The region's daily mission for the trusted day: its daily missions take turns, one a day; none without any.</summary>
    public static DailyMissionData? TodaysMission(RegionData region)
    {
        var list = region.DailyLevels;
        return list.Count == 0 ? null : (DailyMissionData)list[Today % list.Count];
    }

    /// <summary>Puts the day's daily mission up in every region that has them.</summary>
    public void SetTodaysMissions()
    {
        if (App.User is not { } user) return;
        foreach (var region in user.Regions) TodaysMission(region)?.SetDailyMission();
    }

    // The trusted day's number: the turn of the loaner weapons and of each region's daily missions.
    private static int Today => (int)(AppDateTime.UtcNow.Date - DateTime.UnixEpoch).TotalDays;

    public SaveValue Save(SaveDocument document)
    {
        var section = new SaveObject();
        if (_nextDailyMissionDate > DateTime.MinValue) section[SaveTag.NextDailyMissionDate] = SaveUtils.SaveDateTime(_nextDailyMissionDate);
        return section;
    }

    /// <summary>A section from before the schedule (empty) leaves the mission open.</summary>
    public void Load(SaveValue saveValue, SaveDocument document)
    {
        if (saveValue is not SaveObject section) return;
        _nextDailyMissionDate = EngagementSaving.LoadDate(section[SaveTag.NextDailyMissionDate]) ?? DateTime.MinValue;
    }

    protected override void Start()
    {
        AppDateTime.TimeUpdateByDaily += SetTodaysMissions;
        if (App.User is not { } user) return;
        foreach (var region in user.Regions)
        {
            region.DailyLevels.LevelWon += OnDailyWon;
            _watched.Add(region.DailyLevels);
        }
        SetTodaysMissions();
    }

    protected override void OnDestroy()
    {
        AppDateTime.TimeUpdateByDaily -= SetTodaysMissions;
        foreach (var list in _watched) list.LevelWon -= OnDailyWon;
        _watched.Clear();
    }

    // Closed until the trusted clock's next midnight, the day boundary of the other daily rewards.
    private void OnDailyWon(LevelData level) => _nextDailyMissionDate = AppDateTime.UtcNow.Date.AddDays(1);
}
