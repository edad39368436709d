public partial class PanelControl
{
    // The weapon panels and screens the hub, arsenal, upgrades and PVP lobby share, and the level's screens.
    public Menu.WeaponInfo? _weaponInfo;
    public Menu.Upgrades? _weaponUpgrades;
    public GameScreen.ScreenManager? _screenManager;
    public Menu.ArsenalCategories? arsenalCategories;
    public Menu.RatingPopup? _ratingPop;
}
