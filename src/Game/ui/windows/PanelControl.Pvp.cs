public partial class PanelControl
{
    /// <summary>
    /// Reached through PanelControl.Instance, which becomes null once the current registry is
    /// destroyed, so don't keep these references across scenes.
    /// </summary>
    public PVPBriefing? _pvpBriefing;
    public GameScreen.PVPSettle? _pvpSettle;
    public Menu.PVPGradeInfoPopup? _pvpGradeInfoPopup;
    public Menu.PVPLevelInfoPopup? _pvpLevelInfoPopup;
    public Menu.PVPGradeChangePopup? _pvpGradeChangePopup;
    public Menu.PVPWorldRankRewardPopup? _pvpWorldRankRewardPopup;
}
