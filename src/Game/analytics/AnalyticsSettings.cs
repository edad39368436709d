using Engine;
using Engine.Content;

/// <summary>The analytics client's settings, kept with the build's other settings rather than in code.</summary>
public static class AnalyticsSettings
{
    public const string ApiKeyPath = "Settings/AnalyticsApiKey";

    /// <summary>The client's API key, 20 upper-case letters and digits; empty when the build has none.</summary>
    public static string ApiKey => Resources.Load<TextAsset>(ApiKeyPath)?.Text.Trim() ?? "";
}
