public sealed partial class ADControl
{
    /// <summary>The kinds whose pay the promotional edition's server may set.</summary>
    private static readonly WatchVideoType[] _serverPricedTypes =
    [
        WatchVideoType.FreeDiamonds, WatchVideoType.FreeCoins, WatchVideoType.CoverDiamonds, WatchVideoType.MainScreenPopupVideo,
        WatchVideoType.StoreFreeDiamonds, WatchVideoType.StoreFreeCoins, WatchVideoType.InterstitialCoins, WatchVideoType.InterstitialDiamonds,
    ];

    // Each special-operations mission reached adds a tenth to a scaled coin line.
    private const float StepPerSpecialLevel = 0.1f;

    /// <summary>
    /// What one play of the kind pays, as new lines. A kind scaled by level grows its coin line by a
    /// tenth for every special-operations mission reached over the regions up to the player's top one.
    /// </summary>
    public List<KivItemData> GetWatchVideoReward(WatchVideoType type)
    {
        if (GetWatchVideoConfig(type) is not { } config) return [];
        if (!config.beSoftMulByLevel) return [.. config.rewardItemDatas];
        var scale = SpecialProgress() * StepPerSpecialLevel + 1f;
        return [.. config.rewardItemDatas.Select(line => line.itemId == ItemID.Coin ? new KivItemData(line.itemId, (int)(scale * line.count)) : line)];
    }

    /// <summary>Grants one play's pay of the kind.</summary>
    public void AddWatchVideoReward(WatchVideoType type)
    {
        foreach (var line in GetWatchVideoReward(type)) UDataSupport.Instance?.AddItemCount(line.id, line.count);
    }

    /// <summary>
    /// The promotional edition's server may set what the currency videos pay for the rest of the run;
    /// a value of 0 or less leaves the designer's amount.
    /// </summary>
    public static void SetVideoRewardByCoinAndDiamond(int videoCoin, int videoDiamond)
    {
        if (UserAppraiseScoreManager.AppVersion != APP_Version.DomesticAndroidPromo) return;
        foreach (var config in instance.watchVideoConfigs)
        {
            if (Array.IndexOf(_serverPricedTypes, config.watchType) < 0) continue;
            foreach (var line in config.rewardItemDatas)
            {
                if (line.itemId == ItemID.Coin && videoCoin > 0) line.count = videoCoin;
                if (line.itemId == ItemID.Diamond && videoDiamond > 0) line.count = videoDiamond;
            }
        }
    }

    private static int SpecialProgress()
    {
        if (App.User?.Regions is not { Top: { } top } regions) return 0;
        var unlockAll = TestController.Instance is { beUnlockAllLevel: true };
        var progress = 0;
        for (var i = 0; i <= top.Number && i < regions.Count; i++)
        {
            var special = regions[i].SpecialLevels;
            progress += special.IsAllCompleted || unlockAll ? special.Count : special.Top?.Number ?? 0;
        }
        return progress;
    }
}
