/*
 * Writes small mission layouts as JSON, parses them and reads the problems MissionLayoutCheck
 * reports, to tie each briefing kind to the rule whose numbers it tells. The constants are
 * fragments without outer braces: the test puts the stages inside "generation", and Layout sets
 * the remaining sections beside it. Both theories build their text the same way and differ in
 * whether a problem is expected.
 */
using Game.Tests.Mission.Layout;

namespace Game.Tests.Mission.Generated;

/// <summary>A generated mission's briefing tells its rule's numbers, so a layout must give each kind the rule it reads.</summary>
public sealed class GeneratedRuleCheckTests
{
    /// <summary>
    /// The space inside each raw string keeps the JSON's own quote from running into the opening
    /// delimiter.
    /// </summary>
    private const string Player = """ "playerSpots": { "spots": [{ "name": "P", "at": { "anchor": "Pier" } }] } """;
    private const string Targets = """ "targetSpots": { "spots": [{ "name": "T", "at": { "anchor": "Pier" }, "inSight": true }] } """;
    private const string Counter = """ "counter": { "targets": [2, 3], "secondsPerTarget": 10 } """;
    private const string Wave = """ "spawner": { "templates": ["Missions/Target"] } """;
    private const string Clock = """ "events": { "timed": [{ "name": "Clock", "after": 60 }] } """;

    /// <summary>
    /// An empty rest adds no comma, so the text is then just the generation object in its outer
    /// braces.
    /// </summary>
    private static string Layout(string generation, string rest = "") =>
        "{ \"generation\": {" + generation + "}" + (rest.Length > 0 ? ", " + rest : "") + " }";

    /// <summary>
    /// A rule can be wrong by being absent, by being one the kind does not read, or by naming a
    /// timed event that the layout lacks, as "Fuse" does beside "Clock".
    /// </summary>
    [Theory]
    [InlineData("HeadShooter", Targets, "", "needs its counter")]
    [InlineData("ShootingRange", Targets, "", "needs its counter")]
    [InlineData("Wanted", Targets + ", " + Counter, "", "reads no counter")]
    [InlineData("MultiKill", Targets, "", "needs its spawner")]
    [InlineData("BarrelShoot", Targets + """, "timer": "Fuse" """, Clock, "not 'Fuse'")]
    [InlineData("BomberMen", Wave + """, "timer": "Clock" """, Clock, "reads no timer")]
    [InlineData("AndroidRescue", """ "targetSpots": {} """, "", "target spots unless its spawner sends the targets")]
    public void A_kind_without_the_rule_it_reads_is_refused(string kind, string stages, string rest, string problem)
    {
        using var level = new LayoutFixture();
        var layout = MissionLayoutReader.Parse(Layout($""" "briefing": "{kind}", {Player}, {stages} """, rest), "Broken");
        // One matching problem is enough; the check may report others too.
        Assert.Contains(MissionLayoutCheck.Problems(layout, level.Places), p => p.Contains(problem, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("PrisonBreak", Targets + ", " + Counter, "")]
    [InlineData("BarrelShoot", Targets + """, "timer": "Clock" """, Clock)]
    [InlineData("BomberMen", Wave, "")]
    public void A_kind_with_its_rule_is_sound(string kind, string stages, string rest)
    {
        using var level = new LayoutFixture();
        var layout = MissionLayoutReader.Parse(Layout($""" "briefing": "{kind}", {Player}, {stages} """, rest), "Sound");
        Assert.Empty(MissionLayoutCheck.Problems(layout, level.Places));
    }
}
