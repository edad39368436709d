using Engine.Core;
using Engine.UI;

namespace Menu;

/// <summary>
/// The weapon showcase inside a popup. For now it names the weapon on a label; the turning
/// model view comes with the offers' showcase.
/// </summary>
public class WeaponShowUI : Component
{
    public Label? _weaponName;

    private WeaponData? _weapon;
    private PopupWindow? _parent;

    public WeaponData? Weapon => _weapon;

    public PopupWindow? ParentPopup => _parent;

    public void SetWeapon(WeaponData weapon)
    {
        _weapon = weapon;
        if (_weaponName is not null) _weaponName.Text = weapon.Title;
    }

    public void SetParentPopup(PopupWindow popup) => _parent = popup;
}
