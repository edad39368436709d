namespace Menu;

/// <summary>The avatar popup; for now only its title and a close button.</summary>
public class PlayerHeadPopup : PopupWindow
{
}
