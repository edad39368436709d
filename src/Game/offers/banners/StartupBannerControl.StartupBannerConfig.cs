public partial class StartupBannerControl
{
    /// <summary>
    /// The server's start-up banners ("StartupBanner" in the remote configuration): off unless the
    /// server turns them on, so a build without the document greets the player with no banner.
    /// </summary>
    public sealed class StartupBannerConfig
    {
        public const string Section = "StartupBanner";

        public bool Enabled { get; set; }

        /// <summary>The packs advertised, in order: the first one still for sale is shown.</summary>
        public List<GiftPackKind> Banners { get; set; } = [GiftPackKind.StartPack, GiftPackKind.MidGamePack, GiftPackKind.SniperPack, GiftPackKind.VIP];

        /// <summary>The least time between two banners, so a player who restarts is not greeted again at once.</summary>
        public double MinHoursBetween { get; set; } = 20;
    }
}
