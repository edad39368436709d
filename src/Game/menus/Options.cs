namespace Menu;

/// <summary>The options popup; for now only its title and a close button.</summary>
public partial class Options : PopupWindow
{
}
