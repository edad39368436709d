using Framework;

public partial class RemoteOffer
{
    /// <summary>How often a banner was shown, when last, and whether the player claimed it.</summary>
    public sealed class BannerStatus
    {
        public string Id = "";
        public int ShowAttemps;

        /// <summary>UTC; the zero date when the banner was never shown.</summary>
        public DateTime LastShowTime;

        public bool Claimed;

        /// <summary>The keys of one saved status.</summary>
        public enum SaveTag
        {
            Id,
            ShowAttemps,
            LastShowTime,
            Claimed,
        }

        public SaveObject Save()
        {
            var saved = new SaveObject { [SaveTag.Id] = Id, [SaveTag.ShowAttemps] = ShowAttemps };
            // A banner never shown has no time to keep.
            if (LastShowTime != default) saved[SaveTag.LastShowTime] = SaveUtils.SaveDateTime(LastShowTime);
            saved[SaveTag.Claimed] = Claimed;
            return saved;
        }

        public static BannerStatus Load(SaveObject saved) => new()
        {
            Id = (string)saved[SaveTag.Id],
            ShowAttemps = (int)saved[SaveTag.ShowAttemps],
            LastShowTime = saved.Has(SaveTag.LastShowTime) ? SaveUtils.LoadDateTime(saved[SaveTag.LastShowTime], default) : default,
            Claimed = (bool)saved[SaveTag.Claimed],
        };
    }
}
