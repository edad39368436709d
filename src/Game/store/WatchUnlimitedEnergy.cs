namespace Menu;

/// <summary>The unlimited-energy offer popup; for now only its title, a close button and which energy it offers.</summary>
public class WatchUnlimitedEnergy : PopupWindow
{
    public bool BePVP { get; private set; }

    public void Show(bool bePVP)
    {
        BePVP = bePVP;
        Show();
    }
}
