using Engine.Bridge;
using Engine.Hosting;
using KivAdModule.Plat;

namespace Game.Tests.Ads;

/// <summary>
/// A scripted publisher ad class on the Java side of a test run: it records every call, supports
/// every network but "nope", and answers the configuration request only when the test says so.
/// </summary>
internal sealed class ScriptedAdSdk : IDisposable
{
    public readonly TestHost Host;
    public readonly List<(string Method, object?[] Args)> Calls = [];
    public string DefaultConfig = "";

    /// <summary>Makes the platform's show call break, as a broken Android side would.</summary>
    public bool ShowBreaks;

    public ScriptedAdSdk(DateTime? startUtc = null, string? dataDirectory = null)
    {
        Host = new TestHost(startUtc: startUtc, dataDirectory: dataDirectory);
        var ads = new JavaClass(PlatGP.JavaClassName);
        foreach (var method in new[] { "getAdConfig", "ShowAd", "LoadAd", "sendKivLog", "sendFirebaseLog", "sendFacebookLog", "setEventObjName", "log" })
            ads.Method(method, args =>
            {
                Calls.Add((method, args));
                if (ShowBreaks && method == "ShowAd") throw new InvalidOperationException("the side is gone");
            });
        ads.Method("hasAdType", args => (string)args[0]! != "nope");
        ads.Method("getDefaultAdConfig", _ => DefaultConfig);
        JavaBridge.Register(ads);
    }

    public int Requests => Calls.Count(c => c.Method == "getAdConfig");

    /// <summary>Answers the latest configuration request with <paramref name="config"/> and runs the frame that delivers it.</summary>
    public void Answer(string config)
    {
        var receiver = (string)Calls.Last(c => c.Method == "getAdConfig").Args[0]!;
        JavaBridge.SendMessage(receiver, (string)Calls.Last(c => c.Method == "getAdConfig").Args[1]!, config);
        Host.StepFrame();
    }

    public IEnumerable<string> Firebase => Calls.Where(c => c.Method == "sendFirebaseLog").Select(c => (string)c.Args[0]!);

    public void Dispose() => Host.Dispose();
}
