/*
 * Starts levels through a shared fixture and checks what the briefing screen then shows: its
 * buttons, its texts and the line of allowed weapons. Most tests set the state the briefing
 * depends on first, such as the language, the completed levels or the interface variant, because
 * the screen reads it as the level starts. The fixture is created anew for each test case and
 * disposed after it.
 */
using Xunit;
using State = LevelController.LevelState;

namespace Game.Tests.Mission.SetUp;

public sealed class BriefingTests : IDisposable
{
    private readonly LevelSetUpFixture _level = new();

    public void Dispose() => _level.Dispose();

    /// <summary>
    /// Level numbers count from zero, so 2 and 3 are the two sides of the limit.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void The_weapon_trial_shows_from_level_number_three(int number, bool shown)
    {
        _level.Start(LevelSetUpFixture.Level(number));
        Assert.Equal(shown, _level.Briefing.weaponTrialButton!.ActiveSelf);
    }

    [Fact]
    public void The_back_key_starts_the_mission_only_while_the_start_button_is_enabled()
    {
        var controller = _level.Start(LevelSetUpFixture.Level(1));
        var start = _level.Briefing.BtnStart!;

        // The same key press is tried twice and only the button's state differs, so the button
        // must be what holds the mission back.
        start.IsEnabled = false;
        _level.PressBack();
        Assert.Equal(State.Briefing, controller.State);

        start.IsEnabled = true;
        _level.PressBack();
        Assert.Equal(State.Sniping, controller.State);
    }

    [Fact]
    public void A_language_change_rebuilds_the_texts_with_the_title_and_brief_in_upper_case()
    {
        var controller = _level.Start(LevelSetUpFixture.Level(0));
        var briefing = _level.Briefing;
        // Blanks the texts first, so that they can match below only if the language event writes
        // them again.
        briefing.SetInfo("", "", "");

        Menu.Options.RaiseLanguageSaved();

        var title = controller.MissionText("Title");
        // The title must hold some lower-case letters, or the upper-case check after it would
        // prove nothing.
        Assert.NotEqual(title, title.ToUpperInvariant());
        Assert.Equal(title.ToUpperInvariant(), briefing._title!.Text);
        Assert.Equal(controller.UpperMissionText("Brief"), briefing._briefShort!.Text);
        Assert.Equal(controller.MissionText("BriefFull"), briefing._briefing!.Text);
    }

    // The fifth mission of the harbour lets in sniper rifles only; the fourth lets in any weapon.
    [Theory]
    [InlineData(4, "English", "Allowed weapons: Sniper rifles")]
    [InlineData(4, "Chinese", "限用武器：狙击步枪")]
    [InlineData(3, "English", "")]
    public void A_mission_that_lets_in_only_some_weapon_classes_names_them_on_its_briefing(int number, string language, string line)
    {
        Localization.language = language;
        _level.Start(LevelSetUpFixture.Level(number));
        var allowed = _level.Briefing._allowedWeapons!;

        // Without a restriction the label's object is switched off as well as left empty.
        Assert.Equal(line.Length > 0, allowed.SceneObject.ActiveSelf);
        Assert.Equal(line, allowed.Text);
    }

    [Fact]
    public void The_allowed_weapon_classes_are_listed_in_the_mission_s_order_and_joined_in_the_language_s_way()
    {
        // Chinese joins the names with its own enumeration comma, English with a comma and a
        // space. The categories are passed out of enum-independent order on purpose of the check,
        // and None is named as special weapons.
        Localization.language = "Chinese";
        Assert.Equal("限用武器：霰弹枪、手枪、特殊武器",
            GameScreen.AllowedWeaponsLine.For([WeaponData.Category.Shotgun, WeaponData.Category.Pistol, WeaponData.Category.None]));
        Localization.language = "English";
        Assert.Equal("Allowed weapons: Assault rifles, Shotguns", GameScreen.AllowedWeaponsLine.For([WeaponData.Category.AssaultRifle, WeaponData.Category.Shotgun]));
    }

    // The options stay out of the way while the first region's first levels teach the basics.
    [Theory]
    [InlineData(0, 2, false)]
    [InlineData(0, 3, true)]
    [InlineData(1, 0, true)]
    public void The_options_show_after_the_first_region_s_opening_levels(int region, int completed, bool shown)
    {
        var regions = global::App.User!.Regions;
        // Only the first region counts completed levels: with 2 done the options stay hidden, with
        // 3 they show, while the second region shows them with none done.
        foreach (var level in regions[region].NormalLevels.Take(completed)) level.IsCompleted = true;
        _level.Start(regions[region].NormalLevels[1]);
        // Starting a level must also select its region, or the check below would be judging the
        // wrong one.
        Assert.Same(regions[region], regions.Selected);

        Assert.Equal(shown, _level.Briefing._optionBtn!.ActiveSelf);
    }

    [Fact]
    public void The_change_build_writes_the_briefing_through_its_second_system_twins()
    {
        // Set before the level starts, since the interface scene is chosen then.
        TestController.Instance!.ChangeUIDirection = true;
        var controller = _level.Start(LevelSetUpFixture.Level(0));
        var briefing = _level.Briefing;

        Assert.Equal(GameUIScene.ChangeName, briefing.Transform.Parent!.SceneObject.Name);
        // In this variant the usual title field stays null and the text goes to its TX twin, so
        // code that writes the title has to allow for either being absent.
        Assert.Null(briefing._title);
        Assert.Equal(controller.UpperMissionText("Title"), briefing._titleTX!.Text);
    }
}
