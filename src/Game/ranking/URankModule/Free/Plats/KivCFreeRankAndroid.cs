/*
 * Turns each free-rank request into one static Java call, passing the receiver's object and method
 * names last so the answer can be addressed to them. The requests share a private Call, which
 * looks the class up on first use and keeps it.
 */
using Engine.Bridge;

namespace URankModule.Free.Plats;

/// <summary>The device back end: static calls into the publisher's Java free-rank class; without it every request is refused.</summary>
public sealed class KivCFreeRankAndroid : IKivCFreeRank
{
    public const string JavaClassName = "com.games.gp.sdks.FreeRankAPI";

    private JavaObject? _javaClass;

    public bool GetRankConfig(string objectName, string methodName) => Call("getConfig", objectName, methodName);

    public bool GetRanks(string rankType, int startRank, int limit, string objectName, string methodName) =>
        Call("getRanksT", rankType, startRank, limit, objectName, methodName);

    public bool GetTop3AndNearRanks(string rankType, int nearLimit, string objectName, string methodName) =>
        Call("getNearRank", rankType, nearLimit, objectName, methodName);

    public bool UploadRanks(string rankType, int score, string ext, long time, string nonce, string objectName, string methodName) =>
        Call("submitScore", rankType, score, ext, time, nonce, objectName, methodName);

    public bool IncreaseRanks(string rankType, int scoreAdd, string ext, long time, string nonce, string objectName, string methodName) =>
        Call("increaseScore", rankType, scoreAdd, ext, time, nonce, objectName, methodName);

    private bool Call(string method, params object?[] args)
    {
        // A failed lookup leaves the field null, so the next request searches again; a found class
        // is reused. False makes KivCFreeRankAPI answer its caller with an empty record, so it
        // must mean that nothing was sent.
        if ((_javaClass ??= JavaBridge.FindClass(JavaClassName)) is not { } java) return false;
        java.Call(method, args);
        return true;
    }
}
