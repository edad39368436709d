using Engine.Core;
using Game.Tests.Menus;
using Menu;

namespace Game.Tests.Pvp.Lobby;

/// <summary>The lobby's three tabs against scripted board answers, and the ways from the lobby and back.</summary>
public sealed class PVPLobbyTabsTests : IDisposable
{
    private readonly PVPLobbyFixture _lobby = new();

    public void Dispose() => _lobby.Dispose();

    private static PVPRankGradeArnea Arena => PVPLobbyFixture.Lobby._pvpRankGradeArnea!;

    private static PVPWorldRankShow World => PVPLobbyFixture.Lobby._pvpWorldRankShow!;

    private static PVPRewardContent Rewards => PVPLobbyFixture.Lobby._pvpRewardContent!;

    private static List<PVPGradeArneaPlayerLabel> ShownRows => [.. Arena.arneaPlayerLabels.Where(r => r.SceneObject.ActiveSelf)];

    // The player stands at the top of Bronze3 (300) with two promotion matches played.
    private void AtBandTop()
    {
        UPlayerUtils.Save(PVPDataManager.ScoreKey, 300);
        PVPLobbyFixture.Record.SetPVPUpgradeInfo([PVPUpgradeInfo.Won, PVPUpgradeInfo.Lost, PVPUpgradeInfo.NotPlayed]);
        UPlayerUtils.Save(PVPDataManager.RankKey, 3);
        PVPLobbyFixture.Record.SetPrePVPGrade(300);
        UPlayerUtils.Save(PVPDataManager.GradeRewardKey, "0_1");
    }

    [Fact]
    public void The_arena_splits_the_band_at_its_top_and_places_the_player_in_either_group()
    {
        AtBandTop();
        _lobby.Open();
        Assert.True(Arena._waitPVPData!.ActiveSelf);

        // Two at the band's top, the player among them, then two more of the band.
        _lobby.Board([("90001", 300), (PVPLobbyFixture.Me, 300), ("90002", 260), ("90003", 220), ("90004", 90)], myPlace: 2, myScore: 300);

        Assert.False(Arena._waitPVPData.ActiveSelf);
        var rows = ShownRows;
        Assert.Equal(4, rows.Count);
        Assert.Equal(["——", "——", "1", "2"], rows.Select(r => r._rankLabel!.Text));
        Assert.Equal("——", Arena._playerRankLable!.Text);
        Assert.True(rows[1]._selfBG!.ActiveSelf);
        // Three slots: won, lost and the one not played yet, empty.
        Assert.All(rows[1]._playerWinTaps, slot => Assert.True(slot.ActiveSelf));
        Assert.Equal([true, false, false], rows[1]._playerWinTaps1.Select(s => s.ActiveSelf));
        Assert.Equal([false, true, false], rows[1]._playerWinTaps2.Select(s => s.ActiveSelf));
        Assert.True(rows[2]._playerScoreGroup!.ActiveSelf);
        // The separator comes after the two top rows, behind the list's empty first place.
        Assert.True(Arena._sectionLabelTF!.SceneObject.ActiveSelf);
        Assert.Equal(3, Arena._sectionLabelTF.GetSiblingIndex());
        Assert.True(Arena._labelByPlayerType1!.ActiveSelf);

        // Dropped below the top, the player is ranked within the band's others; with no one at the top, no separator and the second header.
        UPlayerUtils.Save(PVPDataManager.ScoreKey, 280);
        PVPLobbyFixture.Lobby.UpdateScoreCallBack();
        _lobby.Board([("90001", 360), (PVPLobbyFixture.Me, 280), ("90002", 260)], myPlace: 2, myScore: 280);
        Assert.Equal(["1", "2"], ShownRows.Select(r => r._rankLabel!.Text));
        Assert.Equal("1", Arena._playerRankLable.Text);
        Assert.False(Arena._sectionLabelTF.SceneObject.ActiveSelf);
        Assert.Equal((false, true), (Arena._labelByPlayerType1.ActiveSelf, Arena._labelByPlayerType2!.ActiveSelf));
        _lobby.Host.Step(0.5);
        Assert.True(Arena._labelByPlayerType2.ActiveSelf);
    }

