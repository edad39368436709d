public partial class RemoteOffer
{
    /// <summary>The "RemoteOffer" section of the remote configuration.</summary>
    public sealed class RemoteOfferConfig
    {
        public static readonly RemoteOfferConfig Default = new();

        public bool Enabled;
        public float ExpireInterval = 900f;
    }
}
