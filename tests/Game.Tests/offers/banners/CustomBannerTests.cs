/*
 * Exercises the custom banner shown over the hub, on menus built afresh for each test by
 * MenusFixture. Banners decides and records, Popup displays. TryShowCustom takes a config directly
 * or, without one, uses the shared CustomConfig, and a successful showing records the campaign's
 * Id so that the same Id is turned down next time.
 */
using Framework;
using Game.Tests.Menus;
using Menu;
using Xunit;
using Config = StartupBannerControl.CustomBannerConfig;

namespace Game.Tests.Offer;

/// <summary>The server's custom banner: when the hub shows it, its button to the store, and the campaigns it remembers.</summary>
public sealed class CustomBannerTests : IDisposable
{
    private readonly MenusFixture _menus = new();

    public void Dispose() => _menus.Dispose();

    private static StartupBannerControl Banners => global::App.StartupBanner!;

    private static CustomBanner Popup => PanelControl.Instance!._customBanner!;

    /// <summary>
    /// Each row fails one condition: not enabled, no Id, a title key without text, a body key
    /// without text. Enabled with an Id alone is enough to show.
    /// </summary>
    public static TheoryData<Config> Silent() => new()
    {
        new Config { Id = "spring" },
        new Config { Enabled = true },
        new Config { Enabled = true, Id = "spring", TitleKey = "NoSuchBannerTitle" },
        new Config { Enabled = true, Id = "spring", BodyKey = "NoSuchBannerBody" },
    };

    [Theory]
    [MemberData(nameof(Silent))]
    public void A_banner_that_is_off_unnamed_or_without_its_texts_stays_away(Config config) =>
        Assert.False(Banners.TryShowCustom(Popup, config));

    [Fact]
    public void The_hub_greets_with_a_new_campaign_once_and_its_button_opens_the_store_on_its_tab()
    {
        // CustomConfig is the shared object the hub reads, so it must be filled in before ShowHub.
        var config = StartupBannerControl.CustomConfig;
        (config.Enabled, config.Id, config.Category) = (true, "spring", PacksStore.Category.SoftCurrency);

        _menus.ShowHub();
        Assert.True(Popup.SceneObject.ActiveSelf);
        Assert.Equal(Localization.Get("CustomBannerStoreTitle"), Popup._title!.Text);
        Popup.OnClickToAccept();
        _menus.Host.Step(1.0);

        var store = PanelControl.Instance!._packStore!;
        Assert.True(store.SceneObject.ActiveSelf);
        Assert.Equal(PacksStore.Category.SoftCurrency, store.SelectedCategory);
        Assert.False(Banners.TryShowCustom(Popup));
        // Only the Id changes, which is enough to count as a new campaign.
        config.Id = "summer";
        Assert.True(Banners.TryShowCustom(Popup));
    }

    [Fact]
    public void The_campaigns_shown_survive_a_save_and_an_older_section_loads_as_none_shown()
    {
        var spring = new Config { Enabled = true, Id = "spring" };
        Assert.True(Banners.TryShowCustom(Popup, spring));
        var section = Banners.Save(new SaveDocument());

        Banners.Load(section, new SaveDocument());
        Assert.False(Banners.TryShowCustom(Popup, spring));

        // A section with only the date must also clear the remembered campaigns: spring was shown
        // above, yet may show again after this load.
        var older = new SaveObject();
        older["LastShown"] = SaveUtils.SaveDateTime(new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc));
        Banners.Load(older, new SaveDocument());
        Assert.NotNull(Banners.LastShown);
        Assert.True(Banners.TryShowCustom(Popup, spring));
    }
}
