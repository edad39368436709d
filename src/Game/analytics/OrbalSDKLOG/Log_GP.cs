/*
 * Forwards each publisher log call to a static method of one Java class. Init looks the class up
 * and keeps its name, and the private Call reads that name on every use, so Init has to run before
 * the first record or its fields are dropped silently. No record is held on this side: opening,
 * filling and sending are separate Java calls, made at once and in the caller's order.
 */
using Engine.Bridge;

namespace OrbalSDKLOG;

/// <summary>
/// The publisher log API on a device: one static call into its Java log class per field. On a device
/// without the class every call is dropped.
/// </summary>
public sealed class Log_GP : ILog
{
    public const string JavaClassName = "com.games.gp.sdks.account.log.LogAPI";

    /// <summary>
    /// Null both before Init and after an Init that did not find the class; Call treats the two
    /// alike.
    /// </summary>
    private string? _mJava;

    public override void Init() => _mJava = JavaBridge.HasClass(JavaClassName) ? JavaClassName : null;

    /// <summary>
    /// The Java name ends in a T that the C# name lacks, so it cannot be derived from the method's
    /// own name as the setters' names can.
    /// </summary>
    public override void InitLog(int logType) => Call("initLogT", logType);

    public override void SendLog(int logType) => Call("sendLog", logType);

    public override void SetDeathScore(int score) => Call("setDeathScore", score);

    public override void SetDeathDistance(int distance) => Call("setDeathDistance", distance);

    public override void SetDeathRoadName(int deadRoadName) => Call("setDeathRoadName", deadRoadName);

    /// <summary>
    /// The Java method is looked up by this text at run time, so its spelling has to match the Java
    /// side; a rename in C# must leave the string as it is.
    /// </summary>
    public override void SetDeathRevieveCount(int revieveCount) => Call("setDeathRevieveCount", revieveCount);

    public override void SetDeathItemCosts(string itemCosts) => Call("setDeathItemCosts", itemCosts);

    public override void SetDeathDiamondNum(int diamondNum) => Call("setDeathDiamondNum", diamondNum);

    public override void SetDeathResult(int result) => Call("setDeathResult", result);

    public override void SetDeathItems(string items) => Call("setDeathItems", items);

    public override void SetDeathGameStar(int gameStar) => Call("setDeathGameStar", gameStar);

    public override void SetDeathCoinCollection(int coinCollection) => Call("setDeathCoinCollection", coinCollection);

    public override void SetDeathGameTime(int gameTime) => Call("setDeathGameTime", gameTime);

    public override void SetDeathPath(int path) => Call("setDeathPath", path);

    public override void SetDeathHeroId(string heroId) => Call("setDeathHeroId", heroId);

    public override void SetConsumeItemId(int itemId) => Call("setConsumeItemId", itemId);

    public override void SetConsumeDistance(int distance) => Call("setConsumeDistance", distance);

    public override void SetConsumeMaxLevel(int maxLevel) => Call("setConsumeMaxLevel", maxLevel);

    public override void SetConsumeCardNum(int cardNum) => Call("setConsumeCardNum", cardNum);

    public override void SetConsumeDiamondNum(int diamondNum) => Call("setConsumeDiamondNum", diamondNum);

    public override void SetConsumePath(int path) => Call("setConsumePath", path);

    public override void SetConsumeHeroId(string heroId) => Call("setConsumeHeroId", heroId);

    /// <summary>
    /// Goes over as a float, where the other numeric fields are ints; changing a parameter's type
    /// changes what the bridge is handed.
    /// </summary>
    public override void SetChargeMoney(float money) => Call("setChargeMoney", money);

    public override void SetChargeMaxLevel(int maxLevel) => Call("setChargeMaxLevel", maxLevel);

    public override void SetChargeId(int chargeId) => Call("setChargeId", chargeId);

    public override void SetChargeLevel(int level) => Call("setChargeLevel", level);

    public override void SetChargePath(int path) => Call("setChargePath", path);

    public override void SetChargeHeroId(string heroId) => Call("setChargeHeroId", heroId);

    public override void SetPageType(int type) => Call("setPageType", type);

    public override void SetPageFrom(string @from) => Call("setPageFrom", @from);

    public override void SetPageTo(string To) => Call("setPageTo", To);

    public override void SetPageRemark(string remark) => Call("setPageRemark", remark);

    /// <summary>
    /// Takes exactly one argument, as each Java method used here does; numbers are boxed with their
    /// own type and not turned into text.
    /// </summary>
    private void Call(string method, object arg)
    {
        if (_mJava is not null) JavaBridge.CallStatic(_mJava, method, arg);
    }
}
