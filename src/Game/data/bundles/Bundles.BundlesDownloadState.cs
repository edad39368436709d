public partial class Bundles
{
    /// <summary>How far the download of a group of bundles has got.</summary>
    public readonly record struct BundlesDownloadState(BundlesDownloadState.Status CurrentStatus, long AvailableSize, long TotalSize)
    {
        public enum Status
        {
            Cached = 0,
            Downloading = 1,
            ErrorNoInternetConnection = -1,
            ErrorDownloadFailed = -2,
            ErrorNoBundles = -3,
        }

        public float Progress => (float)AvailableSize / TotalSize;
    }
}
