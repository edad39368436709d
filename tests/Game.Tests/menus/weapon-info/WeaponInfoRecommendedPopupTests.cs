/*
 * Checks the popup that stands between the mission panel and the launch when the weapon in hand
 * does not suit the mission. Open selects the mission, builds a MissionPanel, refreshes it and
 * shows either its recommended or its required popup. The tests prepare weapons, demands and
 * energy on the shared user profile first, since the popup's suggestion and checks are drawn from
 * that state. From there they follow the ways out: equipping the suggestion, going to the arsenal,
 * or starting anyway past the veto handlers.
 */
using Engine.Core;
using Game.Tests.Data;
using Menu;

namespace Game.Tests.Menus;

public sealed class WeaponInfoRecommendedPopupTests
{
    private static UserSelf.RegionList Regions => MenusFixture.User.Regions;

    // The mission the tests demand things of: the first one not yet won.
    private static LevelData Level => Regions[0].NormalLevels[3];

    /// <summary>
    /// Cast to the concrete type so that a test can write a demand into the mission.
    /// </summary>
    private static WeaponData.Params Demands => (WeaponData.Params)Level.CurrentMissionInfo.WeaponRequirements;

    private static (MissionPanel Panel, WeaponInfoRecommendedPopup Popup) Open(bool required = false)
    {
        // The level must be selected before UpdateUI, so that the panel is refreshed for this
        // mission.
        Regions.SelectedLevel = Level;
        var panel = new MissionPanel();
        panel.Panel.UpdateUI();
        var popup = required ? panel.Required : panel.Recommended;
        popup.Show();
        return (panel, popup);
    }

