/*
 * Checks how opponents for a PVP match are found: taken from the rank board, topped up with
 * made-up players, and given combat rows that suit the player's record. Each test calls Start,
 * which builds a PVPFixture with the wanted score and keeps it for Dispose. With the scripted
 * board a test first asks for the fight list and then answers through Board, which also steps the
 * frame; with the seeded board it waits with RunUntil until the answer arrives. The other cases
 * call Utils.GetPVPUserInfo and PVPVirtualData directly.
 */
using System.Text.RegularExpressions;
using Engine;
using Engine.Diagnostics;
using Engine.Maths;
using URankModule;

namespace Game.Tests.Pvp;

public sealed partial class PVPOpponentTests : IDisposable
{
    private PVPFixture? _fixture;

    public void Dispose() => _fixture?.Dispose();

    /// <summary>
    /// Call it once in a test, as only the fixture kept last is disposed. The score is stored
    /// before the fixture's first frame, so the record starts with it.
    /// </summary>
    private PVPFixture Start(int score = 0, bool scriptedBoard = true) => _fixture = new PVPFixture(score: score, scriptedBoard: scriptedBoard);

    [GeneratedRegex("^User_[a-zA-Z0-9]{4,7}$")]
    private static partial Regex VirtualName();

    [Theory]
    [InlineData(1500)]
    [InlineData(30)]
    public void An_empty_board_gives_seven_made_up_opponents_near_the_players_score(int score)
    {
        var fixture = Start(score);
        List<PVPUser>? heard = null;
        // The request has to come before the answer: the scripted service stays silent, and the
        // callback runs only once Board sends the reply.
        fixture.Pvp.GetPVPFightList(list => heard = list);

        fixture.Board([]);

        Assert.Equal(PVPDataManager.PVPMaxEnemyNum, heard!.Count);
        Assert.Same(heard, fixture.Pvp.PVPPlayerList);
        Assert.All(heard, user =>
        {
            Assert.Matches(VirtualName(), user.nickname);
            // Skips the five characters of "User_". The pattern accepts a 7, but the made-up names
            // must not contain one.
            Assert.DoesNotContain('7', user.nickname[5..]);
            // Scores stay within 100 below and 99 above the player's, never under zero: 1400 to
            // 1599 for a score of 1500, and 0 to 129 for 30.
            Assert.InRange(user.score, Math.Max(0, score - 100), score + 99);
            Assert.Equal((10, 0), (user.winnum, user.rank));
            Assert.InRange(user.pvpLv, 0, 16);
        });
    }

    [Fact]
    public void A_full_board_gives_seven_of_its_later_players_never_the_player()
    {
        var fixture = Start(900);
        var board = PVPFixture.Players(99, i => 2000 - i).ToList();
        // The player goes in at index 95, inside the stretch the opponents are drawn from, so
        // leaving the player out is really put to the test. The board now has 100 entries.
        board.Insert(95, (PVPFixture.PlayerId, "Me", 1000));
        List<PVPUser>? heard = null;
        fixture.Pvp.GetPVPFightList(list => heard = list);

        fixture.Board(board);

        // The last 16 entries are indexes 84 to 99; without the player 15 candidates remain for
        // the seven places.
        var candidates = board.TakeLast(16).Select(e => e.Item1).Where(uid => uid != PVPFixture.PlayerId).ToList();
        Assert.Equal(7, heard!.Count);
        Assert.All(heard, user => Assert.Contains(user.uid, candidates));
        Assert.Equal(7, heard.Select(u => u.uid).Distinct().Count());
    }

    [Fact]
    public void A_short_board_is_topped_up_with_made_up_opponents()
    {
        var fixture = Start(900);
        List<PVPUser>? heard = null;
        fixture.Pvp.GetPVPFightList(list => heard = list);

        // Of the four entries one is the player, so three can be used and 7 - 3 = 4 have to be
        // made up. Ids from Players start with 9, which is how the real ones are counted below.
        fixture.Board([.. PVPFixture.Players(3, i => 900 + i), (PVPFixture.PlayerId, "Me", 900)]);

        Assert.Equal(7, heard!.Count);
        Assert.Equal(3, heard.Count(u => u.uid.StartsWith('9')));
        Assert.Equal(4, heard.Count(u => VirtualName().IsMatch(u.nickname)));
    }

