/*
 * Covers UIConfigManager from three sides: the static mapping from level type to mission kind, the
 * lookups over hand-made lists, and the content of the shipped table. The first needs no scene,
 * the second a bare TestHost, and the third the whole game booted by AltMenusFixture. The last
 * test is the one to watch when data changes, as it fails on a missing record, text or sprite.
 */
using Engine.Core;

namespace Game.Tests.Menus;

/// <summary>How the alternative interface names a level's kind, and its first-match lookups of the designers' table.</summary>
public sealed class UIConfigManagerTests
{
    /// <summary>
    /// The index matters for Repetition alone: 0 gives Wanted, while 1 and -1 both give Firefight.
    /// Special is TopSecret at 0 and at 2, and a null type falls back to Main, as do the types
    /// without a kind of their own, such as PVP.
    /// </summary>
    [Theory]
    [InlineData(null, 0, MissionType.Main)]
    [InlineData(null, 3, MissionType.Main)]
    [InlineData(LevelData.Type.Normal, 1, MissionType.Main)]
    [InlineData(LevelData.Type.Special, 0, MissionType.TopSecret)]
    [InlineData(LevelData.Type.Special, 2, MissionType.TopSecret)]
    [InlineData(LevelData.Type.Repetition, 0, MissionType.Wanted)]
    [InlineData(LevelData.Type.Repetition, 1, MissionType.Firefight)]
    [InlineData(LevelData.Type.Repetition, -1, MissionType.Firefight)]
    [InlineData(LevelData.Type.Daily, 5, MissionType.Daily)]
    [InlineData(LevelData.Type.WorldTour, 0, MissionType.Main)]
    [InlineData(LevelData.Type.TimeEvent, 0, MissionType.Main)]
    [InlineData(LevelData.Type.PVP, 1, MissionType.Main)]
    [InlineData(LevelData.Type.SinglePVP, 0, MissionType.Main)]
    public void A_level_type_and_repetition_index_name_their_mission_kind(LevelData.Type? type, int index, MissionType kind) =>
        Assert.Equal(kind, UIConfigManager.GetMissionInfoType(type, index));

    [Fact]
    public void Lookups_answer_the_first_record_of_a_kind_and_none_without_one()
    {
        using var host = new Engine.Hosting.TestHost();
        var manager = new SceneObject("UIConfig").AddComponent<UIConfigManager>();
        // Adding the component is enough to make it the Instance; no step of the host is needed.
        Assert.Same(manager, UIConfigManager.Instance);
        var first = new UIConfigManager.WeaponInfoConfig { paramType = WeaponData.Param.Damage, paramIcon = "first" };
        // A record of another kind stands before the match and a second Damage record after it, so
        // neither taking the head of the list nor taking the last match would pass.
        manager.weaponInfoConfigList = [new() { paramType = WeaponData.Param.Range }, first, new() { paramType = WeaponData.Param.Damage, paramIcon = "second" }];
        var daily = new UIConfigManager.MissionInfoConfig { levelType = MissionType.Daily };
        manager.missionInfoConfigList = [daily, new() { levelType = MissionType.Daily }];

        Assert.Same(first, manager.GetWeaponInfoConfig(WeaponData.Param.Damage));
        // A kind without a record yields null instead of an exception, so callers have to allow
        // for it.
        Assert.Null(manager.GetWeaponInfoConfig(WeaponData.Param.Spread));
        Assert.Same(daily, manager.GetMissionInfoConfig(MissionType.Daily));
        Assert.Null(manager.GetMissionInfoConfig(MissionType.Headshot));
    }

    [Fact]
    public void The_shipped_table_names_every_shown_parameter_and_mission_kind_with_sprites_and_texts_that_exist()
    {
        using var alt = new AltMenusFixture();
        var manager = UIConfigManager.Instance!;
        Assert.All(Enum.GetValues<MissionType>(), kind => Assert.NotNull(manager.GetMissionInfoConfig(kind)));
        // Gathers every text key the table refers to, plus the format for a maxed parameter, which
        // lives in code and not in the table.
        var names = manager.weaponInfoConfigList.SelectMany(c => new[] { c.paramName, c.paramValueName })
            .Concat(manager.missionInfoConfigList.Select(c => c.levelName)).Append(Menu.UWeaponInfoParam.MaxedParamFormat);
        Assert.All(names, key => Assert.True(Localization.Exists(key), key + " is not in the localization table"));
        var sprites = manager.weaponInfoConfigList.Select(c => c.paramIcon)
            .Concat(manager.missionInfoConfigList.SelectMany(c => new[] { c.paramIcon, c.mapIcon }));
        Assert.All(sprites, sprite => Assert.True(ImageUtil.HasImage(sprite), sprite + " is not in the atlas"));
        // Only parameters the weapon card lists need a record, unlike mission kinds, where the
        // whole enum is required above.
        var shown = Menu.UWeaponInfo.instance!.weaponParamList.Select(r => r.paramType);
        Assert.All(shown, param => Assert.NotNull(manager.GetWeaponInfoConfig(param)));
    }
}
