/*
 * Plays the Java account class for the facade tests, so they can see what the facade sends and
 * decide what comes back. The constructor registers the class with the bridge, and StartFacade
 * then starts OrbalSDK with the recording callback, so the order is construct, set up, start.
 * Calls from the game land in Calls, while answers travel the other way through Send, addressed by
 * object and method name. Disposing it disposes the host.
 */
using Engine.Bridge;
using Engine.Hosting;

namespace Game.Tests.Platform;

/// <summary>
/// A scripted account class on the Java side of a test run: it records every call and answers
/// from settable tables, and a recording game callback stands installed in the facade.
/// </summary>
internal sealed class ScriptedAccountSdk : IDisposable
{
    public readonly TestHost Host = new();
    public readonly List<(string Method, object?[] Args)> Calls = [];
    public readonly Dictionary<string, string> RemoteParams = new(StringComparer.Ordinal);
    public readonly RecordingCallback Game = new();
    /// <summary>
    /// Runs after the call has been recorded, so a hook that throws still leaves its call in the
    /// list.
    /// </summary>
    public Action<string, object?[]>? OnCall;

    public ScriptedAccountSdk(bool withClass = true)
    {
        // Without the class nothing is registered, which puts the facade on its path for a missing
        // account class. The host and the callback work as usual.
        if (!withClass) return;
        var account = new JavaClass(OrbalSDKUSER.User_GP.JavaClassName);
        foreach (var method in new[]
                 {
                     "initAPI", "updateUserInfo", "getCDKeyWithCallback", "delMails", "shareFBWithCallback", "exitGame",
                     "sendFBEvent", "showToastT", "showDialog",
                 })
            account.Method(method, args => Record(method, args));
        account.Method("getUid", args => Record("getUid", args, "u-42"));
        // A missing text falls back to the default the caller passed as second argument. The two
        // kinds below ignore that default: a missing number gives 0, and a boolean is true for the
        // exact text "true" alone.
        account.Method("getRemoteStringParam", args => Record("getRemoteStringParam", args, Remote(args) ?? (string)args[1]!));
        account.Method("getRemoteLongParam", args => Record("getRemoteLongParam", args, long.Parse(Remote(args) ?? "0")));
        account.Method("getRemoteBooleanParam", args => Record("getRemoteBooleanParam", args, Remote(args) == "true"));
        JavaBridge.Register(account);
    }

    /// <summary>The receiver name the last call of <paramref name="method"/> handed over at <paramref name="at"/>.</summary>
    public string ReceiverOf(string method, int at) => (string)Calls.Last(c => c.Method == method).Args[at]!;

    public void StartFacade() => OrbalSDK.Init(Game);

    public void Send(string objectName, string method, string text)
    {
        JavaBridge.SendMessage(objectName, method, text);
        // The frame lets the game handle the message before Send returns, so a test can check the
        // effect on its next line.
        Host.StepFrame();
    }

    public void Dispose() => Host.Dispose();

    private string? Remote(object?[] args) => RemoteParams.TryGetValue((string)args[0]!, out var value) ? value : null;

    private object? Record(string method, object?[] args, object? answer = null)
    {
        // The arguments are kept as the array the bridge passed, in the order of the Java call.
        // Tests read them by position.
        Calls.Add((method, args));
        OnCall?.Invoke(method, args);
        return answer;
    }
}

/// <summary>The game's side of the SDK callback, recording what reached it.</summary>
internal sealed class RecordingCallback : SDKCallback
{
    public readonly List<(string Data, List<GRewardItem>? Items)> ServerData = [];
    public readonly List<string> Tips = [];
    public readonly List<int> MailCounts = [];
    public volatile int Score;
    public volatile int Level;

    public void OnMailCountChanged(int count) => MailCounts.Add(count);

    public void UseUIMode(int modeId)
    {
    }

    public void OnGotServerData(string data, List<GRewardItem>? items) => ServerData.Add((data, items));

    public string GetUserData() => "pack";

    public void JumpPage(string data)
    {
    }

    public int GetMaxScore() => Score;

    public int GetGameLevel(bool isMax) => Level;

    public void ShowTips(string tip) => Tips.Add(tip);
}
