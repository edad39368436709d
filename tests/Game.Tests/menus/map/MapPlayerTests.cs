using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Tests.Data;
using Menu;

namespace Game.Tests.Menus;

/// <summary>A player goes from the title through the hub to the map, swipes, picks a pin and presses Start until the mission goes.</summary>
public sealed class MapPlayerTests : IDisposable
{
    private readonly MenusFixture _menus = new();

    public void Dispose() => _menus.Dispose();

    private static UserSelf.RegionList Regions => MenusFixture.User.Regions;

    private static Missions Map => EngineObject.FindObjectOfType<Missions>(includeInactive: true)!;

    private void Tap(string path, SceneObject under)
    {
        var target = under.Transform.Find(path) ?? throw new InvalidOperationException("Nothing at " + path);
        Assert.True(target.SceneObject.ActiveInHierarchy, path + " is hidden");
        if (target.SceneObject.GetComponent<Toggle>() is { } toggle) toggle.OnClick();
        else target.SceneObject.GetComponent<Button>()!.OnClick();
        _menus.Host.Step(1.0);
    }

    private void Swipe(float dx)
    {
        var scroll = Map.SceneObject.Transform.Find("Carousel")!.SceneObject.GetComponent<ScrollView>()!;
        scroll.OnPress(true);
        scroll.OnDragStart();
        scroll.OnDrag(new Vector2(dx, 0f));
        scroll.OnDragEnd();
        scroll.OnPress(false);
        _menus.Host.Step(1.0);
    }

    [Fact]
    public void Title_hub_map_swipe_pin_and_start_through_energy_and_a_required_weapon()
    {
        var map = Map.SceneObject;
        var popups = MenusFixture.Control.PopupsWindowManager!.SceneObject;
        Tap("Start", MenusFixture.Home.SceneObject);
        Tap("Missions", MenusFixture.Hub.SceneObject);
        Assert.Same(MenusFixture.Control._mapScreen, MenusFixture.Control.CurrentScreen);
        Assert.False(MenusFixture.Control.RifleViewShow!.ActiveSelf);

        // A swipe left shows the next city, still locked; Back across the pages returns to the first.
        Swipe(-600f);
        Assert.Same(Regions[1], Regions.Selected);
        Assert.True(MenusFixture.Shown(Map._regionLockedInfo));
        Swipe(600f);
        Assert.Same(Regions[0], Regions.Selected);

        var level = Regions[0].NormalLevels[3];
        Regions[0].SelectedLevelType = LevelData.Type.Repetition;
        Tap("Carousel/Pages/Region0/Main", map);
        Assert.Same(level, Regions.SelectedLevel);
        Assert.Equal(Label.StripMarkup(level.Title), Map._missionTitleLabel!.Text);

        MenusFixture.User.Energy = 0;
        Tap("Panel/Start", map);
        Assert.True(MissionPanel.Open(MissionPanel.OutOfEnergy));
        MissionPanel.OutOfEnergy.Dismiss();

        // The equipped rifle is beyond the player's tier and only assault rifles may go; the player
        // owns one, and the required popup offers it.
        var beyond = InGame.Weapon("Falcon");
        beyond.Amount = 1;
        MenusFixture.User.SelectedWeapon = beyond;
        var rifle = OwnOnlyAllowedRifle(level);
        MenusFixture.User.Energy = 99;
        Tap("Panel/Start", map);
        var required = Map._requiredParamsPopup!;
        Assert.True(MissionPanel.Open(required));
        Tap("RequiredParams/Frame/Buttons/Equip", popups);
        Assert.Same(rifle, MenusFixture.User.SelectedWeapon);
        Assert.False(MissionPanel.Open(required));

        // Its content still downloads; once it is here Start hands the level over.
        _menus.Host.RunUntil(() => rifle.IsReady, 30.0);
        Map._waitDownloadPopup!.Dismiss();
        _menus.Host.Step(1.0);
        Tap("Panel/Start", map);
        _menus.Host.RunUntil(() => global::App.CurrentLevel == level, 30.0);
    }

    private static WeaponData OwnOnlyAllowedRifle(LevelData level)
    {
        var field = typeof(WeaponData).GetField("_category", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!;
        var rifle = InGame.Weapon("Kestrel");
        field.SetValue(rifle, WeaponData.Category.AssaultRifle);
        rifle.Amount = 1;
        level.AllowedWeaponCategories.Clear();
        level.AllowedWeaponCategories.Add(WeaponData.Category.AssaultRifle);
        return rifle;
    }
}
