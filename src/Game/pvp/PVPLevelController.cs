/// <summary>
/// The controller of a PVP match: the match player, its score changes and the opponents on
/// screen. So far it carries only what the characters report to and the HUD reads; the match
/// itself comes with PVP.
/// </summary>
public class PVPLevelController : LevelController
{
    public PVPManBase? pvpPlayer;

    public readonly List<PVPKiller> manInScreenList = [];

    public static new PVPLevelController? Instance => LevelController.Instance as PVPLevelController;

    public event Action? ScoreChanged;

    public void OnScoreChange() => ScoreChanged?.Invoke();
}
