using Framework;

/// <summary>
/// The sniper certificate pack's daily reward, as the win's bonus asks after it. Stand-in: the
/// pack's purchase and its daily claim are not built yet, so whether the reward can be taken is a
/// run value that whoever sells the pack (or a test) sets; it starts closed.
/// </summary>
public static class SniperCertificatePack
{
    private static readonly RunValue<bool> _rewardOpen = new(false);

    /// <summary>Set by the pack's owner once it is bought and today's reward is still to take.</summary>
    public static bool RewardOpen
    {
        get => _rewardOpen.Value;
        set => _rewardOpen.Value = value;
    }

    public static bool CheckCanGetReward() => RewardOpen;
}
