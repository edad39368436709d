namespace Menu;

/// <summary>The out-of-PVP-energy popup; for now only its title and a close button.</summary>
public class NotEnoughPVPEnergy : PopupWindow
{
}
