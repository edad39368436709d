/*
 * Drives the map screen inside the full menus: each test builds its own MenusFixture, shows the
 * map by name and steps the host a second before checking. Regions and Map are looked up afresh on
 * each use, so they follow the menus of the running test.
 */
using Engine.Core;
using Engine.UI;
using Menu;

namespace Game.Tests.Menus;

/// <summary>The map screen as the menus build it: opening on the selected city, the boost banner and leaving a locked city.</summary>
public sealed class MapScreenTests
{
    private static UserSelf.RegionList Regions => MenusFixture.User.Regions;

    /// <summary>
    /// Inactive objects are included because the first test reads the panel before the map has been
    /// shown.
    /// </summary>
    private static Missions Map => EngineObject.FindObjectOfType<Missions>(includeInactive: true)!;

    [Fact]
    public void Opening_lands_on_the_selected_city_a_later_centring_selects_and_leaving_a_locked_one_selects_the_top()
    {
        using var menus = new MenusFixture();
        var centre = Map._regionCenterChild!;
        // Read before the map opens, so the check below catches an opening that changes the spring
        // and does not put it back.
        var strength = centre.SpringStrength;
        Regions.Selected = Regions[1];

        MenusFixture.Control.ShowScreenByName(MenusScene.MapScreen);
        menus.Host.Step(1.0);

        Assert.Equal("Region1", centre.CenteredObject!.Name);
        Assert.Equal(strength, centre.SpringStrength);
        Assert.Same(Regions[1], Regions.Selected);
        Assert.True(MenusFixture.Shown(Map._regionLockedInfo));
        Assert.False(Map._missionStartButton!.IsEnabled);

        // A later centring, as a swipe ends, selects the city it lands on.
        centre.CenterOn(centre.Transform.Find("Region0")!);
        // No host step comes first, so CenterOn has to change the selection within the call.
        Assert.Same(Regions[0], Regions.Selected);
        // Back to the locked city, as otherwise the last check would pass without leaving having
        // done anything.
        Regions.Selected = Regions[1];
        menus.BackToTitle();
        Assert.Same(Regions[0], Regions.Selected);
    }

    [Fact]
    public void The_boost_banner_shows_once_the_boost_is_told_and_stays()
    {
        using var menus = new MenusFixture();
        MenusFixture.Control.ShowScreenByName(MenusScene.MapScreen);
        menus.Host.Step(1.0);
        Assert.False(MenusFixture.Shown(Map._topText));

        global::App.DailyRewardBoostInterval!.ShouldShowEventDescription = true;
        Map.UpdateUI();
        Assert.True(MenusFixture.Shown(Map._topText));
        Assert.Equal(Localization.Get("BoostEventDescription"), Map._labelTopText!.Text);

        global::App.DailyRewardBoostInterval.ShouldShowEventDescription = false;
        Map.UpdateUI();
        Assert.True(MenusFixture.Shown(Map._topText));
    }
}
