public partial class LevelController
{
    /// <summary>Whether the fall of the last live target wins; levels whose rule components decide the mission turn it off.</summary>
    public bool WinOnTargetCountZero
    {
        get => _winOnTargetCountZero;
        set => _winOnTargetCountZero = value;
    }
}
