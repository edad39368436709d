public partial class Store
{
    /// <summary>What a purchase is paid with; <see cref="Iap"/> is real money.</summary>
    public enum Currency
    {
        Iap = 0,
        Soft = 1,
        Hard = 2,
    }
}
