using System.Globalization;
using Engine;
using Framework;
using UCommonModule;
using UCommonModule.Extension;

/// <summary>
/// The tools library's way to the publisher's log records. It checks the network and the records'
/// data, warns about data a designer left incomplete (the record still goes out, so no spend is
/// lost from the books), and hands each record to the SDK facade. Offline, play and consume records
/// are dropped; page records always go.
/// </summary>
public static class ULogManager
{
    private static readonly RunSlot<int[]> _logsFlag = new();

    /// <summary>The server's switch per record type, by type - 1; null until they arrived.</summary>
    public static int[]? logsFlag => _logsFlag.Value;

    /// <summary>Asks for the log switches and listens for finished charges.</summary>
    public static void Initialize()
    {
        UTessaly.Instance?.initLogFlag(onGotInitLog);
        if (UPayment.Instance is { } payment)
        {
            payment.onPayEvent -= OnPayResult;
            payment.onPayEvent += OnPayResult;
        }
    }

    /// <summary>The switches: {"status": 1, "data": [flags]}; status may come as text or number, anything unreadable is ignored.</summary>
    public static void onGotInitLog(string? data)
    {
        if (string.IsNullOrEmpty(data)) return;
        try
        {
            if (JsonHelper.ParseToJson(data) is not { } json || json.optString("status", "") != "1") return;
            if (json.optArray("data") is not { Count: > 0 } flags) return;
            _logsFlag.Value = flags.Select(flag => int.Parse(flag is string text ? text : Json.Serialize(flag), CultureInfo.InvariantCulture)).ToArray();
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            // A malformed answer leaves the switches as they were.
        }
    }

    public static bool IsLogOn(ULogType type) => logsFlag is { } flags && (int)type >= 1 && (int)type <= flags.Length && flags[(int)type - 1] == 1;

    public static void SendStartGameLog() => SendPlayLog(__LogSender.StartResult, -1, -1f, -1f, 0, 0);

    public static void SendGameOverLog(bool isWin, int revieveCount, float distance, float score, int gameTimeSeconds, int coinCollection) =>
        SendPlayLog(isWin ? 1 : 0, revieveCount, distance, score, gameTimeSeconds, coinCollection);

    public static void SendPlayLog(int code, int revieveCount, float distance, float score, int gameTimeSeconds, int coinCollection)
    {
        if (!UTessaly.IsHaveInternet) return;
        if (code == __LogSender.StartResult) OrbalSDK.SendStartGameLog();
        else OrbalSDK.SendGameOverLog(code > 0, revieveCount, distance, score, gameTimeSeconds, coinCollection);
    }

    /// <summary>Coins or diamonds spent; incomplete data is warned about and still sent.</summary>
    public static void sendConsumeLog(int costCoinOrDiamondCount, int costItemId, ULogData? data)
    {
        if (!UTessaly.IsHaveInternet) return;
        if (ULogData.IsNullOrEmpty(data))
        {
            Log.Error("调用消费 " + costCoinOrDiamondCount.ToString(CultureInfo.InvariantCulture) + "个" + UInnerDataManager.GetItemName(costItemId) +
                " 的日志数据不规范，请检查输出LOG");
        }
        var record = data ?? ULogData.Get(-1, -1, -1, -1);
        OrbalSDK.SendConsumeLog(record.type == (int)UPayReason.BuyItem, costCoinOrDiamondCount, costItemId, record.forItemId, record.pageName);
    }

    /// <summary>Checks a finished charge's data; the charge record itself goes from the store channel.</summary>
    public static void sendPaymentLog(int chargeId, ULogData? data)
    {
        if (!UTessaly.IsHaveInternet) return;
        if (ULogData.IsNullOrEmpty(data))
            Log.Error("调用计费点" + chargeId.ToString(CultureInfo.InvariantCulture) + " 的日志数据不规范，请检查输出LOG");
    }

    /// <summary>A move between screens; sent also offline, the SDK keeps it.</summary>
    public static void SendPageLog(bool isPage, string from, string to, string mark)
    {
        Log.Info("发送界面跳转日志 ： " + from + "__" + to + "__" + mark);
        OrbalSDK.SendPageLog(isPage, from, to, mark);
    }

    /// <summary>The consume record of the publisher apps 307 and 342, which also report the balance and level after the spend; only the spend goes out.</summary>
    public static void send307ConsumeLog(UPayReason costType, int costForItem, int costCount, int costItemId, int countAfterCost, int levelAfterCost, int pageId) =>
        OrbalSDK.SendConsumeLog(costType == UPayReason.BuyItem, costCount, costItemId, costForItem, pageId);

    /// <summary>The play record of the apps 307 and 342; their service takes no play records from this edition.</summary>
    public static void send307PlayLog(int level, int result, int score, int gameTimeSeconds)
    {
    }

    /// <summary>The product record of the apps 307 and 342; their service takes no product records from this edition.</summary>
    public static void send307ProductLog(int itemId, int count, int pageId)
    {
    }

    public static void OnPayResult(bool result, int charId, float money, ULogData? data)
    {
        if (result) sendPaymentLog(charId, data);
    }
}
