using Menu;

namespace Game.Tests.Menus;

/// <summary>The title screen: the once-per-run download bar and logo entrance, and the funnel steps it sends.</summary>
public sealed class HomeTests : IDisposable
{
    private readonly MenusFixture _menus = new();

    public void Dispose() => _menus.Dispose();

    private static Home Home => MenusFixture.Home;

    private static LevelData FirstLevel => MenusFixture.User.Regions[0].NormalLevels[0];

    /// <summary>A level of a region whose content is not cached, so it is never ready here.</summary>
    private static LevelData UnreadyLevel => MenusFixture.User.Regions[1].NormalLevels[0];

    [Fact]
    public void The_download_bar_holds_at_99_until_its_level_is_ready_and_a_second_call_is_ignored()
    {
        Assert.False(Home.beLoadLevelProgress);
        Home.SetLoadLevelProgress(true, UnreadyLevel);
        Home.SetLoadLevelProgress(false, FirstLevel);

        Assert.True(Home.beLoadLevelProgress);
        Assert.True(MenusFixture.Shown(Home._loadProgressBar));
        Assert.False(MenusFixture.Shown(Home._btnStart));
        // The first city's content ships with the game, so the selected region reports it all arrived.
        _menus.Host.StepFrames(150);
        Assert.Equal(0.99f, Home.ProgressNum);
        Assert.Equal("Downloading the mission… 99%", Home._loadProgressText!.Text);
        Assert.Equal(0, DataManager.Instance.LoginHomeTimes);
    }

    [Fact]
    public void A_ready_level_fills_the_bar_at_once_and_logs_the_first_cover_step_once()
    {
        using var capture = Engine.Log.Capture();
        var publisher = new Game.Tests.AnalyticsTests.RecordingPublisher();
        Home.SetLoadLevelProgress(true, FirstLevel);
        _menus.Host.StepFrames(3);

        Assert.Equal(1f, Home._loadProgress!.FillAmount);
        Assert.Equal("Downloading the mission… 100%", Home._loadProgressText!.Text);
        Assert.Equal(1, DataManager.Instance.LoginHomeTimes);
        Assert.Equal(["第1次进入封面"], publisher.Ids("guide"));
        Assert.Contains(capture.Entries, e => e.Message == "SendStreamEvent:EnterGameLog, 点击开始游戏, False");
    }

    [Fact]
    public void The_logo_enters_once_per_run_after_the_loading_indicator_and_idles_on_later_shows()
    {
        // The boot showed the title once: the entrance was played and the flag spent.
        Assert.False(Home.beLogoAni);
        var logo = Home._homoLogoControl!;
        Assert.True(logo.SceneObject.ActiveSelf);

        _menus.ShowHub();
        var indicator = global::App.LoadingIndicator!;
        indicator.SetActive(true);
        _menus.BackToTitle();
        Assert.False(Home.BeShowLogoAni);
        Assert.True(logo.SceneObject.ActiveSelf);
        _menus.Host.StepFrame();
        Assert.True(logo._logoAni!.GetCurrentStateInfo(0).IsName(HomeLogoControl.IdleState));
        indicator.SetActive(false);
    }
}
