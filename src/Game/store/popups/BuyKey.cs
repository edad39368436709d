using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Menu;

/// <summary>
/// The buy-key popup of the treasure box: the keys a crate still needs, for diamonds. A bought set
/// of keys is answered yes, so the crate can open at once; closing answers no. Short of diamonds,
/// the diamond offers open over it and the popup waits for the player to come back.
/// </summary>
public class BuyKey : PopupWindow
{
    [Serialized] internal Label? _message;
    [Serialized] internal Label? _price;

    /// <summary>Diamonds a key costs; a designer setting.</summary>
    [Serialized] internal int _keyDiamondPrice = 60;

    private Action<bool>? _bought;

    /// <summary>How many keys the popup sells.</summary>
    public int Keys { get; private set; } = 1;

    public int Price => Keys * _keyDiamondPrice;

    public void Show(int keys, Action<bool>? bought)
    {
        (Keys, _bought) = (Math.Max(1, keys), bought);
        if (_message is not null) _message.Text = string.Format(CultureInfo.CurrentCulture, Localization.Get("BuyKeyBody"), Keys);
        if (_price is not null) _price.Text = Price.ToString(CultureInfo.CurrentCulture);
        Show();
    }

    [ByName]
    public void OnClickToBuy()
    {
        if (UDataSupport.Instance is not { } items) return;
        if (!items.UseDiamond(Price))
        {
            BuyPanel.OfferDiamonds();
            return;
        }
        items.AddItemCount((int)ItemID.TreasureBoxKey, Keys);
        App.SaveGame();
        Answer(true);
        Dismiss();
    }

    public override void Dismiss()
    {
        base.Dismiss();
        Answer(false);
    }

    // One answer per showing: the no of the closing after a purchase is not heard.
    private void Answer(bool bought)
    {
        var callback = _bought;
        _bought = null;
        callback?.Invoke(bought);
    }
}
