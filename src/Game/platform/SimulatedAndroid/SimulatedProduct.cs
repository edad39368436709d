namespace SimulatedAndroid;

/// <summary>One product of the stand-in store's price list; prices in millionths of the currency unit.</summary>
public sealed class SimulatedProduct
{
    public string productId = "";
    public string title = "";
    public long priceMicros;
}
