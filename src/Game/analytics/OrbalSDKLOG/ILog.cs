/*
 * Defines the publisher log calls with empty bodies, so Log_Editor can inherit them unchanged
 * while Log_GP overrides them with Java calls. A caller runs Init once, then InitLog, the setters
 * and SendLog for each record. The setters fall into four groups, told apart by the prefix Death,
 * Consume, Charge or Page.
 */
namespace OrbalSDKLOG;

/// <summary>
/// A platform's publisher log API: a record is opened by its type, filled one field per call and
/// sent by its type. Every call is fire-and-forget.
/// </summary>
public abstract class ILog
{
    public virtual void Init() { }

    /// <summary>
    /// Returns no handle to the opened record, which is why SendLog has to be given the type again.
    /// </summary>
    public virtual void InitLog(int logType) { }

    public virtual void SendLog(int logType) { }

    /// <summary>
    /// The setters take no log type; the name's prefix is all that tells which kind of record a
    /// field is meant for.
    /// </summary>
    public virtual void SetDeathScore(int score) { }

    public virtual void SetDeathDistance(int distance) { }

    public virtual void SetDeathRoadName(int deadRoadName) { }

    public virtual void SetDeathRevieveCount(int revieveCount) { }

    public virtual void SetDeathItemCosts(string itemCosts) { }

    public virtual void SetDeathDiamondNum(int diamondNum) { }

    public virtual void SetDeathResult(int result) { }

    public virtual void SetDeathItems(string items) { }

    public virtual void SetDeathGameStar(int gameStar) { }

    public virtual void SetDeathCoinCollection(int coinCollection) { }

    public virtual void SetDeathGameTime(int gameTime) { }

    public virtual void SetDeathPath(int path) { }

    public virtual void SetDeathHeroId(string heroId) { }

    public virtual void SetConsumeItemId(int itemId) { }

    public virtual void SetConsumeDistance(int distance) { }

    public virtual void SetConsumeMaxLevel(int maxLevel) { }

    public virtual void SetConsumeCardNum(int cardNum) { }

    public virtual void SetConsumeDiamondNum(int diamondNum) { }

    public virtual void SetConsumePath(int path) { }

    public virtual void SetConsumeHeroId(string heroId) { }

    public virtual void SetChargeMoney(float money) { }

    public virtual void SetChargeMaxLevel(int maxLevel) { }

    public virtual void SetChargeId(int chargeId) { }

    public virtual void SetChargeLevel(int level) { }

    public virtual void SetChargePath(int path) { }

    public virtual void SetChargeHeroId(string heroId) { }

    public virtual void SetPageType(int type) { }

    /// <summary>
    /// The @ only escapes a C# query keyword; the parameter is named from.
    /// </summary>
    public virtual void SetPageFrom(string @from) { }

    public virtual void SetPageTo(string To) { }

    public virtual void SetPageRemark(string remark) { }
}
