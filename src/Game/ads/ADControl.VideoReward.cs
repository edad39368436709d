public sealed partial class ADControl
{
    /// <summary>The video types whose pay the promotional edition's server may set.</summary>
    private static readonly int[] _serverPricedTypes = [0, 1, 3, 5, 9, 10, 11, 12];

    /// <summary>
    /// In the promotional edition the server sets what the coin and diamond videos pay; a value of 0 or
    /// less leaves the designer's amount.
    /// </summary>
    public static void SetVideoRewardByCoinAndDiamond(int videoCoin, int videoDiamond)
    {
        if (UserAppraiseScoreManager.AppVersion != APP_Version.DomesticAndroidPromo) return;
        foreach (var config in instance.watchVideoConfigs)
        {
            if (Array.IndexOf(_serverPricedTypes, (int)config.type) < 0) continue;
            foreach (var reward in config.rewards)
            {
                if (reward.itemId == ItemID.Coin && videoCoin > 0) reward.count = videoCoin;
                if (reward.itemId == ItemID.Diamond && videoDiamond > 0) reward.count = videoDiamond;
            }
        }
    }
}
