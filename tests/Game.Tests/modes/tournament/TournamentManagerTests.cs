/*
 * Exercises the tournament manager against a clock the tests control. Most cases boot a fixture
 * with a small configuration, read or change the manager, move time with Advance, and check what
 * the manager derives from its first start and period length. Period ids, standing and energy are
 * recomputed from that clock, so the start dates are chosen to put noon on 1 March 2027 just
 * before, inside or near the end of a period. Save tests pass sections through Save and Load, or
 * read the written file back.
 */
using Engine.Assets;
using Engine.Core;
using Engine;
using Engine.Diagnostics;
using Engine.Platform;
using Framework;
using Game.Tests.Save;

namespace Game.Tests.Modes;

/// <summary>The tournament's period clock, standing, identity, energy and notifications, on the booted game with a trusted clock at 2027-03-01 12:00 UTC.</summary>
public sealed class TournamentManagerTests
{
    /// <summary>
    /// The first start that applies when the configuration names none or an unreadable one.
    /// </summary>
    private static readonly DateTime _defaultFirstStart = new(2016, 5, 30, 0, 0, 0, DateTimeKind.Utc);

    private static TournamentManager Manager => global::App.TournamentManager!;

    private static DateTime Now => AppDateTime.UtcNow;

    /// <summary>A cached configuration holding only a "TournamentConfig" section with these members.</summary>
    private static string Config(string members) => "{\"TournamentConfig\":{" + members + "}}";

    /// <summary>
    /// A period lasts 7200 seconds, and the id is the offset divided by that length without its
    /// fraction. So -1 still gives 0 and -7201 gives -1, where rounding down would give -1 and -2.
    /// </summary>
    [Theory]
    [InlineData(7200, 1)]
    [InlineData(7199, 0)]
    [InlineData(-1, 0)]
    [InlineData(-7201, -1)]
    public void Periods_count_from_the_first_start_and_truncate_toward_zero(int secondsFromFirstStart, int index)
    {
        using var game = new EventFixture();
        Assert.Equal(index, Manager.IdForTime(_defaultFirstStart.AddSeconds(secondsFromFirstStart)));
    }

    /// <summary>
    /// The clock is one second short of the start, an offset of -1 that truncates to 0. Period 0 is
    /// therefore current before it has begun, and its end is two hours after the configured start.
    /// </summary>
    [Fact]
    public void One_second_before_the_first_start_the_first_period_is_current_and_a_fresh_save_takes_its_id()
    {
        using var game = new EventFixture(Config("\"TournamentStartDate\":\"2027-03-01 12:00:01\""));
        var first = EventFixture.StartUtc.AddSeconds(1);
        Assert.Equal((first, first.AddHours(2)), (Manager.TournamentStartDate, Manager.TournamentEndDate));
        Assert.Equal("0", Manager.TournamentId);
    }

    [Fact]
    public void At_the_end_of_a_period_the_time_left_is_not_positive_once_then_the_new_period_runs_with_a_clean_standing()
    {
        // Period 0 ends ten seconds after the fixture's clock.
        using var game = new EventFixture(Config("\"TournamentStartDate\":\"2027-03-01 10:00:10\""));
        // Standing, play count and prize index are moved off their starting values so that the
        // reset below can be seen.
        Manager.Player.UnsyncedEarnedPoints = 40;
        Manager.IncrementPlayCount();
        Manager.LastGivenPrizeIndex = 2;
        Assert.Equal(10, Manager.TournamentTimeLeft().TotalSeconds, 0.01);

        game.Advance(TimeSpan.FromSeconds(10));
        // These two reads must stay separate and in this order. The first still measures the ended
        // period and moves the manager on; the second, with no time stepped between them, measures
        // the new two-hour period.
        Assert.True(Manager.TournamentTimeLeft().TotalSeconds <= 0);
        Assert.InRange(Manager.TournamentTimeLeft().TotalSeconds, 7199, 7200);
        Assert.Equal(("1", 0, 0, -1), (Manager.TournamentId, Manager.PlayerScore, Manager.PlayCount, Manager.LastGivenPrizeIndex));
    }

    /// <summary>
    /// The clock is one hour into period 0. A loaded id of 5 differs from it and clears the
    /// standing if the clock is trusted, but an untrusted clock leaves id, points and plays alone.
    /// A matching id also keeps them. The end date is worked out in all three cases.
    /// </summary>
    [Theory]
    [InlineData(true, "5", true)]
    [InlineData(false, "5", false)]
    [InlineData(true, null, false)]
    public void The_standing_is_reset_only_by_a_trusted_check_that_finds_another_period(bool trusted, string? loadedId, bool reset)
    {
        using var game = new EventFixture(Config("\"TournamentStartDate\":\"2027-03-01 11:00:00\""), trusted: trusted);
        // No id: the one the trusted clock put the save in.
        var id = loadedId ?? Manager.TournamentId;
        Manager.Load(new SaveObject
        {
            ["LastTournamentId"] = id,
            ["PlayCount"] = 3,
            ["Player"] = new SaveObject { ["UnsyncedEarnedPoints"] = 7 },
        }, new SaveDocument());

        Manager.CheckTournamentStatus();

        Assert.Equal(EventFixture.StartUtc.AddHours(1), Manager.TournamentEndDate);
        Assert.Equal(reset ? ("0", 0, 0) : (id, 7, 3), (Manager.TournamentId, Manager.PlayerScore, Manager.PlayCount));
    }

