/*
 * Checks when AppDateTime trusts its time, what it keeps between runs and which events it raises.
 * A test plays several runs of the game by calling Start repeatedly on one data folder, each with
 * its own device time and network state. The simulated server answers 30 minutes ahead of the
 * device, so the offset tells whose time is in use. Runs end with Quit before the next begins, and
 * the counters start again from zero with each Start.
 */
using System.Globalization;
using Engine;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Platform;
using Game.Tests.App.Boot;

// Not ".Time": that namespace would hide the engine's Time from every test of the app folder.
namespace Game.Tests.App;

public sealed class AppDateTimeTests : IDisposable
{
    // The 3rd of May: read with day and month swapped it would be the 5th of March.
    private static readonly DateTime _start = new(2026, 5, 3, 9, 0, 0, DateTimeKind.Utc);
    private static readonly TimeSpan _serverAhead = TimeSpan.FromMinutes(30);

    /// <summary>
    /// The folder belongs to one test, so its runs share saved data while other tests do not see
    /// it.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("longshot-clock-").FullName;
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private int _validated;
    private int _validationChanged;
    private int _daily;

    public void Dispose()
    {
        // Tests change the culture of the running thread, so the one found at the start is put
        // back.
        CultureInfo.CurrentCulture = _culture;
        Directory.Delete(_data, recursive: true);
    }

    /// <summary>A game on this test's data folder whose server answers "datetimes" 30 minutes ahead of the device.</summary>
    private TestHost Start(DateTime startUtc, bool online)
    {
        var host = GameBoot.New().InDataDirectory(_data).StartingAt(startUtc).Prepare();
        PlatformServices.Network = new ScriptedNetworkMonitor
        {
            Reachability = online ? NetworkReachability.LocalNetwork : NetworkReachability.None,
        };
        // The answer is worked out at each request, so it follows changes to the device clock. The
        // format drops fractions of a second, so the measured offset can fall a little short of 30
        // minutes.
        SimulatedAndroid.SimulatedAccount.DateTimes = () => (Time.UtcNow + _serverAhead).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        (_validated, _validationChanged, _daily) = (0, 0, 0);
        // Each run subscribes again. The count of 1 expected in a second run holds only if the
        // earlier run's handlers are gone.
        AppDateTime.TimeValidated += () => _validated++;
        AppDateTime.OnValidationChanged += () => _validationChanged++;
        AppDateTime.TimeUpdateByDaily += () => _daily++;
        return host;
    }

    /// <summary>
    /// How far the game's clock is ahead of the device: about 30 minutes with server time, about
    /// zero with device time.
    /// </summary>
    private static TimeSpan Offset => AppDateTime.UtcNow - Time.UtcNow;

    /// <summary>
    /// Coming back from a pause makes the clock validate again within the call, so callers check
    /// the result without stepping a frame.
    /// </summary>
    private static void ResumeFromPause(TestHost host)
    {
        host.Engine.SetPaused(true);
        host.Engine.SetPaused(false);
    }

    [Fact]
    public void A_restart_within_the_window_is_trusted_at_once_and_a_later_one_offline_stands_at_the_last_trusted_time()
    {
        TimeSpan measured;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-GB");
        using (var first = Start(_start, online: true))
        {
            GameBoot.RunToMenus(first);
            // Reaching the menus is not enough on a first run: trust comes only with the server's
            // answer.
            Assert.False(AppDateTime.Validated);
            first.RunUntil(() => AppDateTime.Validated);
            measured = Offset;
            Assert.InRange(measured, _serverAhead - TimeSpan.FromSeconds(2), _serverAhead);
            Assert.Equal((1, 1, 1), (_validated, _validationChanged, _daily));
            first.Engine.Quit();
        }

        // Ten minutes on, offline, with another regional format: only the saved offset can trust the clock.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        using (var second = Start(_start + TimeSpan.FromMinutes(10), online: false))
        {
            // Loading the boot scene directly lets the check come as soon as the app object
            // exists, before any menu.
            second.Engine.Scenes.LoadSceneAsync(GameScenes.Boot);
            second.RunUntil(() => global::App.Instance is not null);
            Assert.True(AppDateTime.Validated);
            Assert.Equal(1, _validated);
            // The offset is exactly the one measured in the first run, so it was read back and not
            // measured again.
            Assert.Equal(measured, Offset);
            second.Engine.Quit();
        }

        // This run starts 20 minutes after the second, and that gap is too long for the saved
        // offset to be accepted.
        using var third = Start(_start + TimeSpan.FromMinutes(30), online: false);
        GameBoot.RunToMenus(third);
        var standing = AppDateTime.UtcNow;
        // An untrusted clock stands still, so 90 seconds of stepping must not move it.
        third.Step(90);

        Assert.False(AppDateTime.Validated);
        Assert.Equal(0, _validated);
        Assert.Equal(standing, AppDateTime.UtcNow);
        // The second run began at 09:10 device time, so the clock stands between about 09:40 and
        // 09:41, although the device itself reads 09:30.
        Assert.InRange(standing, _start + TimeSpan.FromMinutes(10) + measured, _start + TimeSpan.FromMinutes(11) + measured);
    }

