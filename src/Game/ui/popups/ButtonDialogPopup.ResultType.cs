namespace Menu;

public partial class ButtonDialogPopup
{
    /// <summary>How the dialog was last closed.</summary>
    public enum ResultType
    {
        None = 0,
        Confirm = 1,
        Cancel = 2,
    }
}
