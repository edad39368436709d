/*
 * Plays a level in the booted game through the win fixture, wins it, and checks which popups open
 * over the win screen, in what order and after what wait. Each test calls Play first, then sets
 * the payer grade, offers, pacing or rating levels, and only then calls Win, because the win
 * starts the sequence that reads them. Stepping the host's clock carries the sequence on, while
 * the tests act as the player by calling the popups' own handlers. Much of that state sits in
 * statics shared with the game, and the fixture is disposed after each case.
 */
using System.Globalization;
using Game.Tests.Mission.SetUp;
using GameScreen;
using Menu;
using Xunit;
using static Game.Tests.Mission.Win.WinScreenFixture;

namespace Game.Tests.Mission.Win;

/// <summary>The popups over the win screen, one after another, and Next with its double reward.</summary>
public sealed class EndLevelPopupsTests : IDisposable
{
    private readonly WinScreenFixture _win = new();

    public void Dispose() => _win.Dispose();

    private static ScreenManager Screens => LevelSetUpFixture.Find<ScreenManager>();

    /// <summary>
    /// A closed popup must still be found by the manager, merely inactive, since the result is
    /// dereferenced without a check: a popup missing from the level throws here instead of reading
    /// as closed.
    /// </summary>
    private static bool IsOpen<T>() where T : Engine.Core.Component => Screens.GetPopup<T>()!.SceneObject.ActiveSelf;

    private static WeaponData OfferedWeapon => Engine.Assets.DataAssets.Get<WeaponData>("Harrier");

    // The offer by win is remembered at the level the profile has selected once the win moved it on.
    private static bool OfferedByWinHere =>
        PushControl.Instance.CheckHasPushWeaponOfferByWin(0, Profile.Regions.SelectedLevel!.Number, Profile.Regions.SelectedLevel.LevelType);

    /// <summary>
    /// Narrows the rating prompt to a single level number. Callers pass the level being played and
    /// do so before the win.
    /// </summary>
    private static void AskForRatingAt(int number) =>
        global::App.RemoteConfig!.Get<AppRater.RatingConfig>(AppRater.RatingConfig.Section).Levels = [number];

    private void Step(double seconds) => _win.Level.Host.Step(seconds);

    [Fact]
    public void A_win_that_opens_a_city_and_levels_up_shows_the_city_its_offer_and_the_level_up_in_turn()
    {
        var controller = _win.Play();
        UserAppraiseScoreManager.noNeedCharge = false;
        UserAppraiseScoreManager.Grade = UserScoreGrade.PayOnlyUser;
        global::App.Offers!.OneTimeOffer.NewRegionWeapon = OfferedWeapon;
        // The handler runs inside the win itself, so the controller sees the new city and the
        // higher XP level as results of this win and sets UnlockedWorld and LeveledUp.
        Profile.Regions.RegionLevelWillWin += (_, _, _) =>
        {
            Profile.Regions[1].Unlock();
            Profile.XPLevel++;
        };
        _win.Win();
        Assert.True(controller.UnlockedWorld);
        Assert.True(controller.LeveledUp);
        Assert.False(Panel._vipBtn!.IsEnabled);

        // Two steps bracket each wait: still closed at 1.9 seconds, open at 2.1, so the city comes
        // about two seconds after the win.
        Step(1.9);
        Assert.False(IsOpen<NewCityPopup>());
        Step(0.2);
        var city = Screens.GetPopup<NewCityPopup>()!;
        Assert.True(city.SceneObject.ActiveSelf);
        Assert.Equal(Profile.Regions[1].Title, city._cityName!.Text);
        // The city popup needs time to bring up its tap button; the tap is sent only after that.
        Step(1.5);
        Assert.True(city._buttonTap!.ActiveSelf);
        city.OnTap();

        // The offer follows the tap sooner, between 0.4 and 0.6 seconds.
        Step(0.4);
        Assert.False(IsOpen<OneTimeOfferPopup>());
        Step(0.2);
        var offer = Screens.GetPopup<OneTimeOfferPopup>()!;
        Assert.True(offer.SceneObject.ActiveSelf);
        Assert.Same(OfferedWeapon, offer.Weapon);
        offer.Dismiss();

        Step(1.9);
        Assert.False(IsOpen<LevelUp>());
        Step(0.2);
        var levelUp = Screens.GetPopup<LevelUp>()!;
        Assert.True(levelUp.SceneObject.ActiveSelf);
        Assert.Contains(Profile.XPLevel.ToString(CultureInfo.CurrentCulture), levelUp._levelCounter!.Text, StringComparison.Ordinal);
        // Closing the level-up takes two stages: the reward popup opens first, and dismissing that
        // one ends the sequence and enables the VIP button.
        levelUp.OnShowReward();
        Step(0.5);
        Assert.True(Panel._vipBtn.SceneObject.ActiveSelf && !Panel._vipBtn.IsEnabled);
        levelUp._getRewardPop!.Dismiss();
        Step(0.5);

        // The offer by win stays away after a new city; the buttons answer again.
        Assert.False(IsOpen<OneTimeOfferPopup>());
        // The offer must be absent from the pacing record too, not just from the screen.
        Assert.False(OfferedByWinHere);
        Assert.True(Panel._vipBtn.IsEnabled);
    }

