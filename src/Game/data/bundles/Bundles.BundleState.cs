/*
 * Tracks one manifest bundle from its first request to its opened archive. The download routines
 * drive it: DoDownload sets Www and LastError, and SetReady takes over the archive and clears the
 * request. The status is not stored but worked out at each read from the archive, the request and
 * the content cache.
 */
using Engine;
using Engine.Content;

public partial class Bundles
{
    /// <summary>What the manager knows of one bundle: its entry, its last failure, its request and its archive.</summary>
    public sealed class BundleState(Manifest.Bundle bundle)
    {
        private Error _lastError;
        /// <summary>
        /// Stamped whenever LastError is set, even to None; StartDownloadBatch measures
        /// RetryInterval from it.
        /// </summary>
        internal float _lastTryTime;

        public enum Error
        {
            None = 0,
            NoInternetConnection = 1,
            DownloadFailed = 2,
            InvalidBundle = 3,
        }

        public enum Status
        {
            Unknown = 0,
            Downloading = 1,
            Cached = 2,
            Loading = 3,
            Ready = 4,
        }

        public Manifest.Bundle Bundle { get; } = bundle;

        public ContentRequest? Www { get; set; }

        public bool Requested { get; set; }

        public ContentArchive? AssetBundle { get; private set; }

        public float LastUseTime { get; set; }

        /// <summary>The last failure; setting it stamps the try time.</summary>
        public Error LastError
        {
            get => _lastError;
            set
            {
                _lastError = value;
                _lastTryTime = Time.RealtimeSinceStartup;
            }
        }

        /// <summary>
        /// With BeLoadFromProj on, this is true even while AssetBundle is null, so test the archive
        /// itself before using it.
        /// </summary>
        public bool IsReady => AssetBundle is not null || TestController.Instance is { BeLoadFromProj: true };

        public bool IsCached =>
            IsReady || Bundle.Included || (ContentCache.Ready && ContentCache.IsVersionCached(Bundle.Name, GetVersionCode(Bundle.Name)));

        public bool IsLoading
        {
            get
            {
                // Reading the property can change state: a finished request is dropped once its
                // archive is held.
                if (Www is { IsDone: true } && AssetBundle is not null) Www = null;
                return IsCached && Www is not null;
            }
        }

        /// <summary>
        /// The order decides: a pending request reads as Loading when the version is cached,
        /// otherwise as Downloading.
        /// </summary>
        public Status CurrentStatus =>
            IsReady ? Status.Ready : IsLoading ? Status.Loading : IsCached ? Status.Cached : Www is not null ? Status.Downloading : Status.Unknown;

        /// <summary>
        /// A bundle of 1000 bytes at progress 0.25 counts as 250; once cached it counts in full.
        /// </summary>
        public long AvailableSize =>
            IsCached || IsReady ? Bundle.Size : Www is null ? 0 : (long)(Www.Progress * Bundle.Size);

        public void Unload()
        {
            if (AssetBundle is null) return;
            Log.Warning("Unload  AssetBundleName:  " + AssetBundle.Name);
            AssetBundle.Unload();
            AssetBundle = null;
            // With the flag cleared, Finish leaves a later download cached without opening it.
            Requested = false;
        }

        public void SetReady(ContentArchive? archive)
        {
            // A null archive keeps the one already held.
            if (archive is not null) AssetBundle = archive;
            Www = null;
            LastError = Error.None;
            LastUseTime = Time.RealtimeSinceStartup;
            if (TestController.Instance is not { showLog: true }) return;
            Log.Info(archive is null
                ? "==========Ready: null =============="
                : "==========Ready:" + archive.Name + " " + Time.RealtimeSinceStartup + "==============");
        }
    }
}
