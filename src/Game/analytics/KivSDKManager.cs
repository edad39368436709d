using System.Text.Json;
using Engine;
using Framework;

/// <summary>
/// The publisher's game logs. For now only the click log, written to our log as the JSON the
/// publisher would receive; the other logs and the publisher connection come with analytics.
/// </summary>
public sealed class KivSDKManager
{
    private static readonly RunSlot<KivSDKManager> _instance = new();

    public static KivSDKManager Instance => _instance.Value ??= new KivSDKManager();

    /// <summary>The game log "click": which button, on which page.</summary>
    public void ClickLog(ButtonId button, PageId page) =>
        Log.Info("Game log click " + JsonSerializer.Serialize(new Dictionary<string, string> { ["id"] = button.ToString(), ["pageId"] = page.ToString() }));
}
