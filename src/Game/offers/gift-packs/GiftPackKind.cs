/// <summary>The gift packs the offer popups sell, one popup each; the numbers are saved.</summary>
public enum GiftPackKind
{
    StartPack = 0,
    MidGamePack = 1,
    SniperPack = 2,
    VIP = 3,
    MonthlyPack = 4,
    DailyCoins = 5,
    DailyDiamonds = 6,
    SniperCertificate = 7,
    CoinDiscount = 8,
    DiamondDiscount = 9,
}
