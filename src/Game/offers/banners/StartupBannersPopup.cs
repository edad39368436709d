using Engine.Core;
using Engine.UI;

namespace Menu;

/// <summary>The start-up banner: one pack's pitch and contents, and a button that opens its offer.</summary>
public class StartupBannersPopup : PopupWindow
{
    public Label? _body;
    public Label? _contents;

    // Whatever closes the banner without taking the offer, the close button or the back key, declines it.
    private bool _accepted;

    /// <summary>The pack the banner shows.</summary>
    public GiftPackKind Kind { get; private set; }

    public void Show(GiftPackKind kind)
    {
        if (GiftPackData.For(kind) is not { } pack) return;
        Kind = kind;
        if (_body is not null) _body.Text = Localization.Get(pack.BodyKey);
        if (_contents is not null) _contents.Text = GiftPackTexts.Contents(pack);
        Show();
    }

    /// <summary>Opens the advertised pack's own offer, which sits among the same popups.</summary>
    [ByName]
    public void OnClickToOffer()
    {
        _accepted = true;
        _ = Analytics.PromoBannerAccepted(Kind.ToString(), null);
        Dismiss();
        var offer = Transform.Parent?.SceneObject.GetComponentsInChildren<GiftPackPopup>(includeInactive: true).FirstOrDefault(popup => popup.Kind == Kind);
        offer?.Show(null, true);
    }

    protected override void OnWillShow()
    {
        _accepted = false;
        _ = Analytics.PromoBannerShowed(Kind.ToString(), null);
        base.OnWillShow();
    }

    protected override void OnWillDismiss()
    {
        if (!_accepted) _ = Analytics.PromoBannerCancel(Kind.ToString(), null);
        base.OnWillDismiss();
    }
}
