/*
 * Checks the shipped PvP tables for gaps that would only show on screen: missing texts or
 * pictures, repeated flags, and ranges that do not join up. The constructor loads the game data on
 * a prepared host, takes the display tables from it and turns the Localization file into rows by
 * key. AssertText then looks up the keys named in the tables, while the pictures are loaded
 * through their references.
 */
using Engine.Assets;
using Engine.Content;
using Engine.Hosting;
using Engine.Platform;
using Engine.UI.Atlases;

namespace Game.Tests.Pvp;

/// <summary>The shipped display tables: every row's texts, pictures and ranges are there and fit together.</summary>
public sealed class PVPDisplayContentTests : IDisposable
{
    private readonly TestHost _host = GameBoot.New().Prepare();
    private readonly PVPDisplayTables _tables;
    private readonly Dictionary<string, string[]> _texts;

    public PVPDisplayContentTests()
    {
        GameDataAssets.EnsureLoaded();
        _tables = DataAssets.Get<PVPDisplayTables>(PVPDisplayTables.AssetName);
        // Cells are the key, the English text and the Chinese text. The carriage return is cut off
        // because it would make an empty last cell look filled. Of a repeated key the first row is
        // kept, since ToDictionary throws on duplicates. Without the file no key has a text and
        // the text checks fail.
        _texts = (Resources.Load<TextAsset>("Localization")?.Text ?? "").Split('\n')
            .Select(line => line.TrimEnd('\r').Split(','))
            .GroupBy(cells => cells[0], StringComparer.Ordinal)
            .ToDictionary(g => g.Key, g => g.First(), StringComparer.Ordinal);
    }

    public void Dispose()
    {
        DataAssets.Unload();
        _host.Dispose();
    }

    private void AssertText(string key) =>
        Assert.True(_texts.TryGetValue(key, out var row) && row.Length >= 3 && row[1].Length > 0 && row[2].Length > 0,
            $"'{key}' needs an English and a Chinese text");

    [Fact]
    public void Every_country_has_its_own_flag_and_a_name_and_every_device_language_finds_its_country()
    {
        var codes = _tables.countryDetails.Select(c => c._country).ToList();
        Assert.InRange(codes.Count, 20, 30);
        Assert.Equal(codes.Count, codes.Distinct().Count());
        var flags = _tables.countryDetails.Select(c => c._countryFlag.Load()).ToList();
        Assert.All(flags, flag => Assert.IsType<PixelImage>(flag));
        // Flags are compared by their pixels, so the same picture used under two names is still
        // caught.
        Assert.Equal(flags.Count, flags.Select(f => Convert.ToHexString(((PixelImage)f!).Pixels)).Distinct().Count());
        foreach (var detail in _tables.countryDetails) AssertText(detail._countryNameStr.Replace("{0}", detail._country));

        var device = new ScriptedDeviceInfo();
        PlatformServices.Device = device;
        // Languages without a country of their own are included, so GetDefaultCountry must answer
        // with a code from the table for them as well.
        foreach (var language in Enum.GetValues<SystemLanguage>())
        {
            device.SystemLanguage = language;
            Assert.Contains(CountryManager.GetDefaultCountry(), codes);
        }
    }

    [Fact]
    public void Every_pvp_level_has_a_name_and_a_badge()
    {
        Assert.Equal(Enumerable.Range(0, 18), _tables.pvpLevelInfoDataList.Select(l => l._pvpLevel));
        Assert.All(_tables.pvpLevelInfoDataList, level =>
        {
            AssertText(level._pvpLevelName);
            Assert.NotNull(level._pvpLevelTexture.Load());
        });
    }

    [Fact]
    public void The_tiers_count_from_1_cover_every_grade_once_and_pay_more_as_they_rise()
    {
        var tiers = _tables.pvpRankGradeInfoConfigList;
        Assert.Equal(Enumerable.Range(1, 8), tiers.Select(t => t._gradeIndex));
        // Both sides are sorted and compared whole, so a grade that is missing from the tiers or
        // listed in two of them fails.
        Assert.Equal(Enum.GetValues<PVPGrade>().Order(), tiers.SelectMany(t => t._gradeRangeList.Select(g => g._grade)).Order());
        Assert.All(tiers, tier =>
        {
            AssertText(tier._gradeNameStr);
            Assert.NotNull(tier._gradeTexture.Load());
            Assert.NotEmpty(tier._reachRewardList);
        });
        var settle = tiers.Select(t => t._settleBaseSoftRewardNum).ToList();
        // Equal to its sorted self and free of repeats together mean that the reward strictly
        // rises from tier to tier.
        Assert.Equal(settle.Order(), settle);
        Assert.Equal(settle.Count, settle.Distinct().Count());
        AssertText("PVPGradeName1");
    }

    [Fact]
    public void The_world_rank_rows_follow_on_from_first_place_and_the_last_is_open()
    {
        var rows = _tables.rankRewardDataList;
        Assert.Equal([1, 2, 3, 4, 11, 51, 101], rows.Select(r => r._rankMin));
        // Each row must start one place after the row before it ends: the fourth starts at 4 and
        // the fifth at 11, so the fourth must end at 10. The last row's -1 means no upper limit.
        for (var i = 0; i + 1 < rows.Count; i++) Assert.Equal(rows[i]._rankMax + 1, rows[i + 1]._rankMin);
        Assert.Equal(-1, rows[^1]._rankMax);
        Assert.All(rows.Take(3), row => Assert.NotNull(row._rewardWeaponData));
    }
}
