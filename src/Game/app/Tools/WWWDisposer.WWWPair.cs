public partial class WWWDisposer
{
    /// <summary>A download and the bundle whose readiness lets it go.</summary>
    public sealed class WWWPair(Engine.Content.ContentRequest? www, Bundles.BundleState bundleState)
    {
        public Engine.Content.ContentRequest? www = www;

        public Bundles.BundleState bundleState = bundleState;

        /// <summary>The bundle is still fed by this very download.</summary>
        public bool IsStateValid => ReferenceEquals(bundleState.Www, www);
    }
}