    /// <summary>
    /// The rows differ only in the value put in WeaponOfferByLoseLastTime: 2 holds the offer back,
    /// 4 lets it through. The full chance in the rule keeps luck out of the result.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(4, true)]
    public void The_offer_by_win_waits_for_its_pacing_for_ordinary_payers(int levelsSinceFailOffer, bool offered)
    {
        _win.Play();
        UserAppraiseScoreManager.noNeedCharge = false;
        UserAppraiseScoreManager.Grade = UserScoreGrade.DefaultPayer;
        PushControl.Instance.WeaponOfferByLoseLastTime = levelsSinceFailOffer;
        PushControl.Instance.Rules = new PushRules { WeaponOfferByWin = new PushRule { Chance = 1f } };
        // The one-time offer names only weapons whose content is on the device.
        global::App.Offers!.OneTimeOffer.IsDownloaded = _ => true;
        global::App.Offers!.OneTimeOffer.CurrentOffer = OfferedWeapon;
        _win.Win();
        Step(0.5);

        Assert.Equal(offered, IsOpen<OneTimeOfferPopup>());
        // Popup and record must agree: an offer that was held back must not be remembered as made.
        Assert.Equal(offered, OfferedByWinHere);
    }

    [Fact]
    public void The_special_weapon_s_offer_shows_once_and_its_more_info_points_the_arsenal_at_it()
    {
        _win.Play();
        var checker = global::App.RPG7AvailabilityChecker!;
        // The launcher's mission, the salt road convoy, opens with the first Spec Ops won.
        global::App.User!.Regions.First().SpecialLevels[0].IsCompleted = true;
        var launcher = Engine.Assets.DataAssets.Get<WeaponData>("Thunderclap");
        checker.Weapon = launcher;
        Assert.True(checker.ShouldShowOffer);
        _win.Win();
        Step(0.6);

        var offer = Screens.GetPopup<OneTimeOfferPopup>()!;
        Assert.True(offer.SceneObject.ActiveSelf);
        // Showing the offer uses it up, so the checker that answered true before the win now
        // answers false.
        Assert.False(checker.ShouldShowOffer);
        // Pressed twice on purpose: the second press must do no harm, and the callback must be
        // cleared afterwards.
        offer.OnMoreInfo();
        offer.OnMoreInfo();
        Assert.Same(launcher, global::App.Offers!.OneTimeOffer.OverrideArsenalOffer);
        Assert.Null(offer.OnMoreInfoPressed);
    }

    /// <summary>
    /// Level numbers count from zero here, so 3 is the fourth level and 2 is the last one without
    /// the double.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void Next_offers_the_double_from_the_fourth_level_on(int number, bool offered)
    {
        _win.Play(number);
        // The rating prompt holds the player on the win screen when the double does not come.
        AskForRatingAt(number);
        _win.Win();

        _win.Controller.OnNext();

        Assert.Equal(offered, IsOpen<DoubleRewardTipPopup>());
    }

    [Fact]
    public void Two_nexts_pay_one_double_and_the_win_screen_s_video_stays_off()
    {
        _win.Play();
        UserAppraiseScoreManager.Grade = UserScoreGrade.IOS;
        // The rating prompt stops the first Next, so the player presses it again.
        AskForRatingAt(_win.Controller.LevelData!.Number);
        _win.Win();
        _win.CountUp();
        // The balance is read after the win and its count-up, so the later checks measure only
        // what the double adds.
        var soft = Profile.SoftCurrency;
        var doubled = Screens.GetPopup<DoubleRewardTipPopup>()!;

        _win.Controller.OnNext();
        Assert.True(doubled.SceneObject.ActiveSelf);
        Assert.Equal(Panel.TotalRewardNum, doubled.Total);
        // The scripted videos must be in place before the popup's handler asks for one.
        Game.Tests.Ads.ScriptedVideos.Install();
        doubled.OnNextFunWithVideo();
        Step(0.5);

        // Paid at once; the player goes on only once the doubled total was shown.
        Assert.Equal(soft + Panel.TotalRewardNum, Profile.SoftCurrency);
        var shown = Screens.GetPopup<DoubleRewardTipPopup>()!._getRewardPop!;
        Assert.Contains((2 * Panel.TotalRewardNum).ToString(System.Globalization.CultureInfo.CurrentCulture), shown._oneItemLabel!.Text, StringComparison.Ordinal);
        Assert.False(IsOpen<RatingPopup>());
        shown.Dismiss();
        Step(0.5);
        Assert.True(IsOpen<RatingPopup>());
        Screens.GetPopup<RatingPopup>()!.OnClickLikeNo();
        Step(0.5);
        Assert.False(Panel._watchVideoButton!.IsEnabled);

        // The second Next opens neither the double nor the rating again, and the balance stays
        // where the single payment left it.
        _win.Controller.OnNext();
        Assert.False(doubled.SceneObject.ActiveSelf);
        Assert.Equal(soft + Panel.TotalRewardNum, Profile.SoftCurrency);
        Assert.False(IsOpen<RatingPopup>());
    }
}
