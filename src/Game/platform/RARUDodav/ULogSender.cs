using Engine;

namespace RARUDodav;

/// <summary>The publisher's log channel; until the SDK is connected its lines go to the game log.</summary>
public static partial class ULogSender
{
    /// <summary>A page-navigation line: whether the step opens a page, the page it leaves, where it goes and a mark.</summary>
    public static void SendPageLog(bool isPage, string from, string to, string mark) =>
        Log.Info($"PageLog isPage={isPage} from={from} to={to} mark={mark}");
}
