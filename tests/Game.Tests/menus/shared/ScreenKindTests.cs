using Menu;

namespace Game.Tests.Menus;

/// <summary>The registry's kind of screen follows the menus, and the page the player leaves the game from names it.</summary>
public sealed class ScreenKindTests
{
    [Fact]
    public void Each_top_level_menu_screen_writes_its_kind_and_pausing_the_game_reports_the_last_one_as_the_page_left()
    {
        Game.Tests.AnalyticsTests.RecordingPublisher? publisher = null;
        using var menus = new MenusFixture(() => publisher = new Game.Tests.AnalyticsTests.RecordingPublisher());
        var control = MenusFixture.Control;
        var kinds = new List<ScreenEnum>();
        foreach (var screen in new[] { control._hubScreen, control._upgradesScreen, control._arsenalCategoriesScreen, control._arsenalScreen, control._mapScreen })
        {
            control.ShowScreen(screen!);
            kinds.Add(PanelControl.Instance!._screenEnum);
        }
        // The category list is no top-level kind of its own: the kind before it stays.
        Assert.Equal([ScreenEnum.Main, ScreenEnum.Upgrade, ScreenEnum.Upgrade, ScreenEnum.WeaponPurchase, ScreenEnum.Map], kinds);

        menus.Host.Engine.SetPaused(true);
        Assert.Contains(publisher!.Records(), record => record.Contains("setPageFrom=Map") && record.Contains("setPageTo=退出游戏"));

        while (control.CurrentScreen is not null) control.GoBack();
        Assert.Equal(ScreenEnum.Cover, PanelControl.Instance!._screenEnum);
    }
}
