using Engine;

public partial class PVPDataManager
{
    /// <summary>
    /// Plays the selected region's first PVP level. The opponents come from the rank board with
    /// PVP; until then the match starts without fetching them.
    /// </summary>
    public void PlayPVPGame()
    {
        if (App.User?.Regions.Selected[LevelData.Type.PVP] is not { Count: > 0 } levels)
        {
            Log.Warning("PVPDataManager: the selected region has no PVP level to play");
            return;
        }
        App.gameFightType = App.GameFightType.SinglePVP;
        App.PlayLevel(levels[0]);
    }
}
