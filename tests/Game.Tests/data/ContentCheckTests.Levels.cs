/*
 * Checks the campaign data of each city: level lists and ids, scenes, texts, pictures, and the
 * balance between missions and weapons. Most tests walk the cities in the fixed order of _cities,
 * so index 0 is the first city and index i stands for weapon tier i + 1. Missions flattens a
 * city's levels into pairs of level and mission settings, giving one pair for a plain level and
 * one per variant for a repetition level. The scene, text and balance tests build on those pairs,
 * so variants are held to the same rules as ordinary levels.
 */
using Engine.Assets;
using Engine.Content;

namespace Game.Tests.Data;

public sealed partial class ContentCheckTests
{
    // The cities in map order, as a new profile gets them.
    private static readonly string[] _cities = ["City1", "City2"];

    // The keys of the old per-level sections, by position in the first city's campaign.
    private static readonly string[] _legacyLevelIds =
    [
        "27ab7164", "d770d312", "88950429", "7939d675", "155c235f", "61425289", "69fe7293", "cbcf6b0b",
        "f0efb2c4", "8c0d51f6", "7df472b2", "32f5c055", "cea7a53c", "fdc26f59", "71d2cd8b",
    ];

    /// <summary>
    /// Rainy goes with the cloudy suffix, so a suffix can't be formed from the enum name. A light
    /// type without an entry here throws when the scene test looks it up.
    /// </summary>
    private static readonly Dictionary<LightMapType, string> _lightSuffixes = new()
    {
        [LightMapType.Sunny] = "_Light_sunny",
        [LightMapType.Rainy] = "_Light_cloudy",
        [LightMapType.Dusk] = "_Light_dusk",
        [LightMapType.Night] = "_Light_night",
    };

    /// <summary>
    /// Looked up by name to keep the order of _cities, which the tests that index into the list
    /// depend on.
    /// </summary>
    private static List<RegionData> Cities => [.. _cities.Select(DataAssets.Get<RegionData>)];

    private static List<LevelData> Levels => [.. DataAssets.All<LevelData>()];

    // Every mission setting of a level: the level's own, or each variant's.
    private static IEnumerable<(LevelData Level, LevelData.MissionInfo Info)> Missions(RegionData city) =>
        city.AllLevels.SelectMany(level => level is RepetitionLevelData repetition
            ? repetition.RandomLevels.Select(v => v.MissionInfo).Concat(repetition.FixedLevels.Select(v => v.MissionInfo))
                .Select(info => (level, info))
            : [(level, level.CurrentMissionInfo)]);

    [Fact]
    public void Every_city_is_in_the_map_and_every_level_in_one_list_of_one_city_with_an_id_of_its_own()
    {
        Assert.Equal(_cities.Order(), DataAssets.All<RegionData>().Select(r => r.Name).Order());
        var listed = Cities.SelectMany(city => city.AllLevels).ToList();
        // Comparing sorted names catches both a level that no city lists and one that is listed
        // twice.
        Assert.Equal(Levels.Select(l => l.Name).Order(), listed.Select(l => l.Name).Order());
        Assert.Equal(listed.Count, listed.Select(l => l.UniqueId).Distinct().Count());
        // Ids are exactly eight lower-case hex digits.
        Assert.All(listed, level => Assert.Matches("^[0-9a-f]{8}$", level.UniqueId));
        Assert.Equal(_cities.Length, Cities.Select(c => c.UniqueId).Distinct().Count());

        // Old saves name the first city's levels by these ids.
        Assert.Equal(_legacyLevelIds, Cities[0].NormalLevels.Select(l => l.UniqueId));
        Assert.Equal("13c26d8d", Cities[0].MainRepetitionLevelData.UniqueId);
        Assert.All(Cities, city => Assert.True(city is { NormalLevels.Count: 15, SpecialLevels.Count: 5, RepetitionLevels.Count: 1 }, city.Name));
        // The first region's daily missions take turns by the day.
        Assert.Equal(["d41c7a02", "d41c7a03"], Cities[0].DailyLevels.Select(l => l.UniqueId));
    }

    [Fact]
    public void Every_scene_a_city_names_is_registered_by_the_game_and_every_city_uses_all_four_lights()
    {
        var scenes = Engine.Hosting.EngineHost.Current!.Scenes;
        foreach (var city in Cities)
        {
            var missions = Missions(city).ToList();
            // A mission needs two scenes: its own, and the city's scene for its light. A Rainy
            // mission in a city whose scene is X needs X_Light_cloudy.
            var named = missions.Select(m => m.Info.SceneName)
                .Concat(missions.Select(m => city.SceneName + _lightSuffixes[m.Info.LightType]));
            Assert.All(named, scene => Assert.True(scenes.IsRegistered(scene), $"{city.Name} names the scene '{scene}', which the game does not register"));
            // No two missions of a city, variants included, may share a scene.
            Assert.Equal(missions.Count, missions.Select(m => m.Info.SceneName).Distinct().Count());
            // The expected set is the whole enum, so a new light type fails here until each city
            // has a mission that uses it.
            Assert.Equal(Enum.GetValues<LightMapType>().Order(), missions.Select(m => m.Info.LightType).Distinct().Order());
        }
    }

