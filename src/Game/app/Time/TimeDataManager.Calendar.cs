using System.Globalization;
using Engine;
using Framework;

public partial class TimeDataManager
{
    private static readonly RunSlot<DayAction> _dayAction = new();
    private static readonly RunSlot<WeekAction> _weekAction = new();
    private static readonly RunSlot<MonthAction> _monthAction = new();

    // Loaded from the wrapper on first use, then kept in step with what is stored.
    private string? _todayDate;
    // The day last compared, so the date is written out as text once a day, not every frame.
    private DateTime _checkedDay;
    private int _weekIndexByYear = -1;
    private int _monthByYear = -1;
    private DateTime? _startDateWeek;
    private bool _startDateWeekLoaded;

    public delegate void DayAction();

    public delegate void WeekAction();

    public delegate void MonthAction();

    /// <summary>The clock crossed midnight.</summary>
    public static event DayAction? dayAction
    {
        add => _dayAction.Value += value;
        remove => _dayAction.Value -= value;
    }

    /// <summary>The clock entered a new Sunday-to-Saturday week.</summary>
    public static event WeekAction? weekAction
    {
        add => _weekAction.Value += value;
        remove => _weekAction.Value -= value;
    }

    /// <summary>The clock entered another month number (the year is not compared).</summary>
    public static event MonthAction? monthAction
    {
        add => _monthAction.Value += value;
        remove => _monthAction.Value -= value;
    }

    /// <summary>Weeks counted within the year from Sunday; the days before the first Sunday give 0.</summary>
    public static int GetWeekOnYear(DateTime date) => (date.DayOfYear - (int)date.DayOfWeek) / 7;

    private void DayCheck()
    {
        if (!isServerTime) return;
        var now = NowTime;
        if (now.Date == _checkedDay) return;
        _checkedDay = now.Date;
        _todayDate ??= UPlayerUtils.GetString(TodayDateKey, "");
        var today = now.ToString("d", CultureInfo.InvariantCulture);
        if (_todayDate == today) return;
        _dayAction.Value?.Invoke();
        _todayDate = today;
        UPlayerUtils.Save(TodayDateKey, today);
    }

    private void MonthCheck()
    {
        if (_monthByYear < 0) _monthByYear = UPlayerUtils.GetInt(MonthByYearKey, 0);
        var month = NowTime.Month;
        if (_monthByYear == month) return;
        _monthAction.Value?.Invoke();
        _monthByYear = month;
        UPlayerUtils.Save(MonthByYearKey, month);
    }

    private void WeekCheck()
    {
        var now = NowTime;
        var index = GetWeekOnYear(now) + 1;
        if (_weekIndexByYear < 0) _weekIndexByYear = UPlayerUtils.GetInt(WeekIndexByYearKey, 0);
        var monday = now.AddDays(1 - (int)now.DayOfWeek);
        var startDateWeek = StartDateWeek();
        // The yearly count restarts on 1 January, often mid-week, and numbers the days before the
        // first Sunday 0: there only the week's Monday tells whether a new week began.
        if (_weekIndexByYear > index || (startDateWeek is { } start && now.Year > start.Year))
        {
            if (startDateWeek?.Date != monday.Date) NewWeek(index, monday);
            else if (_weekIndexByYear != index) StoreWeekIndex(index);
            return;
        }
        if (_weekIndexByYear != index) NewWeek(index, monday);
    }

    private void NewWeek(int index, DateTime monday)
    {
        _weekAction.Value?.Invoke();
        StoreWeekIndex(index);
        _startDateWeek = monday;
        UPlayerUtils.Save(StartDateWeekKey, DateText(monday));
    }

    private void StoreWeekIndex(int index)
    {
        _weekIndexByYear = index;
        UPlayerUtils.Save(WeekIndexByYearKey, index);
    }

    // Absent or unreadable, it matches no Monday, so the week counts as new.
    private DateTime? StartDateWeek()
    {
        if (_startDateWeekLoaded) return _startDateWeek;
        _startDateWeekLoaded = true;
        _startDateWeek = ReadDate(UPlayerUtils.GetString(StartDateWeekKey, ""));
        return _startDateWeek;
    }
}
