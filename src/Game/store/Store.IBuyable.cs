public partial class Store
{
    /// <summary>Anything the store sells. For now only the check that it can still be applied.</summary>
    public interface IBuyable
    {
        bool CanBuyApply(int quantity);
    }
}
