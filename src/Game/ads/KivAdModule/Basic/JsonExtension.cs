namespace KivAdModule.Basic;

/// <summary>
/// The module's typed reads of a parsed JSON object: a missing, null or unreadable value answers the
/// default. They read as the in-house helpers do, so both libraries agree on every document.
/// </summary>
public static class JsonExtension
{
    public static int optInt(this IDictionary<string, object?>? dict, string key, int def) =>
        UCommonModule.Extension.JsonExtension.optInt(dict, key, def);

    /// <summary>A text as it is; any other value as its JSON text.</summary>
    public static string optString(this IDictionary<string, object?>? dict, string key, string def) =>
        UCommonModule.Extension.JsonExtension.optString(dict, key, def);

    public static Dictionary<string, object?>? optJson(this IDictionary<string, object?>? dict, string key) =>
        UCommonModule.Extension.JsonExtension.optJson(dict, key);

    public static List<object?>? optArray(this IDictionary<string, object?>? dict, string key) =>
        UCommonModule.Extension.JsonExtension.optArray(dict, key);
}
