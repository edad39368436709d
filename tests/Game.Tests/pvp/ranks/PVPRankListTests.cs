/*
 * Checks the two readings of the ranking board: the whole world list, and the section around the
 * player. Each test asks first with a callback that stores what it hears, and then has the fixture
 * deliver the board's answer, so the order of these two steps matters. The stored place and score
 * are set before the request, since they shape the section and are replaced by the answer when it
 * carries the player's own entry.
 */
namespace Game.Tests.Pvp;

public sealed class PVPRankListTests : IDisposable
{
    /// <summary>
    /// Each test builds its own fixture with the score it needs and keeps it here, so that Dispose
    /// can release it even when an assertion fails.
    /// </summary>
    private PVPFixture? _fixture;

    public void Dispose() => _fixture?.Dispose();

    [Fact]
    public void The_world_list_is_the_whole_board_in_order_and_takes_the_players_own_place()
    {
        var fixture = _fixture = new PVPFixture(score: 1000);
        List<PVPUser>? heard = null;
        fixture.Pvp.GetPVPRankList(list => heard = list);

        fixture.Board([.. PVPFixture.Players(4, i => 1200 - i), (PVPFixture.PlayerId, "Me", 1040)], mine: (5, 1040));

        Assert.Equal(["90001", "90002", "90003", "90004", PVPFixture.PlayerId], heard!.Select(u => u.uid));
        Assert.Equal([1, 2, 3, 4, 5], heard!.Select(u => u.rank));
        Assert.Equal((5, 1040), (fixture.Pvp.GetPVPRank(), fixture.Score));
    }

    [Theory]
    // The stored place picks the window: 25 places each way below place 100, else the board's last 50
    // but one. The player's own new place is taken only after the window.
    [InlineData(150, 100, 50, 99)]
    [InlineData(30, 100, 5, 55)]
    [InlineData(10, 100, 0, 35)]
    [InlineData(90, 100, 65, 100)]
    [InlineData(150, 30, 0, 29)]
    [InlineData(150, 0, 0, 0)]
    public void The_section_looks_at_a_window_of_places_around_the_player(int place, int entries, int from, int to)
    {
        // Place 30 gives 30 - 25 = 5 to 30 + 25 = 55. Place 10 is cut at 0 and place 90 at the
        // board's 100 entries. Place 150 on 100 entries gives 50 to 99, and an empty board gives
        // an empty window.
        var fixture = _fixture = new PVPFixture(score: 1050);
        fixture.Pvp.SetMyRankData(place, 1050);
        PVPRankSectionData? heard = null;
        fixture.Pvp.GetPVPRankSection(section => heard = section);

        // All entries share one score, so only the window decides who is kept. The answer brings
        // place 7, which would have picked other entries had it been stored first.
        fixture.Board(PVPFixture.Players(entries, _ => 1010), mine: (7, 1050));

        Assert.Equal(Enumerable.Range(from + 1, to - from).Select(i => "9" + i.ToString("D4", System.Globalization.CultureInfo.InvariantCulture)),
            heard!.rankNormalList.Select(u => u.uid));
        // Ranks start again from 1 inside the section, whatever board place the window begins at.
        Assert.Equal(Enumerable.Range(1, to - from), heard!.rankNormalList.Select(u => u.rank));
        Assert.Equal(7, fixture.Pvp.GetPVPRank());
    }

    [Fact]
    public void The_section_keeps_the_band_splits_its_top_and_shows_the_players_own_series()
    {
        var fixture = _fixture = new PVPFixture(score: 1100);
        fixture.Pvp.SetPVPUpgradeInfo([PVPUpgradeInfo.Won, PVPUpgradeInfo.Lost, PVPUpgradeInfo.NotPlayed]);
        PVPRankSectionData? heard = null;
        fixture.Pvp.GetPVPRankSection(section => heard = section);

        // With a score of 1100, the entries at 1101 and 999 fall outside the band while 1100 and
        // 1000 are its edges. Those at 1100 go to the top list and 1000 to the normal one.
        fixture.Board([("a", "Above", 1101), ("b", "Top", 1100), (PVPFixture.PlayerId, "Me", 1100), ("c", "Low", 1000), ("d", "Below", 999)]);

        Assert.Equal(["b", PVPFixture.PlayerId], heard!.rankTopList.Select(u => u.uid));
        Assert.Equal([1, 2], heard.rankTopList.Select(u => u.rank));
        Assert.Equal(["c"], heard.rankNormalList.Select(u => u.uid));
        Assert.Equal([PVPUpgradeInfo.Won, PVPUpgradeInfo.Lost, PVPUpgradeInfo.NotPlayed], heard.rankTopList[1].upgradeInfo);
    }

    [Fact]
    public void A_failed_board_read_gives_empty_lists_and_keeps_the_stored_place()
    {
        var fixture = _fixture = new PVPFixture(score: 700);
        fixture.Pvp.SetMyRankData(12, 700);
        List<PVPUser>? world = null;
        PVPRankSectionData? section = null;
        fixture.Pvp.GetPVPRankList(list => world = list);
        fixture.Pvp.GetPVPRankSection(s => section = s);

        // Two requests are waiting, so two failed answers are sent: an empty text and a status of
        // 0.
        fixture.Send("OnGetRanksCallback", "");
        fixture.Send("OnGetRanksCallback", "{\"status\":0}");

        Assert.Empty(world!);
        Assert.Empty(section!.rankTopList);
        Assert.Empty(section.rankNormalList);
        Assert.Equal((12, 700), (fixture.Pvp.GetPVPRank(), fixture.Score));
    }
}
