public partial class PanelControl
{
    /// <summary>
    /// Stays null in a scene whose designers leave it empty, so test before use.
    /// </summary>
    public Menu.PVPCountryFlag? _pvpCountryFlag;
}
