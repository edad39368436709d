using Engine.Core;
using Framework;

/// <summary>
/// The start-up banners: when the menus open, the first advertised pack still for sale is shown in
/// a banner, at most once per configured spell; when none is due, the server's custom banner may
/// greet the player, once per campaign. When a banner last showed and the campaigns shown are saved
/// under "StartupBanners"; an older section without them loads as never shown.
/// </summary>
public partial class StartupBannerControl : Component, ISaveable
{
    private const string LastShownKey = "LastShown";
    private const string CustomShownKey = "CustomShown";

    private readonly HashSet<string> _customShown = new(StringComparer.Ordinal);
    private DateTime? _lastShown;

    public static StartupBannerConfig Config => App.RemoteConfig?.Get<StartupBannerConfig>(StartupBannerConfig.Section) ?? new StartupBannerConfig();

    public static CustomBannerConfig CustomConfig => App.RemoteConfig?.Get<CustomBannerConfig>(CustomBannerConfig.Section) ?? new CustomBannerConfig();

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

    /// <summary>Shows the server's custom banner in <paramref name="popup"/> when it is on, its texts exist and its campaign is new; true when it showed.</summary>
    public bool TryShowCustom(Menu.CustomBanner? popup) => TryShowCustom(popup, CustomConfig);

    public bool TryShowCustom(Menu.CustomBanner? popup, CustomBannerConfig config)
    {
        // A campaign naming texts this build lacks would greet the player with bare keys.
        if (popup is null || !config.Enabled || config.Id.Length == 0 || _customShown.Contains(config.Id)
            || !Localization.Exists(config.TitleKey) || !Localization.Exists(config.BodyKey)) return false;
        _customShown.Add(config.Id);
        popup.Show(config);
        return true;
    }

    public SaveValue Save(SaveDocument document)
    {
        var section = new SaveObject();
        if (_lastShown is { } last) section[LastShownKey] = SaveUtils.SaveDateTime(last);
        var custom = new SaveArray();
        foreach (var id in _customShown.Order(StringComparer.Ordinal)) custom.Add(id);
        section[CustomShownKey] = custom;
        return section;
    }

    public void Load(SaveValue saveValue, SaveDocument document)
    {
        var last = (saveValue as SaveObject)?[LastShownKey];
        _lastShown = last is null ? null : SaveUtils.LoadDateTime(last, DateTime.MinValue);
        _customShown.Clear();
        if ((saveValue as SaveObject)?[CustomShownKey] is SaveArray custom)
            foreach (var id in custom)
                if (id is SaveString { Value: { Length: > 0 } text }) _customShown.Add(text);
    }
}
