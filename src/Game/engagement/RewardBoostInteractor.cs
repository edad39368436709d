using Framework;

/// <summary>
/// The reward boost, saved under "RewardBoostInteractor". No boost is sold yet, so the bonus
/// multiplier stays 0 unless set (scripted runs and tests set it); for now it only keeps its
/// saved section (see <see cref="KeptSection"/>).
/// </summary>
public class RewardBoostInteractor : KeptSection
{
    /// <summary>The bonus multiplier while a boost is active, else 0.</summary>
    public float CurrentBonusMultiplier { get; set; }

    /// <summary>A boost window is running now.</summary>
    public bool IsActive => CurrentBonusMultiplier > 0f;
}
