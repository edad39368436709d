namespace Menu;

/// <summary>The VIP offer popup; for now only its title, a close button and how it was opened (nothing can be bought in it yet, so the purchase callback is not kept).</summary>
public class GiftVIPPopup : PopupWindow
{
    public bool _beSelf;

    public void Show(Action? onPurchased, bool beSelf)
    {
        _ = onPurchased;
        _beSelf = beSelf;
        Show();
    }
}
