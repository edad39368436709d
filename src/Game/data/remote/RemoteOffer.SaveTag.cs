public partial class RemoteOffer
{
    /// <summary>The keys of the saved section.</summary>
    public enum SaveTag
    {
        BannerStatus,
    }
}
