// The weapon offer after a win, remembered by place like the fail offers.
public partial class PushControl
{
    public const string WeaponOfferByWinKey = "PushWeaponOfferByWin";

    public bool CheckHasPushWeaponOfferByWin(int region, int level, LevelData.Type type) => Has(WeaponOfferByWinKey, region, level, type);

    public void SetPushWeaponOfferByWin(int region, int level, LevelData.Type type) => Add(WeaponOfferByWinKey, region, level, type);
}
