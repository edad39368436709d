public partial class Offers
{
    /// <summary>The weapon sales running now.</summary>
    public WeaponSale Sales { get; } = new();

    /// <summary>
    /// The weapon sale engine, as far as the hub asks it. For now no sale ever runs: every query
    /// answers "no sale"; sale cards and promotions come with the offers.
    /// </summary>
    public sealed partial class WeaponSale
    {
        public WeaponData.Category GetBestSaleCategory() => WeaponData.Category.None;

        /// <summary>The highest discount as a fraction; 0 without a sale.</summary>
        public float GetBestDiscount() => 0f;

        public WeaponData? GetBestDiscountWeapon() => null;

        public bool IsOnBlowout => false;

        /// <summary>Times the player opened the arsenal; sale cards that wait for a visit will read it.</summary>
        public int ArsenalVisits { get; private set; }

        public void ArsenalEntered() => ArsenalVisits++;
    }
}
