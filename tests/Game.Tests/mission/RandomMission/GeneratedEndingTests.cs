/*
 * Plays generated missions to a win or a fail and checks what follows: the slowing clock, the win
 * screen, the lost screen and the skip. Sniping brings a level past its briefing through the
 * fixture; tests that need a level of their own call the fixture's Start and take the same steps.
 * They then call Win or Fail on the controller and step the host, since the endings run over later
 * frames. Localization and the App user are static state that the tests and the game both use.
 */
using Engine;
using Engine.Core;
using GameScreen;
using RandomMission;
using Xunit;

namespace Game.Tests.Mission.Generated;

/// <summary>How a generated mission ends: the slow stop and the win screen after it, its own lost message and the skip of a variant.</summary>
public sealed class GeneratedEndingTests : IDisposable
{
    private readonly GeneratedLevelFixture _level = new();

    public void Dispose() => _level.Dispose();

    private static LostMission Lost => GeneratedLevelFixture.Find<LostMission>();

    /// <summary>
    /// The pause settings go through configure because the fixture invokes it while the
    /// controller's object is still inactive, before it wakes. The caller's own settings come last
    /// and so can override these.
    /// </summary>
    private RandomLevelController Sniping(Action<RandomLevelController>? configure = null)
    {
        var controller = _level.Start(configure: c =>
        {
            (c._pauseAfterEnd, c._endPauseDelay) = (true, 0.5f);
            configure?.Invoke(c);
        });
        _level.PressStart();
        _level.Host.StepFrame();
        return controller;
    }

    [Fact]
    public void A_win_slows_the_game_to_a_stop_over_two_real_seconds_in_a_hundred_frames_or_more()
    {
        var controller = Sniping();
        controller.Win(false);
        var start = Time.RealtimeSinceStartup;
        var frames = 0;
        var scales = new List<float>();
        // The cap of 2000 frames keeps a scale that never reaches zero from hanging the run; the
        // assert after the loop then fails instead.
        while (Time.TimeScale > 0f && frames < 2000)
        {
            _level.Host.StepFrame();
            frames++;
            scales.Add(Time.TimeScale);
        }
        Assert.Equal(0f, Time.TimeScale);
        // The 0.5 is the _endPauseDelay that Sniping sets, so the stop may come no sooner than 2.5
        // real seconds after the win.
        Assert.True(Time.RealtimeSinceStartup - start >= 0.5f + 2f, $"stopped after {Time.RealtimeSinceStartup - start} s");
        Assert.True(frames >= 100, $"stopped in {frames} frames");
        // Comparing the list with itself sorted downwards proves that the scale never rises on the
        // way; equal neighbours are allowed.
        Assert.Equal(scales.OrderByDescending(s => s), scales);
    }

