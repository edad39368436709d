using System.Globalization;
using Engine.Core;
using GameScreen;
using RandomMission;

namespace Game.Tests.Mission.Play;

/// <summary>
/// The briefing kinds as shipped: one mission of each kind, whose briefing screen tells the
/// counts and seconds of the rule it plays by, and a repeatable mission laid out anew after a win.
/// </summary>
public sealed class GeneratedKindsTests
{
    // The numbers each kind's briefing must tell, read from the rule the mission plays by.
    private static readonly Dictionary<string, (string Mission, Func<MissionBriefing, LevelController, int[]> Numbers)> _kinds = new()
    {
        ["HeadShooter"] = ("City1_R01", (b, _) => Counted(((HeadShooterBriefing)b)._targetCounter)),
        ["PrisonBreak"] = ("City1_R02", (b, _) => Counted(((PrisonBreakBriefing)b)._targetCounter)),
        ["BarrelShoot"] = ("City1_R03", (b, _) => [(int)((BarrelShootBriefing)b)._timer!.GetTime(0)]),
        ["Wanted"] = ("City1_R05", (_, level) => level.TargetCount > 1 ? [level.TargetCount] : []),
        ["MultiKill"] = ("City2_R01", (b, _) => [((MultiKillBriefing)b)._timedSpawner!.TotalCount]),
        ["BomberMen"] = ("City2_R02", (b, _) => [((BomberMenBriefing)b)._timedSpawner!.TotalCount]),
        ["AndroidRescue"] = ("City2_R03", (_, _) => []),
        ["ShootingRange"] = ("City2_R04", (b, _) => Counted(((ShootingRangeBriefing)b)._targetCounter)),
    };

    public static TheoryData<string> Kinds => [.. _kinds.Keys];

    private static int[] Counted(RuleCounter? counter) => [counter!.TotalTargets, (int)counter.TotalTime];

    [Fact]
    public void Every_briefing_kind_is_played_by_a_shipped_mission()
    {
        Assert.Equal(GeneratedMissionBuilder.BriefingKinds.Keys.Order(), _kinds.Keys.Order());
        foreach (var (kind, (mission, _)) in _kinds)
            Assert.Equal(kind, MissionLayoutReader.Load(mission).Generation!.Briefing);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_briefing_tells_the_real_counts_of_the_rule_its_kind_plays_by(string kind)
    {
        var (mission, numbers) = _kinds[kind];
        using var play = new MissionPlay(ShippedMissions.Named(mission), start: false);
        var screen = EngineObject.FindObjectOfType<Briefing>()!;
        var texts = screen._briefShort!.Text + " | " + screen._briefing!.Text;

        var briefing = play.Level.GetComponent<MissionBriefing>()!;
        Assert.IsType(GeneratedMissionBuilder.BriefingKinds[kind], briefing);
        var told = numbers(briefing, play.Level);
        Assert.All(told, n => Assert.True(n > 0, $"{kind} briefs a zero: {texts}"));
        Assert.All(told, n => Assert.Contains(n.ToString(CultureInfo.InvariantCulture), texts, StringComparison.Ordinal));
        // Every text came from the table and every placeholder was filled.
        Assert.DoesNotContain(play.Level.LevelData!.MissionCode, texts, StringComparison.Ordinal);
        Assert.DoesNotContain("{", texts, StringComparison.Ordinal);
    }

    [Fact]
    public void A_win_moves_the_seed_on_and_the_variant_s_next_seed_lays_it_out_anew()
    {
        var first = ShippedMissions.Named("City1_R01");
        string before;
        using (var play = new MissionPlay(first))
        {
            var level = (RepetitionLevelData)play.Level.LevelData!;
            var seed = level.RepetitionSeed;
            before = Layout(play);
            var marksman = play.Marksman();
            play.Play(marksman);
            Assert.Equal(LevelController.MissionResultState.Win, play.Level.MissionResult);
            // The win is booked as the ending runs, a few frames on.
            for (var frame = 0; frame < 30 && level.NumberOfWins == first.Wins; frame++) marksman.Play();
            Assert.Equal(first.Wins + 1, level.NumberOfWins);
            Assert.NotEqual(seed, level.RepetitionSeed);
        }

        using var next = new MissionPlay(ShippedMissions.Named("City1_R01 (next seed)"), start: false);
        Assert.Equal("City1_R01", next.Level.LevelData!.SceneName);
        Assert.NotEqual(before, Layout(next));
    }

    // Where the targets stand and the wind, as drawn for the variant.
    private static string Layout(MissionPlay play) =>
        string.Join("; ", play.Level.TargetList.Select(t => t.Transform.Position.ToString("0.0", CultureInfo.InvariantCulture)).Order())
        + " wind " + play.Level.Wind.ToString("0.00", CultureInfo.InvariantCulture);
}
