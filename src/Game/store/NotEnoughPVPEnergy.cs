namespace Menu;

/// <summary>The out-of-PVP-energy popup; for now only its title and a close button.</summary>
public class NotEnoughPVPEnergy : PopupWindow
{
    public bool BeSelf { get; private set; }

    public int ShowType { get; private set; }

    /// <summary>Opens the refill popup; the unlimited-PVP-energy video offer comes with the store's offers.</summary>
    public void Show(bool beSelf, int showType)
    {
        (BeSelf, ShowType) = (beSelf, showType);
        Show();
    }
}
