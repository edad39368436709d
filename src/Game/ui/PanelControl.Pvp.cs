public partial class PanelControl
{
    /// <summary>
    /// Both panel references may be null, so check before each use.
    /// </summary>
    public PVPBriefing? _pvpBriefing;
    public GameScreen.PVPSettle? _pvpSettle;
}
