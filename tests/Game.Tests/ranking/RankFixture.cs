using Engine.Bridge;
using Engine.Core;
using Engine.Hosting;
using URankModule;

namespace Game.Tests.Ranking;

/// <summary>
/// A run with the shared receiver "SDKLinkUI" and a recording rank class on the Java side that takes
/// every request and answers none; tests answer by hand, as the device would, or leave the class out
/// so every request is refused.
/// </summary>
internal sealed class RankFixture : IDisposable
{
    public readonly TestHost Host;
    public readonly List<(string Method, object?[] Args)> Calls = [];

    public RankFixture(bool withJavaClass = true, bool withLink = true, string? dataDirectory = null)
    {
        Host = new TestHost(dataDirectory: dataDirectory);
        if (withLink) new SceneObject(SDKLinkUI.ObjectName).AddComponent<SDKLinkUI>();
        if (!withJavaClass) return;
        var rank = new JavaClass(UCommonPVP_GP.JavaClassName);
        foreach (var method in new[]
                 {
                     "setPvpArchiveT", "getPvpArchiveT", "getPvpRankT", "setPvpRankT", "getPvpRivalT", "getPvpNearUsersT",
                     "getCommonDataT", "checkCommonFilterT", "setRanksT", "getRanksT", "getR100", "getNearRank",
                 })
            rank.Method(method, args => Calls.Add((method, args)));
        JavaBridge.Register(rank);
    }

    /// <summary>The receiver name the last call of <paramref name="method"/> handed over at <paramref name="at"/>.</summary>
    public string ReceiverOf(string method, int at) => (string)Calls.Last(c => c.Method == method).Args[at]!;

    public void Send(string objectName, string method, string text)
    {
        JavaBridge.SendMessage(objectName, method, text);
        Host.StepFrame();
    }

    public void Dispose() => Host.Dispose();
}
