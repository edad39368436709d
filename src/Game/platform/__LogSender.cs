/*
 * Turns game events into Log.Info lines, one per call, with the arguments written as they are
 * passed. It keeps no state, so the send methods do not depend on Init having run; Init itself
 * only writes a line.
 */
using Engine;

/// <summary>
/// The facade's log facet. Until the publisher's log channel is connected, each record becomes one
/// line of the game log.
/// </summary>
public sealed class __LogSender
{
    public void Init() => Log.Info("Log sender up, records go to the log");

    public void SendStartGameLog() => Log.Info("Log record: game start");

    public void SendGameOverLog(bool isWin, int revieveCount, float distance, float score, int gameTimeSeconds, int coinCollection) =>
        Log.Info($"Log record: game over win={isWin} revives={revieveCount} distance={distance} score={score} seconds={gameTimeSeconds} coins={coinCollection}");

    /// <summary>
    /// Ids and path appear as bare numbers: the arguments (true, 5, 1, 2, 3) give "buy=True cost=5
    /// currency=1 item=2 path=3".
    /// </summary>
    public void SendConsumeLog(bool isBuyItem, int costCount, int coinOrDiamondId, int itemIdFor, int consumePath) =>
        Log.Info($"Log record: consume buy={isBuyItem} cost={costCount} currency={coinOrDiamondId} item={itemIdFor} path={consumePath}");

    public void SendPaymentLog(bool isBuyItem, int chargeIndex, int itemIdFor, int consumePath) =>
        Log.Info($"Log record: payment buy={isBuyItem} charge={chargeIndex} item={itemIdFor} path={consumePath}");

    public void SendPageLog(bool isPage, string from, string to, string mark) =>
        Log.Info($"Log record: page isPage={isPage} from={from} to={to} mark={mark}");
}
