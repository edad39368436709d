using Engine;

/// <summary>The in-house log record of one payment: what kind, for which item, how many, from which page.</summary>
public sealed class ULogData
{
    public int type;
    public int forItemId;
    public int count;
    public int pageName;

    /// <summary>A new record; a page of 0 or less is stored as -1.</summary>
    public static ULogData Get(int type, int forItemId, int count, int pageName) =>
        new() { type = type, forItemId = forItemId, count = count, pageName = pageName <= 0 ? -1 : pageName };

    /// <summary>A missing record, or one without a type or an item.</summary>
    public static bool IsNullOrEmpty(ULogData? data)
    {
        if (data is null) Log.Info("日志数据为空");
        else if (data.type <= 0) Log.Info("没有设置类型");
        else if (data.forItemId <= 0) Log.Info("没有设置消费/计费是为了什么物品");
        else return false;
        return true;
    }
}
