/*
 * Covers the promotion of other games: the button and icon download run by ADControl, and
 * CrossPromo campaigns with their cached picture, addresses and screen. PlatformServices gets a
 * scripted HTTP client or a recording browser before the code that uses it runs, so requests are
 * answered or noted in memory. Downloads are routines and move on only when the test host steps
 * frames, while campaign calls take effect at once.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Net;
using Engine.Platform;
using Engine.Rendering;
using Engine.Storage;
using Engine.Tests.Content;

namespace Game.Tests.Ads;

public sealed class CrossPromotionTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_promotion_button_stays_hidden_while_the_sdk_has_no_promoted_game()
    {
        var controller = GamePromotionButtonLayout.Build(new SceneObject("Row").Transform, 0f, 0f, GamePromotionButtonLayout.HubSite);
        _host.StepFrames(3);

        Assert.False(controller.btnAD!.ActiveSelf);
        Assert.Null(controller.adData);
    }

    [Fact]
    public void A_promoted_game_is_shown_once_its_icon_arrived_and_a_missing_icon_shows_nothing()
    {
        var http = new ScriptedHttpClient();
        http.Reply("https://cdn.test/icon.png", ContentZip.Png());
        // This reply arrives like the good one, but its bytes are no image, so the failure comes
        // at decoding and not at the download.
        http.Reply("https://cdn.test/broken.png", "not a picture");
        PlatformServices.Http = http;
        var shown = new List<(GameShowData? Item, Texture2D? Icon)>();
        var (good, broken) = (new GameShowData { id = 4, icon = "https://cdn.test/icon.png" }, new GameShowData { id = 5, icon = "https://cdn.test/broken.png" });

        ADControl.instance.StartRoutine(ADControl.instance.DownIcon(good, 2, (item, icon) => shown.Add((item, icon))));
        ADControl.instance.StartRoutine(ADControl.instance.DownIcon(broken, 2, (item, icon) => shown.Add((item, icon))));
        _host.StepFrames(3);

        // Single also fails if the broken icon reported back with a null texture: its callback
        // must not run at all.
        var (item, icon) = Assert.Single(shown);
        Assert.Same(good, item);
        Assert.Equal((2, 2), (icon!.Width, icon.Height));
    }

    /// <summary>
    /// Each row holds id, image name and expected path ending, where null means no path is given.
    /// Id and name are joined without a separator, so "7" and "a.png" become "/7a.png"; a separator
    /// or ".." in either part could point outside the cache folder, and a null or empty part names
    /// no picture.
    /// </summary>
    public static TheoryData<string?, string?, string?> CachePaths => new()
    {
        { "7", "a.png", "/7a.png" },
        { "7", "../a.png", null },
        { "7", "sub\\a.png", null },
        { "..", "a.png", null },
        { null, "a.png", null },
        { "7", "", null },
    };

    [Theory]
    [MemberData(nameof(CachePaths))]
    public void A_campaign_picture_is_cached_under_its_id_and_name_only_when_both_are_plain_names(string? id, string? image, string? ending)
    {
        var campaign = new CrossPromo.Campaign { id = id!, image = image! };

        Assert.Equal(ending is null ? null : AppPaths.TemporaryCachePath + ending, campaign.ImageCachePath);
    }

    [Fact]
    public void A_campaign_knows_its_key_addresses_picture_and_whether_it_was_shown()
    {
        var campaign = new CrossPromo.Campaign { id = "7", image = "a.png", bundle = "com.other.game" };
        // WriteAllBytes does not create missing folders, so the cache folder has to exist first.
        Directory.CreateDirectory(AppPaths.TemporaryCachePath);

        // Asked before the file exists, then again on the same campaign below: a missing picture
        // must not be remembered as the final answer.
        Assert.Null(campaign.Texture);
        File.WriteAllBytes(campaign.ImageCachePath!, ContentZip.Png());

        Assert.Equal(2, campaign.Texture!.Width);
        Assert.Equal("ShownCampaign7", campaign.PlayerPrefsKey);
        Assert.Equal("market://details?id=com.other.game", campaign.AppUrl);
        Assert.EndsWith("/mkt/7/phone/a.png", campaign.ImageURL("phone"));
        Assert.Null(new CrossPromo.Campaign { id = "7", image = null! }.ImageURL("phone"));
        Assert.False(campaign.HasShown);
        campaign.MarkAsShown();
        Assert.True(campaign.HasShown);
    }

    [Fact]
    public void The_campaign_screen_opens_the_store_page_and_remembers_the_campaign_as_shown()
    {
        var opened = new RecordingBrowser();
        PlatformServices.Browser = opened;
        var screen = new SceneObject("CrossPromo").AddComponent<CrossPromoScreen>();
        // One campaign ends through ShowApp and the other through Close. Both must count as shown,
        // but only the first may open an address.
        var (accepted, dismissed) = (new CrossPromo.Campaign { id = "1", bundle = "b.one" }, new CrossPromo.Campaign { id = "2" });

        screen._campaign = accepted;
        screen.Show();
        screen.ShowApp();
        screen._campaign = dismissed;
        screen.Show();
        screen.Close();

        Assert.Equal(["market://details?id=b.one"], opened.Urls);
        Assert.True(accepted.HasShown && dismissed.HasShown);
        Assert.False(screen.SceneObject.ActiveSelf);
    }

    private sealed class RecordingBrowser : IUrlOpener
    {
        public readonly List<string> Urls = [];

        public void OpenUrl(string url) => Urls.Add(url);
    }
}
