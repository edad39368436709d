/*
 * Brings a level of the booted game to its lost or pause screen and checks the texts, buttons, ads
 * and back key there, and where retry and quit lead. FailLevel and PauseLevel do the common setup
 * and confirm that the screen is up, so a test's own checks never run against a hidden one.
 * Anything a screen reads while opening, such as VIP, payer grade or completed levels, is set
 * before those helpers are called. The screens are looked up in the running level on each access
 * instead of being kept in fields.
 */
using Game.Tests.Mission.SetUp;
using GameScreen;
using Menu;
using Xunit;

namespace Game.Tests.Mission.Fail;

/// <summary>The lost and pause screens of a level in the booted game, and the exits they lead to.</summary>
public sealed class EndScreenTests : IDisposable
{
    private readonly LevelSetUpFixture _level = new();

    public void Dispose() => _level.Dispose();

    private static LostMission Lost => LevelSetUpFixture.Find<LostMission>();

    private static Paused Pause => LevelSetUpFixture.Find<Paused>();

    private static ScreenManager Screens => LevelSetUpFixture.Find<ScreenManager>();

    /// <summary>
    /// Fails the level straight from its start, without leaving the briefing. The two seconds cover
    /// the delay before the lost screen opens, and the null message leaves the screen to its
    /// default text and tip.
    /// </summary>
    private LevelController FailLevel(LevelData.Type type = LevelData.Type.Normal)
    {
        var controller = _level.Start(LevelSetUpFixture.Level(4), type);
        controller.Fail(null, false);
        _level.Host.Step(2.0);
        Assert.True(Lost.SceneObject.ActiveInHierarchy);
        return controller;
    }

    /// <summary>
    /// The mission has to be started before it can be paused; resuming then returns to the Sniping
    /// state. One frame is enough for the pause screen to appear, unlike the lost screen with its
    /// delay.
    /// </summary>
    private LevelController PauseLevel(LevelData.Type type = LevelData.Type.Normal)
    {
        var controller = _level.Start(LevelSetUpFixture.Level(4), type);
        _level.Briefing.OnStartMission();
        controller.OnPause();
        _level.Host.StepFrame();
        Assert.True(Pause.SceneObject.ActiveInHierarchy);
        return controller;
    }

