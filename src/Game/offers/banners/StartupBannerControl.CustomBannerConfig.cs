public partial class StartupBannerControl
{
    /// <summary>
    /// The server's custom banner ("CustomBanner" in the remote configuration): one campaign, named by
    /// its id, whose texts are among the game's own and whose button opens a tab of the packs store.
    /// Off unless the server turns it on; each campaign greets the player once.
    /// </summary>
    public sealed class CustomBannerConfig
    {
        public const string Section = "CustomBanner";

        public bool Enabled { get; set; }

        /// <summary>The campaign; a new id greets the player again.</summary>
        public string Id { get; set; } = "";

        public string TitleKey { get; set; } = "CustomBannerStoreTitle";

        public string BodyKey { get; set; } = "CustomBannerStoreBody";

        /// <summary>The packs store's tab the banner's button opens.</summary>
        public Menu.PacksStore.Category Category { get; set; } = Menu.PacksStore.Category.HardCurrency;
    }
}
