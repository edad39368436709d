/*
 * Checks which limited-time event and round are current, when the event opens, and what it grants,
 * announces and saves. Each test boots its own game through EventFixture, whose clock starts at
 * 12:00 UTC on 1 March 2027 in a UTC+2 zone. Tests either use the shipped SkeetCup or put small
 * made-up events into Interactor.Events. After replacing that list, a test must call
 * UpdateCurrentEvent or PopulateSubeventsBounds itself for the interactor to act on it.
 */
using Engine;
using Engine.Diagnostics;
using Framework;
using Game.Tests.Data;
using Game.Tests.Save;

namespace Game.Tests.Modes;

public sealed class TimeLimitedEventInteractorTests
{
    private static TimeLimitedEventInteractor Interactor => EventFixture.Interactor;

    [Fact]
    public void Sub_events_run_by_expiry_in_local_time_and_the_last_one_stays_current_once_all_closed()
    {
        using var game = new EventFixture(EventFixture.Open());
        // Designer order C, A, B; A closes first. Dates without a zone are the device's (UTC+2).
        var c = EventFixture.Sub("2027-03-04 00:00:00");
        var a = EventFixture.Sub("2027-03-02 00:00:00");
        var b = EventFixture.Sub("2027-03-03T06:00:00Z");
        var data = EventFixture.Event("Cup", c, a, b);

        // Midnight on 2 March at UTC+2 is 22:00 UTC on 1 March. The date ending in Z is already
        // UTC and is not shifted.
        Assert.Equal(new DateTime(2027, 3, 1, 22, 0, 0, DateTimeKind.Utc), a.ExpiresAt);
        Assert.Equal(new DateTime(2027, 3, 3, 6, 0, 0, DateTimeKind.Utc), b.ExpiresAt);
        Assert.Equal([a, b, c], data.OrderedSubEvents);
        Assert.Same(a, data.CurrentSubEvent);

        // Brings the clock to 23:00 UTC on 1 March, an hour after the first round closed.
        game.Advance(TimeSpan.FromHours(11));
        Assert.Same(b, data.CurrentSubEvent);
        Assert.True(a.IsExpired);

        // Now 23:00 UTC on 4 March, past the last close at 22:00 on the 3rd. The last round is
        // still returned as current, so callers must check IsExpired as well.
        game.Advance(TimeSpan.FromDays(3));
        Assert.Same(c, data.CurrentSubEvent);
        Assert.True(data.IsExpired);
    }

    [Fact]
    public void Without_a_trusted_clock_every_sub_event_is_closed_and_the_event_shut()
    {
        using var game = new EventFixture(EventFixture.Open(), trusted: false);
        Assert.False(AppDateTime.Validated);
        // The date is years ahead of the fixture's clock, so only the missing validation can make
        // it count as closed.
        Assert.True(EventFixture.Sub("2030-01-01").IsExpired);
        Assert.True(Interactor.IsExpired);
        Assert.False(Interactor.Enabled());
    }

    [Theory]
    [InlineData("\"Type\":\"SKEETCUP\"", "SkeetCup")]
    [InlineData("\"Type\":\"nothing-like-it\"", "Other")]
    public void The_configured_type_picks_an_event_in_any_case_and_a_stranger_falls_back_to_the_first(string type, string chosen)
    {
        // Overrides match sub-events by position, not by name or date.
        using var game = new EventFixture(EventFixture.Open(type + ",\"SubEvents\":[{\"ExpiresAt\":\"\"},{\"ExpiresAt\":\"2027-05-05 10:00:00\"}]"));
        var cup = EventFixture.Event("SkeetCup", EventFixture.Sub("2027-03-10"), EventFixture.Sub("2027-03-20"), EventFixture.Sub("2027-03-30"));
        var other = EventFixture.Event("Other", EventFixture.Sub("2027-03-10"), EventFixture.Sub("2027-03-20"));
        // Other stands first, so choosing SkeetCup proves the type was matched, while an unknown
        // type lands on Other.
        Interactor.Events = [other, cup];
        var raised = 0;
        Interactor.OnEventChanged += () => raised++;

        Interactor.UpdateCurrentEvent();

        Assert.Equal(chosen, Interactor.CurrentEvent!.EventId);
        Assert.Equal(1, raised);
        // Only the second position has an override; the empty first entry keeps the designer's date.
        var texts = Interactor.CurrentEvent.Subevents.Select(s => s.StringExpiresAt).ToList();
        Assert.Equal("2027-03-10", texts[0]);
        Assert.Equal("2027-05-05 10:00:00", texts[1]);
        // 10:00 at UTC+2 is 08:00 UTC, so the override is read as local time just like the
        // designer's dates.
        Assert.Equal(new DateTime(2027, 5, 5, 8, 0, 0, DateTimeKind.Utc), Interactor.CurrentEvent.Subevents[1].ExpiresAt);
        // The override goes to the chosen event alone; the one passed over keeps its own second
        // date.
        var untouched = chosen == "SkeetCup" ? other : cup;
        Assert.Equal("2027-03-20", untouched.Subevents[1].StringExpiresAt);
    }

