using System.Globalization;
using Engine.Bridge;
using Engine.Core;
using UCommonModule;

namespace URankModule.Free.Plats;

/// <summary>
/// The editor's back end: each request is a redirected form post to the publisher's test server, and
/// the reply goes to the object and method the device would answer. Without the helper every request is refused.
/// </summary>
public sealed class KivCFreeRankEditor : IKivCFreeRank
{
    public bool GetRankConfig(string objectName, string methodName) =>
        Post("freerank_getconfig", [], objectName, methodName);

    public bool GetRanks(string rankType, int startRank, int limit, string objectName, string methodName) =>
        Post("freerank_getranks", new() { ["type"] = rankType, ["start"] = Number(startRank), ["limit"] = Number(limit) }, objectName, methodName);

    public bool GetTop3AndNearRanks(string rankType, int nearLimit, string objectName, string methodName) =>
        Post("freerank_gettop3andnearranks", new() { ["type"] = rankType, ["limit"] = Number(nearLimit) }, objectName, methodName);

    public bool UploadRanks(string rankType, int score, string ext, long time, string nonce, string objectName, string methodName) =>
        Post("freerank_uploadranks", Score(rankType, score, ext, time, nonce), objectName, methodName);

    public bool IncreaseRanks(string rankType, int scoreAdd, string ext, long time, string nonce, string objectName, string methodName) =>
        Post("freerank_uploadranks_delay", Score(rankType, scoreAdd, ext, time, nonce), objectName, methodName);

    private static Dictionary<string, object?> Score(string rankType, int score, string ext, long time, string nonce) => new()
    {
        ["type"] = rankType,
        ["score"] = Number(score),
        ["ext"] = ext,
        ["time"] = time.ToString(CultureInfo.InvariantCulture),
        ["nonce"] = nonce,
    };

    // A receiver that is gone by the time the reply comes simply misses it.
    private static bool Post(string tag, Dictionary<string, object?> fields, string objectName, string methodName) =>
        TestHelper.redirect(tag, URankModuleHelper.mPlat, fields, reply =>
        {
            if (SceneObject.Find(objectName) is not null) JavaBridge.SendMessage(objectName, methodName, reply);
        });

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
