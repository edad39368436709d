using Engine;

namespace RARUDodav;

public static partial class ULogSender
{
    /// <summary>The game-start line, sent as a level is set up.</summary>
    public static void SendStartGameLog() => Log.Info("StartGameLog");
}
