using Engine.Core;
using Framework;

// Designer fields are set on the application template.
#pragma warning disable CS0649, CS0414

/// <summary>The client of the tournament web service: its addresses, and the helpers its requests and answers will use.</summary>
public class TournamentClient : AbstractTournamentClient
{
    private const string DebugBuildNumber = "debug";
    private const string DefaultProductName = "ombrik";

    [Serialized] internal string _urlStaging = "";
    [Serialized] internal string _urlProduction = "";
    [Serialized] internal string _version = "";
    [Serialized] internal float _defaultTimeout = 10f;

    public string BaseUrl => IsDebugGetter.IsDebug ? _urlStaging : _urlProduction;

    /// <summary>An answer's object; empty for no text, null for anything that is not a JSON object.</summary>
    public static Dictionary<string, object?>? Deserialize(string? text) =>
        string.IsNullOrEmpty(text) ? new Dictionary<string, object?>(StringComparer.Ordinal) : UCommonModule.Json.Deserialize(text) as Dictionary<string, object?>;

    /// <summary>The application's build information with a build number and product name always filled in.</summary>
    public static BuildInfo GetAppBuildInfo()
    {
        var source = App.BuildInfo ?? new BuildInfo();
        // A later line wins when the record is read, so the fallbacks go after the record's own lines.
        var text = new System.Text.StringBuilder(source.ToString());
        if (string.IsNullOrEmpty(source.BuildNumber)) text.Append("BuildNumber: ").AppendLine(DebugBuildNumber);
        if (string.IsNullOrEmpty(source.ProductName)) text.Append("ProductName: ").AppendLine(DefaultProductName);
        return new BuildInfo(text.ToString());
    }
}
