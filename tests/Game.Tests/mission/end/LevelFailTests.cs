using Engine.Core;
using Game.Tests.Mission.SetUp;
using GameScreen;
using Menu;
using Xunit;

namespace Game.Tests.Mission.Fail;

/// <summary>A level failed in the booted game: what the lost screen says, what is counted, and what is offered over it.</summary>
public sealed class LevelFailTests : IDisposable
{
    private readonly LevelSetUpFixture _level = new();

    public void Dispose() => _level.Dispose();

    private LostMission Lost => LevelSetUpFixture.Find<LostMission>();

    // The menus hold popups of the same kinds: these are the level's own.
    private ButtonDialogPopup Dialog => LevelSetUpFixture.Find<ScreenManager>().GetPopup<ButtonDialogPopup>()!;

    private OneTimeOfferPopup Offer => LevelSetUpFixture.Find<ScreenManager>().GetPopup<OneTimeOfferPopup>()!;

    // The lost screen waits its delay in real time, the game clock standing still or not.
    private void FailAndWait(LevelController controller, string? message = null, bool cheat = false)
    {
        controller.Fail(message, cheat);
        _level.Host.Step(2.0);
    }

    [Theory]
    [InlineData(true, 2f, true, false, "DistanceWindTip")]
    [InlineData(true, 0f, true, false, "DistanceTip")]
    [InlineData(false, 2f, true, false, "WindTip")]
    [InlineData(false, 0f, true, false, "")]
    [InlineData(true, 2f, false, false, "")]
    [InlineData(true, 2f, true, true, "")]
    public void A_miss_that_would_have_hit_teaches_distance_or_wind(bool ballistics, float wind, bool wouldHaveHit, bool disabled, string tipKey)
    {
        var controller = _level.Start(LevelSetUpFixture.Level(4));
        (controller.UseBallistics, controller.Wind, controller.ShowWindDistanceTip) = (ballistics, wind, wouldHaveHit);
        Data.InGame.SetAppSwitch("_disableBallistic", disabled);

        FailAndWait(controller);

        Assert.True(Lost.SceneObject.ActiveInHierarchy);
        Assert.Equal(tipKey, Lost.tipMsgKey);
        Assert.Equal(tipKey.Length > 0 ? Localization.Get(tipKey) : controller.DefaultLostTip, Lost._tip!.Text);
    }

