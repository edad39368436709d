using Framework;

/// <summary>
/// The one-time weapon offer: one weapon at a time, discounted, that the player does not own yet.
/// The weapon on offer is kept with the save so an offer survives a restart.
/// </summary>
public sealed class OneTimeOffer
{
    private const string CurrentKey = "Current";

    /// <summary>Whether a weapon's content is on the device: the bundles' answer unless a tool or test gives another.</summary>
    public Func<WeaponData, bool> IsDownloaded { get; set; } = weapon => weapon.IsCached;

    /// <summary>The weapon of the current offer, or none.</summary>
    public WeaponData? CurrentOffer { get; set; }

    /// <summary>A weapon the server or a scripted run names for the next region's offer; none lets the balance pick.</summary>
    public WeaponData? NewRegionWeapon { get; set; }

    /// <summary>Picks the new-region offer for the player's present balance and makes it the current one; none when there is none.</summary>
    public WeaponData? WeaponNewRegionOffer
    {
        get
        {
            var weapon = NewRegionWeapon ?? PickForBalance();
            if (weapon is not null) Offer(weapon);
            return weapon;
        }
    }

    /// <summary>A weapon the arsenal shows in place of its generated offer, or none.</summary>
    public WeaponData? OverrideArsenalOffer { get; set; }

    /// <summary>
    /// The current offer as the game may show it: none when the offer is switched off, the player is
    /// below its experience level or the weapon's content is not on the device. Without a current
    /// offer the balance picks one.
    /// </summary>
    public WeaponData? Available(OneTimeOfferConfig config)
    {
        if (!config.Enabled || App.User is not { } user || user.XPLevel < config.MinExperienceLevel) return null;
        if (CurrentOffer is not { Owned: false })
        {
            CurrentOffer = null;
            if (PickForBalance() is { } picked) Offer(picked, config);
        }
        return CurrentOffer is { } weapon && IsDownloaded(weapon) ? weapon : null;
    }

    /// <summary>
    /// The weapon the player is closest to affording without owning it: the cheapest unowned, available
    /// weapon priced above the coins at hand, else the dearest one below them.
    /// </summary>
    public static WeaponData? PickForBalance()
    {
        if (App.User is not { } user) return null;
        var candidates = user.AllWeapons.Where(w => !w.Owned && w.Available && !w.LockedByTier && w.IntegralSoftCurrencyCost is > 0).ToList();
        var coins = user.SoftCurrency;
        return candidates.Where(w => w.IntegralSoftCurrencyCost > coins).MinBy(w => w.IntegralSoftCurrencyCost)
            ?? candidates.MaxBy(w => w.IntegralSoftCurrencyCost);
    }

    private void Offer(WeaponData weapon, OneTimeOfferConfig? config = null)
    {
        CurrentOffer = weapon;
        weapon.Discount = (config ?? OneTimeOfferConfig.Current).Discount;
    }

    internal SaveObject Save()
    {
        var section = new SaveObject();
        if (CurrentOffer is { } weapon) section[CurrentKey] = weapon.UniqueId;
        return section;
    }

    internal void Load(SaveObject? section)
    {
        CurrentOffer = null;
        var id = (string)section?[CurrentKey];
        if (id.Length > 0) CurrentOffer = App.User?.GetWeaponData(id);
    }
}
