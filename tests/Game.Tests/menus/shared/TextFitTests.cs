using Engine.Core;
using Engine.UI;
using Engine.UI.Text;
using Game.Tests.Mission.SetUp;
using Game.Tests.UI;

namespace Game.Tests.Menus;

/// <summary>
/// Every menu screen and every popup of the menus, opened in turn in each language with the
/// window's own font widths: no text may run off the screen, out of its box, into another text
/// or half over a picture, and no two buttons may overlap.
/// </summary>
public class TextFitTests
{
    [Theory]
    [InlineData("English")]
    [InlineData("Chinese")]
    public void Every_menu_screen_and_popup_fits_its_texts(string language)
    {
        using var menus = new MenusFixture(() => TextMetrics.Measurer = new FontFileMeasurer());
        Localization.language = language;
        menus.Host.Step(0.5);
        var registry = PanelControl.Instance!;
        var root = registry.SceneObject.GetComponentInParent<UIRoot>()!;
        var topBar = registry._topBarUI!.Transform;
        var back = MenusFixture.Control._backButton!.Transform;
        var faults = new List<string>();

        var screens = MenusFixture.Control.Transform.Find("Screens")!;
        foreach (var screen in screens.SceneObject.GetComponentsInChildren<Menu.Screen>(includeInactive: true).ToList())
        {
            MenusFixture.Control.ShowScreen(screen);
            menus.Host.Step(1.5);
            faults.AddRange(TextFit.Faults(root, screen.Transform, topBar, back).Select(f => $"{screen.SceneObject.Name}: {f}"));
        }

        // The lobby's other tabs, each with the rank service's answer in.
        var lobby = registry._pvpReady!;
        MenusFixture.Control.ShowScreenByName(lobby.SceneObject.Name);
        menus.Host.Step(1.5);
        foreach (var tab in new[] { Menu.PVPWindowShowType.GlobalRanking, Menu.PVPWindowShowType.Rewards })
        {
            lobby.SetShowWindow(tab);
            menus.Host.Step(3.0);
            faults.AddRange(TextFit.Faults(root, lobby.Transform, topBar, back).Select(f => $"{lobby.SceneObject.Name} {tab}: {f}"));
        }

        var popups = registry.Transform.Parent!.Find("Popups")!;
        foreach (var popup in popups.SceneObject.GetComponentsInChildren<Menu.Window>(includeInactive: true).Where(w => w.Transform.Parent == popups).ToList())
        {
            Open(popup);
            menus.Host.Step(1.0);
            if (popup.SceneObject.ActiveInHierarchy)
                faults.AddRange(TextFit.Faults(root, popup.Transform).Select(f => $"{popup.SceneObject.Name}: {f}"));
            popup.Dismiss();
            menus.Host.Step(1.0);
        }

        Assert.True(faults.Count == 0, $"{faults.Count} faults in {language}:\n" + string.Join('\n', faults));
    }

    // The mission's screens as a player meets them: the briefing, the HUD, the pause, the lost screen, the lottery and the win screen.
    [Theory]
    [InlineData("English")]
    [InlineData("Chinese")]
    public void Every_mission_screen_fits_its_texts(string language)
    {
        using var level = new LevelSetUpFixture(() => TextMetrics.Measurer = new FontFileMeasurer());
        Localization.language = language;
        var faults = new List<string>();
        void Look(string stage)
        {
            var manager = LevelSetUpFixture.Find<GameScreen.ScreenManager>();
            var root = manager.SceneObject.GetComponentInParent<UIRoot>()!;
            var shown = manager.SceneObject.GetComponentsInChildren<GameScreen.Screen>().Select(s => s.Transform).ToList();
            Assert.NotEmpty(shown);
            faults.AddRange(TextFit.Faults(root, [.. shown]).Select(f => $"{stage}: {f}"));
        }

        var controller = level.Start(LevelSetUpFixture.Level(4));
        Look("briefing");
        level.Briefing.OnStartMission();
        level.Host.Step(0.5);
        Look("HUD");
        controller.OnPause();
        level.Host.Step(0.5);
        Look("pause");
        level.Leave();

        controller = level.Start(LevelSetUpFixture.Level(4));
        controller.Fail(null, false);
        level.Host.Step(2.0);
        Look("lost");
        level.Leave();

        controller = level.Start(LevelSetUpFixture.Level(4));
        level.Briefing.OnStartMission();
        controller.Win(false);
        level.Host.RunUntil(() => LevelSetUpFixture.Find<GameScreen.Lottery>().SceneObject.ActiveSelf);
        level.Host.Step(0.5);
        Look("lottery");
        controller.ShowWinChooser();
        level.Host.Step(6.0);
        Look("win");
        Assert.True(faults.Count == 0, $"{faults.Count} faults in {language}:\n" + string.Join('\n', faults));
    }

    // A popup that shows what it is told opens as its callers open it; the rest fill themselves.
    private static void Open(Menu.Window popup)
    {
        switch (popup)
        {
            case Menu.GiftPackPopup pack: pack.Show(null, true); break;
            case Menu.PVPGradeChangePopup grade: grade.Show(2, 1); break;
            case Menu.VideoBonusPopup bonus: bonus.Show(0, null, true); break;
            case Menu.OpenBoxRewardPopup prize: prize.Show(0, []); break;
            case Menu.PacksStore store:
                store.Show();
                store.SelectCategory(Menu.PacksStore.Category.Packages);
                break;
            default: popup.Show(); break;
        }
    }
}
