public static partial class AppRater
{
    /// <summary>
    /// When the rating prompt may come ("AppRater" in the remote configuration). The defaults ask
    /// after the seventh and the twentieth contract: late enough that the player knows the game,
    /// and a second chance for one who chose "later".
    /// </summary>
    public sealed class RatingConfig
    {
        public const string Section = "AppRater";

        public bool Enabled { get; set; } = true;

        /// <summary>The level numbers (the first level is 0) after which the prompt may show, in the order they come.</summary>
        public List<int> Levels { get; set; } = [6, 19];
    }
}
