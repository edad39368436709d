using System.Globalization;
using System.Text;
using Engine;

/// <summary>
/// One pay spec of the pay table: for a reason and an amount (how many bought, or the level reached),
/// what it costs in coins, diamonds, materials or a real-money charge point, and what it grants.
/// Specs sort by reason, then by amount.
/// </summary>
public sealed class UPayItem : IComparable<UPayItem>
{
    public int id = -2;
    public int isBuy;
    public int count;
    public int priceInCoin;
    public int priceInDiamond;
    public List<UInternalItem>? priceInFragments;
    public float priceInRMB = -1f;
    public int priceInLess;
    public int chargeId;
    public string giveReward = "";

    public UDealPayReason Reason => (UDealPayReason)isBuy;

    /// <summary>
    /// A spec from its "_"-separated fields. A field that does not parse ends the filling: the spec keeps
    /// what came before it. The real-money price is the charge point's money.
    /// </summary>
    public static UPayItem Parse(string spec, Func<int, UChargeItem?> charge)
    {
        var item = new UPayItem();
        item.Fill(spec.Split('_'));
        item.priceInRMB = item.chargeId <= 0 ? -1f : charge(item.chargeId)?.money ?? -1f;
        return item;
    }

    private void Fill(string[] fields)
    {
        if (!Int(fields, 0, out isBuy) || !Int(fields, 1, out count) || !Int(fields, 2, out priceInCoin)
            || !Int(fields, 3, out priceInDiamond)) return;
        if (fields.Length <= 4) return;
        priceInFragments = Materials(fields[4]);
        if (!Int(fields, 6, out priceInLess) || !Int(fields, 7, out chargeId)) return;
        if (fields.Length <= 8) return;
        giveReward = fields[8];
        if (fields.Length > 9) Int(fields, 9, out id);
    }

    private static bool Int(string[] fields, int at, out int value)
    {
        value = 0;
        return at < fields.Length && int.TryParse(fields[at], NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
    }

    // "id*count#id*count"; entries without "*" are not materials.
    private static List<UInternalItem>? Materials(string text)
    {
        if (text.Length == 0) return null;
        var list = new List<UInternalItem>();
        foreach (var entry in text.Split('#'))
        {
            var pair = entry.Split('*');
            if (pair.Length < 2) continue;
            if (int.TryParse(pair[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var itemId)
                && int.TryParse(pair[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount))
                list.Add(new UInternalItem { itemId = itemId, Count = amount });
        }
        return list.Count > 0 ? list : null;
    }

    public int CompareTo(UPayItem? other)
    {
        if (other is null) return 1;
        var byReason = isBuy.CompareTo(other.isBuy);
        return byReason != 0 ? byReason : count.CompareTo(other.count);
    }

    /// <summary>Applies the reward entries in order; an entry that does not parse or of an unknown type is skipped.</summary>
    public void GiveReward()
    {
        foreach (var entry in giveReward.Split('*', StringSplitOptions.RemoveEmptyEntries))
        {
            var reward = UPayRewardInfo.Parse(entry);
            if (reward is null)
            {
                Log.Warning("UPayItem: reward entry '" + entry + "' is not 'type$item$count$key$value', skipped");
                continue;
            }
            switch (reward.type)
            {
                case UPayRewardType.AddItem: UInnerDataManager.ChangeItemCount(reward.itemId, reward.count); break;
                case UPayRewardType.UpgradeItem: UInnerDataManager.UpgradeItemLevel(reward.itemId, reward.count); break;
                case UPayRewardType.SaveKeyValue: UPlayerUtils.Save(reward.key, reward.value); break;
            }
        }
    }

    /// <summary>A readable line for the logs.</summary>
    public override string ToString()
    {
        var prices = new StringBuilder();
        if (priceInCoin > 0) prices.Append(Money("金币", priceInCoin));
        if (priceInDiamond > 0) prices.Append(Money("钻石", priceInDiamond));
        foreach (var material in priceInFragments ?? [])
            prices.Append("材料：").Append(UInnerDataManager.GetItemName(material.itemId)).Append(" * ").Append(material.Count).Append('；');
        if (chargeId > 0) prices.Append('￥').Append(priceInRMB.ToString(CultureInfo.InvariantCulture)).Append("(计费点").Append(chargeId).Append(')');
        var free = prices.Length == 0;
        var head = Reason switch
        {
            UDealPayReason.Buy => "购买 " + count + (free ? "个免费" : "个需要"),
            UDealPayReason.Upgrade => "升级 " + count + (free ? "级免费" : "级需要"),
            _ => free ? "免费" : "需要",
        };
        return head + prices;
    }

    private string Money(string currency, int price) =>
        currency + price + (priceInLess > 0 ? "(" + priceInLess + ")" : "") + ";   ";
}
