/// <summary>
/// The weapon offered inside a level: when the selected weapon, as upgraded, falls short of the
/// level's requirements, the cheapest weapon on sale that meets them as it comes, content on the
/// device; none otherwise.
/// </summary>
public sealed class WeaponInGameOffer
{
    private readonly OneTimeOffer _downloads;

    public WeaponInGameOffer(OneTimeOffer downloads) => _downloads = downloads;

    /// <summary>The weapon offered in the current level, or none.</summary>
    public WeaponData? CurrentOffer
    {
        get
        {
            if (App.CurrentLevel is not { } level || App.User is not { SelectedWeapon: { } selected } user) return null;
            if (level.IsWeaponEnough(selected.UpgradedParams)) return null;
            return user.AllWeapons
                .Where(w => !w.Owned && w.Available && !w.LockedByTier && w.IntegralSoftCurrencyCost is > 0
                    && level.IsWeaponEnough(w.UpgradedParams) && _downloads.IsDownloaded(w))
                .MinBy(w => w.IntegralSoftCurrencyCost);
        }
    }
}
