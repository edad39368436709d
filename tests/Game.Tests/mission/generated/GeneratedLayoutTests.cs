using Engine.Core;
using RandomMission;
using Xunit;

namespace Game.Tests.Mission.Generated;

/// <summary>The smuggler's run drawn from its seed: the same variant on every load until it is won or skipped.</summary>
public sealed class GeneratedLayoutTests : IDisposable
{
    private readonly GeneratedLevelFixture _level = new();

    public void Dispose() => _level.Dispose();

    // What a player sees of a variant: the wind, where he stands, the paths kept, where the targets stand and the words.
    private string Variant(RepetitionLevelData level)
    {
        var controller = _level.Load(GeneratedMissionScenes.SmugglersRun, level);
        var player = controller.Player!.Transform.Position;
        var paths = EngineObject.FindObjectsOfType<TargetGenerator>().Select(p => p.SceneObject.Name).Order(StringComparer.Ordinal);
        // Where on the ground: people settle onto it over the first frames.
        var targets = controller.TargetList.Select(t => FormattableString.Invariant($"{t.Transform.Position.X:F1}/{t.Transform.Position.Z:F1}"));
        return $"{controller.Wind:F3} | {player:F2} | {string.Join(",", paths)} | {string.Join(",", targets)} | {controller.Briefing!.GetBriefingShort()}";
    }

    [Theory]
    [InlineData("win")]
    [InlineData("skip")]
    public void Two_loads_at_the_same_wins_give_the_same_variant_and_a_win_or_a_skip_gives_another(string moveOn)
    {
        var level = SeededLevel.Repetition(1207, code: "C1R05");
        var first = Variant(level);
        Assert.Equal(first, Variant(level));
        Assert.Contains("SMUGGLER", first, StringComparison.Ordinal);

        if (moveOn == "win") level.NumberOfWins++;
        else level.Skip();
        Assert.NotEqual(first, Variant(level));
    }

    [Fact]
    public void The_variant_places_its_targets_paths_and_people_within_the_designed_counts()
    {
        var controller = _level.Load(GeneratedMissionScenes.SmugglersRun, SeededLevel.Repetition(1300, code: "C1R05"));

        Assert.InRange(controller.TargetCount, 1, 2);
        Assert.InRange(EngineObject.FindObjectsOfType<TargetGenerator>().Count, 1, 2);
        // The player and bystander stages clear their spots; used target spots go as they place.
        Assert.Empty(EngineObject.FindObjectsOfType<PlayerSpot>());
        Assert.InRange(EngineObject.FindObjectsOfType<TargetSpot>().Count, 3, 4);
        Assert.NotNull(((PhotoShooter?)EngineObject.FindObjectOfType<PhotoShooter>(true))?.Photo);
        Assert.True(EngineObject.FindObjectsOfType<Transform>().Count(t => t.SceneObject.Name == "Photo Hand") == 1);
    }
}
