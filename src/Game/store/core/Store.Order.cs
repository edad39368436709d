public partial class Store
{
    /// <summary>A timed delivery: the bought quantity of the item arrives once its delivery time has passed.</summary>
    public sealed class Order
    {
        public Order(IBuyable item, int quantity, DateTime readyTime)
        {
            Item = item;
            Quantity = quantity;
            ReadyTime = readyTime;
        }

        public IBuyable Item { get; }

        public int Quantity { get; }

        /// <summary>When the order arrives (UTC).</summary>
        public DateTime ReadyTime { get; }

        public bool IsReady => AppDateTime.UtcNow >= ReadyTime;

        /// <summary>The time left until delivery; zero once it is due.</summary>
        public TimeSpan GetRemainingTime(DateTime now) => ReadyTime > now ? ReadyTime - now : TimeSpan.Zero;

        /// <summary>
        /// The diamonds that deliver the order now: the item's skip price for the share of its delivery time
        /// still to run, rounded up, so waiting makes skipping cheaper. None once the order is due, or when
        /// the item cannot be skipped.
        /// </summary>
        public int? GetInstantDeliveryCost(DateTime now)
        {
            if (Item.SkipDeliveryCost is not { } cost || now >= ReadyTime) return null;
            var total = Item.DeliveryTime;
            var share = total > TimeSpan.Zero ? Math.Clamp(GetRemainingTime(now) / total, 0d, 1d) : 1d;
            return (int)Math.Ceiling(cost * share);
        }
    }
}
