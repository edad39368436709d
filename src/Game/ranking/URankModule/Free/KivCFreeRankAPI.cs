using Engine;
using Engine.Maths;
using Framework;
using UCommonModule;
using UCommonModule.Models;
using URankModule.Free.Models;
using URankModule.Free.Plats;

namespace URankModule.Free;

/// <summary>
/// The publisher's free rank: configured boards with periods and rewards, scores submitted or
/// increased, and board reads answered from the local cache until the board's next refresh. Each
/// request gets exactly one answer; a refused one is answered at once with an empty record.
/// </summary>
public static class KivCFreeRankAPI
{
    public const string STR = "abcdefghijklmnopqrstuvwxyz0123456789";

    private static readonly RunSlot<IKivCFreeRank> _impl = new();

    /// <summary>The back end, chosen once per run: the test server's inside the editor, else the device's.</summary>
    public static IKivCFreeRank Impl => _impl.Value ??= Application.IsEditor ? new KivCFreeRankEditor() : new KivCFreeRankAndroid();

    public static void GetRankConfig(Action<KivCFreeRankConfig>? callback)
    {
        if (callback is null) return;
        var receiver = URankModule_StringCallback.newInstance("URankModule_KivCFreeRank_GetRankConfig", text =>
        {
            // The clock follows the reply only after the caller has seen it.
            if (Call(text, callback) is { } config) KivCFreeRankCache.OnGotServerConfig(config);
        });
        if (!Impl.GetRankConfig(receiver, StringCallbackReceiver.METHOD)) callback(new KivCFreeRankConfig());
    }

    /// <summary>Places <paramref name="startRank"/> to <paramref name="startRank"/> + <paramref name="limit"/> - 1.</summary>
    public static void GetRanks(string rankType, int startRank, int limit, Action<KivCFreeRankList>? callback) =>
        ReadBoard(rankType, callback, KivCFreeRankCache.GetRanks(rankType, startRank, limit), "URankModule_KivCFreeRank_GetRanks",
            receiver => Impl.GetRanks(rankType, startRank, limit, receiver, StringCallbackReceiver.METHOD));

    /// <summary>The top three and <paramref name="nearLimit"/> places on each side of the player.</summary>
    public static void GetTop3AndNearRanks(string rankType, int nearLimit, Action<KivCFreeRankList>? callback) =>
        ReadBoard(rankType, callback, KivCFreeRankCache.GetTop3AndNearRanks(rankType, nearLimit), "URankModule_KivCFreeRank_GetTop3AndNearRanks",
            receiver => Impl.GetTop3AndNearRanks(rankType, nearLimit, receiver, StringCallbackReceiver.METHOD));

    public static void UploadRank(string rankType, int score, string ext, Action<KivCFreeRankUploadResult>? callback) =>
        Upload("URankModule_KivCFreeRank_UploadRank", callback,
            (receiver, time, nonce) => Impl.UploadRanks(rankType, score, ext, time, nonce, receiver, StringCallbackReceiver.METHOD));

    /// <summary>Adds <paramref name="scoreAdd"/> to the player's stored score.</summary>
    public static void IncreaseRank(string rankType, int scoreAdd, string ext, Action<KivCFreeRankUploadResult>? callback) =>
        Upload("URankModule_KivCFreeRank_IncreaseRank", callback,
            (receiver, time, nonce) => Impl.IncreaseRanks(rankType, scoreAdd, ext, time, nonce, receiver, StringCallbackReceiver.METHOD));

    /// <summary>A nonce: <paramref name="len"/> characters drawn uniformly from <see cref="STR"/>.</summary>
    public static string RandStr(long len)
    {
        var text = new char[len];
        for (var i = 0; i < len; i++) text[i] = STR[Rand.Range(0, STR.Length)];
        return new string(text);
    }

    /// <summary>The reply the text holds, also handed to the callback; text that is no JSON object gives the callback an empty reply and returns null.</summary>
    public static T? Call<T>(string text, Action<T>? callback) where T : class, IResult, new()
    {
        if (JsonHelper.ParseToJson(text) is not { } map)
        {
            callback?.Invoke(new T());
            return null;
        }
        var result = new T();
        result.ParseFromJson(map);
        callback?.Invoke(result);
        return result;
    }

    private static void ReadBoard(string rankType, Action<KivCFreeRankList>? callback, string? cached, string tag, Func<string, bool> send)
    {
        if (callback is null) return;
        if (cached is not null)
        {
            Log.Info("从缓存中获取排行榜信息");
            Call(cached, callback);
            return;
        }
        var receiver = URankModule_StringCallback.newInstance(tag, text => KivCFreeRankCache.Add(rankType, Call(text, callback)));
        if (!send(receiver)) callback(new KivCFreeRankList());
    }

    private static void Upload(string tag, Action<KivCFreeRankUploadResult>? callback, Func<string, long, string, bool> send)
    {
        var receiver = URankModule_StringCallback.newInstance(tag, callback is null ? null : text => ServerResultCall.Call(text, callback));
        if (!send(receiver, KivCFreeRankCache.CurrentServerTime, RandStr(8))) callback?.Invoke(new KivCFreeRankUploadResult());
    }
}
