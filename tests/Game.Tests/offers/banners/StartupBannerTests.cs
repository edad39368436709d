/*
 * Covers the start-up banner through StartupBannerControl, inside a running game with a movable
 * clock. NextBanner only names the pack that is due, while TryShow displays it and stamps
 * LastShown, which then holds back further banners for a while. That stamp is also what Save and
 * Load carry between sessions.
 */
using Engine.Core;
using Engine.UI;
using Framework;
using Game.Tests.Data;
using Menu;

namespace Game.Tests.Offer;

/// <summary>The start-up banner: which pack it advertises, how often, and its saved section.</summary>
public sealed class StartupBannerTests : IDisposable
{
    private static readonly StartupBannerControl.StartupBannerConfig _on = new() { Enabled = true };

    private readonly InGame _game = new();

    public StartupBannerTests() => UserAppraiseScoreManager.noNeedCharge = false;

    public void Dispose() => _game.Dispose();

    private static StartupBannerControl Banners => global::App.StartupBanner!;

    [Fact]
    public void The_first_pack_still_for_sale_is_advertised_once_per_spell()
    {
        // A default config is not enabled, so no pack is named although one is for sale.
        Assert.Null(Banners.NextBanner(new StartupBannerControl.StartupBannerConfig()));
        Assert.Equal(GiftPackKind.StartPack, Banners.NextBanner(_on));

        var root = new SceneObject("Popups UI");
        root.AddComponent<UIRoot>();
        var banner = GiftPackLayout.Banner(root.Transform);
        // The offer popup must exist before the banner is clicked, as the click opens it.
        var offer = MenusPopups.Offer<GiftStartPackPopup>(root.Transform, "MapGiftStartPack");
        Assert.True(Banners.TryShow(banner, _on));
        Assert.Equal(GiftPackKind.StartPack, banner.Kind);
        Assert.Null(Banners.NextBanner(_on));

        banner.OnClickToOffer();
        Assert.True(offer.SceneObject.ActiveSelf);

        global::App.Offers!.Grant(GiftPackData.For(GiftPackKind.StartPack)!);
        // Two things change before asking again: the starter pack is granted, so it is passed
        // over, and 21 hours go by, which outlasts the pause begun by the first showing.
        _game.Host.Clock.StartUtc += TimeSpan.FromHours(21);
        Assert.Equal(GiftPackKind.MidGamePack, Banners.NextBanner(_on));
    }

    [Fact]
    public void When_a_banner_last_showed_survives_a_save_and_an_older_section_loads_as_never()
    {
        Banners.TryShow(GiftPackLayout.Banner(new SceneObject("Popups").Transform), _on);
        var shown = Banners.LastShown;
        Assert.NotNull(shown);
        var section = Banners.Save(new SaveDocument());

        // A new component has no stamp of its own, so the value can only come from the section.
        var fresh = new SceneObject("Fresh").AddComponent<StartupBannerControl>();
        fresh.Load(section, new SaveDocument());
        // Compared in whole milliseconds, 10,000 ticks each; a finer remainder may differ after
        // the save.
        Assert.Equal(shown!.Value.Ticks / TimeSpan.TicksPerMillisecond, fresh.LastShown!.Value.Ticks / TimeSpan.TicksPerMillisecond);

        // A section without the stamp resets the one just loaded instead of keeping it.
        fresh.Load(new SaveObject { ["Kept"] = 1 }, new SaveDocument());
        Assert.Null(fresh.LastShown);
    }
}
