namespace RARUDodav;

/// <summary>The game's entries to the publisher's log records, through the tools library's log manager.</summary>
public static class ULogSender
{
    /// <summary>The play record of a mission's start, sent as a level is set up.</summary>
    public static void SendStartGameLog() => ULogManager.SendStartGameLog();

    /// <summary>A move between screens: whether the step opens a page, the page it leaves, where it goes and a mark.</summary>
    public static void SendPageLog(bool isPage, string from, string to, string mark) => ULogManager.SendPageLog(isPage, from, to, mark);

    public static void SendGameOverLog(bool isWin, int revieveCount, float distance, float score, int gameTimeSeconds, int coinCollection) =>
        ULogManager.SendGameOverLog(isWin, revieveCount, distance, score, gameTimeSeconds, coinCollection);

    /// <summary>A coin or diamond spend made outside the payment layer.</summary>
    public static void sendConsumeLogWithoutUseUPay(int costCoinOrDiamondCount, int costItemId, ULogData? data) =>
        ULogManager.sendConsumeLog(costCoinOrDiamondCount, costItemId, data);

    /// <summary>A spend in the record form of the apps 307 and 342; nothing in this edition calls it.</summary>
    public static void send307ConsumeLog(UPayReason costType, int costForItem, int costCount, int costItemId, int countAfterCost, int levelAfterCost, int pageId) =>
        ULogManager.send307ConsumeLog(costType, costForItem, costCount, costItemId, countAfterCost, levelAfterCost, pageId);

    /// <summary>A play record of the apps 307 and 342; nothing in this edition calls it, and it sends nothing.</summary>
    public static void send307PlayLog(int level, int result, int score, int gameTimeSeconds) =>
        ULogManager.send307PlayLog(level, result, score, gameTimeSeconds);

    /// <summary>A product record of the apps 307 and 342; nothing in this edition calls it, and it sends nothing.</summary>
    public static void send307ProductLog(int itemId, int count, int pageId) => ULogManager.send307ProductLog(itemId, count, pageId);
}
