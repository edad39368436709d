/*
 * Covers the rating prompt from the decision to ask up to the player's answer. The decision alone
 * is tested through `AppRater.CanAsk` with a configuration built in the test. The other tests win
 * a real level, set the live configuration to ask at its number, and click through the popup,
 * whose answers end up in the profile, the preferences or the opened store page. The browser and
 * network services are replaced by scripted ones where a test needs them.
 */
using Engine.Platform;
using Engine.Storage;
using Game.Tests.Mission.SetUp;
using Game.Tests.Mission.Win;
using GameScreen;
using Menu;
using Xunit;

namespace Game.Tests.Engagement;

/// <summary>The rating prompt after a won level: when it asks, its two steps, the store page and the answers it remembers.</summary>
public sealed class AppRaterTests : IDisposable
{
    private readonly WinScreenFixture _win = new();

    public void Dispose() => _win.Dispose();

    /// <summary>
    /// Tests change `Levels` on the section returned here and expect the next ask to follow the
    /// change.
    /// </summary>
    private static AppRater.RatingConfig Config => global::App.RemoteConfig!.Get<AppRater.RatingConfig>(AppRater.RatingConfig.Section);

    private static RatingPopup Popup => LevelSetUpFixture.Find<ScreenManager>().GetPopup<RatingPopup>()!;

    private static UserSelf.Profile Profile => WinScreenFixture.Profile;

    /// <summary>
    /// The count of earlier asks uses up the configured levels from the lowest. With levels 6 and
    /// 19, one ask spends 6 and leaves 19, and two asks spend both. Level 19 with no ask yet still
    /// asks, as 6 may have been passed without a prompt.
    /// </summary>
    [Theory]
    [InlineData(6, 0, false, false, true)]
    [InlineData(19, 0, false, false, true)]
    [InlineData(19, 1, false, false, true)]
    [InlineData(6, 1, false, false, false)]
    [InlineData(19, 2, false, false, false)]
    [InlineData(7, 0, false, false, false)]
    [InlineData(6, 0, true, false, false)]
    [InlineData(6, 0, false, true, false)]
    public void Each_configured_level_asks_once_and_a_rating_or_never_stops_the_asking(int level, int asked, bool rated, bool declined, bool asks)
    {
        (Profile.AskedForRatingCount, Profile.ClickForRatingBtn) = (asked, rated);
        // Declining is not part of the profile, so it goes through the rater's own call.
        if (declined) AppRater.Decline();

        Assert.Equal(asks, AppRater.CanAsk(level, new AppRater.RatingConfig { Levels = [6, 19] }));
        Assert.False(AppRater.CanAsk(level, new AppRater.RatingConfig { Enabled = false, Levels = [6, 19] }));
    }

    [Fact]
    public void A_player_who_enjoys_the_game_rates_it_on_the_store_page_and_is_not_asked_again()
    {
        var opened = new RecordingUrlOpener();
        // Stands in for the browser, so the store page is recorded and not opened.
        PlatformServices.Browser = opened;
        var level = Won();

        Assert.True(AppRater.AskForRating(level));
        Assert.True(Popup.SceneObject.ActiveSelf);
        Assert.False(Popup.AtReviewStep);
        Popup.OnClickLikeYes();
        Assert.True(Popup.AtReviewStep);
        Popup.OnClickRate();
        // Gives the popup time to close before it is checked.
        _win.Level.Host.Step(1.0);

        Assert.False(Popup.SceneObject.ActiveSelf);
        Assert.True(Profile.ClickForRatingBtn);
        Assert.Equal(["https://store.example.com/apps/longshot/reviews"], opened.Opened);
        Assert.False(AppRater.AskForRating(level));
    }

    [Fact]
    public void Later_asks_at_the_next_configured_level_and_never_does_not()
    {
        var level = Won();
        Config.Levels = [level, level + 1];

        Assert.True(AppRater.AskForRating(level));
        Popup.OnClickLikeYes();
        Popup.OnClickLater();
        // The ask above has used up this level's turn, so "later" means the next configured level
        // and not the same one again.
        Assert.False(AppRater.AskForRating(level));
        Assert.True(AppRater.AskForRating(level + 1));
        Popup.OnClickLikeYes();
        Popup.OnClickNever();

        // A third, still unused level is configured, so only the "never" can be the reason for the
        // refusal.
        Config.Levels = [level, level + 1, level + 2];
        Assert.False(AppRater.AskForRating(level + 2));
        Assert.Equal(1, Preferences.GetInt(AppRater.DeclinedKey));
    }

    [Fact]
    public void Offline_the_prompt_waits_and_the_level_keeps_its_turn()
    {
        var level = Won();
        // The connection is cut only after the level is won, so the prompt is the only step that
        // runs offline.
        PlatformServices.Network = new ScriptedNetworkMonitor { Reachability = NetworkReachability.None };

        Assert.False(AppRater.AskForRating(level));
        Assert.False(Popup.SceneObject.ActiveSelf);
        // The count stays at zero, since a raised count would use up this level's turn without the
        // player having seen the prompt.
        Assert.Equal(0, Profile.AskedForRatingCount);
    }

    // A won level whose number the configuration asks at.
    private int Won()
    {
        _win.Play();
        _win.Win();
        var level = _win.Controller.LevelData!.Number;
        Config.Levels = [level];
        return level;
    }
}