    [Fact]
    public void Every_mission_text_is_in_the_table_in_every_language()
    {
        var table = Resources.Load<TextAsset>("Localization")!.Text;
        // A row is a key followed by at least two language cells; shorter lines are dropped. The
        // split knows no quoting, so a comma inside a text just makes more cells. A repeated key
        // makes ToDictionary throw, which also fails the test.
        var rows = table.Split('\n').Select(line => line.Split(',')).Where(cells => cells.Length >= 3)
            .ToDictionary(cells => cells[0], cells => cells[1..], StringComparer.Ordinal);
        var keys = new List<string>();
        foreach (var city in Cities)
        {
            keys.Add(city.TitleKey);
            foreach (var (level, info) in Missions(city))
            {
                keys.Add(info.MissionCode + "Title");
                // Repetition and daily missions need the short menu brief, the others the full
                // one. A code M1 on a normal level asks for M1Title and M1BriefFull.
                keys.Add(info.MissionCode + (level is RepetitionLevelData or DailyMissionData ? "BriefMenus" : "BriefFull"));
                if (level is RepetitionLevelData repetition) keys.Add(repetition.MapTitleKey);
                if (level is DailyMissionData daily) keys.Add(daily.MapTitleKey);
            }
        }
        // A cell that is blank after trimming counts as a missing translation.
        Assert.All(keys.Distinct(), key => Assert.True(rows.TryGetValue(key, out var texts) && texts.All(t => t.Trim().Length > 0),
            $"The text key '{key}' is not in the table in every language"));
    }

    [Fact]
    public void Every_picture_and_attachment_exists_or_comes_with_the_map_and_the_characters()
    {
        foreach (var city in Cities)
        {
            // The map, home, preview and card pictures come with the map screens.
            var coming = new HashSet<string>(StringComparer.Ordinal)
            {
                city.Name + "_Map", city.Name + "_Home", $"UI/Regions/{city.Name}_Preview",
            };
            // Adds the card names from _S01_Card to _S05_Card, one for each of the five special
            // levels a city must have.
            coming.UnionWith(Enumerable.Range(1, 5).Select(n => $"{city.Name}_S{n:D2}_Card"));
            var attachments = city.ManGlobalAttachments.All.Concat(city.WomanGlobalAttachments.All).Select(a => a.Path!).ToList();
            // Empty names are dropped at the end, so a city or level may leave a picture unset.
            var pictures = city.SpecialLevels.Cast<SpecialLevelData>().Select(l => l.PictureName)
                .Concat([city.BackgroundPictureName, city.HomePictureName, city.RegionPreviewPortraitRef.Path ?? ""])
                .Where(name => name.Length > 0);
            Assert.All(pictures, name => Assert.True(Resources.Load(name) is not null || coming.Contains(name),
                $"{city.Name} names the picture '{name}', which nothing provides"));
            // Unlike pictures, attachments get no allowance for names still to come: each must
            // load now.
            Assert.All(attachments, name => Assert.True(Resources.Load(name) is not null, $"{city.Name} names the attachment '{name}', which nothing provides"));
            // Needed because the check above passes on an empty list.
            Assert.NotEmpty(attachments);
        }
    }

    [Fact]
    public void The_missions_follow_the_weapon_road_and_pay_their_way()
    {
        var weapons = GameDataAssets.Weapons;
        // The first rifle fully upgraded takes the first city's campaign to its tenth mission.
        Assert.Equal(10, Cities[0].NormalLevels.TakeWhile(l => l.IsWeaponEnough(weapons[0].MaxedParams)).Count());
        // The count above stops at the first mission the rifle can't play; this makes sure that no
        // later one is within its reach again.
        Assert.True(Cities[0].NormalLevels.Skip(10).All(l => !l.IsWeaponEnough(weapons[0].MaxedParams)));
        for (var i = 0; i < Cities.Count; i++)
        {
            // Tiers start at 1 and the index at 0, so the first city (i = 0) may use only weapons
            // with MinTier 1, and the second those up to 2.
            var usable = weapons.Where(w => w.MinTier <= i + 1).Select(w => w.MaxedParams).ToList();
            foreach (var (level, info) in Missions(Cities[i]))
            {
                // One fully upgraded weapon must meet all the requirements by itself.
                Assert.True(usable.Any(p => p.IsBetterThan(info.WeaponRequirements)), $"No weapon of tier {i + 1} can play {level.Name}");
                Assert.True(info.EnergyCostBias >= 0 && info.MissionReward is { SoftCurrency: > 0, XP: > 0 }, level.Name);
            }
            Assert.All(Cities[i].SpecialLevels, level => Assert.True(level.BaseMissionReward.HardCurrency > 0, level.Name));
            var repetition = (RepetitionLevelData)Cities[i].MainRepetitionLevelData;
            // At least five variants, drawn by weight (the second city adds its close-range and automatic ones); the first city's first run is its range, for the tutorial.
            Assert.True(repetition.RandomLevels.Count + repetition.FixedLevels.Count >= 5 && repetition.FixedLevels.Count <= 1 && repetition.RepetitionSeed > 0, repetition.Name);
            // A variant with zero weight could not be drawn by weight.
            Assert.True(repetition.RandomLevels.All(v => v.Weight > 0f), repetition.Name);
        }
        // The second city asks for a second-tier rifle.
        var firstTierOnly = weapons.Where(w => w.MaxTier == 1).Select(w => w.MaxedParams).ToList();
        // Holds for each level of the second city, so even its first mission is out of reach for a
        // weapon whose MaxTier is 1.
        Assert.All(Cities[1].AllLevels, level => Assert.DoesNotContain(firstTierOnly, p => level.IsWeaponEnough(p)));
    }
}
