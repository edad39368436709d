using Framework;

/// <summary>
/// The reward boost, saved under "RewardBoostInteractor". No boost can start yet, so the bonus
/// multiplier is always 0; for now it only keeps its saved section (see <see cref="KeptSection"/>).
/// </summary>
public class RewardBoostInteractor : KeptSection
{
    /// <summary>The bonus multiplier while a boost is active, else 0.</summary>
    public float CurrentBonusMultiplier => 0f;

    /// <summary>A boost window is running now.</summary>
    public bool IsActive => CurrentBonusMultiplier > 0f;
}
