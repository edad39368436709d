/// <summary>Which devices hold the cloud version and which are behind it.</summary>
public sealed class CloudSaveDevices
{
    public HashSet<string> behind;
    public HashSet<string> upToDate;
    public HashSet<string> allDevices;

    public CloudSaveDevices()
        : this([], [])
    {
    }

    /// <summary>From the service's lists "up_to_date" and "behind"; a missing list leaves its set empty.</summary>
    public CloudSaveDevices(IReadOnlyDictionary<string, object?> data)
        : this(Texts(data.GetValueOrDefault("up_to_date")), Texts(data.GetValueOrDefault("behind")))
    {
    }

    private CloudSaveDevices(HashSet<string> upToDate, HashSet<string> behind)
    {
        this.upToDate = upToDate;
        this.behind = behind;
        allDevices = [.. upToDate, .. behind];
    }

    /// <summary>The device alone, up to date.</summary>
    public static CloudSaveDevices Empty(string device) => new([device], []);

    /// <summary>The device wrote a new version: everyone else who was up to date falls behind.</summary>
    public void MakeAhead(string device)
    {
        behind = [.. upToDate.Where(d => d != device)];
        upToDate = [device];
    }

    public Dictionary<string, object> CreateMetadata()
    {
        var metadata = new Dictionary<string, object>(StringComparer.Ordinal);
        if (behind.Count > 0) metadata["behind"] = behind.ToList();
        metadata["up_to_date"] = upToDate.ToList();
        return metadata;
    }

    public bool IsUpToDate(string device) => upToDate.Contains(device);

    public bool IsRegistered(string device) => allDevices.Contains(device);

    private static HashSet<string> Texts(object? list) =>
        list is IEnumerable<object?> items ? [.. items.OfType<string>()] : [];
}
