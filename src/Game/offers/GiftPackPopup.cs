namespace Menu;

/// <summary>
/// A pack offer popup. For now only its title, a close button and how it was opened: nothing can
/// be bought in it yet, so it never answers the purchase callback.
/// </summary>
public class GiftPackPopup : PopupWindow
{
    public bool beUserSelf;

    public void Show(Action<bool>? buyBack, bool beUserSelf)
    {
        _ = buyBack;
        this.beUserSelf = beUserSelf;
        Show();
    }
}
