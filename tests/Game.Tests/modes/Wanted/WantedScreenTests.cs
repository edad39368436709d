/*
 * Drives the wanted screen in the booted menus: photo selection, hints, the investigation timer,
 * kill effects, the prize and the first-visit tutorial. A test arranges targets through
 * WantedFixture, shows the screen with Open, picks photos with Tap and reads the screen's own
 * fields. When a target changes while the screen is open, Screen.UpdateUI has to run before the
 * texts and buttons are checked. Control, Card and the targets are reached through static members,
 * so they belong to whichever game was booted last.
 */
using Engine.Core;
using Engine.Platform;
using Engine.UI;
using Game.Tests.Data;
using Menu;
using Wanted;

namespace Game.Tests.Modes.Wanted;

public sealed class WantedScreenTests : IDisposable
{
    /// <summary>
    /// Not readonly, because GoOffline swaps in a second game; Dispose then releases that one.
    /// </summary>
    private WantedFixture _game = Ready(new WantedFixture());

    public void Dispose() => _game.Dispose();

    private static WantedFixture Ready(WantedFixture game)
    {
        game.Host.RunUntil(() => WantedFixture.Card.IsReady);
        return game;
    }

    // The game booted again on a device with no network, so the clock is never checked against the server's.
    private void GoOffline()
    {
        // The running game goes first, since both would be reached through the same static
        // members. The network monitor is set in the beforeBoot hook so that the boot already
        // finds the device offline.
        _game.Dispose();
        _game = Ready(new WantedFixture(trusted: false, beforeBoot: () =>
            PlatformServices.Network = new ScriptedNetworkMonitor { Reachability = NetworkReachability.None }));
    }

    private static WantedControl Control => WantedFixture.Control;

    /// <summary>
    /// Inactive objects are included so that a test can reach the photos before the screen is first
    /// opened.
    /// </summary>
    private static WantedMenu Screen => EngineObject.FindObjectOfType<WantedMenu>(includeInactive: true)!;

    /// <summary>
    /// Single throws when no photo, or more than one, carries the asset name.
    /// </summary>
    private static WantedPhoto Photo(string asset) => Screen.CurrentCard.Photos.Single(p => p.Data!.AssetName == asset);

    private static bool Shown(SceneObject? obj) => obj is { ActiveInHierarchy: true };

    private void Open(bool tutorialDone = true)
    {
        // Set before the screen is shown, because showing it is what starts the tutorial, and a
        // running tutorial locks the selection.
        Control.TutorialDone = tutorialDone;
        Menu.Control.Instance!.ShowScreenByName(WantedLayout.ScreenName);
        _game.Host.Step(1.0);
    }

    private void Close()
    {
        Menu.Control.Instance!.ShowScreenByName(MenusScene.HubScreen);
        _game.Host.Step(1.0);
    }

    /// <summary>
    /// Calls the button's handler without checking that it is visible, and runs one frame only, so
    /// timed effects barely advance. A locked selection still ignores the tap.
    /// </summary>
    private void Tap(WantedPhoto photo)
    {
        photo._photo!.SceneObject.GetComponent<Button>()!.OnClick();
        _game.Host.StepFrame();
    }

    [Fact]
    public void The_hints_read_as_dashed_lines_or_the_prompt_for_a_target_with_none_and_for_a_locked_boss()
    {
        Open();
        // With nothing selected the prize takes the place of the hints.
        Assert.Equal(Localization.Get("SelectTarget"), Screen._hints!.Text);
        Assert.True(Shown(Screen._prizeGroup) && !Shown(Screen._hintGroup));
        Assert.Equal("Shrike", Screen._prizeTitle!.Text.Trim(), ignoreCase: true);

        Tap(Photo("Smuggler"));
        Assert.Equal("The Smuggler", Screen._targetName!.Text);
        Assert.Equal(Localization.Get("NoHints"), Screen._hints.Text);
        Assert.True(Shown(Screen._hintGroup) && !Shown(Screen._prizeGroup));

        // Level 2 unlocks two hints; each gets a dash and a blank line separates them.
        WantedFixture.Smuggler.InvestigationLevel = 2;
        Screen.UpdateUI();
        Assert.Equal("- Works the harbour at dawn and dusk.\n\n- Wears a dark sailor's coat and a red-banded hat.", Screen._hints.Text);

        Tap(Photo("Chairman"));
        Assert.Equal(Localization.Get("BossLocked"), Screen._hints.Text);
        // A second tap on the selected photo deselects it, which empties the name.
        Tap(Photo("Chairman"));
        Assert.Equal("", Screen._targetName.Text);
    }

