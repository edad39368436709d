// The weapon offer after a win, remembered by place like the fail offers.
public partial class PushControl
{
    private const string WeaponOfferByWinKey = "PushWeaponOfferByWin";

    /// <summary>The pacing rule of the offer by win; open until the offers' own rules arrive (tests close it).</summary>
    public bool CanShowWeaponOfferPopByWin { get; set; } = true;

    public bool CheckHasPushWeaponOfferByWin(int region, int level, LevelData.Type type) => Has(WeaponOfferByWinKey, region, level, type);

    public void SetPushWeaponOfferByWin(int region, int level, LevelData.Type type) => Add(WeaponOfferByWinKey, region, level, type);
}
