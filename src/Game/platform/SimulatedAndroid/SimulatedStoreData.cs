using Engine.Assets;

namespace SimulatedAndroid;

/// <summary>The desktop's stand-in store: its price list, its currency and how long its answers take.</summary>
public sealed class SimulatedStoreData : DataAsset
{
    public const string AssetName = "SimulatedStore";

    public string currency = "USD";

    /// <summary>Real seconds from the player's choice to the store's answer.</summary>
    public float answerDelay = 0.4f;

    public List<SimulatedProduct> products = [];
}
