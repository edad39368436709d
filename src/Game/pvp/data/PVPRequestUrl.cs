using System.Collections;
using System.Globalization;
using System.Text;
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
/// "PVP" board and uploads a score, answering as the publisher's rank client does. Only the
/// developer probe <see cref="PVPDataManager.GetPlayerListTest"/> reads the board through it and
/// nothing uploads; editor runs read its <see cref="uid"/> to know the player's own board entry.
/// Without an address (or without an https one) every request fails as an unreachable network does.
/// </summary>
public sealed class PVPRequestUrl : Component
{
    public const string BoardPath = "/ranks/getR?";
    public const string UploadPath = "/ranks/setRanks?";

    /// <summary>The channel the rank service's test boards are kept under.</summary>
    public const string TestChannelId = "9000000";

    private static readonly RunSlot<PVPRequestUrl> _instance = new();

    private static readonly Dictionary<string, string> _formHeaders = new() { ["Content-Type"] = "application/x-www-form-urlencoded" };

    /// <summary>The test identity (channel, app and user id) sent instead of the player's under the developer switch.</summary>
    public string channel = "";

    public string appId = "";
    public string uid = "";

    /// <summary>The service's base address, a setting: empty means no service.</summary>
    public string serverUrl = "";

    public Action<CommonRankData>? OnGetPvpUserListResultCallback;
    public Action<float, float, string>? mSetRanksCallback;

    public static PVPRequestUrl? Instance => _instance.Value;

    /// <summary>
    /// Made by the boot scene with the developer's values: the test server's rank address, the test
    /// channel, the product's app id and the user id the editor plays as.
    /// </summary>
    public static PVPRequestUrl CreateAtBoot()
    {
        var client = new SceneObject(nameof(PVPRequestUrl)).AddComponent<PVPRequestUrl>();
        client.serverUrl = PublisherTestAddresses.Current.rankUrl;
        client.channel = TestChannelId;
        if (Engine.Assets.DataAssets.Find<SDKLinkerData>(SDKLinkerData.AssetName) is { } linker)
        {
            client.appId = linker.appId.ToString(CultureInfo.InvariantCulture);
            client.uid = linker.testUIDPC;
        }
        return client;
    }

    public void GetPvpUserList(Action<CommonRankData>? callback)
    {
        OnGetPvpUserListResultCallback = callback;
        StartRoutine(Post(BoardPath, [], reply => OnGetPvpUserListResultCallback?.Invoke(DealArrayData(reply))));
    }

    public void SetRanks(string rank_type, float score, float score_ext, string blackExtRulesJson, Action<float, float, string>? callback)
    {
        mSetRanksCallback = callback;
        // The request's own type follows the form's "PVP" as a second "rank_type" field.
        List<KeyValuePair<string, string>> fields =
        [
            new("rank_type", rank_type),
            new("black_ext_rules", blackExtRulesJson),
            new("score", score.ToString(CultureInfo.InvariantCulture)),
            new("score_ext", score_ext.ToString(CultureInfo.InvariantCulture)),
        ];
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

    /// <summary>
    /// The form's fields in the order they are sent: the player's, then the request's own. A field
    /// may come twice, so the form is a list of pairs, not a dictionary.
    /// </summary>
    private List<KeyValuePair<string, string>> Form(IEnumerable<KeyValuePair<string, string>> fields)
    {
        // The test identity stands in for the build's channel and app only: the player stays who they are.
        var testIdentity = TestController.Instance?.bePVPTestIdentity == true;
        List<KeyValuePair<string, string>> form =
        [
            new("channel_id", testIdentity ? channel : RARUDodav.UChannelID.Current),
            new("app_id", testIdentity ? appId : (USDKLinker.Instance?.appId ?? 0).ToString(CultureInfo.InvariantCulture)),
            new("guid", RARUDodav.UUser.UID),
            new("version", "10"),
            new("rank_type", PVPDataManager.RankBoard),
        ];
        form.AddRange(fields);
        return form;
    }

    private IEnumerator Post(string path, List<KeyValuePair<string, string>> fields, Action<string> handle)
    {
        var address = PublisherTestAddresses.Safe(serverUrl) is { } server ? server.TrimEnd('/') + path : "";
        Log.Info(address);
        if (address.Length == 0)
        {
            handle("");
            yield break;
        }
        var body = Encoding.UTF8.GetBytes(string.Join('&', Form(fields).Select(field =>
            Uri.EscapeDataString(field.Key) + "=" + Uri.EscapeDataString(field.Value))));
        var request = PlatformServices.Http.Send("POST", address, body, _formHeaders);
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