    /// <summary>
    /// Score is the synced 100 plus the unsynced 25, yet the save must write 100 and 25. Writing
    /// the sum of 125 would count the 25 twice after the next load.
    /// </summary>
    [Fact]
    public void The_score_counts_unsynced_points_but_the_save_keeps_them_apart_with_the_energy_date_in_UTC()
    {
        using var game = new EventFixture();
        var player = new TournamentPlayer();
        player.Load(new SaveObject { ["Score"] = 100, ["UnsyncedEarnedPoints"] = 25, ["HeadIcon"] = 3, ["Rank"] = 9 }, new SaveDocument());
        var utc = new DateTime(2027, 3, 2, 8, 30, 0, DateTimeKind.Utc);
        // The property holds device-local time, so the UTC moment is converted on the way in, and
        // the saved value must come back as the same UTC moment.
        player.NextEnergyDate = DeviceLocalTime.ToLocal(utc);

        var saved = (SaveObject)player.Save(new SaveDocument());

        Assert.Equal((125, 3), (player.Score, player.HeadIconIndex));
        Assert.Equal((100, 25), ((int)saved["Score"], (int)saved["UnsyncedEarnedPoints"]));
        Assert.Equal(utc, SaveUtils.LoadDateTime(saved["NextEnergyDate"], default));
        // A date that is not a date array reads as now; an object of another kind changes nothing.
        player.Load(new SaveObject { ["NextEnergyDate"] = "soon" }, new SaveDocument());
        Assert.Equal(Now, player.NextEnergyDate);
        player.Load(new SaveString("junk"), new SaveDocument());
        // Still 125 after both loads, so a section without the score fields leaves the loaded ones
        // as they were, as does a value that is not an object.
        Assert.Equal(125, player.Score);
    }

    [Fact]
    public void The_nickname_is_asked_of_the_account_once_and_replaces_an_earlier_set()
    {
        using var game = new EventFixture();
        var account = DataAssets.Get<SimulatedAndroid.SimulatedAccountData>("SimulatedAccount");
        var manager = new SceneObject("Another").AddComponent<TournamentManager>();

        manager.SetPlayerName("Early");
        Assert.True(manager.Player.Dirty);
        // The account's nickname wins over the name set before the first question. Renaming the
        // account afterwards changes nothing, because the first answer is kept.
        Assert.Equal(account.nickname, manager.GetPlayerName());
        var asked = account.nickname;
        account.nickname = "Renamed_Elsewhere";
        Assert.Equal(asked, manager.GetPlayerName());

        manager.Player.Dirty = false;
        // Repeating the name last set is no change and must not mark the player dirty, even though
        // GetPlayerName has been returning the account's name. A different name does mark it.
        manager.SetPlayerName("Early");
        Assert.False(manager.Player.Dirty);
        manager.SetPlayerName("Later");
        Assert.True(manager.Player.Dirty);
    }

    [Fact]
    public void Setting_the_same_nickname_still_saves_the_game()
    {
        using var game = new EventFixture();
        var names = 0;
        TournamentManager.OnPlayerNameChanged += () => names++;
        // Changed without a save of its own: only the name's save can carry it to the file.
        Manager.Player.HeadIconIndex = 4;

        TournamentManager.PlayerName = TournamentManager.PlayerName;

        // Reads the written file back instead of the live manager, so the head icon can be 4 here
        // only if assigning the same name saved the game. The name event must fire once as well.
        var root = SaveDocument.Load(SaveCandidates.Main, global::App.DefaultSaveGameKey)!.Root;
        var player = (SaveObject)((SaveObject)root["TournamentManager"]!)["Player"]!;
        Assert.Equal((4, 1), ((int)player["HeadIcon"], names));
    }

