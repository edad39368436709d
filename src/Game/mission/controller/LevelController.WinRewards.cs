public partial class LevelController
{
    // The shot rewards shown in the level are a fifth below what the profile grants, as tuned.
    private const float ShotRewardShown = 0.8f;
    private const float VipBonusFactor = 0.2f;
    private const float CertificateBonusFactor = 0.1f;

    private int _vipWinReward;

    /// <summary>The coins this attempt's headshots show on the win screen and the lottery.</summary>
    public int HeadshotsReward => ShotReward(_headshots, App.User?.HeadshotReward?.Reward.SoftCurrency ?? 0);

    /// <summary>The coins this attempt's heart shots show on the win screen and the lottery.</summary>
    public int HeartshotsReward => ShotReward(_heartshots, App.User?.HeartShotReward?.Reward.SoftCurrency ?? 0);

    /// <summary>The VIP and certificate bonus of the win; the profile grants it with the mission reward.</summary>
    public int VIPWinReward
    {
        get => _vipWinReward;
        set => _vipWinReward = value;
    }

    // The count times the reward stays an integer; the rest is single precision, as the win screen shows it.
    internal static int ShotReward(int shots, int perShot) => (int)(TestController.SoftMul * (float)(shots * perShot) * ShotRewardShown);

    /// <summary>The win bonus on a mission's soft reward, in single precision with halves to even.</summary>
    public static int WinBonus(int missionSoftReward, bool hasVip, bool certificateReward)
    {
        var factor = hasVip ? VipBonusFactor : 0f;
        if (certificateReward) factor += CertificateBonusFactor;
        float bonus = factor * missionSoftReward;
        return (int)MathF.Round(bonus, MidpointRounding.ToEven);
    }
}
