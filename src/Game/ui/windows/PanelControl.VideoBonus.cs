public partial class PanelControl
{
    /// <summary>
    /// Callers need two null checks: one for Instance, one for this reference.
    /// </summary>
    public Menu.VideoBonusPopup? _videoBonusPopup;
}
