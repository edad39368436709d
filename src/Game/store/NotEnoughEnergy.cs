namespace Menu;

/// <summary>The out-of-energy popup; for now only its title and a close button.</summary>
public class NotEnoughEnergy : PopupWindow
{
}
