using System.Globalization;

/// <summary>What a cloud profile tells about the player: the XP level stored with it.</summary>
public sealed class CloudSaveProfileInfo
{
    public CloudSaveProfileInfo(int level) => Level = level;

    /// <summary>From the service's key "level"; 0 when absent.</summary>
    public CloudSaveProfileInfo(IReadOnlyDictionary<string, object?> data)
    {
        Level = data.GetValueOrDefault("level") is { } level && CloudSaveProfileMetadata.IsNumber(level)
            ? Convert.ToInt32(level, CultureInfo.InvariantCulture)
            : 0;
    }

    public static CloudSaveProfileInfo Empty => new(0);

    public int Level { get; }

    public string LevelString() => "Level " + Level.ToString(CultureInfo.InvariantCulture);
}
