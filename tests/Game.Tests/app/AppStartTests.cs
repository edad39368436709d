/*
 * Checks what App sets up at start-up and hands out afterwards: the levels configuration, the menu
 * video bonus, the presenters and navigation record, and the regional information. Configuration
 * tests cache a remote document between Prepare and RunToMenus, because the boot reads the cache.
 * The regional test needs no booted game and uses a bare TestHost with a registered Java class.
 */
using System.Globalization;
using Engine.Bridge;
using Engine.Core;
using Engine.Hosting;
using Framework;
using Game.Tests.App.Boot;

namespace Game.Tests.App;

public class AppStartTests
{
    // The start applies the levels configuration: every special-operations level takes the sniper rule, and
    // a first session takes the control default of the "App" section.
    [Theory]
    [InlineData(null, false, true)]
    [InlineData("""{"LevelsConfig":{"SpecialLevelsRequireSniper":true},"App":{"DefaultControlTouch":false}}""", true, false)]
    public void The_start_applies_the_levels_configuration(string? cached, bool requireSniper, bool touch)
    {
        using var host = BootFixture.Game().Prepare();
        // The null case caches nothing and so shows the defaults: no sniper rule, and touch
        // control on.
        if (cached is not null) AppABTestTests.CacheRemoteConfig(cached);
        GameBoot.RunToMenus(host);

        var special = global::App.User!.Regions[0].SpecialLevels.Cast<SpecialLevelData>().ToList();
        Assert.Equal(5, special.Count);
        Assert.All(special, level => Assert.Equal(requireSniper, level.MustUseSniper));
        // The control default is read from the save document App builds, so the test also covers
        // its way into the save.
        Assert.Equal(touch, (bool)global::App.CreateGameSaveDocument().Root["UseTouchControl"]);
    }

    [Fact]
    public void The_remote_handler_applies_the_levels_configuration_again()
    {
        using var host = BootFixture.Game().Prepare();
        AppABTestTests.CacheRemoteConfig("""{"LevelsConfig":{"SpecialLevelsRequireSniper":true}}""");
        GameBoot.RunToMenus(host);
        var special = global::App.User!.Regions[0].SpecialLevels.Cast<SpecialLevelData>().ToList();
        // One level is set against the configuration by hand, so that the handler's work can be
        // told from what the boot already did.
        special[2].MustUseSniper = false;

        global::App.Instance!.OnRemoteConfigChanged();

        Assert.True(special[2].MustUseSniper);
    }

    [Fact]
    public void The_menu_video_bonus_opens_with_the_ninth_campaign_level_or_the_first_spec_ops_level()
    {
        using var host = BootFixture.Game().Start();
        var region = global::App.User!.Regions[0];
        Assert.False(global::App.ShowVideoBonusOnMenu);

        // Indexes count from zero: these are the second special level and the eighth campaign
        // level, and neither opens the bonus, alone or together.
        region.SpecialLevels[1].IsCompleted = true;
        region.NormalLevels[7].IsCompleted = true;
        Assert.False(global::App.ShowVideoBonusOnMenu);

        region.SpecialLevels[0].IsCompleted = true;
        Assert.True(global::App.ShowVideoBonusOnMenu);

        // The first special level is taken back, so the ninth campaign level, at index 8, has to
        // open the bonus by itself.
        region.SpecialLevels[0].IsCompleted = false;
        region.NormalLevels[8].IsCompleted = true;
        Assert.True(global::App.ShowVideoBonusOnMenu);
    }

    [Fact]
    public void The_application_hands_out_its_presenters_and_records()
    {
        using var host = BootFixture.Game().Prepare();
        Assert.Null(global::App.StorePresenter);
        // The navigation record is available before the boot, unlike the store presenter, and must
        // be one kept object: a change made through one read has to show in the next.
        var navigation = global::App.MenusNavigationInfo;
        navigation.HasScreenToShowFromGame = true;
        Assert.Same(navigation, global::App.MenusNavigationInfo);
        GameBoot.RunToMenus(host);

        var presenter = global::App.StorePresenter;
        Assert.IsType<StorePresenter.AndroidStorePresenter>(presenter);
        // The presenter is made once and kept; a new one for each read would fail here.
        Assert.Same(presenter, global::App.StorePresenter);
        Assert.Null(global::App.SocialInteractor);
        Assert.Equal("LoadingIndicator", global::App.LoadingIndicator!.Name);
        Assert.False(global::App.LoadingIndicator.ActiveSelf);

        // Making another host begins a new run, although the first is not yet disposed, and the
        // static navigation record must then come back empty.
        using var nextRun = new TestHost();
        Assert.False(global::App.MenusNavigationInfo.HasScreenToShowFromGame);
        Assert.Null(global::App.MenusNavigationInfo.CachedScreen);
    }

    /// <summary>
    /// "de" names a language without a region, so its country comes back empty.
    /// </summary>
    [Theory]
    [InlineData("fr-CA", true, "fr", "CA", "America/Toronto")]
    [InlineData("de", true, "de", "", "America/Toronto")]
    [InlineData("en-GB", false, "en", "GB", "")]
    public void Regional_info_gives_the_locale_codes_and_the_time_zone_of_the_Java_side(
        string culture, bool javaAnswers, string language, string country, string timeZone)
    {
        using var host = new TestHost();
        // The registered class plays the Java side. In the case without it the time zone is empty,
        // but the language and country still arrive, since they come from the current culture.
        if (javaAnswers)
            JavaBridge.Register(new JavaClass(global::App.JavaTimeZoneClass).Method("GetTimeZone", _ => "America/Toronto"));
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            global::App.GetRegionalInfo(out var gotLanguage, out var gotCountry, out var gotTimeZone);

            Assert.Equal((language, country, timeZone), (gotLanguage, gotCountry, gotTimeZone));
        }
        finally
        {
            // The culture belongs to the thread and not to the host, so disposing the host would
            // not restore it for later tests.
            CultureInfo.CurrentCulture = before;
        }
    }
}
