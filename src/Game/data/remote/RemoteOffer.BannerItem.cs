public partial class RemoteOffer
{
    /// <summary>One item a banner offers.</summary>
    public sealed class BannerItem
    {
        public string? ID;
        public int Amount = 1;
        public float Discount;
    }
}
