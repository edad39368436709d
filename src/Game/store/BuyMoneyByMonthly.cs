using Engine.Core;
using Engine.UI;

namespace Menu;

/// <summary>
/// The daily-packs buy popup a usual payer short of coins is shown: the monthly card and today's
/// coin and diamond packs side by side, each with its contents and price and bought for real money;
/// a pack that cannot be bought now shows as owned. A paid pack closes it and lists what it gave.
/// </summary>
public class BuyMoneyByMonthly : PopupWindow
{
    /// <summary>The packs of the cells, left to right.</summary>
    public static readonly GiftPackKind[] Kinds = [GiftPackKind.MonthlyPack, GiftPackKind.DailyCoins, GiftPackKind.DailyDiamonds];

    [Serialized] internal List<Label> _contents = [];
    [Serialized] internal List<Label> _prices = [];
    [Serialized] internal List<SceneObject> _buyButtons = [];
    [Serialized] internal List<SceneObject> _ownedNotes = [];
    [Serialized] internal GetRewardPopup? _getRewardPop;

    private bool _purchasing;

    /// <summary>Whether any of its packs can be bought now; the upsell opens it only then.</summary>
    public static bool AnyOnSale => App.Offers is { } offers && Kinds.Any(kind => GiftPackData.For(kind) is { } pack && offers.CanBuy(pack));

    public void Refresh()
    {
        for (var i = 0; i < Kinds.Length && i < _contents.Count; i++)
        {
            var pack = GiftPackData.For(Kinds[i]);
            _contents[i].Text = pack is null ? "" : GiftPackTexts.Contents(pack);
            _prices[i].Text = pack is null ? "" : GiftPackTexts.Price(pack);
            var canBuy = pack is not null && App.Offers?.CanBuy(pack) == true;
            _buyButtons[i].SetActive(canBuy);
            _ownedNotes[i].SetActive(!canBuy);
        }
    }

    public void Buy(int index)
    {
        if (_purchasing || index >= Kinds.Length || GiftPackData.For(Kinds[index]) is not { } pack || App.Offers is not { } offers
            || !offers.CanBuy(pack) || App.Instance?.GetComponent<global::Store>() is not { } store) return;
        _purchasing = true;
        store.BuyIap(new GiftPack(pack, offers), 1, result =>
        {
            _purchasing = false;
            Refresh();
            if (result <= 0) return;
            // Closed first, so the list of what the pack gave is the popup on top.
            if (SceneObject.ActiveSelf) Dismiss();
            _getRewardPop?.Show([.. pack.Items], null, false, false, pack.Kind == GiftPackKind.MonthlyPack, false);
        });
    }

    protected override void OnWillShow()
    {
        _purchasing = false;
        Refresh();
        base.OnWillShow();
    }
}
