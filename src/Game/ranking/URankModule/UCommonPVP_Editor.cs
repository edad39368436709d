/*
 * Turns each ranking call into a set of named form fields and a handler for the reply, and passes
 * both through Post to TestHelper.invoke. Replies take one of three paths: player-versus-player
 * answers go to CommonPVPRank, general board answers to CommonRank, and calls that name a receiver
 * go through SendTo to that scene object. The class keeps no state of its own; what a reply needs
 * later, such as a receiver's name, is held by the handler. Numbers become text through the Number
 * overloads before they are sent.
 */
using System.Globalization;
using Engine.Bridge;
using Engine.Core;
using UCommonModule;

namespace URankModule;

/// <summary>
/// The editor's back end: each request is a form post to the publisher's test server through the test
/// helper, and the reply goes where the device's answer would. Without the helper every request is refused.
/// </summary>
public sealed class UCommonPVP_Editor : ICommonRank
{
    public override bool SetPvpArchive(string jsonData) =>
        Post("commonpvp_setArchive", new() { ["data"] = jsonData }, reply => CommonPVPRank.Instance.OnSetPvpArchiveCallback(reply));

    public override bool GetPvpArchive(string rank_type) =>
        Post("commonpvp_getArchive", new() { ["type"] = rank_type }, reply => CommonPVPRank.Instance.OnGetPvpArchiveCallback(reply));

    public override bool GetPvpRank(string rank_type, int startRank, int endRank, bool getOldRank) =>
        Post("commonpvp_getRank", new()
        {
            ["startR"] = Number(startRank),
            ["endR"] = Number(endRank),
            ["type"] = rank_type,
            ["old"] = getOldRank ? "1" : "0",
        }, reply => CommonPVPRank.Instance.OnGetPvpRankCallback(reply));

    public override bool SetPvpRank(string rank_type, float scoreChange) =>
        Post("commonpvp_setRank", new() { ["value"] = Number(scoreChange), ["type"] = rank_type }, reply => CommonPVPRank.Instance.OnSetPvpRankCallback(reply));

    public override bool GetPvpRival(string rank_type, string fuid) =>
        Post("commonpvp_getRival", new() { ["fuid"] = fuid, ["type"] = rank_type }, reply => CommonPVPRank.Instance.OnGetPvpRivalCallback(reply));

    public override bool GetPvpUserList(string rank_type, float score) =>
        Post("commonpvp_getNearUsers", new() { ["value"] = Number(score), ["type"] = rank_type }, reply => CommonPVPRank.Instance.OnGetPvpNearUsersCallback(reply));

    // The server does not echo the action, so the reply is stamped with it before routing.
    public override bool getCommonPVPData(string action, string param) =>
        Post("commonpvp_commonInterface", new() { ["action"] = action, ["param"] = param }, reply =>
        {
            // A reply that does not parse ends here, so OnGetCommonPVPDataCallback is not called
            // for it and the caller sees only the earlier bool.
            if (JsonHelper.ParseToJson(reply) is not { } answer) return;
            answer["actionCode"] = action;
            CommonPVPRank.Instance.OnGetCommonPVPDataCallback(Json.Serialize(answer));
        });

    /// <summary>
    /// The object and method names are not posted; the handler keeps them to route the reply.
    /// </summary>
    public override bool checkCommonFilter(string type, string paramJson, string objectName, string methodName) =>
        Post("commonpvp_checkCommonFilter", new() { ["type"] = type, ["param"] = paramJson }, reply => SendTo(objectName, methodName, reply));

    public override bool SetRanks(string rank_type, float score, float score_ext, string userInfo, string blackExtRulesJson)
    {
        var fields = new Dictionary<string, object?>
        {
            ["rank_type"] = rank_type,
            ["black_ext_rules"] = blackExtRulesJson,
            ["score"] = Number(score),
            ["score_ext"] = Number(score_ext),
        };
        // The info field is left out, not sent empty, when there is no user info; the shorter
        // overload relies on this by passing an empty text.
        if (!string.IsNullOrEmpty(userInfo)) fields["info"] = userInfo;
        return Post("ranks_setRanks", fields, reply => CommonRank.Instance.OnSetRanksCallback(reply));
    }

    public override bool SetRanks(string rank_type, float score, float score_ext, string blackExtRulesJson) =>
        SetRanks(rank_type, score, score_ext, "", blackExtRulesJson);

    public override bool GetRanks(string rank_type, int limit, string blackExtRulesJson) =>
        Post("ranks_getRanks", new() { ["rank_type"] = rank_type, ["black_ext_rules"] = blackExtRulesJson, ["limit"] = Number(limit) },
            reply => CommonRank.Instance.OnGetRanksCallback(reply));

    public override bool getR100(string rank_type, string callbackName, string methodName) =>
        Post("ranks_getR100", new() { ["rank_type"] = rank_type }, reply => SendTo(callbackName, methodName, reply));

    public override bool getNearRanks(string rank_type, int count, string callbackName, string methodName) =>
        Post("ranks_getNearRanks", new() { ["rank_type"] = rank_type, ["count"] = Number(count) }, reply => SendTo(callbackName, methodName, reply));

    /// <summary>
    /// The bool is the helper's own result, which the overrides return unchanged; the content of
    /// the reply reaches only the handler.
    /// </summary>
    private static bool Post(string tag, Dictionary<string, object?> fields, Action<string> handler) =>
        TestHelper.invoke(tag, URankModuleHelper.mPlat, fields, handler);

    // A receiver that is gone by the time the reply comes simply misses it.
    private static void SendTo(string objectName, string methodName, string reply)
    {
        if (SceneObject.Find(objectName) is not null) JavaBridge.SendMessage(objectName, methodName, reply);
    }

    /// <summary>
    /// The invariant culture keeps the text the same whatever the machine's regional settings.
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Keeps at most seven significant digits with a point as the decimal mark: 1234.5 gives
    /// "1234.5", while 16777216 needs eight digits and gives "1.677722E+07".
    /// </summary>
    private static string Number(float value) => value.ToString("G7", CultureInfo.InvariantCulture);
}
