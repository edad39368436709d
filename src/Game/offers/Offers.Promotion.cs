public partial class Offers
{
    public sealed partial class WeaponSale
    {
        /// <summary>A set of weapons sold together under one banner; the arsenal lists them in this order.</summary>
        public sealed class Promotion
        {
            public Promotion(IEnumerable<WeaponData> weapons) => Weapons = [.. weapons];

            public IReadOnlyList<WeaponData> Weapons { get; }
        }
    }
}
