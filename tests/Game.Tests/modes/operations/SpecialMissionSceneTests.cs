/*
 * Checks how the mission intro takes over from the menus and hands back to them. The constructor
 * loads the intro scene on top of the booted menus and waits for its static instance, which the
 * tests then reach through Intro. Showing a level makes the intro's scene the active one and
 * disables the menus' UI root; hiding or dismissing it reverses that.
 */
using Engine.Scenes;
using Engine.UI;
using Game.Tests.Menus;

namespace Game.Tests.Modes;

/// <summary>The intro room loaded over the booted menus, as the developer switch has it.</summary>
public sealed class SpecialMissionSceneTests : IDisposable
{
    private readonly MenusFixture _menus = new();

    public SpecialMissionSceneTests()
    {
        SceneManager.LoadSceneAsync(SpecialMissionScene.SceneName, LoadSceneMode.Additive);
        _menus.Host.RunUntil(() => SpecialMissionScene.Instance is not null);
    }

    public void Dispose() => _menus.Dispose();

    private static SpecialMissionScene Intro => SpecialMissionScene.Instance!;

    private static UIRoot MenusRoot => MenusFixture.Control.SceneObject.GetComponentInParent<UIRoot>()!;

    private static SpecialLevelData Level => (SpecialLevelData)MenusFixture.User.Regions[0].SpecialLevels[0];

    [Fact]
    public void The_intro_starts_hidden_and_shows_the_level_on_its_board_with_the_start_button_after_the_delay()
    {
        Assert.False(Intro.SceneObject.ActiveSelf);

        Intro.ShowLevel(Level);
        Assert.Equal(SpecialMissionScene.SceneName, SceneManager.ActiveScene.Name);
        Assert.False(MenusRoot.Enabled);
        // One second is still inside the start button's delay, so this Dismiss must be ignored.
        // The further 0.6 s brings the button up, and from then on Dismiss closes the intro.
        _menus.Host.Step(1.0);
        Intro.Dismiss();
        Assert.True(Intro.SceneObject.ActiveSelf);
        Assert.False(Intro._btnStart!.ActiveSelf);

        _menus.Host.Step(0.6);
        Assert.True(Intro._btnStart.ActiveSelf);
        Assert.NotNull(Level.Picture);
        Assert.Same(Level.Picture, Intro._levelPicture!.SharedMaterial!.MainTexture);
        Intro.Dismiss();
        Assert.False(Intro.SceneObject.ActiveSelf);
        Assert.True(MenusRoot.Enabled);
    }

    [Fact]
    public void Hiding_gives_the_menus_scene_back_and_starting_plays_the_level()
    {
        Intro.ShowLevel(Level);
        Intro.Hide();
        Assert.Equal(global::App.MenusSceneName, SceneManager.ActiveScene.Name);
        Assert.False(Intro.SceneObject.ActiveSelf);

        // Shown again because Hide has just closed it; StartMission needs a level on the board to
        // play.
        Intro.ShowLevel(Level);
        Intro.StartMission();
        Assert.True(global::App.Instance!.ChangingScene);
    }
}
