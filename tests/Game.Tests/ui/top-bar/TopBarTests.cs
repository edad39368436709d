/*
 * Follows TopBarUI as the profile changes under it: coin counting, energy points, the recharge
 * label, the lock, view changes and the buttons. A TopBarFixture comes first, then the starting
 * energy, then the bar, and a frame or two lets it settle before the change under test. ViewState
 * and Locked are static and so shared by the live bars, which is why some tests open two. Results
 * are read from the bar's labels and objects, or from the popups in the fixture's registry.
 */
using Engine.UI.Tweening;

namespace Game.Tests.UI;

/// <summary>The menus' top bar following the profile: counting, energy points, countdowns, the lock, the view and the buttons.</summary>
public sealed class TopBarTests
{
    private static UserSelf.Profile User => TopBarFixture.User;

    /// <summary>
    /// Both rows come to 2000 coins a second. A frame of 0.125 s adds 250, so 2000 coins take 8
    /// frames; a frame of 0.0125 s adds 25, so 50 coins take 2.
    /// </summary>
    [Theory]
    [InlineData(2000, 0.125, 7, 8)]
    [InlineData(50, 0.0125, 1, 2)]
    public void Coins_count_up_at_the_lower_rate_and_never_overshoot(int gain, double frame, int framesShort, int framesDone)
    {
        using var fixture = new TopBarFixture();
        var bar = TopBarFixture.Bar();
        fixture.Host.StepFrame();
        var start = User.SoftCurrency;
        User.SoftCurrency += gain;

        for (var i = 0; i < framesShort; i++) fixture.Host.StepFrame(frame);
        // One frame short of the end, the label must have left the start without reaching the
        // target.
        var midway = int.Parse(bar._softCurrencyLabel!.Text, System.Globalization.CultureInfo.CurrentCulture);
        Assert.InRange(midway, start + 1, start + gain - 1);
        for (var i = framesShort; i < framesDone; i++) fixture.Host.StepFrame(frame);
        Assert.Equal((start + gain).ToString(System.Globalization.CultureInfo.CurrentCulture), bar._softCurrencyLabel.Text);
        // One more frame after arrival shows that the count stays on the target.
        fixture.Host.StepFrame(frame);
        Assert.Equal((start + gain).ToString(System.Globalization.CultureInfo.CurrentCulture), bar._softCurrencyLabel.Text);
    }

    [Fact]
    public void Spent_energy_points_leave_one_after_another_while_the_bar_counts_down()
    {
        using var fixture = new TopBarFixture();
        // Set before the bar exists, so five points are lit from the start and only the later drop
        // to 3 animates.
        User.Energy = 5;
        var bar = TopBarFixture.Bar();
        fixture.Host.StepFrames(2);
        User.Energy = 3;

        // Collects each point the first time its fade is seen running. Points are numbered from
        // zero, so going from 5 to 3 removes indices 4 and 3, the highest first.
        var started = new List<int>();
        for (var frame = 0; frame < 90; frame++)
        {
            fixture.Host.StepFrame();
            foreach (var i in new[] { 4, 3 })
                if (!started.Contains(i) && TopBarFixture.Point(bar, i).GetComponent<TweenAlpha>()!.Enabled) started.Add(i);
        }

        Assert.Equal([4, 3], started);
        Assert.All(Enumerable.Range(0, 3), i => Assert.True(TopBarFixture.Point(bar, i).ActiveSelf));
        // Index 5 was never lit at five energy; it is checked along with the two spent points.
        Assert.All(Enumerable.Range(3, 3), i => Assert.False(TopBarFixture.Point(bar, i).ActiveSelf));
        // Tweens must be off once a point is gone, or they would still be running on a hidden
        // object.
        Assert.All(bar._energySprites.Skip(3), point => Assert.All(point!.GetComponents<Tweener>(), t => Assert.False(t.Enabled)));
        // The slots behind the points follow the maximum and not the current energy, so spending
        // leaves them all shown.
        Assert.Equal(User.MaxEnergy, bar._energyList.Count(slot => slot!.ActiveSelf));
    }

