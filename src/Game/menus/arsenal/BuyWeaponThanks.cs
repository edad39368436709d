using Engine.Core;
using Engine.UI;

namespace Menu;

/// <summary>
/// The weapon showcase after a weapon is bought, granted or won: its title and a note over the
/// menus' weapon viewer showing it, and where the viewer is hidden behind the popup, the weapon's
/// picture inside it. Closing it can take the player to the hub. For now it is only
/// reached by the time-limited event's prize and the weapon video; the store's purchase flow does not open it yet.
/// </summary>
public class BuyWeaponThanks : PopupWindow
{
    [Serialized] internal Label? _title;
    [Serialized] internal Label? _weaponName;
    [Serialized] internal Label? _note;
    [Serialized] internal RifleView? _rifleView;
    [Serialized] internal TextureWidget? _picture;

    private bool _goToHub;
    private Action? _dismissed;

    public WeaponData? Weapon { get; private set; }

    public void Show(WeaponData weapon, string title, string note, bool goToHub, Action? dismissed, bool beUpdateMax)
    {
        (Weapon, _goToHub, _dismissed) = (weapon, goToHub, dismissed);
        if (_title is not null) _title.Text = title;
        if (_weaponName is not null) _weaponName.Text = weapon.Title;
        if (_note is not null) _note.Text = note;
        _rifleView?.ShowWeapon(weapon, animParts: beUpdateMax);
        if (_picture is not null) _picture.MainTexture = null;
        ShowPicture();
        Show();
    }

    protected override void Update()
    {
        base.Update();
        // The picture's bundle may still be loading when the popup opens; it comes in once ready.
        if (_picture is { MainTexture: null }) ShowPicture();
    }

    // Hidden while the weapon has no picture yet, so the frame never shows an empty box.
    private void ShowPicture()
    {
        if (_picture is null || Weapon is null) return;
        var thumbnail = Weapon.Thumbnail;
        _picture.MainTexture = thumbnail;
        _picture.SceneObject.SetActive(thumbnail is not null);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (Weapon is null) return;
        Weapon = null;
        var dismissed = _dismissed;
        _dismissed = null;
        dismissed?.Invoke();
        if (_goToHub && Control.Instance is { } control && PanelControl.Instance?._hub is { } hub) control.ShowScreen(hub);
    }
}
