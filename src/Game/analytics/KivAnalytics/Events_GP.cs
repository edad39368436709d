using Engine.Bridge;

namespace KivAnalytics;

/// <summary>The game logs on a device: each goes to the publisher's app-log class, which answers nothing.</summary>
public sealed class Events_GP : IEvents
{
    public const string JavaClassName = "com.games.gp.sdks.applog.AppLog";

    private string? _mJavaClass;

    public void sendGameLogs(string key, string value)
    {
        _mJavaClass ??= JavaClassName;
        JavaBridge.CallStatic(_mJavaClass, "reportGameLog", key, value);
    }
}
