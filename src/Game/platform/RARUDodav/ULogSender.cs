using System.Globalization;
using Engine;

namespace RARUDodav;

/// <summary>The in-house log channel; its records go through the layer's log manager.</summary>
public static partial class ULogSender
{
    /// <summary>A page-navigation line: whether the step opens a page, the page it leaves, where it goes and a mark.</summary>
    public static void SendPageLog(bool isPage, string from, string to, string mark) =>
        Log.Info($"PageLog isPage={isPage} from={from} to={to} mark={mark}");

    public static void SendGameOverLog(bool isWin, int revieveCount, int distance, int score, int gameTimeSeconds, int coinCollection) =>
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"GameOverLog win={isWin} revives={revieveCount} distance={distance} score={score} seconds={gameTimeSeconds} coins={coinCollection}"));

    /// <summary>A coin or diamond spend made outside the payment layer.</summary>
    public static void sendConsumeLogWithoutUseUPay(int costCoinOrDiamondCount, int costItemId, ULogData? data) =>
        ULogManager.sendConsumeLog(costCoinOrDiamondCount, costItemId, data);
}
