using Engine;
using Engine.Bridge;
using Engine.Core;
using Framework;
using UCommonModule;
using UCommonModule.Extension;

namespace URankModule;

/// <summary>
/// The client of the publisher's named score boards: uploads a player's score and reads a board's top
/// entries with the player's own. Answers come to "SDKLinkUI" in request order; each request keeps its
/// own callback until its answer, so overlapping readers each hear their own board.
/// </summary>
public sealed class CommonRank : Component
{
    private static readonly RunSlot<CommonRank> _instance = new();

    private readonly PendingAnswers _setRanks = new();
    private readonly PendingAnswers _getRanks = new();

    public static CommonRank Instance => RankClients.Find(_instance);

    /// <summary>Uploads a score without its second score (sent as -1).</summary>
    public void SetRanks(string rank_type, float score, string blackExtRulesJson, Action<float, float, string>? callback) =>
        SetRanks(rank_type, score, -1f, blackExtRulesJson, callback);

    public void SetRanks(string rank_type, float score, float score_ext, string blackExtRulesJson, Action<float, float, string>? callback) =>
        _setRanks.Request(text => Uploaded(text, callback),
            () => URankModuleHelper.getImpl().SetRanks(rank_type, score, score_ext, blackExtRulesJson));

    /// <summary>Uploads a score with extra user data (JSON text) that the board hands back as the entry's "info".</summary>
    public void SetRanks(string rank_type, float score, float score_ext, string userInfo, string blackExtRulesJson, Action<float, float, string>? callback) =>
        _setRanks.Request(text => Uploaded(text, callback),
            () => URankModuleHelper.getImpl().SetRanks(rank_type, score, score_ext, userInfo, blackExtRulesJson));

    public void GetRanks(string rank_type, int limit, string blackExtRulesJson, Action<CommonRankData>? callback) =>
        _getRanks.Request(text => callback?.Invoke(ParseCommonRankData(text)),
            () => URankModuleHelper.getImpl().GetRanks(rank_type, limit, blackExtRulesJson));

    /// <summary>The board's top hundred, answered to its own receiver; the service takes no rules here.</summary>
    public void GetRankR100(string rank_type, string blackExtRulesJson, Action<CommonRankData>? callback) =>
        ReadThroughReceiver("GetRankR100", callback, (impl, receiver) => impl.getR100(rank_type, receiver, StringCallbackReceiver.METHOD));

    /// <summary>The <paramref name="count"/> entries around the player, answered to its own receiver.</summary>
    public void getNearRanks(string rank_type, int count, Action<CommonRankData>? callback) =>
        ReadThroughReceiver("getNearRanks", callback, (impl, receiver) => impl.getNearRanks(rank_type, count, receiver, StringCallbackReceiver.METHOD));

    [JavaMessage]
    public void OnSetRanksCallback(string data) => _setRanks.Answer(data);

    [JavaMessage]
    public void OnGetRanksCallback(string data) => _getRanks.Answer(data);

    /// <summary>Reads a board answer; whatever is missing or not an object keeps its empty value.</summary>
    public static CommonRankData ParseCommonRankData(string data)
    {
        var board = new CommonRankData { data = data };
        if (string.IsNullOrEmpty(data) || Json.Deserialize(data) is not Dictionary<string, object?> answer) return board;
        if (answer.optJson("myRank") is { } mine) board.myRank = RankJson.Item(mine);
        foreach (var entry in answer.optArray("data") ?? [])
            if (entry is Dictionary<string, object?> item) board.ranks.Add(RankJson.Item(item));
        if (answer.ContainsKey("period")) board.period = Math.Max(RankJson.Int(answer, "period"), 0);
        if (answer.ContainsKey("nextTime")) board.nextSettleTime = Math.Max(RankJson.Long(answer, "nextTime"), 0L);
        return board;
    }

    // An upload answers the board's stored values under "data"; anything else, or a value that is not a
    // number, reads as -1 (no stored value), never as a real score of 0.
    private static void Uploaded(string text, Action<float, float, string>? callback)
    {
        if (callback is null) return;
        if (JsonHelper.ParseToJson(text)?.optJson("data") is { } stored)
            callback(RankJson.Float(stored, "score", -1f), RankJson.Float(stored, "score_ext", -1f), text);
        else callback(-1f, -1f, text);
    }

    private static void ReadThroughReceiver(string tag, Action<CommonRankData>? callback, Func<ICommonRank, string, bool> send)
    {
        var receiver = URankModule_StringCallback.newInstance(tag, callback is null ? null : text => callback(ParseCommonRankData(text)));
        if (!send(URankModuleHelper.getImpl(), receiver)) callback?.Invoke(ParseCommonRankData(""));
    }

    // Answers may come after a scene change, so the client outlives it.
    protected override void Start() => DontDestroyOnLoad(SceneObject);
}
