using Engine.Core;
using Engine.UI;
using Game.Tests.Data;
using Game.Tests.Menus;
using Menu;

namespace Game.Tests.Modes;

/// <summary>
/// A player opens the map, picks the special operations pin and presses Start: the strip scrolls
/// to the first operation, opens its briefing, and Continue plays it; after the win the menus
/// cross its card out and mark the next one.
/// </summary>
public sealed class SpecOpsPlayerTests : IDisposable
{
    private readonly MenusFixture _menus = new();

    public void Dispose() => _menus.Dispose();

    private static Missions Map => EngineObject.FindObjectOfType<Missions>(includeInactive: true)!;

    private static SpecOpsPresentation Presentation => Map._specOpsPresentation!;

    private static SpecOpsCardList Strip => Presentation._cardList!;

    private void Tap(string path, SceneObject under)
    {
        var target = under.Transform.Find(path) ?? throw new InvalidOperationException("Nothing at " + path);
        Assert.True(target.SceneObject.ActiveInHierarchy, path + " is hidden");
        if (target.SceneObject.GetComponent<Toggle>() is { } toggle) toggle.OnClick();
        else target.SceneObject.GetComponent<Button>()!.OnClick();
        _menus.Host.Step(0.5);
    }

    private void ToTheSpecialPin()
    {
        Tap("Start", MenusFixture.Home.SceneObject);
        Tap("Missions", MenusFixture.Hub.SceneObject);
        Tap("Carousel/Pages/Region0/Special", Map.SceneObject);
        MenusFixture.User.Energy = 99;
        // The player's rifle falls short of the operation's demands; the check offers to go anyway.
        Map.StartMission();
    }

    [Fact]
    public void Start_scrolls_to_the_card_and_a_win_brings_the_player_back_to_it_crossed_out()
    {
        ToTheSpecialPin();
        var level = (SpecialLevelData)MenusFixture.User.Regions[0].SpecialLevels[0];
        Assert.Same(level, MenusFixture.User.Regions.SelectedLevel);
        Assert.True(Presentation.Running);
        _menus.Host.RunUntil(() => Presentation._bottonbar!.ActiveSelf, 30.0);

        var card = Strip.GetCard(0, 0)!;
        Assert.True(card.Hightlight);
        Assert.True(card._textBox!.ActiveSelf);
        Assert.Equal(Strip._moveOffset, Strip.Transform.LocalPosition.X + card.Transform.LocalPosition.X, 2f);
        Assert.Equal(0f, Strip.GetCard(0, 1)!.GetComponent<Panel>()!.Alpha);
        Assert.False(global::App.Instance!.ChangingScene);

        Tap("BottomBar/Continue", Presentation.SceneObject);
        _menus.Host.RunUntil(() => global::LevelController.Instance is not null && !global::App.Instance.ChangingScene, 60.0);
        Assert.Same(level, global::App.CurrentLevel);

        // The operation's own mission is up; it is won, and the result screens lead back to the menus.
        global::LevelController.Instance!.Win(false);
        Assert.True(level.IsCompleted);
        Assert.Same(level, MenusFixture.User.SpecialFinished);
        global::App.GotoMenus();
        _menus.Host.RunUntil(() => EngineObject.FindObjectOfType<Missions>(includeInactive: true)?._specOpsPresentation is { Running: true, _bottonbar.ActiveSelf: true }, 30.0);

        Assert.Null(MenusFixture.User.SpecialFinished);
        Assert.True(Strip.GetCard(0, 0)!._crossAnim!.ActiveSelf);
        Assert.True(Strip.GetCard(0, 1)!._nextMission!.ActiveSelf);
        Tap("BottomBar/Continue", Presentation.SceneObject);
        _menus.Host.RunUntil(() => !Presentation.SceneObject.ActiveSelf, 10.0);
    }

    [Fact]
    public void With_the_developer_switch_the_intro_room_shows_instead()
    {
        TestController.Instance!.beNewSpecialMission = true;
        global::App.GotoMenus();
        _menus.Host.RunUntil(() => SpecialMissionScene.Instance is not null, 30.0);

        ToTheSpecialPin();

        Assert.False(Presentation.Running);
        Assert.True(SpecialMissionScene.Instance!.SceneObject.ActiveSelf);
        _menus.Host.Step(2.0);
        Tap("UI/Start", SpecialMissionScene.Instance.SceneObject);
        Assert.True(global::App.Instance!.ChangingScene);
    }
}
