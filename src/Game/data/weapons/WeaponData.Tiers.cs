using System.Globalization;

public partial class WeaponData
{
    public WeaponCurrencyType CurrencyType => _currencyType;

    /// <summary>The tier as designers wrote it: one tier, or the lowest and the highest joined by a hyphen.</summary>
    public string Tier => _tier;

    /// <summary>The tiers in ascending order; a tier that is not a number counts as 0.</summary>
    public List<int> TierRange => _tier.Split('-')
        .Select(text => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var tier) ? tier : 0)
        .OrderBy(tier => tier)
        .ToList();

    public int MinTier => TierRange[0];

    public int MaxTier => TierRange[^1];

    public bool HasTierRange => MaxTier != MinTier;

    /// <summary>The player's progress tier reaches the weapon's lowest tier.</summary>
    public bool IsTierUsable => CurrentProgressTier >= MinTier;

    /// <summary>The store shows a tier lock on the weapon.</summary>
    public bool LockedByTier => App.BlockBuyWeaponTiers && !IsTierUsable;

    /// <summary>A campaign or special-operations mission is selected and the weapon's tier is not open yet: it must not be used.</summary>
    public bool BlockedUseByTier =>
        App.User?.Regions.SelectedLevel is { IsProgressLevel: true }
        && (App.BlockUseWeaponTiers || App.BlockBuyWeaponTiers)
        && !IsTierUsable;

    // Without a player nothing is unlocked.
    private static int CurrentProgressTier => App.User?.CurrentProgressTier ?? 0;
}
