using System.Text.Json;
using Engine;
using Framework;

/// <summary>
/// The publisher's game logs. For now the click and stage logs, written to our log as the JSON the
/// publisher would receive; the other logs and the publisher connection come with analytics.
/// </summary>
public sealed class KivSDKManager
{
    private static readonly RunSlot<KivSDKManager> _instance = new();

    public static KivSDKManager Instance => _instance.Value ??= new KivSDKManager();

    /// <summary>The game log "click": which button, on which page.</summary>
    public void ClickLog(ButtonId button, PageId page) =>
        Log.Info("Game log click " + JsonSerializer.Serialize(new Dictionary<string, string> { ["id"] = button.ToString(), ["pageId"] = page.ToString() }));

    /// <summary>The game log "guide": one step of the first-session funnel, by its name.</summary>
    public void GuideLog(GuideId guide) => Log.Info("Game log guide " + JsonSerializer.Serialize(new Dictionary<string, string> { ["id"] = guide.ToString() }));

    /// <summary>The game log "stage": a level's result, 1 won or 0 failed, and the weapon played.</summary>
    public void StageLog(int id, LevelData.Type type, int result, ItemID gun) =>
        Log.Info("Game log stage " + JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["id"] = id,
            ["type"] = type.ToString(),
            ["result"] = result,
            ["gun"] = gun.ToString(),
        }));
}
