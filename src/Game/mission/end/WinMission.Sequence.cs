using System.Collections;
using Engine.Core;

namespace GameScreen;

// The count-up after a win, row by row, and the headshot coins that follow it. Its pauses run on
// real time once the game has stopped, or the top bars would stay frozen on the coins from before
// the win.
public partial class WinMission
{
    /// <summary>The mission reward with the reward boost's extra, the bonus and the shot rewards: what the total row shows.</summary>
    public static int TotalReward(RewardsData.Info rewards, LevelController? level) =>
        rewards.SoftCurrency + (level?.VIPWinReward ?? 0) + (level?.HeadshotsReward ?? 0) + BoostExtra(rewards.SoftCurrency) + (level?.HeartshotsReward ?? 0);

    /// <summary>The reward boost's share of the mission reward, truncated.</summary>
    public static int BoostExtra(int missionSoftReward) => (int)((App.SoftCurrencyRewardsMultiplier - 1f) * missionSoftReward);

    private IEnumerator WinSequence()
    {
        var level = LevelController.Instance;
        var headshots = level?.Headshots ?? 0;
        var boost = App.HeadshotRewardBoost;
        var showHeadshots = _firstWin && boost is { IsEnabled: true } && headshots >= 1
            && App.RewardBoostInteractor is not { IsActive: true } && boost.IsHeadshotBarAvailable();
        _headshotBonusGroup?.SetActive(showHeadshots);
        if (showHeadshots)
        {
            if (_headshotBar.IsAlive()) _headshotBar.PreviewingIncrement = true;
            _ongoingCoinAnimations = headshots;
        }
        var soft = _missionRewards!.SoftCurrency;
        var extra = BoostExtra(soft);
        _totalRewardNum = TotalReward(_missionRewards, level);
        var step = _waitBetweenAnimations + _labelAnimationTime;

        yield return MissionEnd.EndWait(_waitBetweenAnimations);
        _missionReward.LabelAnimation(soft, extra, _labelAnimationTime);
        yield return MissionEnd.EndWait(step);
        _headshotReward.LabelAnimation(level?.HeadshotsReward ?? 0, 0, _labelAnimationTime);
        if (_headShotCount.IsAlive()) _headShotCount.Text = headshots.ToString(System.Globalization.CultureInfo.CurrentCulture) + "x";
        yield return MissionEnd.EndWait(step);
        _heartShotReward.LabelAnimation(level?.HeartshotsReward ?? 0, 0, _labelAnimationTime);
        yield return MissionEnd.EndWait(step);
        (App.HasVIP ? _vipReward : _noVIPReward).LabelAnimation(level?.VIPWinReward ?? 0, 0, _labelAnimationTime);
        yield return MissionEnd.EndWait(step);
        _totalReward.LabelAnimation(_totalRewardNum, 0, _labelAnimationTime);
        TopBarUI.Locked = false;
        var coins = _ongoingCoinAnimations;
        for (var i = 0; i < coins; i++)
        {
            yield return MissionEnd.EndWait(_headShotCoinInterval);
            StartRoutine(ShowCoin());
        }
    }

    private IEnumerator ShowCoin()
    {
        if (_coinPrefab is null || !_coinOrigin.IsAlive())
        {
            Landed();
            yield break;
        }
        var coin = Instantiate(_coinPrefab, _coinOrigin);
        coin.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        coin.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        coin.Transform.LocalScale = System.Numerics.Vector3.One;
        if (coin.GetComponent<HeadshotCoin>() is { } flight) flight.Target = _coinTarget;
        coin.SetActive(true);
        if (_flashCoin.IsAlive())
        {
            _flashCoin.SetActive(false);
            _flashCoin.SetActive(true);
        }
        while (coin.IsAlive()) yield return null;
        Landed();
    }

    private void Landed()
    {
        if (_headshotBar.IsAlive()) _headshotBar.PreviewIncrement++;
        _ongoingCoinAnimations--;
        _headshotBar?.FlashCoin();
    }
}
