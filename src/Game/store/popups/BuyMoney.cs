using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Menu;

/// <summary>
/// The buy-currency popup a shortfall opens: the coin or diamond packs of the pay table at their
/// prices, each bought for real money, and the currency's free video where one is configured. A
/// bought pack or a watched video closes it; without packs (a build without payment) only the video is offered.
/// </summary>
public class BuyMoney : PopupWindow
{
    [Serialized] internal Label? _title;
    [Serialized] internal List<SceneObject> _cells = [];
    [Serialized] internal List<SpriteWidget> _icons = [];
    [Serialized] internal List<Label> _amounts = [];
    [Serialized] internal List<Label> _prices = [];
    [Serialized] internal SceneObject? _noPacksNote;
    [Serialized] internal SceneObject? _videoButton;
    [Serialized] internal Label? _videoCaption;

    private readonly List<CurrencyPackData> _packs = [];
    private bool _purchasing;

    /// <summary>The currency on sale: <see cref="UConstants.COIN_ID"/> or <see cref="UConstants.DIAMOND_ID"/>.</summary>
    public int ItemId { get; private set; } = UConstants.COIN_ID;

    public IReadOnlyList<CurrencyPackData> Packs => _packs;

    private bool Diamonds => ItemId == UConstants.DIAMOND_ID;

    private WatchVideoType VideoType => Diamonds ? WatchVideoType.FreeDiamonds : WatchVideoType.FreeCoins;

    /// <summary>The video button shows while the currency's video is configured.</summary>
    public bool VideoOffered => ADControl.Instance?.GetWatchVideoConfig(VideoType) is not null;

    /// <summary>Opens on the currency's packs; false, and nothing opens, when it has neither packs nor a video.</summary>
    public bool Show(int itemId)
    {
        ItemId = itemId;
        Refresh();
        if (_packs.Count == 0 && !VideoOffered) return false;
        _purchasing = false;
        Show();
        return true;
    }

    public void Refresh()
    {
        if (_title is not null) _title.Text = Localization.Get(Diamonds ? "BuyMoneyDiamondsTitle" : "BuyMoneyCoinsTitle");
        _packs.Clear();
        var specs = UserAppraiseScoreManager.noNeedCharge || UPaymentConfigManager.GetConfig(ItemId) is not { } config
            ? []
            : config.datas.Where(spec => spec.Reason == UDealPayReason.Buy && spec.chargeId > 0).Take(_cells.Count).ToList();
        for (var i = 0; i < _cells.Count; i++)
        {
            _cells[i].SetActive(i < specs.Count);
            if (i >= specs.Count) continue;
            _packs.Add(new CurrencyPackData(ItemId, specs[i].count));
            if (i < _icons.Count) _icons[i].SpriteName = Diamonds ? "diamond" : "coin";
            _amounts[i].Text = string.Format(CultureInfo.CurrentCulture, Localization.Get(Diamonds ? "PackDiamonds" : "PackCoins"), specs[i].count);
            _prices[i].Text = SDKInit.GetChargePriceText(specs[i].chargeId);
        }
        _noPacksNote?.SetActive(specs.Count == 0);
        _videoButton?.SetActive(VideoOffered);
        if (_videoCaption is not null) _videoCaption.Text = Localization.Get(Diamonds ? "BuyMoneyFreeDiamonds" : "BuyMoneyFreeCoins");
    }

    /// <summary>Buys the pack of that cell; a paid one closes the popup, a refused one leaves it open.</summary>
    public void Buy(int index)
    {
        if (_purchasing || index >= _packs.Count || App.Instance?.GetComponent<global::Store>() is not { } store) return;
        _purchasing = true;
        store.BuyIap(_packs[index], 1, result =>
        {
            _purchasing = false;
            if (result > 0 && SceneObject.ActiveSelf) Dismiss();
        });
    }

    /// <summary>The currency's free video; a watched one closes the popup, leaving its reward on show.</summary>
    [ByName]
    public void OnClickToWatchVideo() =>
        StoreVideo.Watch(VideoType, Diamonds ? WatchVideoSite.NotEnoughDiamondsPopup : WatchVideoSite.NotEnoughCoinsPopup, () =>
        {
            if (SceneObject.ActiveSelf) Dismiss();
        });
}
