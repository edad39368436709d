using Framework;

public partial class Offers
{
    /// <summary>The weapon sales running now.</summary>
    public WeaponSale Sales { get; } = new();

    /// <summary>
    /// The weapon sale engine: the sale cards and promotions the server runs, their discounts put
    /// on the weapons while they last. The configuration is read on each question, so a sale ends
    /// by itself at its time.
    /// </summary>
    public sealed partial class WeaponSale
    {
        private const string ArsenalVisitsKey = "ArsenalVisits";

        private Func<WeaponSaleConfig> _config = () => WeaponSaleConfig.Current;

        /// <summary>Where the sales come from; the server's configuration unless a test or tool gives another.</summary>
        public Func<WeaponSaleConfig> Config
        {
            get => _config;
            set => _config = value;
        }

        /// <summary>The sale cards running now, with their weapons found among the player's.</summary>
        public IReadOnlyList<(WeaponSaleConfig.SaleCard Card, WeaponData Weapon)> RunningCards()
        {
            var now = AppDateTime.UtcNow;
            if (App.User is not { } user) return [];
            return _config().Cards
                .Where(card => card.Discount > 0f && card.Ends > now)
                .Select(card => (card, weapon: user.GetWeaponData(card.Weapon)))
                .Where(pair => pair.weapon is { Owned: false })
                .Select(pair => (pair.card, pair.weapon!))
                .ToList();
        }

        /// <summary>The category of the card with the highest discount (ties: the lowest category); None without a sale.</summary>
        public WeaponData.Category GetBestSaleCategory() => Best()?.Card.Category ?? WeaponData.Category.None;

        /// <summary>The highest discount as a fraction; 0 without a sale.</summary>
        public float GetBestDiscount() => Best()?.Card.Discount ?? 0f;

        /// <summary>The weapon of the best card (ties: the lower category); none without a sale.</summary>
        public WeaponData? GetBestDiscountWeapon() => Best()?.Weapon;

        public bool IsOnBlowout => _config().Blowout;

        /// <summary>The promotions running now, in the server's order.</summary>
        public IReadOnlyList<Promotion> Promotions
        {
            get
            {
                var now = AppDateTime.UtcNow;
                return _config().Promotions.Where(p => p.Ends > now).Select(p => new Promotion(p.WeaponIds.Select(id => new PromotionItem(id)))).ToList();
            }
        }

        /// <summary>Times the player opened the arsenal.</summary>
        public int ArsenalVisits { get; private set; }

        /// <summary>Counts the visit and, when a promotion runs, puts the sale discounts on the weapons again.</summary>
        public void ArsenalEntered()
        {
            ArsenalVisits++;
            if (Promotions.Count > 0) ApplyDiscounts();
        }

        /// <summary>Each running card discounts its weapon (in a blowout, its whole category); no weapon's discount is lowered.</summary>
        public void ApplyDiscounts()
        {
            if (App.User is not { } user) return;
            var blowout = IsOnBlowout;
            foreach (var (card, weapon) in RunningCards())
            {
                var targets = blowout ? user.AllWeapons.Where(w => !w.Owned && w.WeaponCategory == card.Category) : [weapon];
                foreach (var target in targets)
                {
                    if (target.Discount >= card.Discount) continue;
                    target.Discount = card.Discount;
                    if (card.Ends != DateTime.MaxValue) target.DiscountExpireDate = card.Ends;
                }
            }
        }

        private (WeaponSaleConfig.SaleCard Card, WeaponData Weapon)? Best()
        {
            var cards = RunningCards();
            if (cards.Count == 0) return null;
            return cards.OrderByDescending(c => c.Card.Discount).ThenBy(c => c.Card.Category).First();
        }

        // A sale that never counted a visit has nothing to keep.
        internal SaveObject? Save() => ArsenalVisits == 0 ? null : new SaveObject { [ArsenalVisitsKey] = ArsenalVisits };

        internal void Load(SaveObject? section) => ArsenalVisits = Math.Max(0, (int)section?[ArsenalVisitsKey]);
    }
}
