using Engine;
using UCommonModule;

namespace KivAnalytics;

/// <summary>The game logs in the editor: written to our log and posted to the publisher's test server, whose answer nobody needs.</summary>
public sealed class Events_EMPTY : IEvents
{
    public const string TestTag = "log_eventsLog";

    private readonly Action<string> _ignoreAnswer = _ => { };

    public void sendGameLogs(string key, string value)
    {
        Log.Info("发送日志: " + key + ", " + value);
        var data = new Dictionary<string, object?>(StringComparer.Ordinal) { ["event"] = key, ["action"] = value };
        TestHelper.invoke(TestTag, UPlatType.GP, data, _ignoreAnswer);
    }
}
