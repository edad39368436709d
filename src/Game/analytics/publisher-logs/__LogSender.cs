using System.Globalization;
using Engine;
using OrbalSDKControl;
using OrbalSDKLOG;

/// <summary>
/// The facade's log facet: it knows the fields of each publisher log record and fills them, in the
/// order the log API expects, between opening the record and sending it.
/// </summary>
public sealed class __LogSender
{
    public const int StartResult = -100;

    private static ILog Impl => OrbalControl.getLogImpl();

    private static int GameLevel(bool isMax) => OrbalSDK.mInf?.GetGameLevel(isMax) ?? 0;

    public void Init() => Impl.Init();

    public void SendStartGameLog() => SendPlay(StartResult, -1, -1f, -1f, 0, 0);

    public void SendGameOverLog(bool isWin, int revieveCount, float distance, float score, int gameTimeSeconds, int coinCollection) =>
        SendPlay(isWin ? 1 : 0, revieveCount, distance, score, gameTimeSeconds, coinCollection);

    public void SendConsumeLog(bool isBuyItem, int costCount, int coinOrDiamondId, int itemIdFor, int consumePath)
    {
        var log = Impl;
        log.InitLog((int)ULogType.ConsumeLog);
        log.SetConsumeHeroId(HeroId(isBuyItem, itemIdFor));
        log.SetConsumeCardNum(coinOrDiamondId);
        log.SetConsumeItemId(itemIdFor);
        // The record's distance has no meaning for a spend in this game, so it stays unset.
        log.SetConsumeDiamondNum(costCount);
        log.SetConsumePath(consumePath);
        log.SetConsumeMaxLevel(GameLevel(true));
        log.SendLog((int)ULogType.ConsumeLog);
    }

    /// <summary>A real-money charge; a failure while filling it is logged, as no caller can do better.</summary>
    public void SendPaymentLog(bool isBuyItem, int chargeId, int itemIdFor, int consumePath)
    {
        try
        {
            var log = Impl;
            log.InitLog((int)ULogType.ChargeLog);
            log.SetChargeId(chargeId);
            log.SetChargeHeroId(HeroId(isBuyItem, itemIdFor));
            log.SetChargeMoney(U3DPayConfig.GetPayItem(chargeId)?.chargeAmount ?? 0f);
            log.SetChargeLevel(GameLevel(false));
            log.SetChargePath(consumePath);
            log.SetChargeMaxLevel(GameLevel(true));
            log.SendLog((int)ULogType.ChargeLog);
        }
        catch (Exception e)
        {
            Log.Error("sendPaymentLog Exception ====" + e.Message);
        }
    }

    public void SendPageLog(bool isPage, string from, string to, string mark)
    {
        var log = Impl;
        log.InitLog((int)ULogType.PageJumpLog);
        log.SetPageType(isPage ? 1 : 2);
        log.SetPageFrom(from);
        log.SetPageTo(to);
        log.SetPageRemark(mark);
        log.SendLog((int)ULogType.PageJumpLog);
    }

    // Score and distance are whole numbers to the log API: the fractions are dropped, not rounded.
    private static void SendPlay(int result, int revieveCount, float distance, float score, int gameTimeSeconds, int coinCollection)
    {
        var log = Impl;
        log.InitLog((int)ULogType.DeathLog);
        log.SetDeathScore((int)score);
        log.SetDeathDistance((int)distance);
        log.SetDeathRoadName(GameLevel(false));
        log.SetDeathRevieveCount(revieveCount);
        log.SetDeathCoinCollection(coinCollection);
        log.SetDeathGameTime(gameTimeSeconds);
        log.SetDeathResult(result);
        log.SendLog((int)ULogType.DeathLog);
    }

    private static string HeroId(bool isBuyItem, int itemIdFor) =>
        ((int)(isBuyItem ? UPayReason.BuyItem : UPayReason.UpgradeItem)).ToString(CultureInfo.InvariantCulture) + "_" +
        itemIdFor.ToString(CultureInfo.InvariantCulture);
}