    [Fact]
    public void The_event_opens_from_the_tenth_campaign_level_or_after_the_first_special_mission()
    {
        using var game = new EventFixture(EventFixture.Open());
        var city = InGame.User.Regions[0];
        // Indexes 0 to 8 are levels 1 to 9, one short of the threshold.
        for (var i = 0; i < 9; i++) city.NormalLevels[i].IsCompleted = true;
        Assert.Equal(9, city.NormalLevels.Top!.Number);
        Assert.False(Interactor.Enabled());

        city.SpecialLevels[0].IsCompleted = true;
        Assert.True(Interactor.Enabled());

        // Taking the special mission back leaves the tenth level as the only reason for the event
        // to be open.
        city.SpecialLevels[0].IsCompleted = false;
        city.NormalLevels[9].IsCompleted = true;
        Assert.True(Interactor.Enabled());

        // The menus loading again brings the prize weapons' availability in step.
        Assert.All(EventFixture.SkeetCup.AllWeapons, weapon => Assert.False(weapon.ForceAvailable));
        // An open event does not lend its prizes by itself: the flags stay false until this call
        // sets them.
        Interactor.UpdateWeaponsAvailability();
        Assert.All(EventFixture.SkeetCup.AllWeapons, weapon => Assert.True(weapon.ForceAvailable));
    }

    [Fact]
    public void With_the_defaults_no_event_is_open_and_no_prize_is_lent()
    {
        using var game = new EventFixture();
        var city = InGame.User.Regions[0];
        // With the whole campaign complete, progress cannot be what keeps the event closed; only
        // the missing configuration can.
        foreach (var level in city.NormalLevels) level.IsCompleted = true;
        Interactor.UpdateWeaponsAvailability();

        Assert.False(Interactor.IsEnabled);
        Assert.False(Interactor.Enabled());
        // An event is still chosen while the feature is off, so a non-null CurrentEvent does not
        // mean that one is open.
        Assert.Same(EventFixture.SkeetCup, Interactor.CurrentEvent);
        Assert.All(EventFixture.SkeetCup.AllWeapons, weapon => Assert.False(weapon.ForceAvailable));
        Assert.Empty(Interactor.Notifications());
    }

    [Fact]
    public void Thirty_wins_grant_the_prize_once_select_it_and_save_and_an_owner_gets_nothing()
    {
        using var game = new EventFixture(EventFixture.Open());
        // A player far enough into the campaign for the event to be open.
        foreach (var level in InGame.User.Regions[0].NormalLevels.Take(10)) level.IsCompleted = true;
        var current = EventFixture.SkeetCup.CurrentSubEvent!;
        var prize = current.PrizeWeapon!;
        Assert.Equal(0, prize.Amount);

        // One win short of the thirty that complete the round.
        current.LevelData!.NumberOfWins = 29;
        Assert.False(Interactor.HasFirstTimeFinished());
        current.LevelData.NumberOfWins = 30;
        Assert.True(current.IsComplete);
        // More than a query: when it returns true it has also granted the prize, selected it and
        // saved. Asking again returns false and leaves the amount at 1, so the first caller gets
        // the only true.
        Assert.True(Interactor.HasFirstTimeFinished());
        Assert.Equal(1, prize.Amount);
        Assert.Same(prize, InGame.User.SelectedWeapon);
        Assert.True(File.Exists(SaveCandidates.Main + ".bin"));
        Assert.False(Interactor.HasFirstTimeFinished());
        Assert.Equal(1, prize.Amount);
    }

