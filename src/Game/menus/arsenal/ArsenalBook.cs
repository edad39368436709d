using Engine.Core;
using Engine.UI;

namespace Menu;

/// <summary>One weapon book page: the weapon's book picture, title, tier and owned mark, and a way into the arsenal with it selected.</summary>
public class ArsenalBook : Component
{
    public TextureWidget? _weaponBook;
    public Label? _titleLabel;
    public Label? _tierLabel;
    public string _tierText = "ArsenalTier";
    public SceneObject? _ownedObject;
    public SceneObject? _ownedObject_Select;
    public SceneObject? _toGetBtn;

    private WeaponData? _data;
    private Control? _controls;
    private Arsenal? _arsenal;

    public WeaponData? Data
    {
        get => _data;
        set
        {
            if (ReferenceEquals(value, _data)) return;
            _data = value;
            // A weapon without its own picture keeps the template's.
            if (_weaponBook is not null && value?.WeaponBook is Engine.UI.Drawing.IUITexture picture) _weaponBook.MainTexture = picture;
            UpdateUI();
        }
    }

    public void SetMenuControl(Control? control, Arsenal? arsenal) => (_controls, _arsenal) = (control, arsenal);

    [ByName]
    public void OnClickToGet()
    {
        if (_controls is null || _data is not { } weapon) return;
        if (_controls.ArsenalScreen is { } screen) _controls.ShowScreen(screen);
        if (_arsenal is null) return;
        if (weapon.IsSpecial)
        {
            _arsenal.SelectedCategory = WeaponData.Category.None;
            _arsenal.ShowSpecial = true;
        }
        else
        {
            _arsenal.ShowSpecial = false;
            _arsenal.SelectedCategory = weapon.WeaponCategory;
        }
        _arsenal.SelectedWeapon = weapon;
    }

    private void UpdateUI()
    {
        if (_data is not { } weapon) return;
        if (_titleLabel is not null) _titleLabel.Text = weapon.Title;
        if (_tierLabel is not null) _tierLabel.Text = weapon.Tier;
        _ownedObject?.SetActive(!weapon.Owned);
        _ownedObject_Select?.SetActive(weapon.Owned);
        // An owned weapon has nothing left to get.
        _toGetBtn?.SetActive(!weapon.Owned);
    }
}
