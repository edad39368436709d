using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Menu;

/// <summary>
/// The notice that a weapon's tier opens with a later city, with its price in the allowed
/// currency. Coins alone get no OK button: such a weapon can only be had early for diamonds.
/// </summary>
public class BuyWeaponLockedTier : PopupWindow
{
    public Label? _message;
    public Label? _price;
    public SceneObject? _okButton;

    private Action<bool>? _callback;
    private bool _confirmed;

    public void Show(WeaponData weapon, int quantity, BuyPanel.Options allowedOptions, Action<bool>? callback)
    {
        (_callback, _confirmed) = (callback, false);
        var region = App.User?.Regions.RegionForTier(weapon.MinTier);
        if (_message is not null) _message.Text = string.Format(CultureInfo.CurrentCulture, Localization.Get("WeaponLockedWarning"), region?.Title ?? "");
        var hard = (allowedOptions & BuyPanel.Options.Hard) != 0;
        var cost = (hard ? weapon.HardCurrencyCost : weapon.SoftCurrencyCost) * quantity;
        if (_price is not null) _price.Text = cost?.ToString("N0", CultureInfo.CurrentCulture) ?? "";
        _okButton?.SetActive(allowedOptions != BuyPanel.Options.Soft);
        Show();
    }

    [ByName]
    public void OnOk()
    {
        _confirmed = true;
        Dismiss();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        var callback = _callback;
        _callback = null;
        callback?.Invoke(_confirmed);
    }
}
