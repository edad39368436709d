/*
 * Drives the Wanted mode's control through a booted game: timed investigations, what a target
 * gives away at each level, the boss, when the mode is open, its prize weapon, and saving and
 * loading. A test creates a WantedFixture, changes targets or starts an investigation through
 * Control, and moves time with Advance, which also runs the frame in which the control notices
 * that an investigation is over. Targets are shared data assets, so a change made through
 * WantedFixture is seen by the control as well.
 */
using Engine.Assets;
using Framework;
using Game.Tests.Data;
using Wanted;

namespace Game.Tests.Modes.Wanted;

public sealed class WantedControlTests
{
    /// <summary>
    /// This is a property and not a stored field, so it is looked up again at each use and gives
    /// the control of the game the current test has booted.
    /// </summary>
    private static WantedControl Control => WantedFixture.Control;

    [Fact]
    public void An_investigation_runs_on_the_trusted_clock_and_finishes_strictly_after_its_time()
    {
        using var game = new WantedFixture();
        var smuggler = WantedFixture.Smuggler;
        var finished = 0;
        Control.OnInvestigationFinished += () => finished++;
        // Progress reads as full while nothing is being investigated.
        Assert.Equal(1f, Control.InvestigationProgresss);

        Control.Investigate(smuggler);
        Assert.True(Control.IsInvestigating);
        // The figure is in minutes: half of it is gone after the 2.5 minutes below, leaving about
        // 150 seconds.
        Assert.Equal(5f, smuggler.NextInvestigationTime);
        game.Advance(TimeSpan.FromMinutes(2.5));
        Assert.Equal(0.5f, Control.InvestigationProgresss, 2);
        Assert.InRange(Control.InvestigationTimeLeft.TotalSeconds, 149, 151);
        Assert.Equal("The investigation on The Smuggler is complete: new information is waiting.", Control.NotificationMessage);

        // This brings the clock to 4:58, just short of the five minutes, and the next three
        // seconds carry it to 5:01.
        game.Advance(TimeSpan.FromMinutes(2.5) - TimeSpan.FromSeconds(2));
        Assert.True(Control.IsInvestigating);
        game.Advance(TimeSpan.FromSeconds(3));

        Assert.False(Control.IsInvestigating);
        Assert.Null(Control.TargetBeingInvestigated);
        Assert.Equal(1, smuggler.InvestigationLevel);
        Assert.Same(smuggler, Control.NotifyInvestigation);
        // In order: the lifetime count, the calls to OnInvestigationFinished and the waiting
        // notices. One finished investigation adds one to each.
        Assert.Equal((1, 1, 1), (Control.TotalInvestigationCount, finished, Control.NotificationCount));
        Assert.Equal(["Works the harbour at dawn and dusk."], smuggler.Hints);
        Assert.Equal(0.5f, smuggler.ShowChance);
    }

    /// <summary>
    /// Three hours is far beyond the Smuggler's five minutes, yet the investigation keeps running
    /// and progress stays fixed at 0.1. The time left still follows the clock and goes below zero,
    /// so a negative value does not mean finished.
    /// </summary>
    [Fact]
    public void Without_a_trusted_clock_the_clock_stands_at_a_tenth_and_nothing_finishes()
    {
        using var game = new WantedFixture(trusted: false);
        Control.Investigate(WantedFixture.Smuggler);
        game.Advance(TimeSpan.FromHours(3));
        Assert.Equal(0.1f, Control.InvestigationProgresss);
        Assert.False(Control.InvestigationFinished);
        Assert.True(Control.IsInvestigating);
        Assert.True(Control.InvestigationTimeLeft < TimeSpan.Zero);
    }

    [Fact]
    public void A_second_investigation_is_ignored_while_one_runs()
    {
        using var game = new WantedFixture();
        Control.Investigate(WantedFixture.Smuggler);
        game.Advance(TimeSpan.FromMinutes(1));
        // Taken after a minute has passed, so that a restart or a switch to the Forger's own time
        // would show up. No time is advanced between the two readings, which is why they can be
        // compared for exact equality.
        var left = Control.InvestigationTimeLeft;

        Control.Investigate(WantedFixture.Target("Forger"));

        Assert.Same(WantedFixture.Smuggler, Control.TargetBeingInvestigated);
        Assert.Equal(left, Control.InvestigationTimeLeft);
    }

