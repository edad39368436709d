/// <summary>How a fetched cloud state compares with this device's.</summary>
public sealed class CloudSaveFetchResult
{
    public enum CloudSaveFetchResultType
    {
        Ahead = 0,
        UpToDate = 1,
        CanFastForward = 2,
        Conflict = 3,
        Offline = 4,
    }

    public CloudSaveFetchResult(CloudSaveFetchResultType type, bool isAppUpToDate, CloudSaveProfileInfo? serverMetadata = null)
    {
        this.type = type;
        this.isAppUpToDate = isAppUpToDate;
        this.serverMetadata = serverMetadata;
    }

    public CloudSaveFetchResultType type { get; }

    /// <summary>The cloud profile's info; only for <see cref="CloudSaveFetchResultType.CanFastForward"/> and <see cref="CloudSaveFetchResultType.Conflict"/>.</summary>
    public CloudSaveProfileInfo? serverMetadata { get; }

    public bool isAppUpToDate { get; }
}
