/// <summary>The coins a win adds to the mission's own reward: the shot rewards shown and the VIP and certificate bonus.</summary>
public static class WinRewards
{
    // The shot rewards shown in the level are a fifth below what the profile grants, as tuned.
    private const float ShotRewardShown = 0.8f;
    private const float VipBonusFactor = 0.2f;
    private const float CertificateBonusFactor = 0.1f;

    // The count times the reward stays an integer; the rest is single precision, as the win screen shows it.
    public static int ShotReward(int shots, int perShot) => (int)(TestController.SoftMul * (float)(shots * perShot) * ShotRewardShown);

    /// <summary>The win bonus on a mission's soft reward, in single precision with halves to even.</summary>
    public static int WinBonus(int missionSoftReward, bool hasVip, bool certificateReward)
    {
        var factor = hasVip ? VipBonusFactor : 0f;
        if (certificateReward) factor += CertificateBonusFactor;
        float bonus = factor * missionSoftReward;
        return (int)MathF.Round(bonus, MidpointRounding.ToEven);
    }
}
