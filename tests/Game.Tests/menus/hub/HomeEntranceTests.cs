/*
 * Boots the game from unloaded data assets and steps it frame by frame, noting when the title logo
 * first becomes active and when the loading indicator is first seen gone. It then checks the order
 * of the two and, one frame later, the logo's animation state and the stored install marker.
 * Dispose unloads the data assets again, so that nothing loaded here reaches the next test.
 */
using Engine.Animation;
using Menu;

namespace Game.Tests.Menus;

/// <summary>The first title screen of a run, watched frame by frame from the boot.</summary>
public sealed class HomeEntranceTests : IDisposable
{
    public void Dispose() => Engine.Assets.DataAssets.Unload();

    [Fact]
    public void The_first_shows_entrance_waits_for_the_loading_indicator_and_marks_the_install()
    {
        Engine.Assets.DataAssets.Unload();
        using var host = App.Boot.BootFixture.Game().Prepare();
        host.Engine.Scenes.LoadSceneAsync(GameScenes.Boot);
        var (seenWhileLoading, logoShownAt, indicatorGoneAt) = (false, -1, -1);
        for (var frame = 0; frame < 900 && logoShownAt < 0; frame++)
        {
            host.StepFrame();
            var logo = Engine.Core.EngineObject.FindObjectOfType<HomeLogoControl>(includeInactive: true);
            var loading = global::App.LoadingIndicator is { ActiveSelf: true };
            if (logo is null) continue;
            // Noted before the logo is looked at, so both events in one frame give equal numbers,
            // which the >= below accepts.
            if (!loading && indicatorGoneAt < 0) indicatorGoneAt = frame;
            if (logo.SceneObject.ActiveSelf)
            {
                seenWhileLoading |= loading;
                logoShownAt = frame;
            }
        }

        Assert.False(seenWhileLoading);
        Assert.True(logoShownAt >= indicatorGoneAt && indicatorGoneAt >= 0, $"logo at {logoShownAt}, indicator gone at {indicatorGoneAt}");
        host.StepFrame();
        var home = MenusFixture.Home;
        Assert.True(home.BeShowLogoAni);
        Assert.True(home._homoLogoControl!._logoAni!.GetCurrentStateInfo(0).IsName(HomeLogoControl.AppearState));
        Assert.Equal(1, UPlayerUtils.GetInt(Home.RealAnalyticsStep1Key, 0));
    }
}
