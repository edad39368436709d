using Xunit.Abstractions;

namespace Game.Tests.Mission.Play;

/// <summary>
/// Every mission the regions name, won by a marksman who aims and fires as a player does, within
/// the mission's own time.
/// </summary>
public sealed class HarborMissionsWonTests(ITestOutputHelper output)
{
    public static TheoryData<string> Missions => MissionsWon.Of("City1");

    [Theory]
    [MemberData(nameof(Missions))]
    public void Is_won_by_the_marksman(string mission) => MissionsWon.Check(mission, output);
}

public static class MissionsWon
{
    /// <summary>
    /// Missions the marksman cannot win yet, each for a fault still open. Each one leaves this list
    /// when it is won.
    /// </summary>
    public static readonly IReadOnlySet<string> NotYetWon = new HashSet<string>();

    public static TheoryData<string> Of(string region) =>
        ShippedMissions.Rows(e => e.Region == region && !NotYetWon.Contains(e.ToString()));

    internal static void Check(string mission, ITestOutputHelper output)
    {
        using var play = new MissionPlay(ShippedMissions.Named(mission));
        var marksman = play.Marksman();
        play.Play(marksman);
        output.WriteLine(play.Line(marksman));
        Assert.True(play.Level.MissionResult == LevelController.MissionResultState.Win, play.Line(marksman));
    }
}

public sealed class SecondCityMissionsWonTests(ITestOutputHelper output)
{
    public static TheoryData<string> Missions => MissionsWon.Of("City2");

    [Theory]
    [MemberData(nameof(Missions))]
    public void Is_won_by_the_marksman(string mission) => MissionsWon.Check(mission, output);
}

/// <summary>
/// Every mission left alone after Start: it ends by its own rules (its time, an escape, the
/// guards) or keeps waiting, never for a reason its rules do not give.
/// </summary>
public sealed class HarborMissionsLeftAloneTests(ITestOutputHelper output)
{
    public static TheoryData<string> Missions => MissionsLeftAlone.Of("City1");

    [Theory]
    [MemberData(nameof(Missions))]
    public void End_only_by_their_own_rules(string mission) => MissionsLeftAlone.Check(mission, output);
}

public sealed class SecondCityMissionsLeftAloneTests(ITestOutputHelper output)
{
    public static TheoryData<string> Missions => MissionsLeftAlone.Of("City2");

    [Theory]
    [MemberData(nameof(Missions))]
    public void End_only_by_their_own_rules(string mission) => MissionsLeftAlone.Check(mission, output);
}

internal static class MissionsLeftAlone
{
    public static TheoryData<string> Of(string region) => ShippedMissions.Rows(e => e.Region == region && !e.NextSeed);

    public static void Check(string mission, ITestOutputHelper output)
    {
        using var play = new MissionPlay(ShippedMissions.Named(mission), frameSeconds: 0.1f);
        play.Play(null);
        output.WriteLine(play.Line(null));
        Assert.NotEqual(LevelController.MissionResultState.Win, play.Level.MissionResult);
        Assert.Empty(play.Unfair);
        var named = play.LayoutText;
        foreach (var reason in play.Fails)
            Assert.True(reason == "(none)" || named.Contains('"' + reason + '"', StringComparison.Ordinal) || reason == MissionLayoutBuilder.EscapedReason,
                $"{mission} failed for '{reason}', which its layout does not name");
    }
}

public sealed class MissionsNotYetWonTests
{
    [Fact]
    public void Name_only_shipped_missions()
    {
        var shipped = ShippedMissions.All.Select(e => e.ToString()).ToHashSet();
        Assert.All(MissionsWon.NotYetWon, m => Assert.Contains(m, shipped));
    }
}