    [Theory]
    [InlineData(null, "TargetLost")]
    [InlineData("Killed", "Killed")]
    public void The_message_is_the_fail_s_text_in_upper_case(string? message, string key)
    {
        var controller = _level.Start(LevelSetUpFixture.Level(4));
        FailAndWait(controller, message);

        var text = Localization.Get(key);
        Assert.NotEqual(text, text.ToUpperInvariant());
        Assert.Equal(text.ToUpperInvariant(), Lost._message!.Text);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_fail_counts_once_and_a_cheat_fail_shows_without_counting(bool cheat, int counted)
    {
        var level = LevelSetUpFixture.Level(4);
        var controller = _level.Start(level);
        var fails = 0;
        level.Failed += () => fails++;

        controller.Fail("Killed", cheat);
        // The ending step fails the level a second time two frames on.
        _level.Host.StepFrames(3);
        controller.Fail("Killed", false);
        _level.Host.Step(2.0);

        Assert.Equal(counted, fails);
        Assert.Equal(LevelController.MissionResultState.Fail, controller.MissionResult);
        Assert.True(Lost.SceneObject.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(false, 3, "LostTip")]
    [InlineData(true, 1, "LostTip")]
    [InlineData(true, 2, "LostTip2")]
    public void The_second_tip_comes_only_where_it_exists_after_repeated_failures(bool hasSecond, int recentFails, string expected)
    {
        var level = LevelSetUpFixture.Level(4);
        var controller = _level.Start(level);
        var code = level.MissionCode;
        var texts = new Dictionary<string, string> { [code + "LostTip"] = "first" };
        if (hasSecond) texts[code + "LostTip2"] = "second";
        Localization.Set("English", texts);
        level.NumberOfRecentFails = recentFails;

        Assert.Equal(expected == "LostTip" ? "first" : "second", controller.GetLostTip());
    }

    // Fresh preferences: the dialog shows at the first fail from the fourth level on, not again
    // for the same level number, once more at a higher one, and never a third time.
    [Fact]
    public void The_upgrade_dialog_shows_twice_per_installation_at_rising_level_numbers()
    {
        var shown = new List<string>();
        SelectOwned("Sparrow");
        // Without a payment platform nothing but the dialog is offered.
        UserAppraiseScoreManager.noNeedCharge = true;
        foreach (var number in new[] { 3, 3, 5, 6 })
        {
            var controller = _level.Start(LevelSetUpFixture.Level(number));
            FailAndWait(controller);
            shown.Add(Dialog.SceneObject.ActiveSelf ? Dialog._title!.Text : "-");
            if (Dialog.SceneObject.ActiveSelf) Dialog.OnClose();
            _level.Leave();
            global::App.beRestartGame = false;
        }

        Assert.Equal([Title("DialogFailUpgrade"), "-", Title("DialogFailUpgrade1"), "-"], shown);
        Assert.Equal((5, 2), (FailOffers.TutorialUpdateLevelIndex, FailOffers.TutorialUpdateLevelNum));
        Assert.True(global::App.BeTutorialUpdateByFail);
    }

    [Theory]
    [InlineData(8, true)]
    [InlineData(9, false)]
    public void The_first_region_offers_the_tutorial_shotgun_at_its_offer_levels(int number, bool offered)
    {
        PaymentsOn();
        var shotgun = global::App.User!.TutorialShotgunWeapon!;
        shotgun.Amount = 0;
        var controller = _level.Start(LevelSetUpFixture.Level(number));

        FailAndWait(controller);

        Assert.Equal(offered, Offer.SceneObject.ActiveSelf);
        if (offered) Assert.Equal((shotgun, 0.8f), (Offer.Weapon, shotgun.Discount));
    }

    [Theory]
    [InlineData(LevelData.Type.Daily, true)]
    [InlineData(LevelData.Type.WorldTour, false)]
    public void Daily_and_world_tour_fails_offer_nothing(LevelData.Type type, bool screen)
    {
        PaymentsOn();
        global::App.Offers!.OneTimeOffer.CurrentOffer = Data.InGame.Weapon("Hawk");
        // Past the tutorial, where the after-level interstitial would otherwise run.
        foreach (var done in global::App.User!.Regions[0].NormalLevels.Take(3)) done.IsCompleted = true;
        using var capture = Engine.Log.Capture();
        var controller = _level.Start(LevelSetUpFixture.Level(8), type);

        FailAndWait(controller);

        Assert.Equal(screen, Lost.SceneObject.ActiveInHierarchy);
        Assert.False(Dialog.SceneObject.ActiveSelf);
        Assert.False(Offer.SceneObject.ActiveSelf);
        Assert.DoesNotContain(capture.Entries, e => e.Message.StartsWith("Interstitial", StringComparison.Ordinal));
        Assert.True(Lost._upgradeButton!.SceneObject.ActiveSelf);
    }

    // The shotgun's upgrade dialog lets the weapon dialog follow; refilled, the one dialog leads
    // where its text says, to the arsenal, and not to the upgrades as well.
    [Fact]
    public void A_refilled_dialog_keeps_only_the_handler_its_text_names()
    {
        PaymentsOn();
        var shotgun = global::App.User!.TutorialShotgunWeapon!;
        SelectOwned(shotgun.Name);
        var controller = _level.Start(LevelSetUpFixture.Level(8));

        FailAndWait(controller);
        Assert.Equal(Title("DialogWeapon"), Dialog._title!.Text);
        Assert.Equal(0, PushControl.Instance.WeaponOfferByLoseLastTime);
        var menus = SceneObject.FindObjectOfType<Menu.Control>();
        Dialog.OnUpgrade();

        _level.Host.RunUntil(() => SceneObject.FindObjectOfType<Menu.Control>() is { } control && control != menus, 30);
        Assert.Equal(global::App.MenusScreen.Arsenal, SceneObject.FindObjectOfType<Menu.Control>()!.StartupScreen);
    }

    // Players the offers push towards videos get the video bonus instead of a weapon, once per place.
    [Fact]
    public void A_forced_popup_ad_user_is_offered_the_video_bonus_when_a_video_is_ready()
    {
        PaymentsOn();
        UserAppraiseScoreManager.Grade = UserScoreGrade.AdForcedPopupUser;
        var level = LevelSetUpFixture.Level(9);
        var controller = _level.Start(level);

        FailAndWait(controller);

        // Asked after the fail: the simulated network fills its units while the level runs.
        var ready = false;
        OrbalSDK.checkIsVideoReady(answer => ready = answer);
        Assert.True(ready);

        var screens = LevelSetUpFixture.Find<ScreenManager>();
        Assert.Equal(ready, screens.GetPopup<VideoBonusPopup>()!.SceneObject.ActiveSelf);
        Assert.True(PushControl.Instance.CheckHasPushWeaponOffer(0, level.Number, level.LevelType));
        Assert.False(Dialog.SceneObject.ActiveSelf);
    }

    private static void SelectOwned(string name)
    {
        // Early in the game the menus allow no choice yet; a loaded profile may still hold one.
        var weapon = Data.InGame.Weapon(name);
        weapon.Amount = 1;
        var user = global::App.User!;
        user.Load(new Framework.SaveObject { ["SelectedWeapon"] = weapon.UniqueId, ["XPLevel"] = user.XPLevel }, new Framework.SaveDocument());
    }

    private static string Title(string key) => Localization.Get(key).Split('|')[0];

    // Offers need a payment platform; the upgrade tutorial is taken as done so it does not stand in their way.
    private static void PaymentsOn()
    {
        UserAppraiseScoreManager.noNeedCharge = false;
        FailOffers.TutorialUpdateLevelNum = 2;
        // The offers' pacing has tests of its own: here every offer and dialog is due.
        PushControl.Instance.Rules = new PushRules { WeaponOffer = new PushRule { Chance = 1f }, WeaponPushDialog = new PushRule { Chance = 1f } };
    }
}