    [Fact]
    public void The_seeded_board_gives_board_players_with_their_stable_made_up_names()
    {
        var fixture = Start(1000, scriptedBoard: false);
        var board = Read(fixture)!;
        var nameless = board.ranks.Where(r => r.nickname.Length == 0).ToList();
        // Without a nameless entry the name checks below would pass on an empty list.
        Assert.NotEmpty(nameless);

        var first = nameless.Select(r => Utils.GetPVPUserInfo(r).nickname).ToList();
        // The same entries are worked out a second time: the names must match the first pass, so
        // they cannot be drawn afresh at each call.
        var again = nameless.Select(r => Utils.GetPVPUserInfo(r).nickname).ToList();

        Assert.All(first, name => Assert.Matches(VirtualName(), name));
        Assert.Equal(first, again);
        List<PVPUser>? fight = null;
        fixture.Pvp.GetPVPFightList(list => fight = list);
        fixture.Host.RunUntil(() => fight is not null);
        Assert.All(fight!, user => Assert.Contains(board.ranks, r => r.uid == user.uid));
        Assert.DoesNotContain(fight!, user => user.uid == PVPFixture.PlayerId);
    }

    [Fact]
    public void A_board_player_is_worked_out_from_its_id_and_the_runs_seeds()
    {
        Start();
        var countries = new Engine.Core.SceneObject("Countries").AddComponent<CountryManager>();
        countries.countryDetails.AddRange(new[] { "CN", "FR", "DE", "JP", "US", "BR", "GB" }.Select(code => new CountryManager.CountryDetailConfig { _country = code }));
        // The country, win count and upgrade results expected below belong to these five seeds and
        // to id 1000; changing a seed or the country list can change them.
        int[] seeds = [2, 3, 1, 6, 7];
        for (var i = 0; i < 5; i++) UPlayerUtils.Save("PVPRandomSeed" + (i + 1), seeds[i]);

        var user = Utils.GetPVPUserInfo(new CommonRankItem { uid = "1000", nickname = "Fox", score = 1234.9f, rankNum = 12 });

        // The board's score of 1234.9 is cut to 1234, not rounded up to 1235.
        Assert.Equal(("1000", "Fox", "GB", 1234, 12), (user.uid, user.nickname, user.country, user.score, user.rank));
        Assert.Equal(42, user.winnum);
        Assert.Equal([PVPUpgradeInfo.Lost, PVPUpgradeInfo.Won, PVPUpgradeInfo.NotPlayed], user.upgradeInfo);
        Assert.InRange(user.playnum, 100, 299);

        // An id that is not a number still gets the same country and figures every time.
        var odd = Utils.GetPVPUserInfo(new CommonRankItem { uid = "dev-7f3a", nickname = "Odd" });
        var oddAgain = Utils.GetPVPUserInfo(new CommonRankItem { uid = "dev-7f3a", nickname = "Odd" });
        Assert.Equal((odd.country, odd.winnum), (oddAgain.country, oddAgain.winnum));
        Assert.Equal(odd.upgradeInfo, oddAgain.upgradeInfo);
        // An entry without an id gets this fixed one.
        Assert.Equal("123456789", Utils.GetPVPUserInfo(new CommonRankItem { nickname = "Nobody" }).uid);
    }

    /// <summary>
    /// A grade's value is used as the score. The five grades of a tier share three levels: 5 and 4
    /// take the first, 3 and 2 the second, 1 the third. Gold3 comes after two full tiers, so 2 × 3
    /// + 2 = 8.
    /// </summary>
    [Theory]
    [InlineData((int)PVPGrade.Bronze5, 1)]
    [InlineData((int)PVPGrade.Bronze4, 1)]
    [InlineData((int)PVPGrade.Bronze3, 2)]
    [InlineData((int)PVPGrade.Bronze2, 2)]
    [InlineData((int)PVPGrade.Bronze1, 3)]
    [InlineData((int)PVPGrade.Gold3, 8)]
    [InlineData((int)PVPGrade.Master1, 21)]
    [InlineData((int)PVPGrade.King2, 23)]
    [InlineData(3950, 24)]
    public void The_enemy_level_follows_the_grade_three_levels_a_tier(int score, int level)
    {
        Start(score);

        Assert.Equal(level, PVPVirtualData.Instance!.GetEnemyLv());
    }

