using System.Globalization;
using Engine.Rendering;
using Engine.Storage;

public sealed partial class CrossPromo
{
    /// <summary>One promoted app: its store bundle, its picture and whether the player has seen it.</summary>
    public sealed class Campaign
    {
        public string id = "";
        public string app_id = "";
        public string bundle = "";
        public string image = "";
        public bool active;
        public int relevance = 1;
        public string type = "interstitial";
        public int close = 5;
        public int testGroup;
        public bool isReady;

        /// <summary>
        /// Where the picture is cached: the cache folder, then id and image name joined. Null unless
        /// both are plain file names, so a name from the service cannot point outside the folder.
        /// </summary>
        public string? ImageCachePath =>
            IsPlainName(id) && IsPlainName(image) ? AppPaths.TemporaryCachePath + "/" + id + image : null;

        /// <summary>The cached picture; null when it was not cached or cannot be read.</summary>
        public Texture2D? Texture => ImageCachePath is { } path ? PromotionPicture.Read(CacheFiles.ReadBytes(path)) : null;

        public string PlayerPrefsKey => "ShownCampaign" + id;

        public bool HasShown => Preferences.GetInt(PlayerPrefsKey) == 1;

        public string AppUrl => string.Format(CultureInfo.InvariantCulture, "market://details?id={0}", bundle);

        public string? ImageURL(string deviceType) =>
            string.IsNullOrEmpty(id) || string.IsNullOrEmpty(image) ? null
            : string.Format(CultureInfo.InvariantCulture, ImageFileName, id, deviceType, image);

        public void MarkAsShown() => Preferences.SetInt(PlayerPrefsKey, 1);

        private static bool IsPlainName(string? name) =>
            !string.IsNullOrEmpty(name) && name is not ("." or "..") && name.IndexOfAny(['/', '\\']) < 0
            && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;
    }
}
