using System.Globalization;

/// <summary>The version stamp of a cloud profile: which device wrote it, its counter and the app version.</summary>
public sealed class CloudSaveProfileMetadata
{
    public const string NoAppVersion = "0.0";

    /// <summary>A fresh stamp for a device: version 0, app version "0.0".</summary>
    public CloudSaveProfileMetadata(string? device)
    {
        Head = device;
        AppVersion = NoAppVersion;
    }

    /// <summary>From the service's keys "head", "version" and "app_version".</summary>
    public CloudSaveProfileMetadata(IReadOnlyDictionary<string, object?> data)
    {
        Head = data.GetValueOrDefault("head") as string;
        Version = data.GetValueOrDefault("version") is { } version && IsNumber(version)
            ? Convert.ToInt32(version, CultureInfo.InvariantCulture)
            : 0;
        AppVersion = data.TryGetValue("app_version", out var app) ? app as string : NoAppVersion;
    }

    public string? Head { get; }

    public int Version { get; }

    public string? AppVersion { get; }

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "[CloudSaveProfileMetadata: Head={0}, Version={1}]", Head, Version);

    internal static bool IsNumber(object value) => value is sbyte or byte or short or ushort or int or uint or long or ulong or float or double or decimal;
}
