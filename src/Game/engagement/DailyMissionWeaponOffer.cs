using System.Globalization;
using Engine.UI;

namespace Menu;

/// <summary>After a daily mission: the loaner weapon offered at the price cut the run's time earned. Buying it comes with the daily missions' store.</summary>
public class DailyMissionWeaponOffer : PopupWindow
{
    public Label? _title;
    public Label? _weaponName;
    public Label? _discount;

    public WeaponData? Weapon { get; private set; }

    public DailyMission.DailyMissionResult? Result { get; private set; }

    public void SetInfo(WeaponData weapon, string title, DailyMission.DailyMissionResult result)
    {
        (Weapon, Result) = (weapon, result);
        if (_title is not null) _title.Text = title;
        if (_weaponName is not null) _weaponName.Text = weapon.Name;
        if (_discount is not null) _discount.Text = "-" + (result.Discount * 100f).ToString("0", CultureInfo.CurrentCulture) + "%";
    }
}
