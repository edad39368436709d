using Engine.Core;
using Framework;

/// <summary>
/// The start-up banners: when the menus open, the first advertised pack still for sale is shown in
/// a banner, at most once per configured spell. When a banner last showed is saved under
/// "StartupBanners"; an older section without it loads as never shown.
/// </summary>
public partial class StartupBannerControl : Component, ISaveable
{
    private const string LastShownKey = "LastShown";

    private DateTime? _lastShown;

    public static StartupBannerConfig Config => App.RemoteConfig?.Get<StartupBannerConfig>(StartupBannerConfig.Section) ?? new StartupBannerConfig();

    /// <summary>When a banner last showed (trusted UTC), or none.</summary>
    public DateTime? LastShown => _lastShown;

    /// <summary>The pack the banner advertises now, or none (banners off, no payments, shown lately or all bought).</summary>
    public GiftPackKind? NextBanner(StartupBannerConfig config)
    {
        if (!config.Enabled || UserAppraiseScoreManager.noNeedCharge || App.Offers is not { } offers) return null;
        if (_lastShown is { } last && AppDateTime.UtcNow - last < TimeSpan.FromHours(config.MinHoursBetween)) return null;
        foreach (var kind in config.Banners)
            if (GiftPackData.For(kind) is { } pack && offers.CanBuy(pack)) return kind;
        return null;
    }

    /// <summary>Shows the banner the server's configuration makes due in <paramref name="popup"/>; true when one showed.</summary>
    public bool TryShow(Menu.StartupBannersPopup? popup) => TryShow(popup, Config);

    public bool TryShow(Menu.StartupBannersPopup? popup, StartupBannerConfig config)
    {
        if (popup is null || NextBanner(config) is not { } kind) return false;
        popup.Show(kind);
        _lastShown = DateTime.SpecifyKind(AppDateTime.UtcNow, DateTimeKind.Utc);
        return true;
    }

    public SaveValue Save(SaveDocument document)
    {
        var section = new SaveObject();
        if (_lastShown is { } last) section[LastShownKey] = SaveUtils.SaveDateTime(last);
        return section;
    }

    public void Load(SaveValue saveValue, SaveDocument document)
    {
        var last = (saveValue as SaveObject)?[LastShownKey];
        _lastShown = last is null ? null : SaveUtils.LoadDateTime(last, DateTime.MinValue);
    }
}
