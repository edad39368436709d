/*
 * Forwards each rank request to a static method of the Java class named at construction. Most
 * requests pass a fixed callback method name as the last argument, while the filter check, getR100
 * and getNearRanks pass the caller's receiver instead. The requests all go through the private
 * Call, whose result says only whether the request was handed over; the answer's text arrives
 * separately.
 */
using Engine.Bridge;

namespace URankModule;

/// <summary>
/// The device back end: static calls into the publisher's Java rank class. Fixed-method answers go to
/// the clients on "SDKLinkUI"; receiver-addressed ones to the object named in the call. Without the
/// class every request is refused.
/// </summary>
public class UCommonPVP_AND : ICommonRank
{
    /// <summary>
    /// Looked up once, in the constructor, and never again: if the class is missing then, this
    /// instance refuses requests for its whole life.
    /// </summary>
    protected readonly JavaObject? mJavaClass;

    public UCommonPVP_AND(string javaClassName) => mJavaClass = JavaBridge.FindClass(javaClassName);

    public override bool SetPvpArchive(string jsonData) => Call("setPvpArchiveT", jsonData, "OnSetPvpArchiveCallback");

    public override bool GetPvpArchive(string rank_type) => Call("getPvpArchiveT", rank_type, "OnGetPvpArchiveCallback");

    public override bool GetPvpRank(string rank_type, int startRank, int endRank, bool getOldRank) =>
        Call("getPvpRankT", rank_type, startRank, endRank, getOldRank, "OnGetPvpRankCallback");

    public override bool SetPvpRank(string rank_type, float scoreChange) => Call("setPvpRankT", rank_type, scoreChange, "OnSetPvpRankCallback");

    public override bool GetPvpRival(string rank_type, string fuid) => Call("getPvpRivalT", rank_type, fuid, "OnGetPvpRivalCallback");

    /// <summary>
    /// The Java method and the callback say "NearUsers" where this method says "UserList"; the
    /// strings are what binds the two sides, so renaming this method must leave them alone.
    /// </summary>
    public override bool GetPvpUserList(string rank_type, float score) => Call("getPvpNearUsersT", rank_type, score, "OnGetPvpNearUsersCallback");

    public override bool getCommonPVPData(string action, string param) => Call("getCommonDataT", action, param, "OnGetCommonPVPDataCallback");

    // The Java side always answers the receiver's "OnResult", so the method name is not passed.
    public override bool checkCommonFilter(string type, string paramJson, string objectName, string methodName) =>
        Call("checkCommonFilterT", type, paramJson, objectName);

    public override bool SetRanks(string rank_type, float score, float score_ext, string userInfo, string blackExtRulesJson) =>
        Call("setRanksT", rank_type, score, score_ext, userInfo, blackExtRulesJson, "OnSetRanksCallback");

    /// <summary>
    /// Shares the Java name "setRanksT" with the overload above; only the argument list differs,
    /// five values here against six with userInfo, so adding or dropping one changes which form is
    /// asked for.
    /// </summary>
    public override bool SetRanks(string rank_type, float score, float score_ext, string blackExtRulesJson) =>
        Call("setRanksT", rank_type, score, score_ext, blackExtRulesJson, "OnSetRanksCallback");

    public override bool GetRanks(string rank_type, int limit, string blackExtRulesJson) =>
        Call("getRanksT", rank_type, limit, blackExtRulesJson, "OnGetRanksCallback");

    public override bool getR100(string rank_type, string callbackName, string methodName) =>
        Call("getR100", rank_type, callbackName, methodName);

    public override bool getNearRanks(string rank_type, int count, string callbackName, string methodName) =>
        Call("getNearRank", rank_type, count, callbackName, methodName);

    /// <summary>
    /// Arguments reach Java in the order written by each caller, callback names included.
    /// </summary>
    private bool Call(string method, params object?[] args)
    {
        // Refusing before anything is sent keeps the ICommonRank contract: false promises that no
        // answer will come.
        if (mJavaClass is null) return false;
        mJavaClass.Call(method, args);
        return true;
    }
}
