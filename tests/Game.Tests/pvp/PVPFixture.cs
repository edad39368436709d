using System.Globalization;
using Engine.Assets;
using Engine.Bridge;
using Engine.Core;
using Engine.Hosting;
using Engine.Platform;
using SimulatedAndroid;
using URankModule;

namespace Game.Tests.Pvp;

/// <summary>
/// A run with the publisher account signed in (or without an id) and the PVP record started. With a
/// scripted board the rank service takes every request and answers none: tests answer as the service
/// would. Without it the desktop's simulated service answers from its seeded "PVP" board.
/// </summary>
internal sealed class PVPFixture : IDisposable
{
    public const string PlayerId = "20481377";

    public readonly TestHost Host;
    public readonly ScriptedNetworkMonitor Network = new() { Reachability = NetworkReachability.LocalNetwork };

    /// <summary>Scores uploaded to the board since the record's first frame.</summary>
    public readonly List<float> Uploads = [];

    /// <summary>What the record's first frame uploaded.</summary>
    public readonly List<float> StartUploads = [];

    public int BoardReads;

    /// <summary>The arguments of each read of the PVP rank list.</summary>
    public readonly List<object?[]> PvpRankReads = [];

    public PVPFixture(DateTime? utc = null, string uid = PlayerId, bool scriptedBoard = true, int? score = null)
    {
        DataAssets.Unload();
        Host = new TestHost(startUtc: utc ?? new DateTime(2026, 12, 23, 15, 0, 0, DateTimeKind.Utc));
        PlatformServices.Network = Network;
        GameDataAssets.EnsureLoaded();
        DataAssets.Get<SimulatedAccountData>(SimulatedAccountData.AssetName).uid = uid;
        SimulatedJava.Install();
        new SceneObject(SDKLinkUI.ObjectName).AddComponent<SDKLinkUI>();
        OrbalSDK.Init(null);
        if (scriptedBoard)
            JavaBridge.Register(new JavaClass(UCommonPVP_GP.JavaClassName)
                .Method("setRanksT", args => Uploads.Add((float)args[1]!))
                .Method("getRanksT", _ => BoardReads++)
                .Method("getPvpRankT", PvpRankReads.Add));
        if (score is { } start) Score = start;
        _ = Pvp;
        Host.StepFrame();
        StartUploads.AddRange(Uploads);
        Uploads.Clear();
    }

    public PVPDataManager Pvp => PVPDataManager.Instance!;

    /// <summary>The stored score, set as a confirmed one would be (no trust check).</summary>
    public int Score
    {
        get => Pvp.GetPVPScore();
        set => UPlayerUtils.Save(PVPDataManager.ScoreKey, value);
    }

    /// <summary>The board confirms an upload with <paramref name="score"/>; -1 is its failed answer.</summary>
    public void Confirm(float score) => Send("OnSetRanksCallback", score < 0
        ? "{\"status\":0}"
        : "{\"data\":{\"score\":" + score.ToString(CultureInfo.InvariantCulture) + ",\"score_ext\":0},\"status\":1}");

    /// <summary>The board answers a read with these entries (uid, nickname, score), places in order, and the player's own entry.</summary>
    public void Board(IEnumerable<(string Uid, string Nickname, int Score)> entries, (int Place, int Score)? mine = null)
    {
        var lines = entries.Select((e, i) => new Dictionary<string, object?>
        {
            ["uid"] = e.Uid,
            ["nickname"] = e.Nickname,
            ["score"] = e.Score,
            ["rank"] = i + 1,
        }).ToList<object?>();
        var answer = new Dictionary<string, object?> { ["data"] = lines, ["status"] = 1 };
        if (mine is { } own) answer["myRank"] = new Dictionary<string, object?> { ["uid"] = PlayerId, ["score"] = own.Score, ["rank"] = own.Place };
        Send("OnGetRanksCallback", UCommonModule.Json.Serialize(answer));
    }

    /// <summary>Board players "p1", "p2", ... with the given scores.</summary>
    public static IEnumerable<(string, string, int)> Players(int count, Func<int, int> score) =>
        Enumerable.Range(1, count).Select(i => ("9" + i.ToString("D4", CultureInfo.InvariantCulture), "P" + i.ToString(CultureInfo.InvariantCulture), score(i)));

    public void Send(string method, string text)
    {
        JavaBridge.SendMessage(SDKLinkUI.ObjectName, method, text);
        Host.StepFrame();
    }

    public void Dispose()
    {
        Host.Dispose();
        DataAssets.Unload();
    }
}
