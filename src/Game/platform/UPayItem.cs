/// <summary>
/// An entry of the payment catalogue that a pay line resolves to. Weapons and upgrade steps only
/// pass it along; the catalogue and its charge points come with the payment layer.
/// </summary>
public sealed class UPayItem
{
    public int Id { get; init; }

    /// <summary>The price in the store's smallest currency unit.</summary>
    public int Price { get; init; }

    public string ChargeId { get; init; } = "";

    public List<KivItemData> Rewards { get; init; } = [];
}
