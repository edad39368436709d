using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Menu;

/// <summary>
/// After a daily mission: the loaner weapon offered at the price cut the run's time earned. The cut
/// holds only while the offer is open; closing it gives the weapon back the price it had.
/// </summary>
public class DailyMissionWeaponOffer : PopupWindow
{
    public Label? _title;
    public Label? _weaponName;
    public Label? _discount;
    public BuyPanel? _buyPanel;
    public SceneObject? _buyButton;

    // How far each price line stands from the middle when the weapon sells for coins and diamonds.
    public const float PriceSpacing = 90f;

    private float _discountBefore;

    public WeaponData? Weapon { get; private set; }

    public DailyMission.DailyMissionResult? Result { get; private set; }

    /// <summary>The last purchase from this offer, none while nothing was tried.</summary>
    public Store.BuyResult? LastResult { get; private set; }

    public void SetInfo(WeaponData weapon, string title, DailyMission.DailyMissionResult result)
    {
        RestoreDiscount();
        (Weapon, Result, LastResult) = (weapon, result, null);
        _discountBefore = weapon.Discount;
        weapon.Discount = result.Discount;
        if (_title is not null) _title.Text = title;
        if (_weaponName is not null) _weaponName.Text = weapon.Name;
        if (_discount is not null) _discount.Text = "-" + (result.Discount * 100f).ToString("0", CultureInfo.CurrentCulture) + "%";
        _buyPanel?.Set(weapon, 1, BuyPanel.Options.Soft | BuyPanel.Options.Hard, 0f);
        CenterLonePrice();
        _buyButton?.SetActive(true);
    }

    /// <summary>Buys the weapon at the offer's price; once it is the player's the offer closes.</summary>
    [ByName]
    public void OnBuy()
    {
        if (Weapon is null || _buyPanel is null || _buyPanel.EnabledOptions == BuyPanel.Options.None) return;
        _buyPanel.BuyAny(result =>
        {
            LastResult = result;
            if (result <= 0) return;
            _buyButton?.SetActive(false);
            Dismiss();
        });
    }

    protected override void OnWillDismiss()
    {
        RestoreDiscount();
        base.OnWillDismiss();
    }

    // Most weapons sell in one currency only: its price then stands in the middle, under the discount.
    private void CenterLonePrice()
    {
        if (_buyPanel is not { _softButton: { } soft, _hardButton: { } hard }) return;
        var (coinsX, diamondsX) = soft.ActiveSelf == hard.ActiveSelf ? (-PriceSpacing, PriceSpacing) : (0f, 0f);
        soft.Transform.LocalPosition = soft.Transform.LocalPosition with { X = coinsX };
        hard.Transform.LocalPosition = hard.Transform.LocalPosition with { X = diamondsX };
    }

    private void RestoreDiscount()
    {
        if (Weapon is null) return;
        Weapon.Discount = _discountBefore;
        Weapon = null;
    }
}
