using Engine.UI;

namespace Menu;

/// <summary>
/// The thanks after a weapon is bought, granted or won. For now it shows the title, the weapon's
/// name and the note; the showcase model and the hub shortcut come with the store.
/// </summary>
public class BuyWeaponThanks : PopupWindow
{
    public Label? _title;
    public Label? _weaponName;
    public Label? _note;

    private Action? _dismissed;

    public WeaponData? Weapon { get; private set; }

    /// <summary>Whether closing should lead to the hub.</summary>
    public bool GoToHub { get; private set; }

    public void Show(WeaponData weapon, string title, string note, bool goToHub, Action? dismissed, bool beUpdateMax)
    {
        _ = beUpdateMax;
        (Weapon, GoToHub, _dismissed) = (weapon, goToHub, dismissed);
        if (_title is not null) _title.Text = title;
        if (_weaponName is not null) _weaponName.Text = weapon.Title;
        if (_note is not null) _note.Text = note;
        Show();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        var dismissed = _dismissed;
        _dismissed = null;
        dismissed?.Invoke();
    }
}
