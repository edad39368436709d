using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Menu;

/// <summary>The welcome back: the coins set aside while the player was away, taken with one button.</summary>
public class ComebackGiftPopup : PopupWindow
{
    public Label? _coins;
    public GetRewardPopup? _getRewardPopup;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_coins is not null) _coins.Text = (App.User?.PendingSCGift ?? 0).ToString(CultureInfo.CurrentCulture);
    }

    [ByName]
    public void OnClickCollect()
    {
        var coins = App.Gifts?.CollectComebackGift() ?? 0;
        Dismiss();
        if (coins > 0) _getRewardPopup?.Show([new KivItemData(ItemID.Coin, coins)], null, false, false, false, false);
    }
}
