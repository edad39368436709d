/*
 * Fills a popup from one campaign's configuration and reports under its id. Show stores the
 * campaign, which the accept and close paths read back later; accepting leads on to the packs
 * store, closing to the cancel report.
 */
using Engine.Core;
using Engine.UI;

namespace Menu;

/// <summary>The server's custom banner: a campaign's title and pitch over a button that opens its tab of the packs store.</summary>
public class CustomBanner : PopupWindow
{
    public Label? _title;
    public Label? _body;

    /// <summary>The campaign shown.</summary>
    public StartupBannerControl.CustomBannerConfig? Banner { get; private set; }

    public void Show(StartupBannerControl.CustomBannerConfig banner)
    {
        Banner = banner;
        if (_title is not null) _title.Text = Localization.Get(banner.TitleKey);
        if (_body is not null) _body.Text = Localization.Get(banner.BodyKey);
        Show();
        _ = Analytics.PromoBannerShowed(banner.Id, null);
    }

    [ByName]
    public void OnClickToAccept()
    {
        if (Banner is not { } banner) return;
        // Reported before the store is looked up, so an acceptance counts even when no store can
        // open.
        _ = Analytics.PromoBannerAccepted(banner.Id, null);
        Dismiss();
        if (PanelControl.Instance?._packStore is not { } packs) return;
        packs.SelectCategory(banner.Category);
        packs.Show();
    }

    [ByName]
    public void OnClickToClose()
    {
        Dismiss();
        DoClose();
    }

    public override void DoClose()
    {
        // Stays silent if no campaign was ever shown.
        if (Banner is { } banner) _ = Analytics.PromoBannerCancel(banner.Id, null);
    }
}