    /// <summary>
    /// One second of the five minutes has passed, so it is the elimination that ends the
    /// investigation here. It brings the target to its last level and leaves two notices, one for
    /// the investigation and one for the kill.
    /// </summary>
    [Fact]
    public void A_target_killed_during_its_own_investigation_ends_it_at_the_next_frame_fully_investigated()
    {
        using var game = new WantedFixture();
        var smuggler = WantedFixture.Smuggler;
        Control.Investigate(smuggler);
        smuggler.Eliminate();
        game.Advance(TimeSpan.FromSeconds(1));

        Assert.False(Control.IsInvestigating);
        Assert.Equal(smuggler.Investigations.Count, smuggler.InvestigationLevel);
        Assert.Same(smuggler, Control.NotifyInvestigation);
        Assert.True(Control.CheckNotifyEleminated(smuggler));
        Assert.Equal(2, Control.NotificationCount);
    }

    [Fact]
    public void Steps_raise_the_show_chance_add_hints_reveal_the_photo_and_stop_at_the_last()
    {
        using var game = new WantedFixture();
        var smuggler = WantedFixture.Smuggler;
        // Starting chance, then each finished step's; the photo comes with the second step.
        float[] chances = [0.35f, 0.5f, 0.7f, 0.85f, 1f];
        // Level is the number of finished steps: level 0 has the starting chance and no hints, and
        // level 2 has chance 0.7, two hints and the photo.
        for (var level = 0; level <= 4; level++)
        {
            smuggler.InvestigationLevel = level;
            Assert.Equal(chances[level], smuggler.ShowChance);
            Assert.Equal(level, smuggler.Hints.Count);
            Assert.Equal(level >= 2, smuggler.PhotoRevealed);
        }
        Assert.True(smuggler.FullyInvestigated);
        Assert.Equal(0f, smuggler.NextInvestigationTime);
        // A further increase at the last level is ignored, so the level never runs past the list
        // of steps.
        smuggler.IncreaseInvestigationLevel();
        Assert.Equal(4, smuggler.InvestigationLevel);
        Assert.Same(smuggler.GetPhoto, smuggler.Photo);
        // Needed beside the check above, because two nulls would also count as the same object.
        Assert.NotNull(smuggler.Photo);
    }

    [Fact]
    public void The_boss_unlocks_once_every_other_target_is_down_and_a_lone_boss_is_open_at_once()
    {
        using var game = new WantedFixture();
        var card = WantedFixture.Card;
        Assert.Equal(5, card.Targets.Count);
        Assert.Same(WantedFixture.Target("Chairman"), card.BossData);
        Assert.False(card.BossUnlocked);
        // Skip(1) leaves one ordinary target alive, so three of four are down and the boss must
        // stay locked. EliminateAllButBoss then takes the last one, and eliminating the others
        // again does no harm.
        foreach (var target in card.Targets.Where(t => !t.IsBoss).Skip(1)) target.Eliminate();
        Assert.False(card.BossUnlocked);
        WantedFixture.EliminateAllButBoss();
        Assert.True(card.BossUnlocked);

        // With no other targets on the card there is nothing left to wait for, so the boss is open
        // from the start.
        Assert.True(new WantedCardData { _targets = [WantedFixture.Boss] }.BossUnlocked);
        Assert.Same(WantedFixture.Target("Forger"), Control.FindTargetByID("forger"));
        // Ids are matched by case, and the id "forger" differs from the asset name "Forger".
        Assert.Null(Control.FindTargetByID("Forger"));
    }

