public partial class HUDWarnings
{
    /// <summary>
    /// SetWarning(None) clears the line even after Spotted, which blocks every other type.
    /// </summary>
    public enum WarningType
    {
        None = 0,
        CautionRunning = 1,
        CautionMissed = 2,
        CautionBody = 3,
        CautionKill = 4,
        CautionDamage = 5,
        Spotted = 6,
    }
}
