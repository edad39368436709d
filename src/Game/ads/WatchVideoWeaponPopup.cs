namespace Menu;

/// <summary>The offer of a weapon for watching videos; for now only its title and a close button.</summary>
public class WatchVideoWeaponPopup : PopupWindow
{
}
