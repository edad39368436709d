using Engine.Core;
using Engine.UI;

namespace Menu;

/// <summary>
/// The daily-packs buy popup a usual payer short of coins is shown: the monthly card and today's
/// coin and diamond packs side by side, each with its contents and price and bought for real money;
/// a pack the edition does not sell is left out, one that cannot be bought now shows as owned. A paid pack closes it and lists what it gave.
/// </summary>
public class BuyMoneyByMonthly : PopupWindow
{
    /// <summary>The packs of the cells, left to right.</summary>
    public static readonly GiftPackKind[] Kinds = [GiftPackKind.MonthlyPack, GiftPackKind.DailyCoins, GiftPackKind.DailyDiamonds];

    [Serialized] internal List<SceneObject> _cards = [];
    [Serialized] internal List<Label> _contents = [];
    [Serialized] internal List<Label> _prices = [];
    [Serialized] internal List<SceneObject> _buyButtons = [];
    [Serialized] internal List<SceneObject> _ownedNotes = [];
    [Serialized] internal GetRewardPopup? _getRewardPop;

    private bool _purchasing;

    /// <summary>Whether any of its packs can be bought now; the upsell opens it only then.</summary>
    public static bool AnyOnSale => App.Offers is { } offers && Kinds.Any(kind => Sold(kind) is { } pack && offers.CanBuy(pack));

    // The daily packs are not sold in the ad edition; the monthly card is sold in every edition.
    private static GiftPackData? Sold(GiftPackKind kind) =>
        kind == GiftPackKind.MonthlyPack || UserAppraiseScoreManager.AppVersion != APP_Version.AdEdition ? GiftPackData.For(kind) : null;

    public void Refresh()
    {
        for (var i = 0; i < Kinds.Length && i < _cards.Count; i++)
        {
            var pack = Sold(Kinds[i]);
            _cards[i].SetActive(pack is not null);
            if (pack is null) continue;
            _contents[i].Text = GiftPackTexts.Contents(pack);
            _prices[i].Text = GiftPackTexts.Price(pack);
            var canBuy = App.Offers?.CanBuy(pack) == true;
            _buyButtons[i].SetActive(canBuy);
            _ownedNotes[i].SetActive(!canBuy);
        }
    }

    public void Buy(int index)
    {
        if (_purchasing || index >= Kinds.Length || Sold(Kinds[index]) is not { } pack || App.Offers is not { } offers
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