    /// <summary>
    /// The rows amount to this: a finished tutorial opens the mode by itself, even with the switch
    /// off; otherwise the switch must be on and either the first target be down or the first
    /// region's special levels be completed. The fifth row has both of those but no switch, and
    /// stays shut.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, false, false)]
    [InlineData(true, true, false, false, true)]
    [InlineData(true, false, true, false, true)]
    [InlineData(true, false, false, true, true)]
    [InlineData(false, true, true, false, false)]
    [InlineData(false, false, false, true, true)]
    public void The_mode_opens_on_the_first_kill_or_the_first_region_s_operations_and_stays_open_after_its_tutorial(
        bool switchOn, bool firstDown, bool operationsDone, bool tutorialDone, bool enabled)
    {
        using var game = new WantedFixture();
        WantedFixture.SetMostWanted(switchOn);
        if (firstDown) WantedFixture.Card.Targets[0].Eliminate();
        if (operationsDone) foreach (var level in InGame.User.Regions[0].SpecialLevels) level.IsCompleted = true;
        Control.TutorialDone = tutorialDone;
        Assert.Equal(enabled, Control.WantedEnabled);
    }

    [Fact]
    public void The_prize_weapon_joins_the_arsenal_while_the_mode_is_open_and_again_each_time_the_menus_load()
    {
        using var game = new WantedFixture();
        Assert.Same(WantedFixture.Card.Prize, Control.PrizeWeapon);
        // A mode of its own, with a prize no event touches, so only the mode moves it.
        var prize = InGame.Weapon("Albatross");
        var mode = new Engine.Core.SceneObject("Mode").AddComponent<WantedControl>();
        (mode.Cards, mode.PrizeWeapon) = (Control.Cards, prize);
        // GotoMenus loads another scene, and this keeps the mode's object alive through it.
        Engine.Core.EngineObject.DontDestroyOnLoad(mode.SceneObject);
        game.Host.StepFrame();
        // A frame has run but the mode is not open yet, so the weapon must not have been lent.
        Assert.False(prize.ForceAvailable);

        // The finished tutorial is the shortest way to open the mode, and loading the menus then
        // makes it lend the prize.
        mode.TutorialDone = true;
        global::App.GotoMenus();
        game.Host.RunUntil(() => prize.ForceAvailable);
    }

    [Fact]
    public void The_card_s_prize_is_a_rifle_of_its_own_which_the_skeet_cup_lending_or_not_never_moves()
    {
        using var game = new WantedFixture(remoteConfig: EventFixture.Open());
        var (prize, cupPrize) = (WantedFixture.Card.Prize!, InGame.Weapon("Raptor"));
        Assert.Equal("Shrike", prize.Name);
        Assert.Contains(cupPrize, EventFixture.SkeetCup.AllWeapons);
        Assert.DoesNotContain(prize, EventFixture.SkeetCup.AllWeapons);
        // The rifle starts out withheld. ForceAvailable is what later turns Available to true.
        Assert.True(prize.LimitedAvailability && !prize.Available);

        // The mode open and the cup still shut (before the tenth level): the cup withdraws only its own rifle.
        Control.TutorialDone = true;
        global::App.GotoMenus();
        game.Host.RunUntil(() => prize.ForceAvailable);
        EventFixture.Interactor.UpdateWeaponsAvailability();
        Assert.True(prize.Available);
        Assert.False(cupPrize.ForceAvailable);

        // The cup opens: it lends the Raptor and leaves the mode's prize as it was.
        foreach (var level in InGame.User.Regions[0].NormalLevels.Take(10)) level.IsCompleted = true;
        EventFixture.Interactor.UpdateWeaponsAvailability();
        Assert.True(cupPrize.ForceAvailable && prize.ForceAvailable);
    }

