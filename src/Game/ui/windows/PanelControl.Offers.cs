public partial class PanelControl
{
    // The shared reward popup and the hub's offers, for screens that do not hold their own references.
    public Menu.GetRewardPopup? _getRewardPop;
    public Menu.GiftDailyDiamondPackPopup? _giftDailyDiamondPopup;
    public Menu.GiftDailyCoinPackPopup? _giftDailyCoinPopup;
    public Menu.WatchVideoWeaponPopup? _watchVideoWeaponPopup;
    public Menu.StartupBannersPopup? _startupBannersPopup;
    public Menu.CustomBanner? _customBanner;
}
