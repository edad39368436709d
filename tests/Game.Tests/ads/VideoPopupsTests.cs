/*
 * Plays the reward video popups from click to payment. A click goes through ADControl to the
 * scripted network, which answers at once with its current Code; the popup then pays, counts, or
 * shows a tip. Some rewards also open the shared reward window, and what follows it, such as the
 * weapon or the caller's answer, waits until CloseRewards dismisses it. Step advances one second
 * so that such follow-ups can finish.
 */
using Engine.Core;
using Menu;
using Xunit;

namespace Game.Tests.Ads;

public sealed class VideoPopupsTests : IDisposable
{
    private readonly VideoFixture _game = new();
    private readonly GetRewardPopup _rewards;
    private readonly SceneObject _layer = new("Popups");

    /// <summary>
    /// Field initializers run before the constructor body, so the game is booted and the layer
    /// exists when the reward window is built.
    /// </summary>
    public VideoPopupsTests() => _rewards = MenusPopups.Reward(_layer.Transform);

    public void Dispose() => _game.Dispose();

    private static ADControl Ads => VideoFixture.Ads;

    private static UserSelf.Profile User => VideoFixture.User;

    private void Step() => _game.Game.Host.Step(1.0);

    private void CloseRewards()
    {
        _rewards.Dismiss();
        Step();
    }

