using Engine.Bridge;

namespace Game.Tests.AnalyticsTests;

/// <summary>The developer's analytics client as a recording stand-in: each call as its method and arguments.</summary>
internal static class RecordingClient
{
    public static JavaClass Make(List<string> calls, List<object?[]>? arguments = null)
    {
        var client = new JavaClass(VarnixAnalyticsLogger.ClientClass);
        foreach (var method in new[] { "init", "open", "close", "tagEvent", "setValueForIdentifier" })
            client.Method(method, args =>
            {
                calls.Add(method);
                arguments?.Add(args);
            });
        return client;
    }
}