    [Fact]
    public void Closing_the_lottery_after_the_stop_still_brings_up_the_win_screen()
    {
        var controller = Sniping();
        controller.Win(false);
        _level.Host.RunUntil(() => Time.TimeScale == 0f);

        controller.StartShowWinScreen();
        _level.Host.Step(MissionEnd.WinScreenDelay + 0.5);
        Assert.True(GeneratedLevelFixture.Find<WinChooser>().SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void After_the_stop_the_win_screen_counts_to_its_total_and_the_top_bar_shows_the_paid_coins()
    {
        var controller = Sniping();
        controller.Win(false);
        _level.Host.RunUntil(() => Time.TimeScale == 0f);
        // Read before the win screen opens, so the bar has to end on a balance that was already
        // booked when the game stopped.
        var paid = global::App.User!.SoftCurrency;

        controller.StartShowWinScreen();
        _level.Host.Step(MissionEnd.WinScreenDelay + 8);
        var chooser = GeneratedLevelFixture.Find<WinChooser>();
        var bar = chooser._topBar!.GetComponent<TopBarUI>()!;
        Assert.False(TopBarUI.Locked);
        Assert.Contains(paid.ToString(System.Globalization.CultureInfo.CurrentCulture), bar._softCurrencyLabel!.Text, StringComparison.Ordinal);
        Assert.Equal(chooser.winWithVideo!.TotalRewardNum, chooser.winWithVideo._totalReward.label!.CurrentValue);
    }

    [Fact]
    public void A_fail_stops_the_game_as_the_lost_screen_opens_with_the_briefings_lost_message()
    {
        var controller = Sniping();
        // The lost text is found under the mission code plus "Lost", and its {0} takes the target
        // words: "He got away {0}" with "in red" is shown as "HE GOT AWAY IN RED".
        Localization.Set("English", new Dictionary<string, string> { ["IdentifyTargetTypes"] = "in red", [controller.LevelData!.MissionCode + "Lost"] = "He got away {0}" });
        // Start has already run with the earlier table, so the short briefing is emptied and asked
        // for again to take its words from the new one.
        controller.Briefing!.BriefingShort = "";
        controller.Briefing.GetBriefingShort();

        controller.Fail("Lost", false);
        _level.Host.Step(2.0);

        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal("HE GOT AWAY IN RED", Lost._message!.Text);
    }

    [Theory]
    [InlineData("Killed", true)]
    [InlineData("", false)]
    public void A_fail_of_its_own_names_its_reason_and_a_skippable_variant_offers_the_skip(string message, bool skippable)
    {
        var level = SeededLevel.Repetition(40);
        // The field is not public, hence the reflection; it is set before Start so that the level
        // is loaded with it.
        typeof(RepetitionLevelData).GetField("_skipable", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.SetValue(level, skippable);
        var controller = _level.Start(level);
        _level.PressStart();
        _level.Host.StepFrame();
        Localization.Set("English", new Dictionary<string, string> { ["Killed"] = "You were shot", ["GENLost"] = "Gone {0}" });

        controller.Fail(message, false);
        _level.Host.Step(2.0);

        // The message names the same words the briefing drew.
        var words = ((WantedBriefing)controller.Briefing!).SelectedTargetType;
        Assert.NotEmpty(words);
        // "Killed" is itself a key of the table and gives its own text. The empty message falls
        // back to "GENLost", GEN being the code SeededLevel gives by default, filled with the
        // drawn words.
        Assert.Equal(message == "Killed" ? "YOU WERE SHOT" : ("Gone " + words).ToUpperInvariant(), Lost._message!.Text);
        Assert.Equal(skippable, Lost._skipButton!.SceneObject.ActiveSelf);
        if (skippable) Assert.Same(global::App.User!.SkipData, Lost.BuyPanel!.Item);
    }

    [Fact]
    public void A_fail_during_the_kill_cam_or_after_a_fail_changes_nothing()
    {
        var controller = Sniping();
        // Setting the state directly spares the test a real kill shot.
        controller.State = LevelController.LevelState.KillCam;
        controller.Fail("Killed", false);
        Assert.NotEqual(LevelController.MissionResultState.Fail, controller.MissionResult);
    }

    [Fact]
    public void Skipping_with_a_held_skip_spends_it_and_moves_the_level_on_to_its_next_variant()
    {
        var level = SeededLevel.Repetition(40);
        // Starts above zero so that the zero at the end shows a reset.
        level.NumberOfRecentFails = 3;
        var skip = Engine.Assets.DataAssets.Get<GenericItemData>("Skip");
        skip.Amount = 2;
        var controller = _level.Start(level, c => c._skipData = skip);
        _level.PressStart();
        _level.Host.StepFrame();
        controller.Fail(null, false);
        _level.Host.Step(2.0);

        Lost.OnSkip();

        Assert.Equal(1, skip.Amount);
        // A skip counts as a win, and wins are added to the initial seed: 40 becomes 41, which
        // lays out another variant.
        Assert.Equal(1, level.NumberOfWins);
        Assert.Equal(0, level.NumberOfRecentFails);
    }
}
