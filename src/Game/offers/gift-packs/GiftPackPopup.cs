using Engine;
using Engine.Core;
using Engine.UI;

namespace Menu;

/// <summary>
/// A gift pack offer: the pack's title, pitch, contents and price, a buy button and a close button.
/// Buying goes through the store for real money; only a paid charge grants the pack, and the
/// purchase callback hears once whether the pack was bought (closing without buying answers no).
/// Some packs can also be had for a watched video in a build where real money cannot pay.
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
    public SceneObject? _videoButton;
    public Label? _videoCaption;
    public GetRewardPopup? _getRewardPop;

    private bool _purchasing;

    /// <summary>Where the offer was last opened from (the start and mid-game packs are told).</summary>
    public int ShowType { get; private set; }

    /// <summary>The pack this popup sells.</summary>
    public abstract GiftPackKind Kind { get; }

    public GiftPackData? Pack => GiftPackData.For(Kind);

    /// <summary>Whether this edition offers the pack at all.</summary>
    protected virtual bool Offered => true;

    /// <summary>Whether a watched video may pay for this pack.</summary>
    protected virtual bool VideoPays => false;

    /// <summary>The video button shows for a pack a video pays for, where real money cannot pay.</summary>
    public virtual bool VideoOffered => VideoPays && UserAppraiseScoreManager.noNeedCharge;

    /// <summary>Where the pack's video plays.</summary>
    protected virtual WatchVideoSite VideoSite => WatchVideoSite.ForcedVideo;

    /// <summary>The video button's caption.</summary>
    protected virtual string VideoCaption => Localization.Get("GiftPackVideo");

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
        _videoButton?.SetActive(canBuy && VideoOffered);
        if (_videoCaption is not null) _videoCaption.Text = VideoCaption;
    }

    [ByName]
    public void OnClickToBuy()
    {
        if (_purchasing || Pack is not { } pack || App.Offers is not { } offers || App.Instance?.GetComponent<global::Store>() is not { } store) return;
        _purchasing = true;
        store.BuyIap(new GiftPack(pack, offers), 1, OnBought);
    }

    /// <summary>Plays the pack's video; only a watched one grants the pack, once, as a purchase would.</summary>
    [ByName]
    public void OnClickToWatchVideo()
    {
        if (_purchasing || !VideoOffered || Pack is not { } pack || App.Offers is not { } offers || !offers.CanBuy(pack) || ADControl.Instance is not { } ads) return;
        _purchasing = true;
        ads.SetWatchVideo((int)VideoSite, watched =>
        {
            _purchasing = false;
            if (watched) VideoWatched(pack, offers);
            else Refresh();
        }, beUserSelf);
    }

    /// <summary>What a watched video does: it grants the pack as a paid charge would.</summary>
    protected virtual void VideoWatched(GiftPackData pack, Offers offers)
    {
        if (offers.Grant(pack)) Granted(pack);
        else Refresh();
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
        Granted(pack);
    }

    private void Granted(GiftPackData pack)
    {
        Closed(true);
        RewardPopup()?.Show([.. pack.Items], null, false, false, Kind == GiftPackKind.MonthlyPack, Kind == GiftPackKind.SniperCertificate);
    }

    /// <summary>Answers the purchase callback and closes the popup.</summary>
    protected void Closed(bool bought)
    {
        Answer(bought);
        if (SceneObject.ActiveSelf) Dismiss();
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