    [Fact]
    public void The_investigate_button_shows_only_for_a_target_that_may_be_investigated_while_none_runs()
    {
        Open();
        // A local function, so each assert reads the button's present state.
        bool Button() => Shown(Screen._investigateButton);
        Tap(Photo("Smuggler"));
        Assert.True(Button());

        Tap(Photo("Chairman"));
        Assert.False(Button());
        // The boss may be investigated only once the other targets are down; the same step makes
        // the Smuggler, now eliminated, lose his button below.
        WantedFixture.EliminateAllButBoss();
        Screen.UpdateUI();
        Assert.True(Button());

        Tap(Photo("Smuggler"));
        Assert.False(Button());

        Tap(Photo("Chairman"));
        Screen.OnInvestigate();
        _game.Host.StepFrame();
        Assert.False(Button());
        Assert.True(Shown(Screen._investigationTimerGroup));
        Assert.Equal("INVESTIGATING The Chairman", Screen._investigatingLabel!.Text);
        Assert.StartsWith("Time left: ", Screen._investigationTimer!.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// Two kills and one finished investigation make three notices. Opening the screen uses up the
    /// two kills, and the last notice goes when the Forger's photo is selected.
    /// </summary>
    [Fact]
    public void Kills_made_in_levels_play_their_effect_once_and_selecting_the_noticed_photo_lowers_the_badge()
    {
        WantedFixture.Smuggler.Eliminate();
        WantedFixture.Target("Courier").Eliminate();
        Control.NotifyInvestigation = WantedFixture.Target("Forger");
        Assert.Equal(3, Control.NotificationCount);

        var stamps = 0;
        // All photos share one counter, so two stamps mean that just the two killed targets played
        // their effect. The handlers are added before Open because the effect runs as the screen
        // appears.
        foreach (var photo in Screen.CurrentCard.Photos)
            photo._eliminatedTweens[0].OnFinished.Add(() => stamps++);

        Open();
        Assert.Equal(1, Control.NotificationCount);
        Assert.Equal(2, stamps);
        Assert.True(Shown(Photo("Smuggler")._eliminatedGroup));
        Assert.True(Shown(Photo("Forger")._hasNewInfo));
        Close();

        Open();
        // Still 2: the kills were marked as shown on the first visit.
        Assert.Equal(2, stamps);
        Tap(Photo("Forger"));
        Assert.Equal(0, Control.NotificationCount);
        Assert.False(Shown(Photo("Forger")._hasNewInfo));
    }

    [Fact]
    public void The_photo_s_clock_runs_down_with_the_investigation_and_hides_when_it_ends()
    {
        Open();
        var smuggler = Photo("Smuggler");
        Tap(smuggler);
        Screen.OnInvestigate();
        _game.Advance(TimeSpan.FromMinutes(1));
        Assert.True(Shown(smuggler._investigationClock!.SceneObject));
        // One of the five minutes has passed, so 1 - 1/5 = 0.8 of the clock is left.
        Assert.Equal(0.8f, smuggler._investigationClock.FillAmount, 2);

        // Six minutes in all, one more than the investigation needs; the frame after it lets the
        // screen pick up the result.
        _game.Advance(TimeSpan.FromMinutes(5));
        _game.Host.StepFrame();
        Assert.False(Shown(smuggler._investigationClock.SceneObject));
        Assert.Equal(["Works the harbour at dawn and dusk."], WantedFixture.Smuggler.Hints);
        Assert.Contains("Works the harbour", Screen._hints!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void Offline_the_timer_says_so_and_the_photo_s_clock_stands_at_a_tenth_however_long_the_wait()
    {
        GoOffline();
        Open();
        var smuggler = Photo("Smuggler");
        Tap(smuggler);
        Screen.OnInvestigate();
        // Three hours far exceed the five minutes, yet without a checked clock the level stays 0
        // and the fill stays at 0.9, a tenth gone.
        _game.Advance(TimeSpan.FromHours(3));
        _game.Host.Step(1.0);

        Assert.True(Shown(Screen._investigationTimerGroup));
        Assert.Equal(Localization.Get("OfflineTopBar"), Screen._investigationTimer!.Text);
        Assert.True(Shown(smuggler._investigationClock!.SceneObject));
        Assert.Equal(0.9f, smuggler._investigationClock.FillAmount, 2);
        Assert.Equal(0, WantedFixture.Smuggler.InvestigationLevel);
    }

    [Fact]
    public void The_boss_down_grants_the_prize_once_and_shows_it()
    {
        var prize = WantedFixture.Card.Prize!;
        Assert.False(prize.Owned);
        foreach (var level in InGame.User.Regions[0].NormalLevels.Take(5)) level.Win();
        WantedFixture.EliminateAllButBoss();
        WantedFixture.Boss.Eliminate();

        Open();
        // Checked before the popup is given its two seconds: the grant does not wait for the
        // popup.
        Assert.Equal(1, prize.Amount);
        _game.Host.Step(2.0);
        Assert.Same(prize, InGame.User.SelectedWeapon);
        Assert.True(Shown(Screen._weaponThanks!.SceneObject));
        // The popup shows the prize's picture once its bundle has loaded.
        var picture = Screen._weaponThanks._picture!;
        _game.Host.Step(0.5);
        Assert.True(Shown(picture.SceneObject));
        Assert.NotNull(picture.MainTexture);
        // The card's own rifle, not the skeet cup's.
        Assert.Equal(("Shrike", false), (prize.Name, InGame.Weapon("Raptor").Owned));
        Close();
        Open();
        // A second visit with the boss still down must not add another rifle.
        Assert.Equal(1, prize.Amount);
    }

    [Fact]
    public void The_first_visit_tutorial_walks_through_its_steps_and_ends_for_good()
    {
        Open(tutorialDone: false);
        var tutorial = Screen.GetComponent<WantedTutorial>()!;
        var dialog = tutorial._dialogPopup!;
        Assert.True(Screen.LockSelection);
        Assert.True(Shown(dialog.SceneObject));
        _game.Host.Step(0.5);
        Assert.True(Shown(tutorial._firstKill));
        // The first note is still open, so the tap must select nothing; dismissing the note
        // releases the lock.
        Tap(Photo("Smuggler"));
        Assert.Null(Screen.SelectedPhoto);

        dialog.Dismiss();
        _game.Host.Step(1.0);
        Assert.False(Screen.LockSelection);
        Assert.False(Shown(tutorial._firstKill));
        Assert.True(Shown(tutorial._selectedCardHint2));

        Tap(Photo("Smuggler"));
        Assert.False(Shown(tutorial._selectedCardHint2));
        Assert.True(Shown(tutorial._investigateHint));

        // Starting the investigation ends the tutorial: the closing text appears, the photo is
        // deselected and TutorialDone is set.
        Screen.OnInvestigate();
        _game.Host.Step(1.5);
        Assert.False(Shown(tutorial._investigateHint));
        Assert.Equal(Localization.Get("TutorialInvestigation3"), dialog._content!.Text);
        Assert.Null(Screen.SelectedPhoto);
        Assert.True(Control.TutorialDone);
    }

    [Fact]
    public void The_tutorial_starts_again_when_the_screen_is_left_half_way()
    {
        Open(tutorialDone: false);
        Close();
        // Has to be checked before the next Open, which writes false to the flag itself.
        Assert.False(Control.TutorialDone);
        Open(tutorialDone: false);
        Assert.True(Screen.LockSelection);
    }
}
