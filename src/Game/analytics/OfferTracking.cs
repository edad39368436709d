/// <summary>The one-time weapon offer on show and what the offer reports count about it.</summary>
public sealed class OfferTracking
{
    /// <summary>The weapon offered once; currency changes while it is on show name it as their source.</summary>
    public WeaponData? CurrentOffer { get; set; }

    public int MoneyNeeded { get; set; }

    public int DeclineAttempts { get; set; }
}
