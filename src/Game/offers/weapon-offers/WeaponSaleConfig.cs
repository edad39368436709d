/// <summary>
/// The server's weapon sales ("WeaponSale" in the remote configuration): sale cards, the blowout
/// switch and promotions. A build without the document runs no sale.
/// </summary>
public sealed partial class WeaponSaleConfig
{
    public const string Section = "WeaponSale";

    public List<SaleCard> Cards { get; set; } = [];

    /// <summary>The override sale: every card's discount applies to its whole category.</summary>
    public bool Blowout { get; set; }

    public List<PromotionEntry> Promotions { get; set; } = [];

    public static WeaponSaleConfig Current => App.RemoteConfig?.Get<WeaponSaleConfig>(Section) ?? new WeaponSaleConfig();
}
