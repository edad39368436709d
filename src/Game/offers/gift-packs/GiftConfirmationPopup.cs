using System.Globalization;
using Engine.UI;

namespace Menu;

/// <summary>
/// The confirmation of a received gift: a title, a text and the amount of the item. For now only
/// these labels; the item's picture comes with the offers.
/// </summary>
public class GiftConfirmationPopup : PopupWindow
{
    public Label? _title;
    public Label? _content;
    public Label? _amount;

    public ItemData? Item { get; private set; }

    public void Show(ItemData item, string titleKey, string contentKey, int amount)
    {
        Item = item;
        if (_title is not null) _title.Text = Localization.Get(titleKey);
        if (_content is not null) _content.Text = Localization.Get(contentKey);
        if (_amount is not null) _amount.Text = item.Title + " x" + amount.ToString(CultureInfo.CurrentCulture);
        Show();
    }
}
