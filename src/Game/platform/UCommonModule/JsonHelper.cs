namespace UCommonModule;

public static class JsonHelper
{
    /// <summary>The object the text holds; null when the text is empty or is not a JSON object.</summary>
    public static Dictionary<string, object?>? ParseToJson(string? text) =>
        string.IsNullOrEmpty(text) ? null : Json.Deserialize(text) as Dictionary<string, object?>;
}
