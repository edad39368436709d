/*
 * Checks CountryManager's static lookups of country names, grades, rank rewards and level needs
 * against small tables filled in by the constructor. The static methods reach those tables through
 * CountryManager.Instance, so each test depends on the component made there, and destroying its
 * scene object leaves the lookups with nothing to read. Expected names are taken from
 * Localization, so they follow the current language, while entries that are not configured show a
 * fixed marker text. The Tier helper is also used by the reward tests.
 */
using Engine.Core;
using Engine.Hosting;

namespace Game.Tests.Pvp;

/// <summary>The display tables' lookups over a small hand-made table, without the game booted.</summary>
public sealed class CountryManagerLookupTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly CountryManager _manager;

    public CountryManagerLookupTests()
    {
        _manager = new SceneObject("Tables").AddComponent<CountryManager>();
        _manager.countryDetails =
        [
            new() { _country = "FR" },
            // A fixed key is read as it is; the second FR entry is never reached.
            new() { _country = "XX", _countryNameStr = "MenuPVP" },
            new() { _country = "FR", _countryNameStr = "MenuPVP" },
        ];
        // Gold2 is put in both tiers on purpose: the first holds it at step 2 with a settle reward
        // of 300, the second at step 9 with 350. A lookup that took the later tier would show in
        // each of those numbers.
        _manager.pvpRankGradeInfoConfigList =
        [
            Tier(4, "PVPGradeName3", 300, (PVPGrade.Gold3, 3), (PVPGrade.Gold2, 2)),
            Tier(5, "PVPGradeName4", 350, (PVPGrade.Gold2, 9)),
        ];
        // The last row's maximum of -1 marks it as open-ended, so it takes place 11 and everything
        // after it.
        _manager.rankRewardDataList =
        [
            new() { _rankMin = 1, _rankMax = 1, _rewardHardAmount = 100 },
            new() { _rankMin = 2, _rankMax = 10, _rewardHardAmount = 50 },
            new() { _rankMin = 11, _rankMax = -1, _rewardHardAmount = 5 },
        ];
        _manager.pvpLevelInfoDataList = [new() { _pvpLevel = 16 }, new() { _pvpLevel = 17 }];
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Builds a tier whose reach reward is as many diamonds as its index, so a test can tell from
    /// the count which tier paid. The step given with a grade is the number shown after the tier's
    /// name.
    /// </summary>
    internal static PVPRankGradeInfoConfig Tier(int index, string nameKey, int settle, params (PVPGrade Grade, int Step)[] grades) => new()
    {
        _gradeIndex = index,
        _gradeNameStr = nameKey,
        _settleBaseSoftRewardNum = settle,
        _gradeRangeList = grades.Select(g => new PVPRankGradeInfoConfig.GradeIndex { _grade = g.Grade, _index = g.Step }).ToList(),
        _reachRewardList = [new KivItemData(ItemID.Diamond, index)],
    };

    [Fact]
    public void Country_names_follow_the_key_pattern_the_first_entry_and_mark_unknown_codes()
    {
        Assert.Equal(Localization.Get("Country_FR"), CountryManager.GetCountryName("FR"));
        // Guards the line above: if the text were missing and the key came back in its place, both
        // sides there would still agree.
        Assert.NotEqual("Country_FR", CountryManager.GetCountryName("FR"));
        Assert.Equal(Localization.Get("MenuPVP"), CountryManager.GetCountryName("XX"));
        Assert.Equal("未配置  ZZ", CountryManager.GetCountryName("ZZ"));
        // Codes are exact: a lower-case code is another country.
        Assert.Equal("未配置  fr", CountryManager.GetCountryName("fr"));
        Assert.Null(CountryManager.GetCountryFlag("ZZ"));
    }

    [Fact]
    public void Grades_are_looked_up_in_the_first_tier_holding_them_and_fall_back_without_one()
    {
        var gold2 = (int)PVPGrade.Gold2;
        Assert.Equal((4, 300), (CountryManager.GetPVPGradeIndex(gold2), CountryManager.GetPVPRankGradeSettleRewardSoft(gold2)));
        Assert.Equal(Localization.Get("PVPGradeName3") + " 2", CountryManager.GetPVPGradeItemName(gold2));
        Assert.Equal(Localization.Get("PVPGradeName3"), CountryManager.GetPVPGradeName(gold2));

        // No tier holds Silver5. The index falls back to 4, the same as the first tier's, but the
        // settle reward is 0 and not that tier's 300.
        var silver5 = (int)PVPGrade.Silver5;
        Assert.Equal((4, 0), (CountryManager.GetPVPGradeIndex(silver5), CountryManager.GetPVPRankGradeSettleRewardSoft(silver5)));
        // The fallback name uses a key that no tier in this table has, so it cannot come from a
        // row; the item name also drops the step number.
        Assert.Equal(Localization.Get("PVPGradeName1"), CountryManager.GetPVPGradeName(silver5));
        Assert.Equal(Localization.Get("PVPGradeName1"), CountryManager.GetPVPGradeItemName(silver5));
        Assert.Null(CountryManager.GetPVPGradeTexture(silver5));
        // Asked directly, a tier answers for a grade it lacks with the marker and the grade's
        // name, not with the fallback used by the static lookup.
        Assert.Equal("未配置Silver5", _manager.pvpRankGradeInfoConfigList[0].GetGradeItemName(silver5));
    }

    /// <summary>
    /// Both ends of a row count as inside it, so 2 and 10 share a reward. Place 0 lies below each
    /// row and so gets the last one, 5, and not the first one's 100.
    /// </summary>
    [Theory]
    [InlineData(1, 100)]
    [InlineData(2, 50)]
    [InlineData(10, 50)]
    [InlineData(11, 5)]
    [InlineData(5000, 5)]
    [InlineData(0, 5)]
    public void A_place_gets_the_row_covering_it_else_the_last_row(int place, int hard) =>
        Assert.Equal(hard, CountryManager.GetRankRewardData(place)!.RewardHardAmount);

    [Fact]
    public void The_top_level_shows_the_last_need_and_a_level_without_an_entry_has_none()
    {
        Assert.Null(CountryManager.GetPVPLevelInfo(3));
        // Levels 16 and 17 both give 2012: the top level repeats the last need there is.
        Assert.Equal(2012, CountryManager.GetPVPLevelInfo(16)!.PVPLevelUpExp);
        Assert.Equal(2012, CountryManager.GetPVPLevelInfo(17)!.PVPLevelUpExp);
    }

    [Fact]
    public void Without_a_manager_every_table_reads_as_empty()
    {
        // Destroyed immediately, because the next line already expects Instance to be null.
        EngineObject.DestroyImmediate(_manager.SceneObject);
        Assert.Null(CountryManager.Instance);
        Assert.Equal("未配置  FR", CountryManager.GetCountryName("FR"));
        // With no table at all the index is 0, unlike the 4 an unknown grade gets while tiers
        // exist.
        Assert.Equal(0, CountryManager.GetPVPGradeIndex((int)PVPGrade.Gold2));
        Assert.Null(CountryManager.GetRankRewardData(1));
        Assert.Null(CountryManager.GetPVPGradeUPReward((int)PVPGrade.Gold2));
    }

    [Fact]
    public void Before_the_account_has_an_id_no_board_entry_is_the_players()
    {
        // The account's id is empty too, so a plain comparison would match here; an empty id has
        // to be refused first.
        Assert.Equal("", RARUDodav.UUser.UID);
        Assert.False(CountryManager.CheckPVPUserSelf(""));
    }
}
