using Engine;
using Framework;

namespace KivAnalytics;

/// <summary>The game-log entry: picks the editor or the device channel once per run.</summary>
public static class LogUploader
{
    private static readonly RunSlot<IEvents> _mImpl = new();

    public static void sendGameLog(string eventName, string action)
    {
        var impl = _mImpl.Value ??= Application.IsEditor ? new Events_EMPTY() : new Events_GP();
        impl.sendGameLogs(eventName, action);
    }
}