    // The board holds only its top places: a new player's band would be empty but for him.
    [Fact]
    public void A_band_the_board_leaves_empty_shows_the_player_among_a_matchs_worth_of_rivals_who_stay_put()
    {
        UPlayerUtils.Save(PVPDataManager.ScoreKey, 40);
        _lobby.Open();
        _lobby.Board([("90001", 1900), ("90002", 1500), ("90003", 1200)], myPlace: 150, myScore: 40);

        var rows = ShownRows;
        Assert.Equal(PVPDataManager.PVPMaxEnemyNum + 1, rows.Count);
        var section = Arena.pvpRankSectionData!;
        var band = section.rankTopList.Concat(section.rankNormalList).ToList();
        Assert.All(band, user => Assert.InRange(user.score, 0, 100));
        Assert.Equal(band.Select(u => u.score).OrderDescending(), band.Select(u => u.score));
        Assert.Single(rows, r => r._selfBG!.ActiveSelf);
        var names = band.Select(u => u.nickname).ToList();

        PVPLobbyFixture.Lobby.UpdateScoreCallBack();
        _lobby.Board([("90001", 1900), ("90002", 1500), ("90003", 1200)], myPlace: 150, myScore: 40);
        Assert.Equal(names, Arena.pvpRankSectionData!.rankNormalList.Select(u => u.nickname));
    }

    [Fact]
    public void A_tab_drops_the_answer_that_comes_after_the_player_left_it()
    {
        AtBandTop();
        _lobby.Open();
        PVPLobbyFixture.Lobby._windowShowBtns[1].OnClickToSelectShowType();
        _lobby.Host.Step(0.5);
        Assert.Equal(PVPWindowShowType.GlobalRanking, PVPLobbyFixture.Lobby.SelectWindowShowType);
        Assert.True(PVPLobbyFixture.Lobby._windowShowBtns[1]._selectShow!.ActiveSelf);

        // The arena's read is answered first, while its tab is hidden; then the world list's.
        _lobby.Board(PVPLobbyFixture.Players(3, i => 400 - i));
        Assert.Null(Arena.pvpRankSectionData);
        Assert.Empty(World.WorldRankPlayerList);
        _lobby.Board(PVPLobbyFixture.Players(3, i => 400 - i));
        Assert.Equal(3, World.WorldRankPlayerList.Count);
    }

    [Theory]
    // Beyond the hundred listed the own row follows the 50th line; a short list or a place inside the hundred never shows it.
    [InlineData(100, 101, true)]
    [InlineData(100, 100, false)]
    [InlineData(40, 250, false)]
    public void The_world_list_marks_the_players_own_place_after_line_fifty_only_beyond_the_hundred(int players, int myPlace, bool ownRow)
    {
        AtBandTop();
        _lobby.Open();
        PVPLobbyFixture.Lobby.SetShowWindow(PVPWindowShowType.GlobalRanking);
        _lobby.Host.Step(0.5);
        _lobby.Board([]);

        _lobby.Board(PVPLobbyFixture.Players(players, i => 1000 - i), myPlace: myPlace, myScore: 300);

        var lines = World.Lines.Where(l => l.SceneObject.ActiveSelf).ToList();
        Assert.Equal(players, lines.Count);
        Assert.Equal(ownRow, World._worldRankBySelfLabel!.ActiveSelf);
        if (ownRow) Assert.Equal(lines[49].Transform.GetSiblingIndex() + 1, World._worldRankBySelfLabel.Transform.GetSiblingIndex());
        // Odd places are striped.
        Assert.Equal([true, false, true], lines.Take(3).Select(l => l._nomalBG!.ActiveSelf));
        Assert.False(World._waitRankTip!.ActiveSelf);
    }

    [Theory]
    [InlineData(2, 2, "2")]
    [InlineData(4, 10, "4-10")]
    [InlineData(101, -1, "101+")]
    public void A_reward_line_names_one_place_a_range_or_an_open_end(int min, int max, string text) =>
        Assert.Equal(text, PVPRewardInfoLabel.RangeText(min, max));

