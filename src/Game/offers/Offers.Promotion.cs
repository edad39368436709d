public partial class Offers
{
    public sealed partial class WeaponSale
    {
        /// <summary>A set of weapons sold together under one banner; the arsenal lists them in this order.</summary>
        public sealed class Promotion
        {
            public Promotion(IEnumerable<PromotionItem> items) => Items = [.. items];

            public IReadOnlyList<PromotionItem> Items { get; }

            /// <summary>Names the promotion in the reports: its weapons' ids in order, the one thing that tells two apart.</summary>
            public string Id => string.Join("_", Items.Select(item => item.WeaponId.ToString(System.Globalization.CultureInfo.InvariantCulture)));

            /// <summary>The weapons of the items that name one the game has.</summary>
            public IReadOnlyList<WeaponData> Weapons => Items.Select(item => item.Weapon).OfType<WeaponData>().ToList();
        }
    }
}
