public partial class Store
{
    /// <summary>A timed delivery: the bought item arrives once its delivery time has passed.</summary>
    public sealed class Order
    {
        public Order(IBuyable item) => Item = item;

        public IBuyable Item { get; }
    }
}
