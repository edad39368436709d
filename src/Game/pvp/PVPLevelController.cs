/// <summary>
/// The controller of a PVP match: the match player and its score changes. So far it carries only
/// what the characters report to; the match itself comes with PVP.
/// </summary>
public class PVPLevelController : LevelController
{
    public PVPManBase? pvpPlayer;

    public static new PVPLevelController? Instance => LevelController.Instance as PVPLevelController;

    public event Action? ScoreChanged;

    public void OnScoreChange() => ScoreChanged?.Invoke();
}
