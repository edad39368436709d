using Engine;
using Engine.Core;

public sealed partial class GP_OppoChargeConfig
{
    /// <summary>Checks every list, and each country's ids against the country before it; findings go to the log.</summary>
    public void validCharges()
    {
        var previous = checkIsEmpty(mGoupIN);
        foreach (var group in Groups.Skip(1)) previous = checkChargeIndex(group, previous);
    }

    /// <summary>Checks every list against the charge-point table, so each country sells exactly the table's charge points.</summary>
    public void validToGP()
    {
        if (EngineObject.FindObjectOfType<U3DPayConfig>(includeInactive: true) is not { } table)
        {
            Log.Error("请保持和U3DPayConfig在同一个场景中");
            return;
        }
        if (table.GPPayItems.Count == 0)
        {
            Log.Error("U3DPayConfig上没有检测到计费配置");
            return;
        }
        foreach (var group in Groups) compareToU3DPayConfig(table.GPPayItems, group);
    }

    public void resetNames()
    {
        (mGoupIN.desc, mGoupID.desc, mGoupTW.desc, mGoupVN.desc) = ("印度", "印度尼西亚", "台湾", "越南");
        (mGoupTH.desc, mGoupPH.desc, mGoupMY.desc) = ("泰国", "菲律宾", "马来西亚");
    }

    /// <summary>Each product's id, price, name and description; answers the ids in list order, or null for an empty list.</summary>
    public static List<int>? checkIsEmpty(GPChargeConfigGroup group)
    {
        if (group.items is not { Count: > 0 } items)
        {
            Log.Error(group.desc + " 还没有配置计费点信息");
            return null;
        }
        var ids = new List<int>();
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i] is not { } item) continue;
            var at = group.desc + " 第 " + (i + 1);
            if (item.chargeIndex <= 0) Log.Error(at + " 个计费配置的计费点ID不正确");
            else if (ids.Contains(item.chargeIndex)) Log.Error(at + " 个计费配置的计费点ID和之前的存在重复");
            ids.Add(item.chargeIndex);
            if (item.chargeAmount <= 0) Log.Error(at + " 个计费配置的计费价格不正确");
            else if (item.chargeAmount % 100 != 0) Log.Error(at + " 个计费配置的计费价格不正确, 必须是100的正数倍");
            if (item.chargeName.Length == 0) Log.Error(at + " 个计费配置的计费点名称为空字符串, 该字符串支付界面会进行展示");
            if (item.chargeDesc.Length == 0) Log.Error(at + " 个计费配置的计费点描述不正确, 该字符串支付界面会进行展示");
        }
        return ids;
    }

    /// <summary>A list's ids against the ids before it: what is missing and what is extra; answers the list's own ids.</summary>
    public static List<int>? checkChargeIndex(GPChargeConfigGroup group, List<int>? preIndexs)
    {
        var ids = checkIsEmpty(group);
        if (ids is null || preIndexs is null) return ids;
        var answer = new List<int>(ids);
        foreach (var id in preIndexs)
            if (!ids.Remove(id)) Log.Error(group.desc + " 缺少计费点ID> " + id + " 的配置");
        foreach (var id in ids) Log.Error(group.desc + " 多出计费点ID> " + id + " 的配置");
        return answer;
    }

    public static void compareToU3DPayConfig(IEnumerable<PayItem?> u3ds, GPChargeConfigGroup group)
    {
        if (checkIsEmpty(group) is not { } ids) return;
        foreach (var row in u3ds.OfType<PayItem>())
            if (!ids.Remove(row.chargeId)) Log.Error(group.desc + " 缺少计费点ID： " + row.chargeId);
        foreach (var id in ids) Log.Error(group.desc + " 多出计费点ID> " + id + " 的配置");
    }
}
