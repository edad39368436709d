/*
 * Builds the record of a promoted game from JSON, given as text or as a parsed map. Parsing is all
 * or nothing: a bad map gives null, not a half-filled record. A finished record carries its own
 * tap handler, which reports the record and the tapped position to OrbalSDK.CallPushEvent.
 */
using System.Globalization;
using UCommonModule;

/// <summary>One cross-promoted game, as the SDK describes it to the ad layer.</summary>
public sealed class GameShowData
{
    public int id;
    public string title = "";
    public string icon = "";
    public string description = "";
    public string downloadUrl = "";
    public string img = "";
    public string banner = "";
    public bool isHorizontal;
    public string logoFilePath = "";
    /// <summary>
    /// Filled by Parse; a record made directly has none.
    /// </summary>
    public Action<int>? clickEvt;
    public string packageName = "";

    public static GameShowData? Parse(string data) => Parse(Json.Deserialize(data) as Dictionary<string, object?>);

    /// <summary>The record, or null when the map is missing, has no integer "id", a non-integer "screen" or a null value.</summary>
    public static GameShowData? Parse(Dictionary<string, object?>? json)
    {
        // One null value rejects the map, even under a key that is not read here.
        if (json is null || json.ContainsValue(null)) return null;
        // "id" may be the number 12 or the text "12". A missing "screen" reads as 0, and only 1
        // means horizontal.
        if (!json.ContainsKey("id") || !int.TryParse(TryGetForDic(json, "id", ""), NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)
            || !int.TryParse(TryGetForDic(json, "screen", "0"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var screen))
            return null;
        var record = new GameShowData
        {
            id = id,
            title = TryGetForDic(json, "title", ""),
            icon = TryGetForDic(json, "icon", ""),
            description = TryGetForDic(json, "description", ""),
            downloadUrl = TryGetForDic(json, "download_link", ""),
            img = TryGetForDic(json, "img", ""),
            banner = TryGetForDic(json, "banner", ""),
            isHorizontal = screen == 1,
            packageName = TryGetForDic(json, "url_scheme", ""),
        };
        // Set after construction because the handler captures the record itself.
        record.clickEvt = position => OrbalSDK.CallPushEvent(record, position);
        return record;
    }

    public static string TryGetForDic(Dictionary<string, object?>? dic, string key, string def) =>
        dic is not null && dic.TryGetValue(key, out var value) && value is not null
            ? Convert.ToString(value, CultureInfo.InvariantCulture) ?? def
            : def;
}