    [Fact]
    public void Notifications_follow_the_configuration_in_local_wall_clock_time_past_ones_included()
    {
        using var game = new EventFixture(EventFixture.Open("\"Notifications\":[{\"Message\":\"The cup is on\",\"Date\":\"2027-02-01 09:30:00\"},{\"Message\":\"Final round\",\"Date\":\"2027-06-01 18:00:00\"}]"));
        var notifications = Interactor.Notifications().ToList();
        Assert.Equal(["The cup is on", "Final round"], notifications.Select(n => n.Message));
        // Fire times stay in wall-clock time: 09:30 remains 09:30 with no shift to UTC. This one
        // lies a month before the fixture's clock and is still listed.
        Assert.Equal(new DateTime(2027, 2, 1, 9, 30, 0), notifications[0].FireTime);
        Assert.Equal(new DateTime(2027, 6, 1, 18, 0, 0), notifications[1].FireTime);
    }

    /// <summary>
    /// Arguments are the old section's value, the new section's value or null for no such section,
    /// and the result. With no new section the old true carries over; otherwise the new value wins,
    /// whichever way the two differ.
    /// </summary>
    [Theory]
    [InlineData(true, null, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, true)]
    public void The_current_section_overrides_the_old_single_event_section_which_is_never_written_again(bool oldEntered, bool? newEntered, bool expected)
    {
        // The save has to be on disk before the boot, because the profile is loaded from it while
        // the game starts.
        using var game = new EventFixture(beforeBoot: () =>
        {
            var document = SaveCandidates.Document(level: 3, xp: 0);
            document.Root["ChristmasInteractor"] = new SaveObject { ["HasEverEntered"] = oldEntered };
            if (newEntered is { } entered)
                document.Root["TimeLimitedEventInteractor"] = new SaveObject { ["Christmas"] = new SaveObject { ["HasEverEntered"] = entered } };
            Assert.True(document.Save(SaveCandidates.Main, global::App.DefaultSaveGameKey));
        });
        // Looked up in capitals although the saved key is "Christmas", so the lookup must ignore
        // case.
        var christmas = Interactor.GetEvent("CHRISTMAS")!;
        Assert.Equal(expected, christmas.HasEverEntered);

        // Builds a fresh save from the loaded state: the old key is gone, and the new section
        // holds an entry per event, SkeetCup included, though the loaded save had none for it.
        var root = global::App.CreateGameSaveDocument().Root;
        Assert.False(root.Has("ChristmasInteractor"));
        var section = (SaveObject)root["TimeLimitedEventInteractor"]!;
        Assert.Equal(expected, (bool)((SaveObject)section["Christmas"]!)["HasEverEntered"]);
        Assert.True(section.Has("SkeetCup"));
    }

    [Fact]
    public void Bad_event_data_is_logged_at_start_up_and_counts_as_closed()
    {
        using var game = new EventFixture(EventFixture.Open());
        // Capturing starts after the boot, so the entries checked below come from the calls made
        // in this test.
        using var capture = Log.Capture();
        var empty = EventFixture.Event("Empty");
        var garbled = EventFixture.Event("Garbled", EventFixture.Sub("the fifth of never"));
        Interactor.Events = [empty, garbled];
        // Goes through both bad events without throwing: one has no sub-events, the other a date
        // that cannot be parsed. Each gets its own log entry and then reads as expired.
        Interactor.PopulateSubeventsBounds();

        Assert.Contains(capture.Entries, e => e.Message.Contains("Empty has no sub-events", StringComparison.Ordinal));
        Assert.Contains(capture.Entries, e => e.Message.Contains("\"the fifth of never\" is not a date", StringComparison.Ordinal));
        Assert.True(empty.IsExpired);
        Assert.True(garbled.IsExpired);

        // With an empty list the current event must become null, not stay on the one chosen
        // earlier, and Enabled has to cope with that null.
        Interactor.Events = [];
        Interactor.PopulateSubeventsBounds();
        Interactor.UpdateCurrentEvent();
        Assert.Null(Interactor.CurrentEvent);
        Assert.False(Interactor.Enabled());
        Assert.Contains(capture.Entries, e => e.Message.Contains("no events are set", StringComparison.Ordinal));

        // The old section has no Christmas event to go to here, so migrating logs the fact and
        // does not throw.
        Interactor.Migrate(new SaveObject { ["HasEverEntered"] = true }, new SaveDocument());
        Assert.Contains(capture.Entries, e => e.Message.Contains("no Christmas event", StringComparison.Ordinal));
    }
}