    [Fact]
    public void A_refresh_right_after_a_view_change_hides_surplus_points_at_once()
    {
        using var fixture = new TopBarFixture();
        User.Energy = 5;
        var bar = TopBarFixture.Bar();
        fixture.Host.StepFrames(2);
        // The tournament view puts the normal energy row away, and the spent points are not
        // removed while it lasts: point 4 is still active after a full second.
        TopBarUI.ViewState = TopBarUI.CurrentTopBarViewState.Tournament;
        fixture.Host.StepFrame();
        User.Energy = 3;
        fixture.Host.Step(1);
        Assert.True(TopBarFixture.Point(bar, 4).ActiveSelf);

        TopBarUI.ViewState = TopBarUI.CurrentTopBarViewState.Default;
        // A single frame is enough after returning. The surplus points vanish without the
        // one-by-one fade, so the fade on point 3 must not be running either.
        fixture.Host.StepFrame();

        Assert.False(TopBarFixture.Point(bar, 4).ActiveSelf);
        Assert.False(TopBarFixture.Point(bar, 3).ActiveSelf);
        Assert.False(TopBarFixture.Point(bar, 3).GetComponent<TweenAlpha>()!.Enabled);
    }

    [Theory]
    [InlineData(9, 4, "-5")]
    [InlineData(4, 9, "+5")]
    public void An_energy_change_floats_its_signed_difference(int from, int to, string shown)
    {
        using var fixture = new TopBarFixture();
        User.Energy = from;
        var bar = TopBarFixture.Bar();
        fixture.Host.StepFrames(2);
        // Setting the view it already has must not hold back the delta.
        TopBarUI.ViewState = TopBarUI.ViewState;
        fixture.Host.StepFrame();

        User.Energy = to;

        // No frame is stepped after the energy changes, so the label has to be filled in during
        // the assignment itself.
        Assert.Equal(shown, bar._energyDeltaLabel!.Text);
        Assert.True(bar._energyDeltaLabel.SceneObject.GetComponent<TweenAlpha>()!.Enabled);
    }

