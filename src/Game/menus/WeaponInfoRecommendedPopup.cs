namespace Menu;

/// <summary>The popup that recommends upgrades before a mission; for now only its type, which the screen analytics name.</summary>
public class WeaponInfoRecommendedPopup : PopupWindow
{
}