    /// <summary>
    /// The last column is a regular expression over the seven rows' numbers. "4{4,5}23{1,2}" means
    /// row 4 four or five times, row 2 once, then row 3 for what is left: 4 + 1 + 2 or 5 + 1 + 1.
    /// </summary>
    [Theory]
    // Grade, streaks and the player's best weapon tier, then the rows each bot gets, in list order.
    // A winning streak lifts the level (Gold3 8 + 3 = 11; King2 23 + 9 capped at 24); three losses in a
    // row give every bot one weak row up to level 12, and change nothing from level 13 on.
    [InlineData(1250, 5, 0, 0, 11, "4{4,5}23{1,2}")]
    [InlineData(3850, 12, 0, 0, 24, "9{5,6}0{1,2}")]
    [InlineData(750, 0, 0, 0, 5, "2{3,4}01{2,3}")]
    [InlineData(1050, 0, 3, 0, 7, "1{7}")]
    [InlineData(1950, 0, 3, 0, 12, "2{7}")]
    [InlineData(2050, 0, 0, 0, 13, "0{7}")]
    [InlineData(2050, 0, 5, 5, 13, "5{1,2}3{1,2}4{3,5}")]
    public void The_bots_rows_follow_the_ai_level(int score, int wins, int losses, int myLevel, int aiLevel, string rows)
    {
        var fixture = Start(score);
        fixture.Pvp.WinNumLevel = wins;
        fixture.Pvp.LostNum = losses;
        var virtualData = PVPVirtualData.Instance!;
        virtualData._virtualGamePlayerInfo = [.. Enumerable.Range(0, 10).Select(i => new PVPGamePlayerInfo { Level = i })];
        var pattern = new Regex("^" + rows + "$");
        var seen = new HashSet<string>();

        // Fixed seeds make the draws repeatable, and 40 of them give each allowed list a chance to
        // turn up for the count after the loop.
        for (var seed = 0; seed < 40; seed++)
        {
            Rand.Seed(seed);
            using var capture = Log.Capture();
            var list = virtualData.GetVirtualGamePlayerData(myLevel);
            var text = string.Concat(list.Select(row => row.Level));

            Assert.Matches(pattern, text);
            Assert.Contains("当前AI等级   ---  " + aiLevel, capture.Messages(LogLevel.Info));
            seen.Add(text);
        }
        // Every count the level allows is drawn.
        Assert.Equal(Combinations(rows), seen.Count);
    }

    [Fact]
    public void The_boot_template_carries_ten_combat_rows_weakest_first()
    {
        Start();
        var rows = PVPVirtualData.LoadTable();

        Assert.Equal(10, rows.Count);
        // Compares each row with the next. Health, attack and head shot rate must rise and the
        // shooting duration must fall, so two equal neighbours fail as well.
        Assert.True(rows.Zip(rows.Skip(1)).All(p => p.First.Hp < p.Second.Hp && p.First.Attack < p.Second.Attack
            && p.First.ShootDuration > p.Second.ShootDuration && p.First.HeadShotRate < p.Second.HeadShotRate));
    }

    /// <summary>
    /// Asks the rank service for the board and runs frames until the answer arrives, so the test
    /// can compare the fight list with the entries behind it.
    /// </summary>
    private static CommonRankData? Read(PVPFixture fixture)
    {
        CommonRankData? board = null;
        CommonRank.Instance.GetRanks(PVPDataManager.RankBoard, PVPDataManager.BoardLimit, "", b => board = b);
        fixture.Host.RunUntil(() => board is not null);
        return board;
    }

    // How many row lists a pattern allows: the product of its count choices, but the last group's count
    // follows from the others.
    private static int Combinations(string rows)
    {
        // Turns each braced count into its number of choices: {4,5} gives 5 - 4 + 1 = 2, and {7}
        // gives 1. A digit without braces adds nothing, as it occurs exactly once.
        var ranges = Regex.Matches(rows, @"\{(\d+)(?:,(\d+))?\}").Select(m => m.Groups[2].Success
            ? int.Parse(m.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture) - int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) + 1
            : 1).ToList();
        // "5{1,2}3{1,2}4{3,5}" gives 2, 2 and 3; the last is dropped, as the total is always
        // seven, leaving 2 × 2 = 4. A lone group is kept, so "1{7}" gives 1.
        return ranges.Take(Math.Max(1, ranges.Count - 1)).Aggregate(1, (a, b) => a * b);
    }
}
