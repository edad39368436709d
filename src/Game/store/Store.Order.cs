public partial class Store
{
    /// <summary>A timed delivery: the bought item arrives once its delivery time has passed.</summary>
    public sealed class Order
    {
        public Order(IBuyable item) => Item = item;

        public IBuyable Item { get; }

        /// <summary>When the order arrives.</summary>
        public DateTime ReadyTime { get; init; }

        public bool IsReady => AppDateTime.UtcNow >= ReadyTime;
    }
}
