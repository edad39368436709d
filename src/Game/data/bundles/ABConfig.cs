using System.Globalization;
using System.Text.Json;
using Engine;
using Engine.Content;

/// <summary>The updater's resource version and source, read from the built-in text "AssetBundle/config".</summary>
public sealed class ABConfig
{
    public const string ResourcePath = "AssetBundle/config";

    public string version = "";
    public ABPath pathType = ABPath.Editor;

    /// <summary>
    /// The shipped configuration: "version" as given and "pathType" as an integer in text (the
    /// test server when absent). Without the resource, or without a version, today's date is the version.
    /// </summary>
    public static ABConfig Load()
    {
        var config = new ABConfig();
        var text = Resources.Load<TextAsset>(ResourcePath)?.Text;
        if (text is null)
        {
            Log.Error("找不到版本文件！AssetBundle/config.txt");
            config.CreatVersion();
            return config;
        }
        try
        {
            if (text.Trim().Length == 0 || JsonDocument.Parse(text).RootElement is not { ValueKind: JsonValueKind.Object } root
                || !root.TryGetProperty("version", out var version))
            {
                config.CreatVersion();
                return config;
            }
            config.version = version.ValueKind == JsonValueKind.String ? version.GetString()! : version.GetRawText();
            config.pathType = root.TryGetProperty("pathType", out var path)
                && int.TryParse(path.ValueKind == JsonValueKind.String ? path.GetString() : path.GetRawText(),
                    NumberStyles.Integer, CultureInfo.InvariantCulture, out var type)
                ? (ABPath)type
                : ABPath.Test;
        }
        catch (JsonException e)
        {
            Log.Error($"{ResourcePath} cannot be read: {e.Message}");
            config.CreatVersion();
        }
        return config;
    }

    /// <summary>Today's local date as eight digits, year, month, day.</summary>
    public void CreatVersion() => version = Time.Now.ToString("yyyyMMdd", CultureInfo.InvariantCulture);
}
