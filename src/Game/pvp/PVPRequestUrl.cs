using System.Collections;
using System.Globalization;
using Engine;
using Engine.Core;
using Engine.Platform;
using Engine.Routines;
using Framework;
using UCommonModule;
using UCommonModule.Extension;
using URankModule;

/// <summary>
/// Talks to the rank service's own HTTP interface with form posts, for development: it reads the
/// "PVP" board and uploads a score, answering as the publisher's rank client does. Without an
/// address (or without an https one) every request fails as an unreachable network does.
/// </summary>
public sealed class PVPRequestUrl : Component
{
    public const string BoardPath = "/ranks/getR?";
    public const string UploadPath = "/ranks/setRanks?";

    private static readonly RunSlot<PVPRequestUrl> _instance = new();

    /// <summary>The test identity (channel, app and user id) sent instead of the player's under the developer switch.</summary>
    public string channel = "";

    public string appId = "";
    public string uid = "";

    /// <summary>The service's base address, a setting: empty means no service.</summary>
    public string serverUrl = "";

    public Action<CommonRankData>? OnGetPvpUserListResultCallback;
    public Action<float, float, string>? mSetRanksCallback;

    public static PVPRequestUrl? Instance => _instance.Value;

    public void GetPvpUserList(Action<CommonRankData>? callback)
    {
        OnGetPvpUserListResultCallback = callback;
        StartRoutine(Post(BoardPath, [], reply => OnGetPvpUserListResultCallback?.Invoke(DealArrayData(reply))));
    }

    public void SetRanks(string rank_type, float score, float score_ext, string blackExtRulesJson, Action<float, float, string>? callback)
    {
        mSetRanksCallback = callback;
        // The form's own type follows the request's, so the service reads the type asked for.
        var fields = new Dictionary<string, string>
        {
            ["rank_type"] = rank_type,
            ["black_ext_rules"] = blackExtRulesJson,
            ["score"] = score.ToString(CultureInfo.InvariantCulture),
            ["score_ext"] = score_ext.ToString(CultureInfo.InvariantCulture),
        };
        StartRoutine(Post(UploadPath, fields, OnSetRanksCallback));
    }

    /// <summary>A board reply: the entries with an id, in reply order, and the player's own (place and score 0 when absent).</summary>
    public static CommonRankData DealArrayData(string reply)
    {
        var result = new CommonRankData { myRank = new CommonRankItem { score = 0f, rankNum = 0 } };
        if (string.IsNullOrEmpty(reply)) return result;
        // Parsed as received: the escapes are the JSON's own, and removing any breaks it.
        if (JsonHelper.ParseToJson(reply) is not { Count: > 0 } answer || !answer.ContainsKey("data")) return result;
        result.data = reply;
        var entries = answer["data"] as List<object?> ?? answer.optJson("data")?.optArray("data") ?? [];
        foreach (var element in entries)
            if (element is Dictionary<string, object?> entry && entry.optString("uid", "").Length > 0) result.ranks.Add(Entry(entry));
        if (answer.optJson("myRank") is { } mine) result.myRank = Entry(mine);
        return result;
    }

    private void OnSetRanksCallback(string reply)
    {
        if (mSetRanksCallback is not { } callback) return;
        if (JsonHelper.ParseToJson(reply)?.optJson("data") is { } stored)
            callback(RankJson.Float(stored, "score"), RankJson.Float(stored, "score_ext"), reply);
        else callback(-1f, -1f, reply);
    }

    private IEnumerator Post(string path, Dictionary<string, string> fields, Action<string> handle)
    {
        var address = PublisherTestAddresses.Safe(serverUrl) is { } server ? server.TrimEnd('/') + path : "";
        Log.Info(address);
        if (address.Length == 0)
        {
            handle("");
            yield break;
        }
        var testIdentity = TestController.Instance?.bePVPTestIdentity == true;
        var form = new Dictionary<string, string>
        {
            ["channel_id"] = testIdentity ? channel : RARUDodav.UChannelID.Current,
            ["app_id"] = testIdentity ? appId : (USDKLinker.Instance?.appId ?? 0).ToString(CultureInfo.InvariantCulture),
            ["guid"] = testIdentity ? uid : RARUDodav.UUser.UID,
            ["version"] = "10",
            ["rank_type"] = PVPDataManager.RankBoard,
        };
        foreach (var (key, value) in fields) form[key] = value;
        var request = PlatformServices.Http.Post(address, form);
        yield return Wait.Until(() => request.IsDone);
        handle(request.Error is null ? request.Text : "");
    }

    private static CommonRankItem Entry(Dictionary<string, object?> map) => new()
    {
        uid = map.optString("uid", ""),
        nickname = map.optString("nickname", ""),
        score = MathF.Truncate(Math.Max(0f, RankJson.Float(map, "score"))),
        rankNum = (int)RankJson.Float(map, "rank"),
    };

    protected override void Awake()
    {
        _instance.Value = this;
        DontDestroyOnLoad(SceneObject);
    }
}
