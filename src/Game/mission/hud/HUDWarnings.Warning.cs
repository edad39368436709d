public partial class HUDWarnings
{
    /// <summary>One character's warning: what it saw, and its id.</summary>
    public sealed record Warning(WarningType Type, int Id);
}