    [Fact]
    public void A_bar_opened_while_locked_shows_the_numbers_from_before_the_reward_until_unlocked()
    {
        using var fixture = new TopBarFixture();
        var before = User.SoftCurrency;
        // Locking takes the snapshot, so it must come before the reward. Bars created later start
        // from that snapshot and not from the profile.
        TopBarUI.Locked = true;
        User.SoftCurrency += 500;
        // Locking again keeps the first snapshot.
        TopBarUI.Locked = true;
        TopBarUI[] bars = [TopBarFixture.Bar(), TopBarFixture.Bar()];
        // Two seconds would be ample to count 500 coins, so an unchanged label shows that the lock
        // is holding.
        fixture.Host.Step(2);
        Assert.All(bars, bar => Assert.Equal(before.ToString(System.Globalization.CultureInfo.CurrentCulture), bar._softCurrencyLabel!.Text));

        // Counting starts at unlock: 0.125 s at 2000 coins a second gives 250 of the 500, and the
        // further second finishes the rest.
        TopBarUI.Locked = false;
        fixture.Host.StepFrame(0.125);
        // Two bars opened under one lock each count at the bar's own pace, not twice as fast.
        Assert.All(bars, bar => Assert.Equal((before + 250).ToString(System.Globalization.CultureInfo.CurrentCulture), bar._softCurrencyLabel!.Text));
        fixture.Host.Step(1);
        Assert.All(bars, bar => Assert.Equal(User.SoftCurrency.ToString(System.Globalization.CultureInfo.CurrentCulture), bar._softCurrencyLabel!.Text));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Out_of_energy_shows_the_countdown_on_trusted_time_and_the_offline_text_without(bool online)
    {
        using var fixture = new TopBarFixture(online);
        // Time becomes validated only as frames run, so the online case waits for it before the
        // bar is opened. Offline there is nothing to wait for, and the label falls back to a fixed
        // text.
        if (online) fixture.Host.RunUntil(() => AppDateTime.Validated);
        User.Energy = 0;
        var bar = TopBarFixture.Bar();
        fixture.Host.StepFrame();

        var label = bar._energyRechargeTimeLabel!;
        Assert.True(label.SceneObject.ActiveSelf);
        Assert.Equal(online ? Utils.FormatTimeSpan(User.TimeToNextEnergy) : Localization.Get("OfflineTopBar"), label.Text);

        // A single point is enough to hide the label; the energy needn't be full.
        User.Energy = 1;
        fixture.Host.Step(1);
        Assert.False(label.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_refill_button_waits_for_the_tutorial_and_for_energy_below_the_maximum()
    {
        using var fixture = new TopBarFixture();
        // Energy is already below the maximum here, so the disabled button can only be put down to
        // the unfinished tutorial.
        User.Energy = 2;
        var bar = TopBarFixture.Bar();
        fixture.Host.StepFrame();
        Assert.False(User.IsTutorialCompleted);
        Assert.False(bar._energyRechargeButton!.IsEnabled);

        // Winning the first three normal levels of the first region completes the tutorial. The
        // energy is then set to 2 again, so the second condition holds whatever the wins did to
        // it.
        for (var i = 0; i < 3; i++) User.Regions[0].NormalLevels[i].Win();
        User.Energy = 2;
        fixture.Host.Step(1);
        Assert.True(User.IsTutorialCompleted);
        Assert.True(bar._energyRechargeButton.IsEnabled);

        // With the tutorial done, full energy alone must disable the button.
        User.Energy = User.MaxEnergy;
        fixture.Host.Step(10);
        Assert.False(bar._energyRechargeButton.IsEnabled);
    }

    [Theory]
    [InlineData(true, "GiftVIPPopup(Clone)")]
    [InlineData(false, "NotEnoughEnergy(Clone)")]
    public void Buy_energy_offers_the_VIP_pack_when_full_and_the_refill_otherwise(bool full, string opened)
    {
        using var fixture = new TopBarFixture();
        User.Energy = full ? User.MaxEnergy : 1;
        var bar = TopBarFixture.Bar();
        fixture.Host.StepFrame();

        bar.OnClickToBuyEnergy();
        fixture.Host.StepFrame();

        var registry = fixture.Registry;
        Menu.Window[] popups = [registry._giftVIPPopup!, registry._notEnouthEnergy!, registry._watchUnlimitedEnergy!];
        // Exactly one of the three popups may be open, so the unlimited energy offer has to stay
        // closed in both cases. The names end in "(Clone)" because the popups are instantiated
        // copies.
        Assert.Equal(opened, Assert.Single(popups, popup => popup.SceneObject.ActiveSelf).SceneObject.Name);
        if (full) Assert.True(registry._giftVIPPopup!.beUserSelf);
    }

    [Theory]
    [InlineData(nameof(TopBarUI.OnClickToSoftStore), Menu.PacksStore.Category.SoftCurrency)]
    [InlineData(nameof(TopBarUI.OnClickToHardStore), Menu.PacksStore.Category.HardCurrency)]
    public void The_currency_buttons_open_the_store_on_their_tab(string handler, Menu.PacksStore.Category tab)
    {
        using var fixture = new TopBarFixture();
        var bar = TopBarFixture.Bar();
        fixture.Host.StepFrame();

        // The handler is called by name through reflection, without going through a button, so it
        // must stay public and take no parameters.
        typeof(TopBarUI).GetMethod(handler)!.Invoke(bar, null);

        Assert.True(fixture.Registry._packStore!.SceneObject.ActiveSelf);
        Assert.Equal(tab, fixture.Registry._packStore.SelectedCategory);
    }

    [Fact]
    public void Every_live_bar_follows_a_view_change()
    {
        using var fixture = new TopBarFixture();
        TopBarUI[] bars = [TopBarFixture.Bar(), TopBarFixture.Bar()];
        fixture.Host.StepFrame();

        // One static assignment has to reach both bars, each of which swaps its normal energy row
        // for the PvP one within a frame.
        TopBarUI.ViewState = TopBarUI.CurrentTopBarViewState.Tournament;
        fixture.Host.StepFrame();

        Assert.All(bars, bar =>
        {
            Assert.False(bar._nomalEnergyUI!.ActiveSelf);
            Assert.True(bar._pvpEnergyUI!.SceneObject.ActiveSelf);
        });
    }
}
