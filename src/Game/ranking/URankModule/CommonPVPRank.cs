using Engine;
using Engine.Bridge;
using Engine.Core;
using Framework;
using UCommonModule;
using UCommonModule.Extension;

namespace URankModule;

/// <summary>
/// The client of the publisher's PVP rank service: the player's archive, rank lists, score changes,
/// rivals, players near a score, generic actions and filter checks. Answers pass on as raw text; each
/// operation keeps its requests' callbacks in order, and generic actions are routed by "actionCode".
/// </summary>
public sealed class CommonPVPRank : Component
{
    private static readonly RunSlot<CommonPVPRank> _instance = new();

    private readonly PendingAnswers _setPvpArchive = new();
    private readonly PendingAnswers _getPvpArchive = new();
    private readonly PendingAnswers _getPvpRank = new();
    private readonly PendingAnswers _setPvpRank = new();
    private readonly PendingAnswers _getPvpRival = new();
    private readonly PendingAnswers _getPvpNearUsers = new();

    /// <summary>One callback per generic action, the latest registration winning.</summary>
    public readonly Dictionary<string, Action<string>?> getCommonPVPDataCallbacks = new(StringComparer.Ordinal);

    public static CommonPVPRank Instance => RankClients.Find(_instance);

    public void SetPvpArchive(string jsonData, Action<string>? callback) =>
        _setPvpArchive.Request(Pass(callback), () => URankModuleHelper.getImpl().SetPvpArchive(jsonData));

    public void GetPvpArchive(string rank_type, Action<string>? callback) =>
        _getPvpArchive.Request(Pass(callback), () => URankModuleHelper.getImpl().GetPvpArchive(rank_type));

    public void GetPvpRank(string rank_type, int startRank, int endRank, bool getOldRank, Action<string>? callback) =>
        _getPvpRank.Request(Pass(callback), () => URankModuleHelper.getImpl().GetPvpRank(rank_type, startRank, endRank, getOldRank));

    public void SetPvpRank(string rank_type, float scoreChange, Action<string>? callback) =>
        _setPvpRank.Request(Pass(callback), () => URankModuleHelper.getImpl().SetPvpRank(rank_type, scoreChange));

    public void GetPvpRival(string rank_type, string fuid, Action<string>? callback) =>
        _getPvpRival.Request(Pass(callback), () => URankModuleHelper.getImpl().GetPvpRival(rank_type, fuid));

    public void GetPvpUserList(string rank_type, float score, Action<string>? callback) =>
        _getPvpNearUsers.Request(Pass(callback), () => URankModuleHelper.getImpl().GetPvpUserList(rank_type, score));

    /// <summary>A generic service action; a refusal answers the action's callback with only its "actionCode".</summary>
    public void getCommonPVPData(string action, Dictionary<string, string>? param, Action<string>? callback)
    {
        getCommonPVPDataCallbacks[action] = callback;
        var paramText = param is null ? "" : Json.Serialize(param.ToDictionary(p => p.Key, p => (object?)p.Value));
        if (!URankModuleHelper.getImpl().getCommonPVPData(action, paramText))
            OnGetCommonPVPDataCallback(Json.Serialize(new Dictionary<string, object?> { ["actionCode"] = action }));
    }

    /// <summary>A filter check answered to a receiver of its own, so its answers never mix.</summary>
    public void checkCommonFilter(string type, string paramJson, Action<string>? callback)
    {
        var receiver = URankModule_StringCallback.newInstance("checkCommonFilter", callback);
        if (!URankModuleHelper.getImpl().checkCommonFilter(type, paramJson, receiver, StringCallbackReceiver.METHOD)) callback?.Invoke("");
    }

    [JavaMessage]
    public void OnSetPvpArchiveCallback(string data) => _setPvpArchive.Answer(data);

    [JavaMessage]
    public void OnGetPvpArchiveCallback(string data) => _getPvpArchive.Answer(data);

    [JavaMessage]
    public void OnGetPvpRankCallback(string data) => _getPvpRank.Answer(data);

    [JavaMessage]
    public void OnSetPvpRankCallback(string data) => _setPvpRank.Answer(data);

    [JavaMessage]
    public void OnGetPvpRivalCallback(string data) => _getPvpRival.Answer(data);

    [JavaMessage]
    public void OnGetPvpNearUsersCallback(string data) => _getPvpNearUsers.Answer(data);

    /// <summary>Routes a generic answer to its action's callback; empty, non-object or unclaimed answers are dropped.</summary>
    [JavaMessage]
    public void OnGetCommonPVPDataCallback(string data)
    {
        var action = JsonHelper.ParseToJson(data).optString("actionCode", "");
        if (action.Length > 0 && getCommonPVPDataCallbacks.TryGetValue(action, out var callback)) callback?.Invoke(data);
    }

    private static Action<string> Pass(Action<string>? callback) => text => callback?.Invoke(text);

    // Answers may come after a scene change, so the client outlives it.
    protected override void Start() => DontDestroyOnLoad(SceneObject);
}
