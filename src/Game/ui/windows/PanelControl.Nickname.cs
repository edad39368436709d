public partial class PanelControl
{
    /// <summary>The nickname popup, opened from the profile popup.</summary>
    public Menu.PlayerNamePopup? _playerNamePopup;
}
