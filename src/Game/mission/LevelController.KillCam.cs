public partial class LevelController
{
    /// <summary>
    /// Searched anew on each read, inactive children included; null when none exists.
    /// </summary>
    public KillCam? KillCam => GetComponentInChildren<KillCam>(true);
}