    // The shipped rifles are all of one kind, so two of them are recast as assault rifles, owned,
    // the only kind the level allows; the selected rifle keeps its kind.
    private static (WeaponData Earlier, WeaponData Later) OwnTwoAssaultRifles()
    {
        // The category is a private field, so reflection is needed to recast a weapon.
        var field = typeof(WeaponData).GetField("_category", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!;
        var (earlier, later) = (InGame.Weapon("Kestrel"), InGame.Weapon("Hawk"));
        foreach (var weapon in new[] { earlier, later })
        {
            field.SetValue(weapon, WeaponData.Category.AssaultRifle);
            weapon.Amount = 1;
        }
        // Cleared first, so that assault rifles are the only class allowed whatever the level
        // shipped with.
        Level.AllowedWeaponCategories.Clear();
        Level.AllowedWeaponCategories.Add(WeaponData.Category.AssaultRifle);
        return (earlier, later);
    }

    public static TheoryData<WeaponData.Param, float, bool> Demand => new()
    {
        // Nothing demanded passes; so does any reload time.
        { WeaponData.Param.Damage, 0f, true },
        { WeaponData.Param.Damage, 1e6f, false },
        { WeaponData.Param.Range, 1e6f, false },
        { WeaponData.Param.ReloadTime, 0.001f, true },
    };

    [Theory]
    [MemberData(nameof(Demand))]
    public void Only_demanded_parameters_are_checked(WeaponData.Param param, float value, bool enough)
    {
        using var menus = new MenusFixture();
        var (_, popup) = Open();
        // The demand is built by hand with a single parameter set, and the level's own demands
        // play no part in the result.
        var demand = new WeaponData.Params();
        switch (param)
        {
            case WeaponData.Param.Damage: demand.Damage = value; break;
            case WeaponData.Param.Range: demand.Range = value; break;
            default: demand.ReloadTime = value; break;
        }

        // The selected weapon is measured with its upgrades included; a demand of 1e6 is beyond it
        // for damage and range, while a reload time of 0.001 still passes.
        Assert.Equal(enough, popup.CheckAllParamIsEnough(MenusFixture.User.SelectedWeapon!.UpgradedParams, demand));
    }

    [Theory]
    [InlineData(55f, "Hawk")]
    [InlineData(70f, "Hawk")]
    [InlineData(80f, "Kestrel")]
    public void A_category_demand_suggests_the_hardest_hitting_owned_weapon_the_later_on_a_tie(float earlierDamage, string suggested)
    {
        using var menus = new MenusFixture();
        // Only Kestrel's damage varies. At 55 it is weaker than Hawk, 70 is the tie, which goes to
        // Hawk as the later weapon, and at 80 Kestrel wins.
        var (earlier, _) = OwnTwoAssaultRifles();
        ((WeaponData.Params)earlier.BaseParams).Damage = earlierDamage;
        // Opened after the damage is set, so that the suggestion is worked out from the new value.
        var (_, popup) = Open(required: true);

        Assert.Equal(suggested, popup.SuggestedWeapon?.Name);
    }

    // The salt road convoy lets in the launcher only: Start with a rifle in hand opens the check,
    // which offers the owned launcher, or failing one sends the arsenal to the special weapons.
    [Theory]
    [InlineData("Kestrel,Thunderclap", "Thunderclap")]
    [InlineData("Kestrel,Swift", null)]
    public void Start_on_a_mission_for_one_class_offers_the_owned_weapon_of_that_class(string owned, string? suggested)
    {
        using var menus = new MenusFixture();
        foreach (var name in owned.Split(',')) InGame.Weapon(name).Amount = 1;
        // Plenty of energy, so that a shortage cannot stop the start before the weapon check.
        MenusFixture.User.Energy = 99;
        Regions.SelectedLevel = Regions[0].SpecialLevels.Single(l => l.SceneName == "City1_S02");
        var panel = new MissionPanel();
        panel.Panel.UpdateUI();

        panel.Panel.TryStartMission();

        // Single also asserts that exactly one of the two popups opened; which of them it was does
        // not matter here.
        var popup = new[] { panel.Recommended, panel.Required }.Single(MissionPanel.Open);
        Assert.Equal(suggested, popup.SuggestedWeapon?.Name);
        popup.SendArsenalEvent();
        // The category sent is None in both rows, whether or not a launcher is owned.
        Assert.Equal(WeaponData.Category.None, global::App.tutorialSelectWeaponDataCategory);
        // With no weapon suggested there is nothing to equip, so that row ends here.
        if (suggested is null) return;
        popup.OnEquipWeapon();
        Assert.Same(InGame.Weapon(suggested), MenusFixture.User.SelectedWeapon);
    }

    [Fact]
    public void Equipping_a_suggestion_that_meets_every_demand_runs_the_start_checks_again()
    {
        using var menus = new MenusFixture();
        var (_, later) = OwnTwoAssaultRifles();
        MenusFixture.User.Energy = 99;
        var (panel, popup) = Open(required: true);
        // A precondition: if the rifle's content were already there, the start would not end at
        // the wait panel checked below.
        Assert.False(later.IsReady);

        popup.OnEquipWeapon();

        // The checks got as far as the rifle's content, which has not arrived yet.
        Assert.Same(later, MenusFixture.User.SelectedWeapon);
        Assert.False(MissionPanel.Open(popup));
        // The wait panel shows that equipping did more than close the popup: it went on into the
        // start checks, and they stopped before any scene change.
        Assert.True(MissionPanel.Open(panel.Wait));
        Assert.False(global::App.Instance!.ChangingScene);
    }

    [Fact]
    public void Equipping_is_refused_quietly_before_the_player_may_switch_weapons()
    {
        using var menus = new MenusFixture();
        OwnTwoAssaultRifles();
        // Takes back the missions the fixture won, which is what puts the player before the point
        // where weapons may be switched.
        foreach (var level in Regions[0].NormalLevels) level.IsCompleted = false;
        var selected = MenusFixture.User.SelectedWeapon;
        var (_, popup) = Open(required: true);

        popup.OnEquipWeapon();

        Assert.Same(selected, MenusFixture.User.SelectedWeapon);
        // The refusal leaves the popup open as well as the weapon unchanged.
        Assert.True(MissionPanel.Open(popup));
    }

    [Fact]
    public void A_level_without_category_demands_suggests_nothing()
    {
        using var menus = new MenusFixture();
        // Two owned rifles are at hand, so the missing suggestion comes from the missing demand
        // and not from an empty arsenal. The helper adds a category itself, so the list has to be
        // cleared after it.
        OwnTwoAssaultRifles();
        Level.AllowedWeaponCategories.Clear();
        var (_, popup) = Open();

        Assert.Null(popup.SuggestedWeapon);
        popup.SendArsenalEvent();
        // With no class demanded, the arsenal is pointed at the class of the weapon already
        // selected.
        Assert.Equal(MenusFixture.User.SelectedWeapon!.WeaponCategory, global::App.tutorialSelectWeaponDataCategory);
    }

    [Fact]
    public void Start_anyway_asks_the_vetoes_in_order_and_stops_at_the_first_refusal()
    {
        using var menus = new MenusFixture();
        var asked = new List<string>();
        var (panel, popup) = Open();
        var started = 0;
        panel.Panel.WillStartMission += () => started++;
        // Invoking a delegate with several handlers runs them all and returns the last result,
        // here true. The popup therefore has to ask them one at a time for the first false to
        // count.
        popup.OnPressedStartAnywayCallback += () => { asked.Add("first"); return false; };
        popup.OnPressedStartAnywayCallback += () => { asked.Add("second"); return true; };

        popup.OnPressedStartAnyway();
        Assert.Equal(["first"], asked);
        Assert.Equal(0, started);
        // A veto leaves the popup on screen, so the player can choose another way out.
        Assert.True(MissionPanel.Open(popup));
    }

    [Fact]
    public void Start_anyway_with_only_the_built_in_handler_reaches_the_launch()
    {
        using var menus = new MenusFixture();
        var (panel, popup) = Open();
        var started = 0;
        panel.Panel.WillStartMission += () => started++;

        // No handler is added here, so nothing the test supplies can veto, and the launch event is
        // raised exactly once.
        popup.OnPressedStartAnyway();

        Assert.Equal(1, started);
    }

    [Fact]
    public void The_better_weapon_dialog_shows_once_per_player_and_only_when_upgrading_cannot_help()
    {
        using var menus = new MenusFixture();
        // A demand no upgrade can meet, which is the condition for the dialog to appear.
        Demands.Damage = 1e6f;
        Regions.SelectedLevel = Level;
        var panel = new MissionPanel();
        var body = new SceneObject("Body");
        var dialogObject = new SceneObject("Dialog");
        var dialog = dialogObject.AddComponent<DialogPopup>();
        // Hidden beforehand, so that finding it active later proves that the popup showed it.
        dialogObject.SetActive(false);
        (panel.Recommended._dialogPopup, panel.Recommended._popupRoot, panel.Recommended._dialogPopupText) = (dialog, body, "BetterWeaponNeeded");

        panel.Recommended.Show();
        menus.Host.StepFrames(2);
        Assert.True(dialogObject.ActiveSelf);
        // The popup's body is held back while the dialog is up and returns once the dialog is
        // dismissed.
        Assert.False(body.ActiveSelf);

        dialog.Dismiss();
        menus.Host.StepFrames(2);
        Assert.True(body.ActiveSelf);
        // The flag is kept on the user and not on the popup, which is what makes the dialog appear
        // once per player.
        Assert.True(MenusFixture.User.BetterWeaponNeededNotify);

        panel.Recommended.Dismiss();
        panel.Recommended.Show();
        menus.Host.StepFrames(2);
        // The demand is still out of reach on this second showing, so only the flag can be keeping
        // the dialog away.
        Assert.False(dialogObject.ActiveSelf);
    }
}