    [Fact]
    public void Switching_the_clock_off_is_stored_and_read_back_by_the_next_run_while_the_clock_stays_on()
    {
        using (var first = Start(_start, online: false))
        {
            GameBoot.RunToMenus(first);
            var clock = Engine.Core.EngineObject.FindObjectOfType<AppDateTime>()!;
            Assert.False(clock.StoredIsEnabled);

            AppDateTime.IsEnabled = false;
            Assert.True(AppDateTime.IsEnabled);
            // The property still reads true, but the preference holds 0. The default of -1 tells a
            // stored 0 from a missing key.
            Assert.Equal(0, Engine.Storage.Preferences.GetInt(AppDateTime.IsEnabledKey, -1));
            AppDateTime.IsEnabled = true;
            Assert.True(clock.StoredIsEnabled);
            Assert.Equal(1, Engine.Storage.Preferences.GetInt(AppDateTime.IsEnabledKey, -1));
            first.Engine.Quit();
        }

        using var second = Start(_start + TimeSpan.FromMinutes(1), online: false);
        GameBoot.RunToMenus(second);
        // The last value written was on, and an untouched clock reads false, so true here must
        // come from the preferences.
        Assert.True(Engine.Core.EngineObject.FindObjectOfType<AppDateTime>()!.StoredIsEnabled);
    }

    [Fact]
    public void Setting_the_device_clock_back_an_hour_withdraws_trust_until_the_next_server_time()
    {
        using var host = Start(_start, online: true);
        GameBoot.RunToMenus(host);
        host.RunUntil(() => AppDateTime.Validated);
        var trusted = AppDateTime.UtcNow;
        var changes = _validationChanged;

        // Moving the start moves the device clock while the game runs.
        host.Clock.StartUtc -= TimeSpan.FromHours(1);
        host.StepFrame();

        Assert.False(AppDateTime.Validated);
        Assert.Equal(changes + 1, _validationChanged);
        // The clock does not follow the device back an hour; it holds at the trusted time.
        Assert.InRange(AppDateTime.UtcNow, trusted, trusted + TimeSpan.FromSeconds(1));

        ResumeFromPause(host);
        Assert.True(AppDateTime.Validated);
        // Losing trust and regaining it each count as one change.
        Assert.Equal(changes + 2, _validationChanged);
    }

    [Fact]
    public void The_daily_rollover_comes_once_per_day_number_of_the_trusted_clock()
    {
        using (var first = Start(_start, online: true))
        {
            GameBoot.RunToMenus(first);
            first.RunUntil(() => AppDateTime.Validated);
            ResumeFromPause(first);
            // The second validation falls on the same day, so the daily event does not come again.
            Assert.Equal((2, 1), (_validated, _daily));
            first.Engine.Quit();
        }

        // 2026 and 2027 have 365 days each: a year on, the day number is the same.
        var runs = new[] { (Days: 365, Daily: 0), (Days: 366, Daily: 1) };
        foreach (var (days, daily) in runs)
        {
            using var later = Start(_start + TimeSpan.FromDays(days), online: true);
            GameBoot.RunToMenus(later);
            later.RunUntil(() => AppDateTime.Validated);
            Assert.Equal(daily, _daily);
            later.Engine.Quit();
        }
    }

    [Fact]
    public void Without_the_server_parameter_the_clock_trusts_the_devices_UTC_time_not_its_local_time()
    {
        using var host = Start(_start, online: true);
        host.Clock.LocalOffset = TimeSpan.FromHours(8);
        // The server gives no time, so the device clock is the only source left. Trusting its
        // local time would give an offset of 8 hours instead of about zero.
        SimulatedAndroid.SimulatedAccount.DateTimes = () => null;
        GameBoot.RunToMenus(host);

        host.RunUntil(() => AppDateTime.Validated);

        Assert.InRange(Offset, TimeSpan.FromSeconds(-1), TimeSpan.FromSeconds(1));
    }
}