    [Fact]
    public void Save_then_load_brings_back_the_running_investigation_the_notices_the_counters_and_every_target()
    {
        using var game = new WantedFixture();
        var (smuggler, forger, courier) = (WantedFixture.Smuggler, WantedFixture.Target("Forger"), WantedFixture.Target("Courier"));
        Control.Investigate(forger);
        // Long enough for the Forger's investigation to finish, which is the one counted in
        // TotalInvestigationCount after loading. The level is then set by hand to 2.
        game.Advance(TimeSpan.FromMinutes(11));
        forger.InvestigationLevel = 2;
        courier.Eliminate();
        smuggler.Eliminate();
        // The Courier is eliminated twice on purpose: the notices form an ordered list that keeps
        // duplicates, and saving must preserve both.
        courier.Eliminate();
        Control.NotifyInvestigation = forger;
        Control.TutorialDone = true;
        Control.FollowUpDone = true;
        Control.Investigate(WantedFixture.Target("Broker"));
        game.Advance(TimeSpan.FromMinutes(3));
        var left = Control.InvestigationTimeLeft;
        var saved = (SaveObject)Control.Save(new SaveDocument());
        Assert.Equal(["InvestigationStartTime", "TargetBeingInvestigated", "InvestigationRunning", "NotifyInvestigation",
            "TutorialDone", "FollowUpDone", "TotalInvestigationCount", "NotifyEliminated", "Cards"], saved.Select(p => p.Key));

        // Fresh assets and a fresh mode, as a new run of the game would have them.
        DataAssets.Unload();
        GameDataAssets.EnsureLoaded();
        var loaded = new Engine.Core.SceneObject("Fresh").AddComponent<WantedControl>();
        // The cards are set before Load, because the saved targets are brought back onto the ones
        // they hold.
        loaded.Cards = [DataAssets.Get<WantedCardData>(WantedDesignerData.FirstCard)];
        loaded.Load(saved, new SaveDocument());

        Assert.True(loaded.IsInvestigating);
        Assert.Equal("broker", loaded.TargetBeingInvestigated!.UniqueId);
        Assert.InRange((loaded.InvestigationTimeLeft - left).TotalSeconds, -0.01, 0.01);
        Assert.Equal("forger", loaded.NotifyInvestigation!.UniqueId);
        // One notice for the Forger's investigation and three for the eliminations.
        Assert.Equal(4, loaded.NotificationCount);
        Assert.Equal(["courier", "smuggler", "courier"], Ids(loaded));
        Assert.Equal(1, loaded.TotalInvestigationCount);
        Assert.True(loaded.TutorialDone && loaded.FollowUpDone);
        var card = loaded.Cards[0];
        Assert.Equal(2, card.TargetById("forger")!.InvestigationLevel);
        Assert.True(card.TargetById("courier")!.Eliminated && card.TargetById("smuggler")!.Eliminated);
        // The Courier was never investigated. Its level of 4 comes from being eliminated, while
        // the Forger keeps the 2 it was given.
        Assert.Equal(4, card.TargetById("courier")!.InvestigationLevel);
        Assert.False(card.TargetById("broker")!.Eliminated);
    }

    [Fact]
    public void Loading_keeps_what_absent_keys_hold_skips_unknown_notices_and_a_short_card_list()
    {
        using var game = new WantedFixture();
        Control.TutorialDone = true;
        WantedFixture.Smuggler.InvestigationLevel = 3;
        // TutorialDone is missing from this section, so the value set above must survive. The
        // empty card list likewise leaves the Smuggler at level 3, and the unknown id is skipped
        // with a log entry while both "forger" notices are kept.
        var section = new SaveObject
        {
            [WantedControl.SaveTag.NotifyEliminated] = new SaveArray { "forger", "nobody", "forger" },
            [WantedControl.SaveTag.Cards] = new SaveArray(),
        };
        using var log = Engine.Log.Capture();

        Control.Load(section, new SaveDocument());

        Assert.True(Control.TutorialDone);
        Assert.Equal(3, WantedFixture.Smuggler.InvestigationLevel);
        Assert.Equal(2, Control.NotificationCount);
        Assert.Contains(log.Entries, e => e.Message.Contains("nobody", StringComparison.Ordinal));

        // A value of the wrong kind under Cards is passed over without stopping the load: the
        // count of 7 is still read.
        Control.Load(new SaveObject { [WantedControl.SaveTag.Cards] = "not an array", [WantedControl.SaveTag.TotalInvestigationCount] = 7 }, new SaveDocument());
        Assert.Equal(3, WantedFixture.Smuggler.InvestigationLevel);
        Assert.Equal(7, Control.TotalInvestigationCount);
    }

    /// <summary>
    /// Reads the queue of elimination notices by saving the control again and taking the ids from
    /// the saved array, in their order.
    /// </summary>
    private static string[] Ids(WantedControl control) =>
        [.. ((SaveArray)((SaveObject)control.Save(new SaveDocument()))[WantedControl.SaveTag.NotifyEliminated]!).Select(v => (string)v)];
}
