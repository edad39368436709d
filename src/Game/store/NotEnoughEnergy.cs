namespace Menu;

/// <summary>The out-of-energy popup; for now only its title and a close button.</summary>
public class NotEnoughEnergy : PopupWindow
{
    public bool BeSelf { get; private set; }

    public int ShowType { get; private set; }

    /// <summary>Opens the popup; the unlimited-energy variant comes with the store's offers.</summary>
    public void Show(bool beSelf, int showType)
    {
        (BeSelf, ShowType) = (beSelf, showType);
        Show();
    }
}
