using Engine;
using Engine.Storage;
using UCommonModule;
using UCommonModule.Extension;

/// <summary>
/// The real-money orders handed to the store and not yet answered, kept in the preferences (written
/// whole, atomically) so a payment that lands late, or after a restart, still finds its order. An
/// order leaves the ledger once, when the store answers it: a paid order is granted by whoever closes
/// it, so a repeated success finds nothing to close and grants nothing.
/// </summary>
public static class PayLedger
{
    public const string PreferenceKey = "PayOrderLedger";

    /// <summary>An open order: its charge point and the pay table's reward it was bought for (empty for a store pack).</summary>
    public readonly record struct Entry(int ChargeId, string Reward);

    /// <summary>The open orders by order id.</summary>
    public static IReadOnlyDictionary<string, Entry> Open => Read();

    public static void Add(string orderId, Entry entry)
    {
        var orders = Read();
        orders[orderId] = entry;
        Write(orders);
    }

    /// <summary>Takes the order out of the ledger; false when it was not open (answered already, or never ours).</summary>
    public static bool Close(string orderId, out Entry entry)
    {
        var orders = Read();
        if (!orders.Remove(orderId, out entry)) return false;
        Write(orders);
        return true;
    }

    private static Dictionary<string, Entry> Read()
    {
        var orders = new Dictionary<string, Entry>(StringComparer.Ordinal);
        var text = Preferences.GetString(PreferenceKey, "");
        if (text.Length == 0) return orders;
        if (Json.Deserialize(text) is not Dictionary<string, object?> saved)
        {
            Log.Error("The order ledger cannot be read; its orders are lost: " + text);
            return orders;
        }
        foreach (var (id, value) in saved)
            if (value is Dictionary<string, object?> entry && entry.optInt("charge", 0) is > 0 and var charge)
                orders[id] = new Entry(charge, entry.optString("reward", ""));
        return orders;
    }

    private static void Write(Dictionary<string, Entry> orders)
    {
        var saved = orders.ToDictionary(o => o.Key, o => (object?)new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            ["charge"] = o.Value.ChargeId,
            ["reward"] = o.Value.Reward,
        }, StringComparer.Ordinal);
        Preferences.SetString(PreferenceKey, Json.Serialize(saved));
        Preferences.Save();
    }
}
