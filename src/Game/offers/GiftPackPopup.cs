using Engine;
using Engine.Core;
using Engine.UI;

namespace Menu;

/// <summary>
/// A gift pack offer: the pack's title, pitch, contents and price, a buy button and a close button.
/// Buying goes through the store for real money; only a paid charge grants the pack, and the
/// purchase callback hears once whether the pack was bought (closing without buying answers no).
/// </summary>
public abstract class GiftPackPopup : PopupWindow
{
    public bool beUserSelf;
    public Action<bool>? buyBack;

    public Label? _title;
    public Label? _body;
    public Label? _contents;
    public Label? _price;
    public SceneObject? _buyButton;
    public SceneObject? _ownedNote;
    public GetRewardPopup? _getRewardPop;

    private bool _purchasing;

    /// <summary>Where the offer was last opened from (the start and mid-game packs are told).</summary>
    public int ShowType { get; private set; }

    /// <summary>The pack this popup sells.</summary>
    public abstract GiftPackKind Kind { get; }

    public GiftPackData? Pack => GiftPackData.For(Kind);

    /// <summary>Whether this edition offers the pack at all.</summary>
    protected virtual bool Offered => true;

    public void Show(Action<bool>? buyBack, bool beUserSelf)
    {
        if (!Offered || Pack is null) return;
        this.buyBack = buyBack;
        this.beUserSelf = beUserSelf;
        _purchasing = false;
        Refresh();
        Show();
    }

    public void Show(Action<bool>? buyBack, bool beUserSelf, int showType)
    {
        ShowType = showType;
        Show(buyBack, beUserSelf);
    }

    /// <summary>Fills the pitch, contents and price, and shows the buy button while the pack can still be bought.</summary>
    public void Refresh()
    {
        if (Pack is not { } pack) return;
        if (_body is not null) _body.Text = Localization.Get(pack.BodyKey);
        if (_contents is not null) _contents.Text = GiftPackTexts.Contents(pack);
        if (_price is not null) _price.Text = GiftPackTexts.Price(pack);
        var canBuy = App.Offers?.CanBuy(pack) ?? false;
        _buyButton?.SetActive(canBuy);
        _ownedNote?.SetActive(!canBuy);
    }

    [ByName]
    public void OnClickToBuy()
    {
        if (_purchasing || Pack is not { } pack || App.Offers is not { } offers || App.Instance?.GetComponent<global::Store>() is not { } store) return;
        _purchasing = true;
        store.BuyIap(new GiftPack(pack, offers), 1, OnBought);
    }

    public override void Dismiss()
    {
        base.Dismiss();
        Answer(false);
    }

    private void OnBought(global::Store.BuyResult result)
    {
        _purchasing = false;
        if (result <= 0 || Pack is not { } pack)
        {
            // The store told the player why; the offer stays open to try again.
            Refresh();
            return;
        }
        Answer(true);
        if (SceneObject.ActiveSelf) Dismiss();
        RewardPopup()?.Show([.. pack.Items], null, false, false, Kind == GiftPackKind.MonthlyPack, Kind == GiftPackKind.SniperCertificate);
    }

    // The first answer is the only one: a late success after closing was already answered no.
    private void Answer(bool bought)
    {
        var callback = buyBack;
        buyBack = null;
        callback?.Invoke(bought);
    }

    private GetRewardPopup? RewardPopup() =>
        _getRewardPop.IsAlive() ? _getRewardPop
        : PanelControl.Instance?._getRewardPop is { } shared && shared.IsAlive() ? shared
        : Transform.Parent?.SceneObject.GetComponentInChildren<GetRewardPopup>(includeInactive: true);
}
