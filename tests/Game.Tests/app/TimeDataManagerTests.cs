/*
 * Checks the game clock, which is anchored by a time text from the account service and then runs
 * on by itself, and the day, week and month events it raises. Most clock tests go through Start,
 * which sets up a host, a simulated network and a simulated account, records the raised events in
 * _raised, and only then adds the components under test. The service answers after a delay, so
 * tests step the host before they look at the clock. Arrive sends a further server time. The
 * theories at the end call static calendar and formatting helpers and need no host.
 */
using System.Globalization;
using Engine;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Platform;
using Engine.Storage;
using Game.Tests.App.Boot;

namespace Game.Tests.App;

public sealed class TimeDataManagerTests : IDisposable
{
    /// <summary>
    /// The Info message that marks the manager's own request for server data. The service's first
    /// answer comes without it, so its absence shows that the manager has not asked.
    /// </summary>
    private const string Requested = "尝试获取服务器数据";

    /// <summary>
    /// Read when the test object is built, before a test body can switch cultures, so Dispose can
    /// put back the culture the test began with.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    /// <summary>
    /// Names of the raised events in the order they came. Tests clear it to look at one arrival
    /// alone.
    /// </summary>
    private readonly List<string> _raised = [];
    private readonly ScriptedNetworkMonitor _network = new() { Reachability = NetworkReachability.LocalNetwork };
    private TestHost? _host;

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        _host?.Dispose();
    }

    /// <summary>
    /// Usable only once _host is set, either by Start or by the test that boots the whole game and
    /// assigns the field itself.
    /// </summary>
    private TestHost Host => _host!;

    /// <summary>A fresh install's clock beside the simulated account service, which answers <paramref name="server"/> half a second in.</summary>
    private TimeDataManager Start(string? server, bool online = true)
    {
        // Frames last 0.25 s, so the answer due after half a second takes two frames and a
        // Host.Step(1) passes it comfortably.
        _host = new TestHost(frameSeconds: 0.25f, startUtc: new DateTime(2026, 3, 10, 15, 0, 0, DateTimeKind.Utc));
        _network.Reachability = online ? NetworkReachability.LocalNetwork : NetworkReachability.None;
        PlatformServices.Network = _network;
        // The account holds a function and not a fixed text, so a later assignment changes what
        // the next answer carries. A null server leaves the clock without a time to anchor on.
        SimulatedAndroid.SimulatedAccount.DateTimes = () => server;
        Subscribe();
        SimulatedAndroid.SimulatedJava.Install();
        var app = new SceneObject("App");
        app.AddComponent<SDKInit>();
        return app.AddComponent<TimeDataManager>();
    }

    private void Subscribe()
    {
        TimeDataManager.dayAction += () => _raised.Add("day");
        TimeDataManager.weekAction += () => _raised.Add("week");
        TimeDataManager.monthAction += () => _raised.Add("month");
    }

    /// <summary>The package data arrives again, now carrying <paramref name="server"/>.</summary>
    private void Arrive(string server)
    {
        SimulatedAndroid.SimulatedAccount.DateTimes = () => server;
        // Account is taken as not null, so the simulated Java must have been installed beforehand.
        // The second stepped afterwards gives the handlers frames to run in.
        SimulatedAndroid.SimulatedJava.Account!.SendServerData();
        Host.Step(1);
    }

    // Each step: the server time that arrives, then "+" when a new week is raised or "=" when not,
    // and the week index stored after it. The first step is the install's first anchoring.
    [Theory]
    [InlineData("2025-12-21 10:30 +51", "2025-12-28 10:30 +52", "2026-01-01 10:30 =1", "2026-01-03 23:59 =1",
        "2026-01-04 10:30 +1", "2026-01-10 10:30 =1", "2026-01-11 10:30 +2")]
    [InlineData("2023-12-24 08:00 +52", "2023-12-31 08:00 +53", "2024-01-01 08:00 =1", "2024-01-07 08:00 +2")]
    [InlineData("2022-12-25 12:00 +52", "2023-01-01 12:00 +1", "2023-01-07 12:00 =1", "2023-01-08 12:00 +2")]
    public void A_week_is_raised_once_from_each_Sunday_also_across_the_new_year(params string[] steps)
    {
        // With no server time at the start, the first step of the data is also the first anchoring
        // and has to raise the week.
        Start(null);
        Host.Step(1);
        foreach (var step in steps)
        {
            // A step such as "2026-01-04 10:30 +1" splits into date, time and mark; the mark's
            // first character is the sign and the rest is the index, here 1.
            var parts = step.Split(' ');
            var time = DateTime.Parse(parts[0] + " " + parts[1], CultureInfo.InvariantCulture);
            var fires = parts[2][0] == '+';
            _raised.Clear();
            Arrive(time.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture));

            // Neither a change of index nor its staying the same decides the event. From
            // 2025-12-28 to 2026-01-01 the index goes from 52 to 1 with no event, while from
            // 2026-01-03 to 2026-01-04 it stays 1 and the event is raised. The step is part of
            // both tuples so that a failure names it.
            Assert.Equal((step, fires, int.Parse(parts[2][1..], CultureInfo.InvariantCulture)),
                (step, _raised.Contains("week"), UPlayerUtils.GetInt(TimeDataManager.WeekIndexByYearKey, -1)));
            if (!fires) continue;
            // The week starts on its Monday; one found on a Sunday starts on the next day. The time of day stays.
            var started = DateTime.Parse(UPlayerUtils.GetString(TimeDataManager.StartDateWeekKey, ""), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
            // DayOfWeek is 0 on Sunday, so 2026-01-04 10:30 gives 2026-01-05 10:30, and a Thursday
            // (4) would go back three days. Seconds and fractions are cut off because the steps
            // name whole minutes while the clock may have run on before the start was stored.
            Assert.Equal(time.AddDays(1 - (int)time.DayOfWeek), started.AddTicks(-(started.Ticks % TimeSpan.TicksPerMinute)));
        }
    }

    [Fact]
    public void A_fresh_install_raises_each_event_once_when_first_anchored_and_a_repeated_arrival_raises_none()
    {
        // Opened before the boot, because the message counted at the end is written once over the
        // whole run, start-up included.
        using var capture = Log.Capture();
        var host = _host = BootFixture.Game().Prepare();
        PlatformServices.Network = _network;
        SimulatedAndroid.SimulatedAccount.DateTimes = () => "2026-05-03 09:00:00";
        // The handlers must be in place before the boot reaches the first anchoring, or its events
        // would be missed.
        Subscribe();
        GameBoot.RunToMenus(host);
        host.RunUntil(() => TimeDataManager.isServerTime);
        // A few more frames after the anchoring, so that an event raised a second time would show
        // up in the list.
        host.StepFrames(3);

        Assert.NotNull(global::App.Instance!.GetComponent<TimeDataManager>());
        Assert.Equal(["day", "month", "week"], _raised);
        // The week's PVP reset ran (a player off the board has no world-rank reward) and the season was set up once.
        Assert.Equal(1, UPlayerUtils.GetInt(PVPDataManager.WorldRankRewardKey, 0));
        // 3 May 2026 is a Sunday, so the season ends as the next day, Monday 4 May, begins.
        Assert.Equal(new DateTime(2026, 5, 4), PVPDataManager.Instance!.mPvpEndTime);

        _raised.Clear();
        Arrive("2026-05-03 09:00:30");
        Assert.Empty(_raised);
        Assert.Single(capture.Messages(LogLevel.Info), m => m == "SetRank_InitData");
        // The value is exactly the text received although a second was stepped after it was sent:
        // ServerTime keeps the last answer, and NowTime is the one that runs on.
        Assert.Equal(new DateTime(2026, 5, 3, 9, 0, 30), TimeDataManager.ServerTime);
    }

    [Fact]
    public void Offline_the_clock_runs_from_the_local_time_at_creation_and_never_asks_or_raises()
    {
        using var capture = Log.Capture();
        Start("2026-05-03 09:00:00", online: false);
        // Read before any frame is stepped, so it equals the local time at which the manager was
        // created.
        var created = Time.Now;
        // Sixty seconds is long enough for several of the twenty-second request intervals, so a
        // manager that asked while offline would be noticed.
        Host.Step(60);

        Assert.False(TimeDataManager.isServerTime);
        Assert.Equal(created + TimeSpan.FromSeconds(60), TimeDataManager.NowTime);
        Assert.Empty(_raised);
        Assert.DoesNotContain(capture.Messages(LogLevel.Info), m => m == Requested);
    }

    [Fact]
    public void Setting_the_device_clock_back_leaves_the_clock_running_on()
    {
        Start("2026-05-03 09:00:00");
        Host.Step(1);
        var anchored = TimeDataManager.NowTime;
        _raised.Clear();

        // Only the device's calendar time jumps. NowTime still gains exactly the ten seconds
        // stepped below, so it follows elapsed time and does not reread the device clock.
        Host.Clock.StartUtc -= TimeSpan.FromDays(3);
        Host.Step(10);

        Assert.Equal(anchored + TimeSpan.FromSeconds(10), TimeDataManager.NowTime);
        Assert.Empty(_raised);
    }

    [Fact]
    public void A_manager_made_again_keeps_the_anchor_and_runs_the_weekly_reset_once()
    {
        using var capture = Log.Capture();
        var first = Start("2026-05-03 09:00:00");
        Host.Step(1);
        var anchored = TimeDataManager.NowTime;
        Component.DestroyImmediate(first.SceneObject);

        var app = new SceneObject("App again");
        app.AddComponent<SDKInit>();
        app.AddComponent<TimeDataManager>();
        // Compared before any frame is stepped, so the times must match exactly. The anchor
        // outlives the component that set it.
        Assert.Equal(anchored, TimeDataManager.NowTime);

        // Set back to 0 so that the 1 found below can only come from the reset of the second
        // arrival.
        UPlayerUtils.Save(PVPDataManager.WorldRankRewardKey, 0);
        Arrive("2026-05-10 09:00:00");
        // The list was not cleared, so the first three entries belong to the first anchoring. 10
        // May is the next Sunday in the same month and adds a day and a week but no month.
        Assert.Equal(["day", "month", "week", "day", "week"], _raised);
        Assert.Equal(1, UPlayerUtils.GetInt(PVPDataManager.WorldRankRewardKey, 0));
        // Per arrival the start-up's handler and one time manager's: the SDK's start (once per run, not again
        // for the second manager) and the refresh.
        Assert.Equal(4, capture.Messages(LogLevel.Info).Count(m => m == "获取服务器数据回调"));
    }

    [Fact]
    public void Quitting_notes_the_clock_s_time_as_the_logout()
    {
        // German formatting is in force while the logout is written, yet the text must read back
        // with the invariant culture.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        Start("2026-05-03 09:00:00");
        Host.Step(1);
        var now = TimeDataManager.NowTime;
        Host.Engine.Quit();

        Assert.Equal(now, DateTime.Parse(Preferences.GetString("Logout"), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind));
        // The default of -1 tells a stored 0 apart from a missing entry.
        Assert.Equal(0, Preferences.GetInt("Islogin", -1));
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("ja-JP")]
    public void One_server_text_reads_alike_under_every_regional_format(string culture)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        Start("2026-05-03 09:00:00");
        Host.Step(1);

        Assert.Equal(new DateTime(2026, 5, 3, 9, 0, 0), TimeDataManager.ServerTime);
        // The stored date is month first with slashes under every culture. Read day first, as
        // French does, it would mean 5 March, and the arrival on 4 May would then wrongly look
        // like a new month.
        Assert.Equal("05/03/2026", UPlayerUtils.GetString(TimeDataManager.TodayDateKey, ""));

        // The next day under yet another format: a new day only, the stored week still reads as this one.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("fr-FR");
        Arrive("2026-05-04 09:00:00");
        Assert.Equal(["day", "month", "week", "day"], _raised);
    }

    [Fact]
    public void An_unreadable_server_time_leaves_the_clock_waiting_and_asking_every_twenty_seconds()
    {
        using var capture = Log.Capture();
        Start("03/05/2026 nine o'clock");
        Host.Step(1);
        Assert.False(TimeDataManager.isServerTime);
        Assert.True(capture.Contains(LogLevel.Warning, "cannot be read"));

        SimulatedAndroid.SimulatedAccount.DateTimes = () => "2026-05-03 09:00:00";
        // This brings the run to 19.5 s, just short of the twenty-second request. The readable
        // text is already set but reaches the clock only when it is asked for.
        Host.Step(18.5);
        Assert.False(TimeDataManager.isServerTime);
        Assert.DoesNotContain(capture.Messages(LogLevel.Info), m => m == Requested);

        // At 21 s the request due at 20 s has gone out and its answer, half a second later, has
        // arrived.
        Host.Step(1.5);
        Assert.Single(capture.Messages(LogLevel.Info), m => m == Requested);
        Assert.True(TimeDataManager.isServerTime);
        Assert.Equal(["day", "month", "week"], _raised);
    }

    [Fact]
    public void The_fields_of_the_clock_count_the_week_from_Sunday()
    {
        Start("2026-05-03 09:08:07");
        // Three frames make 0.75 s, which is past the answer at half a second but too short for
        // the seconds to move from 7 to 8.
        Host.StepFrames(3);

        // Day 123 is 31 + 28 + 31 + 30 + 3, Sunday counts as 0, and a value outside the enum gives
        // -1.
        int[] expected = [123, 0, 5, 3, 9, 8, 7, -1];
        TimeDataManager.TimeData[] fields =
        [
            TimeDataManager.TimeData.DayOfYear, TimeDataManager.TimeData.DayOfWeek, TimeDataManager.TimeData.Month,
            TimeDataManager.TimeData.Day, TimeDataManager.TimeData.Hour, TimeDataManager.TimeData.Minute,
            TimeDataManager.TimeData.Second, (TimeDataManager.TimeData)99,
        ];
        Assert.Equal(expected, fields.Select(TimeDataManager.GetNowTime));
    }

    [Fact]
    public void A_recorded_time_reads_back_under_another_format_once_the_wrapper_knows_its_key()
    {
        var clock = Start("2026-05-03 09:00:00");
        Host.Step(1);
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        clock.RecordTime("BoxOpens", 90);

        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("ja-JP");
        Assert.Equal(-1, clock.GetDeltaTime("BoxOpens", -1));
        // GetDeltaTime returns its fallback until UPlayerUtils holds the key, even though the time
        // was recorded. Once the key is saved the 90 comes back exactly, as no frame has passed in
        // between.
        UPlayerUtils.Save("BoxOpens", 1);
        Assert.Equal(90, clock.GetDeltaTime("BoxOpens", -1));
        Assert.Equal(TimeDataManager.NowTime, clock.GetRecordTime("NeverRecorded"));
    }

    /// <summary>
    /// Hours are not wrapped into days, so 360000 gives 100:00:00, and the minute form drops them
    /// altogether. The Chinese text leaves out units that are zero: 172860 is two days and one
    /// minute. For -125 the two count-downs show 2:05 without a sign, while the Chinese text is
    /// empty.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00:00", "00:00", "")]
    [InlineData(59, "00:00:59", "00:59", "59秒")]
    [InlineData(3600, "01:00:00", "00:00", "1小时")]
    [InlineData(3661, "01:01:01", "01:01", "1小时1分1秒")]
    [InlineData(86399, "23:59:59", "59:59", "23小时59分59秒")]
    [InlineData(86400, "24:00:00", "00:00", "1天")]
    [InlineData(172860, "48:01:00", "01:00", "2天1分")]
    [InlineData(360000, "100:00:00", "00:00", "4天4小时")]
    [InlineData(-125, "00:02:05", "02:05", "")]
    public void Count_downs_and_Chinese_durations(int seconds, string countDown, string byMinute, string chinese) =>
        Assert.Equal((countDown, byMinute, chinese),
            (TimeDataManager.CountDown(seconds), TimeDataManager.CountDownByMinute(seconds), TimeDataManager.GetTransTimeByCN(seconds)));

    /// <summary>
    /// 1 and 10 January 2026 both give 0 although Sunday the 4th lies between them, and the 11th
    /// gives 1. The stored week index is one higher for the same day: 2 on 2026-01-11.
    /// </summary>
    [Theory]
    [InlineData("2026-01-01", 0)]
    [InlineData("2026-01-10", 0)]
    [InlineData("2026-01-11", 1)]
    [InlineData("2023-01-01", 0)]
    [InlineData("2023-01-08", 1)]
    [InlineData("2023-12-31", 52)]
    [InlineData("2024-12-31", 52)]
    public void Weeks_of_the_year_turn_on_Sunday_and_start_at_0(string date, int week) =>
        Assert.Equal(week, TimeDataManager.GetWeekOnYear(DateTime.Parse(date, CultureInfo.InvariantCulture)));

    /// <summary>
    /// 1900 divides by 100 but not by 400 and is no leap year; 2000 divides by 400 and is one.
    /// </summary>
    [Theory]
    [InlineData(2, 2024, 29)]
    [InlineData(2, 2023, 28)]
    [InlineData(2, 1900, 28)]
    [InlineData(2, 2000, 29)]
    [InlineData(4, 2026, 30)]
    [InlineData(12, 2026, 31)]
    public void Days_in_a_month_follow_the_Gregorian_leap_years(int month, int year, int days) =>
        Assert.Equal(days, TimeDataManager.GetMaxDaysInMonth(month, year));
}
