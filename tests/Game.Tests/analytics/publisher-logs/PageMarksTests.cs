/*
 * Checks that the screens of the menus and of the mission scene are marked with page ids from
 * separate ranges, 1 to 100 and 201 to 300. The menu screens are gathered first, then the mission
 * scene is loaded on top and its screens are gathered by their own base type.
 */
using Engine.Core;
using Engine.Scenes;
using Game.Tests.Data;

namespace Game.Tests.AnalyticsTests;

public class PageMarksTests
{
    [Fact]
    public void Every_menu_and_in_mission_screen_carries_its_own_positive_page_id_in_its_range()
    {
        using var game = new InGame();
        game.Host.StepFrames(2);
        var menus = Pages<Menu.Screen>();
        Assert.All(menus, page => Assert.InRange(page.Id, 1, 100));

        var load = SceneManager.LoadSceneAsync(GameUIScene.Name, LoadSceneMode.Additive);
        game.Host.RunUntil(() => load.IsDone);
        var mission = Pages<GameScreen.Screen>();
        Assert.All(mission, page => Assert.InRange(page.Id, 201, 300));

        // Assert.All passes on an empty list, so finding "Hub" and "HUD" proves that both searches
        // really returned screens.
        Assert.Contains(menus, page => page.Screen == "Hub");
        Assert.Contains(mission, page => page.Screen == "HUD");
        var all = menus.Concat(mission).ToList();
        Assert.Equal(all.Count, all.Select(page => page.Id).Distinct().Count());
    }

    // Each screen with the id it is marked with; a screen left unmarked shows up as 0 and names itself.
    private static List<(string Screen, int Id)> Pages<TScreen>()
        where TScreen : Component =>
        EngineObject.FindObjectsOfType<TScreen>(includeInactive: true)
            .Select(screen => (screen.SceneObject.Name, screen.GetComponent<ULogPage>()?.pageId ?? 0))
            .ToList();
}
