using System.Text.Json;
using Engine;

public sealed partial class KivSDKManager
{
    /// <summary>The game log "guide": which first-session step the player reached.</summary>
    public void GuideLog(GuideId guide) =>
        Log.Info("Game log guide " + JsonSerializer.Serialize(new Dictionary<string, string> { ["id"] = guide.ToString() }));
}
