/*
 * Wins a level in the booted game and checks the reward sums, the order of the events around the
 * win, and when the lottery opens and closes. The bonus and shot sums are tested as plain
 * functions; the other tests go through Play, which starts the mission and records events in
 * _order. Win's argument says whether a kill cam is wanted, and the level ends at once when none
 * can play. The lottery's timing is checked by stepping the host to either side of the expected
 * moment.
 */
using System.Reflection;
using Game.Tests.Mission.SetUp;
using GameScreen;
using Xunit;
using static EventManager;

namespace Game.Tests.Mission.Win;

/// <summary>Winning a level in the booted game: the rewards it computes and what follows the kill cam.</summary>
public sealed class LevelWinTests : IDisposable
{
    private readonly LevelSetUpFixture _level = new();
    /// <summary>
    /// Event names in the order they were raised, from the event manager, the controller and the
    /// static OnWin alike.
    /// </summary>
    private readonly List<string> _order = [];

    public void Dispose() => _level.Dispose();

    private static Lottery LotteryScreen => LevelSetUpFixture.Find<Lottery>();

    /// <summary>
    /// The handlers are attached before the briefing is left, so MissionStart is the first entry
    /// recorded.
    /// </summary>
    private LevelController Play(LevelData.Type type = LevelData.Type.Normal)
    {
        var controller = _level.Start(LevelSetUpFixture.Level(4), type);
        EventManager.Instance!.NotifEvent += e => _order.Add(e.eventType.ToString());
        controller.LevelEnded += () => _order.Add("LevelEnded");
        LevelController.OnWin += () => _order.Add("OnWin");
        _level.Briefing.OnStartMission();
        return controller;
    }

    /// <summary>
    /// The rows fit a fifth for VIP plus a tenth for the certificate, added together. For 25 with
    /// the certificate, 2.5 becomes 2; for 25 with both, 7.5 becomes 8, as halves go to the even
    /// neighbour.
    /// </summary>
    [Theory]
    [InlineData(100, true, false, 20)]
    [InlineData(25, false, true, 2)]
    [InlineData(15, true, true, 4)]
    [InlineData(25, true, true, 8)]
    [InlineData(0, true, true, 0)]
    public void The_bonus_rounds_in_single_precision_with_halves_to_even(int soft, bool vip, bool certificate, int bonus) =>
        Assert.Equal(bonus, WinRewards.WinBonus(soft, vip, certificate));

    /// <summary>
    /// One shot at 7 gives 5.6 and shows 5, where rounding would show 6.
    /// </summary>
    [Theory]
    [InlineData(3, 10, 24)]
    [InlineData(1, 7, 5)]
    [InlineData(0, 50, 0)]
    public void Shot_rewards_show_four_fifths_truncated(int shots, int perShot, int shown) =>
        Assert.Equal(shown, WinRewards.ShotReward(shots, perShot));

    [Fact]
    public void A_win_stores_the_attempt_s_counts_and_bonus_and_offers_their_sum_after_the_video()
    {
        var controller = Play();
        // Granted before the win, since the bonus is worked out during it and the expected sum
        // counts the certificate.
        global::App.Offers!.Grant(GiftPackData.For(GiftPackKind.SniperCertificate)!);
        var level = controller.LevelData!;
        // A won level pays less when played again: the bonus is on this first win's reward.
        var soft = level.MissionReward.SoftCurrency;

        controller.Win(false);

        Assert.Equal(WinRewards.WinBonus(soft, global::App.HasVIP, true), controller.VIPWinReward);
        Assert.Equal(controller.VIPWinReward, level.VIPWinReward);
        // Keeps the equalities above from passing with nothing but zeros.
        Assert.True(controller.VIPWinReward > 0);
        Assert.Equal(soft + controller.VIPWinReward, global::App.FinishLevelRewardVideoInteractor!.Reward);
    }

    [Fact]
    public void A_win_without_the_kill_cam_ends_at_once_and_the_level_ends_before_the_save()
    {
        var controller = Play();

        controller.Win(false);

        Assert.Equal(LevelController.LevelState.Ended, controller.State);
        Assert.Equal(["MissionStart", "KillCamEnded", "LevelEnded", "OnWin"], _order);
        // At 1.5 seconds the lottery is still closed, at 2.5 it is open.
        _level.Host.Step(1.5);
        Assert.False(LotteryScreen.SceneObject.ActiveSelf);
        _level.Host.Step(1.0);
        Assert.True(LotteryScreen.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_scripted_win_after_a_miss_has_no_shot_to_replay_and_ends_at_once()
    {
        var controller = Play();

        // A kill cam is asked for, but no shot was fired in this test, so the level has ended by
        // the time the call returns.
        controller.Win(true);

        Assert.Equal(LevelController.LevelState.Ended, controller.State);
        Assert.Contains("KillCamEnded", _order);
    }

    [Fact]
    public void A_weapon_without_a_kill_cam_waits_out_the_shot_then_opens_the_lottery_two_seconds_later()
    {
        var user = global::App.User!;
        foreach (var won in user.Regions[0].NormalLevels.Take(3).Where(l => !l.IsCompleted)) won.Win();
        user.FirstWeapon!.Amount = 1;
        user.SelectedWeapon = user.FirstWeapon;
        var controller = Play();
        // The flag is private and set by name on the weapon in play; if the field is renamed,
        // GetField returns null and the test throws here.
        typeof(WeaponData).GetField("_disableKillcam", BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(controller.PlayerWeapon, true);

        controller.Win(true);

        // Unlike a win without a shot to replay, this one is still pending after the call and ends
        // on the next frame.
        Assert.DoesNotContain("KillCamEnded", _order);
        _level.Host.StepFrame();
        Assert.Equal(LevelController.LevelState.Ended, controller.State);
        Assert.Contains("LevelEnded", _order);
        _level.Host.Step(2.1);
        Assert.True(LotteryScreen.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_world_tour_win_opens_no_lottery()
    {
        var controller = Play(LevelData.Type.WorldTour);

        controller.Win(false);
        // Three seconds is past the point where an ordinary win has opened its lottery, so its
        // absence means something.
        _level.Host.Step(3);

        Assert.Contains("LevelEnded", _order);
        Assert.False(LotteryScreen.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Closing_the_lottery_gives_way_to_the_win_screen_two_seconds_later()
    {
        var controller = Play();
        controller.Win(false);
        _level.Host.Step(2.5);

        LotteryScreen.lotteryPanel!.OnClickClose();
        // The lottery stays up 1.5 seconds after its panel is closed and is gone by 2.5.
        _level.Host.Step(1.5);
        Assert.True(LotteryScreen.SceneObject.ActiveSelf);
        _level.Host.Step(1.0);
        Assert.False(LotteryScreen.SceneObject.ActiveSelf);
    }
}
