/*
 * Tests three small popups on top of a level started by WinScreenFixture, without winning it. The
 * popups are fetched from the level's ScreenManager, filled through SetInfo or Show, and then
 * shown and stepped. Shown one after the other, the level-up holds back the new-city popup until
 * its reward is asked for.
 */
using System.Globalization;
using Game.Tests.Mission.SetUp;
using GameScreen;
using Xunit;
using static Game.Tests.Mission.Win.WinScreenFixture;

namespace Game.Tests.Mission.Win;

/// <summary>The level-up, new-city and upgrade-tip popups of a level's interface.</summary>
public sealed class SmallPopupsTests : IDisposable
{
    private readonly WinScreenFixture _win = new();

    public void Dispose() => _win.Dispose();

    private static ScreenManager Screens => LevelSetUpFixture.Find<ScreenManager>();

    [Fact]
    public void The_level_up_names_the_level_then_lists_the_energy_and_lets_the_queued_city_show()
    {
        _win.Play();
        var levelUp = Screens.GetPopup<LevelUp>()!;
        var city = Screens.GetPopup<NewCityPopup>()!;
        levelUp.SetInfo(12, 5);
        city.SetInfo("Harbour Town");

        Screens.ShowPopup<LevelUp>();
        // The second popup is requested while the first is open, so it waits in the queue and
        // stays inactive.
        Screens.ShowPopup<NewCityPopup>();
        _win.Level.Host.StepFrame();
        Assert.Equal(string.Format(CultureInfo.CurrentCulture, Localization.Get("CurrentUpgradeLevel"), "12"), levelUp._levelCounter!.Text);
        Assert.False(city.SceneObject.ActiveSelf);

        // Asking for the reward ends the level-up's turn: the queued city appears in the same
        // call, along with the reward popup.
        levelUp.OnShowReward();

        var reward = levelUp._getRewardPop!;
        Assert.True(city.SceneObject.ActiveSelf);
        Assert.True(reward.SceneObject.ActiveSelf);
        Assert.Contains("x" + Profile.MaxEnergy.ToString(CultureInfo.CurrentCulture), reward._oneItemLabel!.Text, StringComparison.Ordinal);
        Assert.Equal("Harbour Town", city._cityName!.Text);
    }

    [Fact]
    public void The_level_up_s_effect_waits_for_its_card_to_stand()
    {
        _win.Play();
        var levelUp = Screens.GetPopup<LevelUp>()!;
        levelUp.SetInfo(3, 0);
        Screens.ShowPopup<LevelUp>();
        // One frame is enough to open the card but not for it to come to rest, so the effect is
        // still off here and on after another half second.
        _win.Level.Host.StepFrame();
        Assert.False(levelUp._levelUpFX!.ActiveSelf);

        _win.Level.Host.Step(0.5);

        Assert.True(levelUp._levelUpFX.ActiveSelf);
    }

    [Fact]
    public void Dismissing_the_upgrade_tip_calls_back_even_when_it_is_not_open()
    {
        _win.Play();
        var tip = Screens.GetPopup<UpgradeTipPopup>()!;
        var calls = 0;
        tip.Show("Clip level + 1", () => calls++);
        Assert.Equal("Clip level + 1", tip._messageLabel!.Text);
        tip.Dismiss();
        // The second call finds the popup already closed and still runs the callback, hence a
        // count of 2. A callback passed to Show must therefore tolerate being run more than once.
        tip.Dismiss();

        Assert.Equal(2, calls);
        Assert.False(tip.SceneObject.ActiveSelf);
    }
}
