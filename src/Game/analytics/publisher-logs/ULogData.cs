using Engine;

/// <summary>What a spend or a charge was for: the page the player was on, the purpose code, the item and its count or level.</summary>
public sealed class ULogData
{
    public int pageName;
    public int type;
    public int forItemId;
    public int itemCountOrLevel;

    /// <summary>A new record; a page of 0 or less is whatever page is on top of the page stack.</summary>
    public static ULogData Get(int type, int forItemId, int count, int pageName) => new()
    {
        type = type,
        forItemId = forItemId,
        itemCountOrLevel = count,
        pageName = pageName <= 0 ? ULogPageManager.Instance.TopPageId : pageName,
    };

    /// <summary>A missing record, or one without a purpose or an item; each case says which in the log.</summary>
    public static bool IsNullOrEmpty(ULogData? data)
    {
        if (data is null) Log.Info("日志数据为空");
        else if (data.type <= 0) Log.Info("没有设置类型");
        else if (data.forItemId <= 0) Log.Info("没有设置消费/计费是为了什么物品");
        else return false;
        return true;
    }
}