    [Fact]
    public void A_first_game_starts_full_and_a_spent_unit_comes_back_after_its_step()
    {
        using var game = new EventFixture();
        Assert.Equal((5, 5), (Manager.TournamentEnergy, Manager.TournamentMaxEnergy));
        var changes = new List<(int, int)>();
        Manager.OnTournamentEnergyChanged += (old, now) => changes.Add((old, now));

        // Two units are spent from 5, at 30 minutes per unit: the next returns in 30 minutes and
        // the bar is full in 60. Each change raises one event with the old and new amounts, the
        // spending included.
        Manager.TournamentEnergy -= 2;
        Assert.Equal(TimeSpan.FromMinutes(30), Manager.TimeToNextEnergy);
        Assert.Equal(Now.AddMinutes(60), Manager.TimeToFullRechargeEnergy);
        game.Advance(TimeSpan.FromMinutes(30));
        Assert.Equal(4, Manager.TournamentEnergy);
        game.Advance(TimeSpan.FromMinutes(30));
        Assert.True(Manager.IsTournamentEnergyFull);
        Assert.Equal([(5, 3), (3, 4), (4, 5)], changes);
    }

    /// <summary>
    /// The pack is refused at 5 of 5 and allowed at 1. Applying it once lifts the bar to the cap of
    /// 5 rather than adding a single unit.
    /// </summary>
    [Fact]
    public void The_refill_pack_is_on_sale_only_below_the_cap_and_fills_the_bar()
    {
        using var game = new EventFixture();
        var pack = TournamentDesignerData.NewRefillPack();
        Assert.Equal(20, pack.HardCurrencyCost);
        Assert.False(pack.CanBuyApply(1));

        Manager.TournamentEnergy = 1;
        Assert.True(pack.CanBuyApply(1));
        pack.BuyApply(1);
        Assert.Equal(5, Manager.TournamentEnergy);
    }

    [Fact]
    public void The_energy_and_the_period_survive_a_save_and_load()
    {
        using var game = new EventFixture();
        Manager.TournamentEnergy = 2;
        var next = Manager.EnergyItem!.NextRechargeDate;
        var saved = Manager.Save(new SaveDocument());
        // Moves the energy away from the saved 2, so that the load has to bring back both the
        // amount and the recharge date.
        Manager.TournamentEnergy = 5;

        Manager.Load(saved, new SaveDocument());

        Assert.Equal((2, next), (Manager.TournamentEnergy, Manager.EnergyItem.NextRechargeDate));
    }

    /// <summary>
    /// Android needs its own switch besides the general one; elsewhere the general one is enough.
    /// The ending-soon message appears only in the case that sets a lead time, between the other
    /// two.
    /// </summary>
    public static TheoryData<string, bool, string[]> NotificationCases => new()
    {
        { "", false, [] },
        { "\"Enabled\":true", true, [] },
        { "\"Enabled\":true,\"EnabledForAndroid\":true", true, ["TournamentEnergyIsFull", "TournamentHasEnded"] },
        { "\"Enabled\":true", false, ["TournamentEnergyIsFull", "TournamentHasEnded"] },
        { "\"Enabled\":true,\"TimeBeforeEndToShowNotification\":600", false, ["TournamentEnergyIsFull", "TournamentIsEnding", "TournamentHasEnded"] },
    };

    [Theory]
    [MemberData(nameof(NotificationCases))]
    public void Notifications_follow_the_switches_and_the_ending_soon_one_needs_a_lead_inside_the_period(string members, bool android, string[] keys)
    {
        using var game = new EventFixture(Config(members));
        if (android) game.Host.Engine.Platform.Device = new ScriptedDeviceInfo { Platform = DevicePlatform.Android };
        // Leaves the bar two units short, so that there is a later moment at which it becomes
        // full.
        Manager.TournamentEnergy = 3;

        var notifications = Manager.Notifications().ToList();

        Assert.Equal(keys.Select(Localization.Get), notifications.Select(n => n.Message));
        // The list's order counts here: the last entry is the end-of-period message, due exactly
        // at the period's end.
        if (keys.Length > 0) Assert.Equal(Manager.TournamentEndDate, notifications[^1].FireTime);
    }

    [Theory]
    [InlineData("\"TournamentDuration\":0", "period length")]
    [InlineData("\"TournamentStartDate\":\"next spring\"", "first start")]
    public void A_period_without_length_or_an_unreadable_start_falls_back_to_the_default_and_says_so(string members, string logged)
    {
        using var game = new EventFixture(Config(members));
        using var capture = Log.Capture();
        // The configuration was already processed during boot, before the capture began, so it is
        // processed again to get the warning into the capture.
        Manager.ProcessConfig();
        Manager.CheckTournamentStatus();

        Assert.Contains(capture.Messages(LogLevel.Warning), line => line.Contains(logged, StringComparison.Ordinal));
        // Two hours after the default start gives id 1 only if both the default start and the
        // default length are in force.
        Assert.Equal(1, Manager.IdForTime(_defaultFirstStart.AddHours(2)));
        Assert.Equal(TimeSpan.FromHours(2), Manager.TournamentEndDate - Manager.TournamentStartDate);
    }
}