    [Fact]
    public void The_lost_screen_rebuilds_its_texts_from_their_keys_in_the_new_language()
    {
        var controller = FailLevel();
        Assert.Equal(controller.DefaultLostTip, Lost._tip!.Text);
        // The screen is given keys, not finished texts, which is what lets it look them up again
        // after a language change.
        Lost.SetInfoKey("Killed", "WindTip");

        // The language is switched before the event is raised, so whatever the event rebuilds
        // already reads the new table.
        Localization.language = "Chinese";
        Menu.Options.RaiseLanguageSaved();

        Assert.Equal("你被击毙了", Lost._message!.Text);
        Assert.Equal(Localization.Get("WindTip"), Lost._tip.Text);
        // The check above compares two results of the same lookup and would also pass if both were
        // the bare key; the literal first character rules that out.
        Assert.StartsWith("风", Lost._tip.Text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_vip_offer_shows_only_to_players_without_vip(bool vip)
    {
        SDKInit.HasVIPNew = vip;
        FailLevel();

        Assert.Equal(!vip, Lost._vipButton!.ActiveSelf);
        var line = Lost.vipLabel!.Text;
        Assert.StartsWith(Localization.Get("VipView"), line, StringComparison.Ordinal);
        // The label is the VipView text with a number straight after it. Cutting the text off
        // leaves the number, which must lie from 1 to 7; anything else left there makes the parse
        // throw. The label is filled in for VIP players too, though their button is hidden.
        Assert.InRange(int.Parse(line[Localization.Get("VipView").Length..], System.Globalization.CultureInfo.CurrentCulture), 1, 7);
    }

    [Theory]
    [InlineData(UserScoreGrade.AdOnlyUser, new[] { LostMission.InterstitialSite })]
    [InlineData(UserScoreGrade.ForcedPopupUser, new[] { LostMission.InterstitialSite })]
    [InlineData(UserScoreGrade.DefaultPayer, new int[0])]
    public void Ad_users_get_an_interstitial_as_the_lost_screen_opens(UserScoreGrade grade, int[] sites)
    {
        UserAppraiseScoreManager.Grade = grade;
        // No payment platform: the after-level rule stays out of the count.
        UserAppraiseScoreManager.noNeedCharge = true;
        // Installed before the fail, because the interstitial is requested while the lost screen
        // opens. Positions then lists the requested sites in order, and an empty list means no
        // request.
        var videos = Game.Tests.Ads.ScriptedVideos.Install();

        FailLevel();

        Assert.Equal(sites, videos.Positions);
    }

    // The first region's opening levels keep the menus closed: Retry is the tutorial's own button.
    [Theory]
    [InlineData(0, true)]
    [InlineData(3, false)]
    public void While_the_tutorial_blocks_the_menus_only_the_tutorial_retry_shows(int completed, bool blocked)
    {
        foreach (var level in global::App.User!.Regions[0].NormalLevels.Take(completed)) level.IsCompleted = true;
        FailLevel();
        // The pair reads ordinary retry, then tutorial retry. With no level completed it is
        // (false, true), with three completed (true, false).
        Assert.Equal((!blocked, blocked), (Lost._retryButton!.SceneObject.ActiveSelf, Lost._retryButtonNoEnergy!.SceneObject.ActiveSelf));

        // The failed level is reused for the pause check: its lost screen is hidden and the state
        // is put back to Sniping by hand so that OnPause has a running level to stop.
        Lost.SceneObject.SetActive(false);
        LevelController.Instance!.State = LevelController.LevelState.Sniping;
        LevelController.Instance.OnPause();
        Assert.Equal((!blocked, blocked), (Pause._retryButtonObj!.ActiveSelf, Pause._retryButtonNoEnergyObj!.ActiveSelf));
    }

    [Fact]
    public void The_lost_screen_s_back_key_leaves_for_the_menus_unless_a_dialog_is_up()
    {
        FailLevel();
        var menus = 0;
        Lost.Menu += () => menus++;
        var dialog = Screens.GetPopup<ButtonDialogPopup>()!;
        // While the dialog is up, the back key must not reach the lost screen, so the count stays
        // at 0. The same key raises Menu once the dialog is gone.
        dialog.Show();
        _level.PressBack();
        Assert.Equal(0, menus);

        dialog.SceneObject.SetActive(false);
        _level.PressBack();
        Assert.Equal(1, menus);
    }

    [Fact]
    public void Showing_the_upgrade_button_still_hides_it()
    {
        FailLevel();
        Lost.ShowUpgradeButton = true;
        Assert.False(Lost._upgradeButton!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_pause_screen_shows_the_briefs_and_its_back_key_closes_the_options_then_resumes()
    {
        var controller = PauseLevel();
        Assert.Equal((controller.UpperMissionText("Brief"), controller.MissionText("BriefFull")), (Pause._briefShort!.Text, Pause._briefing!.Text));
        Pause.OnShowOptions();
        // The order is options panel, options button, back button: opening the panel swaps the
        // first button for the second.
        Assert.Equal((true, false, true), (Pause._options!.ActiveSelf, Pause._optionsButton!.ActiveSelf, Pause._backButton!.ActiveSelf));

        var dialog = Screens.GetPopup<ButtonDialogPopup>()!;
        // With the dialog on top, the back key must leave the options panel beneath it alone.
        dialog.Show();
        _level.PressBack();
        Assert.True(Pause._options.ActiveSelf);
        dialog.SceneObject.SetActive(false);

        // Each press undoes one layer: the first closes the options and leaves the level paused,
        // the second resumes it and sets the clock running.
        _level.PressBack();
        Assert.Equal((false, LevelController.LevelState.Paused), (Pause._options.ActiveSelf, controller.State));
        _level.PressBack();
        Assert.Equal(LevelController.LevelState.Sniping, controller.State);
        Assert.False(GameTime.Paused);
    }

    // The top bar's ≡ is each screen's way to the options: on the pause it opens the panel inside
    // the screen and turns into its close; on the others it opens the level's own options popup,
    // whose back key closes it and starts nothing.
    [Fact]
    public void Every_options_button_in_the_level_opens_options_with_their_switches()
    {
        _level.Start(LevelSetUpFixture.Level(4), LevelData.Type.Normal);
        var briefing = _level.Briefing;
        // A new player's first contracts keep the ≡ hidden; a later one's shows it.
        briefing._optionBtn!.SetActive(true);
        // Raising the button's click event, instead of calling a handler, also checks that the
        // button is wired up.
        briefing._optionBtn.GetComponent<Engine.UI.Button>()!.Clicked.Invoke();
        var popup = Screens.GetPopup<Options>()!;
        Assert.True(popup.SceneObject.ActiveInHierarchy);
        AssertSwitches(popup);
        _level.PressBack();
        _level.Host.Step(0.5);
        // The briefing state shows that the back key closed only the popup and did not start the
        // mission.
        Assert.Equal((false, LevelController.LevelState.Briefing), (popup.SceneObject.ActiveSelf, LevelController.Instance!.State));

        briefing.OnStartMission();
        LevelController.Instance.OnPause();
        _level.Host.StepFrame();
        Pause._optionsButton!.GetComponent<Engine.UI.Button>()!.Clicked.Invoke();
        // The pause screen's panel carries its own Options component, so it is fetched from the
        // panel and not from the screen manager.
        var panel = Pause._options!.GetComponent<Options>()!;
        Assert.Equal((true, false, true), (panel.SceneObject.ActiveSelf, Pause._optionsButton.ActiveSelf, Pause._backButton!.ActiveSelf));
        AssertSwitches(panel);
        // Closed by its own button, the panel gives the ≡ back.
        panel.Dismiss();
        Assert.Equal((false, true, false), (panel.SceneObject.ActiveSelf, Pause._optionsButton.ActiveSelf, Pause._backButton.ActiveSelf));
    }

    /// <summary>
    /// Sound and music are each shown by a pair of objects with just one active; here that is the
    /// Off object in both pairs. The language expected is English, so call this only where the
    /// language has not been changed.
    /// </summary>
    private static void AssertSwitches(Options options)
    {
        Assert.Equal((false, true), (options._audioOn!.ActiveSelf, options._audioOff!.ActiveSelf));
        Assert.Equal((false, true), (options._musicOn!.ActiveSelf, options._musicOff!.ActiveSelf));
        Assert.True(options._selectLanguageContent!.ActiveInHierarchy);
        Assert.Equal("English", options._selectLanguage!.Text);
    }

    // A retry stopped by the energy popup must leave the restart flag clear, or a later fail
    // would never show its screen and leave the player stuck in an ended level.
    [Theory]
    [InlineData(LevelData.Type.Normal, true)]
    [InlineData(LevelData.Type.WorldTour, false)]
    public void A_retry_short_of_energy_opens_the_energy_popup_and_starts_no_restart(LevelData.Type type, bool stopped)
    {
        PauseLevel(type);
        // The energy is emptied after the level has started, so only the retry meets the shortage.
        // A world tour retry goes ahead even at zero.
        global::App.User!.Energy = 0;

        Pause.OnRetry();

        Assert.Equal(stopped, Screens.GetPopup<NotEnoughEnergy>()!.SceneObject.ActiveSelf);
        Assert.Equal(!stopped, global::App.beRestartGame);
        Assert.False(GameTime.Paused);
    }

    [Theory]
    [InlineData(LevelData.Type.Normal, global::App.MenusScreen.Hub)]
    [InlineData(LevelData.Type.PVP, global::App.MenusScreen.PVP)]
    public void Quit_goes_to_the_pvp_menus_after_a_pvp_level_else_to_the_hub(LevelData.Type type, global::App.MenusScreen screen)
    {
        var controller = _level.Start(LevelSetUpFixture.Level(4), type);
        // The present menus object is kept so the wait can tell a newly loaded one from it;
        // checking only that one exists could succeed before the scene has changed.
        var menus = Engine.Core.SceneObject.FindObjectOfType<Menu.Control>();

        controller.OnQuit();

        _level.Host.RunUntil(() => Engine.Core.SceneObject.FindObjectOfType<Menu.Control>() is { } control && control != menus, 30);
        Assert.Equal(screen, Engine.Core.SceneObject.FindObjectOfType<Menu.Control>()!.StartupScreen);
    }

    [Fact]
    public void Resetting_the_screens_writes_the_pause_again_and_shows_the_lost_screen_again_without_counting_the_fail_twice()
    {
        var controller = PauseLevel();
        var written = Pause._briefShort!.Text;
        // Placeholder texts make the check meaningful: the brief can match again only if the reset
        // really writes it.
        Pause.SetInfo("stale", "stale");
        controller.ResetCurrentHUD();
        Assert.Equal(written, Pause._briefShort.Text);
        Assert.True(Pause.SceneObject.ActiveInHierarchy);

        controller.OnResume();
        controller.Fail(null, false);
        _level.Host.Step(2.0);
        var level = controller.LevelData!;
        // Read after the first fail has been counted, so any further count made by the reset would
        // show as a difference.
        var fails = level.NumberOfFails;
        controller.ResetCurrentHUD();
        // The reset sends the lost screen through its delay again, hence the second wait.
        _level.Host.Step(2.0);
        Assert.Equal(fails, level.NumberOfFails);
        Assert.True(Lost.SceneObject.ActiveInHierarchy);
    }
}
