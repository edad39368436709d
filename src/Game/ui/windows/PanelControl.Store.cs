public partial class PanelControl
{
    // The currency, pack and treasure-box popups the store's shortfalls and the treasure box open.
    public Menu.BuyMoney? _buyMoney;
    public Menu.BuyMoneyByMonthly? _buyMoneyByMonthly;
    public Menu.GiftCoinDiscountPackPopup? _giftCoinDiscountPack;
    public Menu.GiftDiamondDiscountPackPopup? _giftDiamondDiscountPack;
    public Menu.GiftMonthlyPackPopup? _giftMothlyPack;
    public Menu.GiftSniperCertificatePackPopup? _sniperCertificatePack;
    public Menu.BuyWeaponThanks? buyWeaponTanks;
    public Menu.OpenBoxRewardPopup? _treasureBoxRewardPopup;
    public Menu.BuyKey? _buyKey;
}
