/*
 * Plays the alternative menus by tapping buttons through AltMenusFixture and checks the state
 * after each step. PanelOpenList is the path from the title to the current panel: going forward
 * appends a name and going back drops the last one. The first test depends on its order, because
 * each tap starts from the panel the previous one left open. Panel names are written as literal
 * strings here, so renaming a panel breaks these tests.
 */
using Game.Tests.Data;
using Menu;

namespace Game.Tests.Menus;

/// <summary>A player walks the alternative menus: title, hub with the rifle and its stats, map, back the same way, the quit question and back.</summary>
public sealed class AltMenusPlayerTests : IDisposable
{
    private readonly AltMenusFixture _alt = new();

    public void Dispose() => _alt.Dispose();

    [Fact]
    public void Title_hub_map_and_back_to_the_quit_question_and_out_of_it()
    {
        Assert.Equal(["Home"], AltMenusFixture.Panels.PanelOpenList);
        _alt.Tap("Home", "StartButton");

        Assert.Equal(["Home", "Hub"], AltMenusFixture.Panels.PanelOpenList);
        Assert.False(AltMenusFixture.Shown("Home"));
        // The same viewer is kept for the whole walk: visible on the hub, hidden on the map and
        // visible again after going back.
        var viewer = RifleView.Instance!;
        Assert.True(viewer.SceneObject.ActiveInHierarchy);
        Assert.Same(InGame.User.SelectedWeapon, viewer.Weapon);
        var info = UWeaponInfo.instance!;
        Assert.Equal(InGame.User.SelectedWeapon!.Title, info.weaponName!.Text);
        var rows = info.weaponParamList.Select(r => r.weaponInfoParam!).ToList();
        Assert.Equal(["Damage", "Range", "Zoom", "Stability", "Clip size", "Reload time"], rows.Select(r => r.paramName!.Text));
        // A fill above zero shows that the rows carry real values, while the base row they are
        // modelled on stays hidden.
        Assert.All(rows, r => Assert.True(r.SceneObject.ActiveInHierarchy && r._parameterProgress!.FillAmount > 0f, r.paramName!.Text));
        Assert.False(info.weaponParamBase!.SceneObject.ActiveSelf);

        _alt.Tap("Hub", "StartButton");
        Assert.Equal(["Home", "Hub", "MissionsMap"], AltMenusFixture.Panels.PanelOpenList);
        Assert.False(viewer.SceneObject.ActiveInHierarchy);
        var map = AltMenusFixture.Panel<PanelMissionsMap>("MissionsMap");
        // Config entries may lack a page or data, so only those holding both are counted, and they
        // must match the player's regions one for one.
        Assert.Equal(InGame.User.Regions.Count, map.regionItemUIConfigs.Count(c => c.regionItemUI is { Data: not null }));

        _alt.Tap("MissionsMap", "BackButton");
        Assert.Equal(["Home", "Hub"], AltMenusFixture.Panels.PanelOpenList);
        Assert.True(AltMenusFixture.Shown("Hub") && viewer.SceneObject.ActiveInHierarchy);

        _alt.Tap("Hub", "BackButton");
        Assert.Equal(["Home"], AltMenusFixture.Panels.PanelOpenList);
        Assert.True(AltMenusFixture.Shown("Home"));

        _alt.Tap("Home", "BackButton");
        Assert.True(AltMenusFixture.Shown("QuitConfrim"));
        // The quit question lies over the title instead of replacing it, so both are shown at
        // once.
        Assert.True(AltMenusFixture.Shown("Home"));

        _alt.Tap("QuitConfrim", "Frame/StayButton");
        Assert.False(AltMenusFixture.Shown("QuitConfrim"));
        Assert.Equal(["Home"], AltMenusFixture.Panels.PanelOpenList);
        Assert.True(AltMenusFixture.Shown("Home"));
    }

    [Fact]
    public void The_maps_start_plays_the_first_citys_furthest_main_mission_whatever_the_card_shows()
    {
        // The expected level comes from region 0, while region 1 is made the selected one. A start
        // button that followed the selection would load a different level and the wait at the end
        // would not be met.
        var top = InGame.User.Regions[0].NormalLevels.Top!;
        InGame.User.Regions.Selected = InGame.User.Regions[1];
        _alt.Tap("Home", "StartButton");
        _alt.Tap("Hub", "StartButton");

        _alt.Tap("MissionsMap", "MissionInfo/StartButton");

        _alt.Host.RunUntil(() => global::App.CurrentLevel == top, 30.0);
    }
}