    [Fact]
    public void The_reward_lines_stack_by_their_own_heights_and_name_the_leaders_beside_the_first_three()
    {
        AtBandTop();
        _lobby.Open();
        PVPLobbyFixture.Lobby.SetShowWindow(PVPWindowShowType.Rewards);
        _lobby.Host.Step(0.5);
        _lobby.Board([]);
        _lobby.Board([("90001", 900), ("90002", 800)]);

        var lines = Rewards.Lines;
        Assert.Equal(CountryManager.Instance!.rankRewardDataList.Count, lines.Count);
        Assert.Equal([true, true, false], lines.Take(3).Select(l => l._playerInfoShow!.ActiveSelf));
        Assert.Equal("P2", lines[1]._playerInfo!._playerName!.Text);
        // Each line sits below the one above it by that line's height, weapon lines and plain ones alike.
        for (var i = 1; i < lines.Count; i++)
        {
            var above = lines[i - 1];
            var aboveHeight = above.RewardData!._rewardWeaponData is null ? Rewards._rewardInfoLabelByNomalSize.Y : Rewards._rewardInfoLabelByWeaponSize.Y;
            var topOf = (PVPRewardInfoLabel line) => line.Transform.LocalPosition.Y
                + (line.RewardData!._rewardWeaponData is null ? Rewards._rewardInfoLabelByNomalSize.Y : Rewards._rewardInfoLabelByWeaponSize.Y) / 2f;
            Assert.Equal(topOf(above) - aboveHeight, topOf(lines[i]), 3);
        }

        // The first line's weapon opens in the arsenal; back returns to the lobby.
        var weapon = lines[0].RewardData!._rewardWeaponData!;
        lines[0].OnClickToWeapon();
        _lobby.Host.Step(1.0);
        var arsenal = MenusFixture.Control.ArsenalScreen!.GetComponent<Arsenal>()!;
        Assert.Same(MenusFixture.Control.ArsenalScreen, MenusFixture.Control.CurrentScreen);
        Assert.Same(weapon, arsenal.SelectedWeapon);
        MenusFixture.Control.GoBack();
        _lobby.Host.Step(1.0);
        Assert.Same(PanelControl.Instance!._pvpScreen, MenusFixture.Control.CurrentScreen);
        Assert.True(PVPLobbyFixture.Lobby.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_level_table_enlarges_the_players_level_with_its_bar_and_the_grade_table_marks_his_tier()
    {
        AtBandTop();
        UPlayerUtils.Save(PVPDataManager.PlayLvKey, 4);
        UPlayerUtils.Save(PVPDataManager.PlayExpKey, 5);
        _lobby.Open();

        PVPLobbyFixture.Lobby.OnClickToLevelInfo();
        _lobby.Host.Step(0.5);
        var pins = PVPLobbyFixture.Lobby._levelInfoPopup!.LevelInfoPins;
        Assert.Equal(CountryManager.Instance!.pvpLevelInfoDataList.Count, pins.Count);
        var own = pins.Single(p => p._levelExpShow!.ActiveSelf);
        Assert.Equal(5, own.PVPLevel);
        Assert.Equal(1.3f, own.bg!.LocalScale.X, 3);
        Assert.Equal("5/12", own._levelExp!.Text);
        Assert.All(pins.Where(p => p != own), p => Assert.Equal(1f, p.bg!.LocalScale.X, 3));

        PVPLobbyFixture.Lobby.OnClickToGradeInfo();
        _lobby.Host.Step(0.5);
        var grades = PVPLobbyFixture.Lobby._gradeInfoPopup!.pvpGradeInfos;
        Assert.Equal(CountryManager.Instance.pvpRankGradeInfoConfigList.Count, grades.Count);
        Assert.Equal([true], grades.Where(g => g._curGrade!.ActiveSelf).Select(g => ReferenceEquals(g, grades[0])));
    }
}
