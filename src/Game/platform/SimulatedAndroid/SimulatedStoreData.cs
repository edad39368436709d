using Engine.Assets;

namespace SimulatedAndroid;

/// <summary>The desktop's stand-in store: its price list, its currency and how long its answers take.</summary>
public sealed class SimulatedStoreData : DataAsset
{
    public const string AssetName = "SimulatedStore";

    public string currency = "USD";

    /// <summary>Real seconds from the player's choice to the store's answer.</summary>
    public float answerDelay = 0.4f;

    /// <summary>
    /// Real seconds from an approval to the store's success, as a billing flow with card entry or the
    /// app in the background takes; below zero, the answer delay. Set it past the order timeout to
    /// play a payment that lands late (or, with the game closed first, a missed order).
    /// </summary>
    public float paidAnswerDelay = -1f;

    public List<SimulatedProduct> products = [];

    /// <summary>A copy with "key=value" pairs (separated by commas) applied; null and a reason when one does not fit.</summary>
    public SimulatedStoreData? With(string overrides, out string? error)
    {
        var copy = (SimulatedStoreData)MemberwiseClone();
        error = null;
        foreach (var (key, value, pair) in SettingPairs.Split(overrides))
        {
            var known = key switch
            {
                "answerDelay" => SettingPairs.Seconds(value, ref copy.answerDelay),
                "paidAnswerDelay" => SettingPairs.Seconds(value, ref copy.paidAnswerDelay),
                _ => false,
            };
            if (known) continue;
            error = "store setting '" + pair + "' is not one of answerDelay=S, paidAnswerDelay=S";
            return null;
        }
        return copy;
    }
}
