namespace Wanted;

public sealed partial class WantedTargetData
{
    /// <summary>The keys of a target's saved object.</summary>
    public enum SaveTag
    {
        InvestigationLevel = 0,
        Eliminated = 1,
    }
}
