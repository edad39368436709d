using Engine.Core;

namespace Menu;

/// <summary>The one-time weapon offer popup; for now it names the weapon offered and closes (buying comes with the offers).</summary>
public class OneTimeOfferPopup : PopupWindow
{
    public Engine.UI.Label? _weaponName;

    public WeaponData? Weapon { get; private set; }

    /// <summary>Raised when the player asks to know more about the weapon.</summary>
    public Action? OnMoreInfoPressed;

    public void SetInfo(WeaponData weapon)
    {
        Weapon = weapon;
        if (_weaponName.IsAlive()) _weaponName.Text = weapon.Name;
    }

    /// <summary>The offer's own button: counted as a click on the weapon's promotion where the player last was.</summary>
    [ByName]
    public void OnMoreInfo()
    {
        if (Weapon is { } weapon) _ = Analytics.PromotionClicked(weapon.UniqueId, Analytics.RelevantScreen ?? nameof(OneTimeOfferPopup));
        OnMoreInfoPressed?.Invoke();
    }
}
