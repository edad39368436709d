namespace Menu;

/// <summary>
/// The coin and diamond buy buttons the hub and the arsenal share: a weapon of a tier not open yet
/// shows the tier-lock notice first; coins stop there, diamonds buy once the player confirms.
/// </summary>
public static class WeaponBuying
{
    public static void BySoftCurrency(WeaponData? selected, BuyPanel? panel, BuyWeaponLockedTier? notice)
    {
        if (selected is { LockedByTier: true } weapon)
        {
            notice?.Show(weapon, 1, BuyPanel.Options.Soft, _ => { });
            return;
        }
        panel?.BuySoftCurrency(null);
    }

    public static void ByHardCurrency(WeaponData? selected, BuyPanel? panel, BuyWeaponLockedTier? notice)
    {
        if (selected is { LockedByTier: true } weapon)
        {
            notice?.Show(weapon, 1, BuyPanel.Options.Hard, confirmed =>
            {
                if (confirmed) panel?.BuyHardCurrency(null);
            });
            return;
        }
        panel?.BuyHardCurrency(null);
    }
}
