using Engine;
using Engine.Core;
using Framework;

/// <summary>
/// The daily bonus, saved under "DailyBonus": one prize a day from a seven-day calendar, collected
/// once per day of the trusted clock. Coming back on the next day moves on to the next prize; a
/// missed day starts the calendar again (unless the configuration keeps the streak). While the
/// clock is not trusted nothing can be collected, so turning the device clock forward earns nothing.
/// </summary>
public partial class DailyBonus : Component, ISaveable, INotificationScheduler
{
    /// <summary>The calendar this bonus pays from, among the designer data.</summary>
    public string _calendarName = DailyBonusCalendar.DefaultName;

    private int _nextDay;
    private int _currentWeek;
    private DateTime? _lastCollected;

    /// <summary>The bonus became collectable (a new trusted day began) or was collected.</summary>
    public event Action? Changed;

    public static DailyBonusConfig Config => App.RemoteConfig?.Get<DailyBonusConfig>(ConfigSection) ?? new DailyBonusConfig();

    public DailyBonusCalendar? Calendar => Engine.Assets.DataAssets.Find<DailyBonusCalendar>(_calendarName);

    /// <summary>The trusted day the last prize was collected on; none before the first.</summary>
    public DateTime? LastCollected => _lastCollected;

    /// <summary>Weeks of the calendar completed, counted from 1 for the first.</summary>
    public int CurrentWeek => _currentWeek + 1;

    /// <summary>Today's prize can be collected: the bonus is on, the clock trusted and nothing collected yet today.</summary>
    public bool CanCollect => Config.Enabled && AppDateTime.Validated && Calendar is { Days: > 0 }
        && (_lastCollected is not { } last || Today > last.Date);

    /// <summary>The calendar day (0 the first) whose prize is collected next, a broken streak counted as a new start.</summary>
    public int DayToCollect
    {
        get
        {
            var days = Calendar?.Days ?? 0;
            if (days == 0 || _lastCollected is not { } last) return 0;
            var missed = Today > last.Date.AddDays(1) && Config.ResetOnMissedDay;
            return missed ? 0 : _nextDay % days;
        }
    }

    /// <summary>The prize of the next day to collect; none without a calendar.</summary>
    public KivItemData? NextReward => Calendar?.Prize(DayToCollect);

    // The trusted clock's day: the same day boundary the hub's daily packs count down to.
    private static DateTime Today => AppDateTime.UtcNow.Date;

    private const string ConfigSection = "DailyBonus";

    /// <summary>
    /// Collects today's prize: grants it, moves the calendar on, logs it and saves the game.
    /// None when nothing can be collected now, so a second tap the same day grants nothing.
    /// </summary>
    public KivItemData? Collect()
    {
        if (!CanCollect || NextReward is not { } reward) return null;
        var day = DayToCollect;
        if (day == 0 && _lastCollected is not null) _currentWeek++;
        _nextDay = day + 1;
        _lastCollected = Today;
        BaseDataUtils.AddKivItemData([reward]);
        LogCollected(reward, day);
        App.SaveGame();
        Changed?.Invoke();
        return reward;
    }

    /// <summary>Tomorrow's prize at the trusted clock's next midnight, in local time, while the player wants the reminder.</summary>
    public IEnumerable<SimpleNotification> Notifications()
    {
        if (!App.NotifyDailyBonus || !Config.Enabled || Calendar is null) yield break;
        var next = Time.Now + ((_lastCollected is { } last && Today <= last.Date ? Today.AddDays(1) : Today) - AppDateTime.UtcNow);
        yield return new SimpleNotification(Localization.Get("NotificationDailyBonus"), next);
    }

    public SaveValue Save(SaveDocument document)
    {
        var section = new SaveObject
        {
            [SaveTag.NextDay] = _nextDay,
            [SaveTag.CurrentWeek] = _currentWeek,
        };
        if (_lastCollected is { } last) section[SaveTag.LastCollected] = SaveUtils.SaveDateTime(last);
        return section;
    }

    /// <summary>Each value present is read; a section from before the calendar (empty) starts it afresh.</summary>
    public void Load(SaveValue saveValue, SaveDocument document)
    {
        if (saveValue is not SaveObject section) return;
        _nextDay = Math.Max(0, (int)section[SaveTag.NextDay]);
        _currentWeek = Math.Max(0, (int)section[SaveTag.CurrentWeek]);
        _lastCollected = EngagementSaving.LoadDate(section[SaveTag.LastCollected]);
    }

    protected override void OnEnable() => AppDateTime.TimeUpdateByDaily += OnNewDay;

    protected override void OnDisable() => AppDateTime.TimeUpdateByDaily -= OnNewDay;

    private void OnNewDay() => Changed?.Invoke();

    private void LogCollected(KivItemData reward, int day)
    {
        if (App.User?.Inventory.FirstOrDefault(item => item.itemID == reward.itemId) is not { } item) return;
        _ = Analytics.LogDailyBonus(item, reward.Count, day + 1, CurrentWeek);
        if (reward.itemId is ItemID.Coin or ItemID.Diamond)
        {
            var soft = reward.itemId == ItemID.Coin;
            _ = Analytics.CurrencyVariation(soft ? "Soft" : "Hard", "DailyBonus", reward.Count, item.Amount, null);
        }
    }
}
