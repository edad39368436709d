/// <summary>
/// The names the video kinds' counts are saved under. They are the keys players' devices already
/// hold, so they never change with the member names.
/// </summary>
public static class WatchVideoTypeNames
{
    public static string StoredName(this WatchVideoType type) => type switch
    {
        WatchVideoType.FreeDiamonds => "免费钻石",
        WatchVideoType.FreeCoins => "免费金币",
        WatchVideoType.ResultDoubleCoins => "结算双倍金币",
        WatchVideoType.CoverDiamonds => "封面钻石",
        WatchVideoType.RefillEnergy => "补充能量",
        WatchVideoType.MainScreenPopupVideo => "主界面弹出视频",
        WatchVideoType.Weapon_SSG_69 => "武器_SSG_69",
        WatchVideoType.Weapon_FlintLock => "武器_FlintLock",
        WatchVideoType.RatingReward => "好评奖励",
        WatchVideoType.StoreFreeDiamonds => "商店免费钻石",
        WatchVideoType.StoreFreeCoins => "商店免费金币",
        WatchVideoType.InterstitialCoins => "插屏金币",
        WatchVideoType.InterstitialDiamonds => "插屏钻石",
        WatchVideoType.RefillPVPEnergy => "补充能量PVP",
        _ => type.ToString(),
    };
}