    [Fact]
    public void The_video_reaching_the_weapon_goal_pays_its_lines_then_grants_the_weapon_and_moves_on_to_the_second()
    {
        var popup = VideoPopupsLayout.WeaponVideo(_layer.Transform, _rewards);
        var first = Ads.GetWatchVideoConfig(WatchVideoType.Weapon_SSG_69)!;
        // Four of five videos are already counted, so the next one reaches the goal and the tip
        // says 1 is left.
        first.saveShowTimes = 4;
        var osprey = first._weaponData!;
        var diamonds = User.HardCurrency;

        popup.Show();
        Assert.Equal((osprey, "4/5"), (popup.Weapon, popup.watchProgressNum!.Text));
        Assert.Equal(Localization.Format("VideoWeaponProgressTip", 1), popup.watchProgressTip!.Text);
        Assert.Equal(Localization.Format("VideoWeaponExtraTip", "02"), popup.watchExtraTip!.Text);

        popup.OnClickToWatch();
        Step();
        // The currency is already paid and the count is 5 while the reward window is still open,
        // but the weapon is not yet owned.
        Assert.Equal(diamonds + first.rewardItemDatas[0].count, User.HardCurrency);
        Assert.Equal(5, Ads.GetWatchVideoSaveTimes(WatchVideoType.Weapon_SSG_69));
        Assert.True(_rewards.SceneObject.ActiveSelf);
        Assert.False(osprey.Owned);
        CloseRewards();

        // Dismissing the reward window is what grants the weapon, hides the popup and opens the
        // thanks window for that same weapon.
        Assert.True(osprey.Owned);
        Assert.False(popup.SceneObject.ActiveSelf);
        Assert.Same(osprey, popup._buyWeaponThanks!.Weapon);
        Assert.True(popup._buyWeaponThanks.SceneObject.ActiveSelf);

        // With the first weapon owned, Show moves on to the second, which has its own count
        // starting at 0.
        popup.Show();
        Assert.Equal((WatchVideoType.Weapon_FlintLock, "0/5"), (popup.WatchVideoType, popup.watchProgressNum.Text));
        Ads.GetWatchVideoConfig(WatchVideoType.Weapon_FlintLock)!._weaponData!.Amount = 1;
        // The popup is hidden and shown again so that it chooses anew. With both weapons owned
        // nothing is left to offer, and it ends up hidden.
        popup.SceneObject.SetActive(false);
        popup.Show();
        Step();
        Assert.False(popup.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_weapon_video_short_of_the_goal_counts_without_the_weapon_and_a_refusal_changes_nothing()
    {
        var popup = VideoPopupsLayout.WeaponVideo(_layer.Transform, _rewards);
        popup.Show();
        popup.OnClickToWatch();
        Assert.Equal("1/5", popup.watchProgressNum!.Text);
        // Short of the goal, the count goes up but the reward window stays closed.
        Assert.False(_rewards.SceneObject.ActiveSelf);

        // Any code but Success reaches the callback as false, so the count stays at 1 and the
        // failure tip appears.
        _game.Videos.Code = AdPlayResultCode.Unknown;
        popup.OnClickToWatch();
        Assert.Equal("1/5", popup.watchProgressNum.Text);
        Assert.Equal([Localization.Get("VideoWatchFail")], VideoFixture.Tips);
        Assert.False(popup.Weapon!.Owned);
    }

    [Theory]
    [InlineData(0, true, true)]
    [InlineData(1, true, false)]
    [InlineData(2, false, true)]
    public void The_video_bonus_shows_and_pays_only_the_currencies_of_its_type(int type, bool diamonds, bool coins)
    {
        var popup = VideoPopupsLayout.VideoBonus(_layer.Transform, _rewards);
        var lines = Ads.GetWatchVideoReward(WatchVideoType.MainScreenPopupVideo);
        var before = (User.HardCurrency, User.SoftCurrency);
        var answers = new List<bool>();
        // Set to a value other than zero so that the reset done by Show can be seen.
        Ads.EnterGameTimesDaily = 4;

        popup.Show(type, answers.Add, true);
        Assert.Equal(0, Ads.EnterGameTimesDaily);
        Assert.Equal((diamonds, coins), (popup._rewardList[0].ActiveSelf, popup._rewardList[1].ActiveSelf));
        // Both labels are filled in for every type; the hidden currency is only switched off.
        Assert.Equal(("x" + lines[0].count, "x" + lines[1].count), (popup._rewardDiamondLabel!.Text, popup._rewardCoinLabel!.Text));
        popup.OnClickToWatch();
        Step();

        Assert.Equal((before.HardCurrency + (diamonds ? lines[0].count : 0), before.SoftCurrency + (coins ? lines[1].count : 0)),
            (User.HardCurrency, User.SoftCurrency));
        // Only both currencies are the counted kind.
        Assert.Equal(type == 0 ? 1 : 0, Ads.GetWatchVideoSaveTimes(WatchVideoType.MainScreenPopupVideo));
        // The caller hears nothing while the reward window is open, and gets true once it is
        // closed.
        Assert.Empty(answers);
        CloseRewards();
        Assert.Equal([true], answers);
    }

    [Fact]
    public void Closing_the_video_bonus_after_a_failed_video_lowers_the_score_no_further()
    {
        var popup = VideoPopupsLayout.VideoBonus(_layer.Transform, _rewards);
        var answers = new List<bool>();
        int Score() => UPlayerUtils.GetInt(UserAppraiseScoreManager.UserScoreKey, 0);
        var score = Score();

        popup.Show(1, answers.Add, true);
        _game.Videos.Code = AdPlayResultCode.Unknown;
        popup.OnClickToWatch();
        // A failed video leaves the popup open, so the player still has to close it, and that
        // close answers false without costing a point.
        Assert.True(popup.SceneObject.ActiveSelf);
        popup.OnClickToClose();
        Assert.Equal(score, Score());

        // The second showing plays no video, so closing it costs one point: the failure before
        // must not carry over. This close answers false as well.
        popup.Show(1, answers.Add, true);
        popup.OnClickToClose();
        Assert.Equal(score - 1, Score());
        Assert.Equal([false, false], answers);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Unlimited_energy_fills_the_energy_of_its_kind_after_a_watched_video(bool pvp)
    {
        // The templates have to be registered before Create can look one up.
        PopupTemplates.Register();
        TopBarTemplates.Register();
        var popup = PopupTemplates.Create<WatchUnlimitedEnergy>(TopBarTemplates.WatchUnlimitedEnergy, _layer.Transform);
        (User.Energy, User.PVPEnergy) = (0, 0);
        // With no video ready the click only shows a tip. The network is not asked to play, which
        // is why Positions holds a single entry at the end.
        _game.Videos.Ready = false;

        popup.Show(pvp);
        Assert.Equal((!pvp, pvp), (popup._nomalEnergy!.ActiveSelf, popup._pvpEnergy!.ActiveSelf));
        popup.OnClickToWatch();
        Assert.Equal([Localization.Get("ResourceReplenishment")], VideoFixture.Tips);
        _game.Videos.Ready = true;
        popup.OnClickToWatch();
        Step();

        // Only the energy of the chosen kind is filled to its maximum; the other stays at the 0
        // set above.
        Assert.Equal((pvp ? 0 : User.MaxEnergy, pvp ? User.MaxPVPEnergy : 0), (User.Energy, User.PVPEnergy));
        Assert.Equal(Localization.Get("UnlimitedEnergyTip"), VideoFixture.Tips[^1]);
        Assert.False(popup.SceneObject.ActiveSelf);
        Assert.Equal([(int)WatchVideoSite.UnlimitedEnergy], _game.Videos.Positions);
    }

    [Fact]
    public void The_video_currency_button_is_never_pressable_and_its_video_pays_nothing()
    {
        var holder = new SceneObject("VideoCurrency");
        // The holder stays inactive until the button is assigned, so the component is first
        // enabled with its button in place.
        holder.SetActive(false);
        var currency = holder.AddComponent<VideoCurrency>();
        currency._watchButton = new SceneObject("Watch").AddComponent<Engine.UI.Button>();
        currency._watchButton.Transform.SetParent(holder.Transform, false);
        var diamonds = User.HardCurrency;

        holder.SetActive(true);
        Assert.True(currency._watchButton.SceneObject.ActiveSelf);
        Assert.False(currency._watchButton.IsEnabled);
        currency._hideWhenNotAvailable = true;
        // Switching the holder off and on makes the component apply the changed flag, which hides
        // the button instead of only disabling it.
        holder.SetActive(false);
        holder.SetActive(true);
        Assert.False(currency._watchButton.SceneObject.ActiveSelf);
        // Called directly, past the disabled button. The ten seconds after it leave time for a
        // late payment, and none may come although the configured reward is 1.
        currency.OnClickToWatch();
        _game.Game.Host.Step(10);
        Assert.Equal(diamonds, User.HardCurrency);
        Assert.Equal(1, VideoCurrency.Config.HardCurrencyReward);
    }
}
