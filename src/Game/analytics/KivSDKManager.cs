using System.Globalization;
using Engine;
using Framework;
using KivAnalytics;
using UCommonModule;

/// <summary>
/// The publisher's game logs: a mission's result ("stage"), a tracked button ("click") and a step of
/// the first-session funnel ("guide"). Each is a small JSON object, keys in a fixed order, handed to
/// the publisher's log uploader; nothing answers.
/// </summary>
public sealed partial class KivSDKManager
{
    public const string StageKey = "stage";
    public const string ClickKey = "click";
    public const string GuideKey = "guide";

    private static readonly RunSlot<KivSDKManager> _instance = new();

    public static KivSDKManager Instance => _instance.Value ??= new KivSDKManager();

    /// <summary>A mission ended: the level's number and type, 1 won or 0 lost or quit, and the weapon played.</summary>
    public void StageLog(int id, LevelData.Type type, int result, ItemID itemId) => Send(StageKey, new()
    {
        ["id"] = id.ToString(CultureInfo.InvariantCulture),
        ["type"] = type.ToString(),
        ["result"] = result.ToString(CultureInfo.InvariantCulture),
        ["gun"] = itemId.ToString(),
    });

    public void ClickLog(ButtonId buttonId, PageId pageId) =>
        Send(ClickKey, new() { ["id"] = Text(buttonId), ["pageId"] = pageId.ToString() });

    public void GuideLog(GuideId guideId) => Send(GuideKey, new() { ["id"] = Text(guideId) });

    private static void Send(string key, Dictionary<string, object?> fields) => LogUploader.sendGameLog(key, Json.Serialize(fields));
}
