using Engine;

/// <summary>
/// The PVP data: seasons, grades and the rank-board score. For now only the season hooks the
/// server clock calls; each says in the log what it would do, since the grades, the score and the
/// rank board arrive with PVP. A reset keeps it: destroyed, the singleton would be gone for the run.
/// </summary>
public partial class PVPDataManager : TSingleton<PVPDataManager>, IKeptAcrossReset
{
    /// <summary>The weekly season reset: the grade of the week that ended for its reward, the world-rank reward state.</summary>
    public void ResetDataByWeek() => Log.Info("PVPDataManager: weekly season reset, nothing to reset before PVP arrives");

    /// <summary>Lowers a top score for the new week and uploads it to the "PVP" rank board.</summary>
    public void ClearScoreAction() => Log.Info("PVPDataManager: weekly score clear, no score before PVP arrives");

    /// <summary>Sets the current season's end time and seed from the server clock and uploads the score.</summary>
    public void InitData() => Log.Info("PVPDataManager: season set up, no season before PVP arrives");
}
