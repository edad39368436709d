/*
 * Loads whole mission scenes through the fixture and checks what their seeds draw. Variant turns a
 * loaded mission into one string, so equal strings mean the same wind, standing places, paths and
 * words, and a difference in any of them makes another variant. The seed moves with the level's
 * wins, so the tests compare loads before and after that count changes.
 */
using Engine.Core;
using RandomMission;
using Xunit;

namespace Game.Tests.Mission.Generated;

/// <summary>The smuggler's run drawn from its seed: the same variant on every load until it is won or skipped.</summary>
public sealed class GeneratedLayoutTests : IDisposable
{
    private readonly GeneratedLevelFixture _level = new();

    public void Dispose() => _level.Dispose();

    private string Variant(RepetitionLevelData level) => _level.Variant(GeneratedMissionScenes.SmugglersRun, level);

    [Theory]
    [InlineData("win")]
    [InlineData("skip")]
    public void Two_loads_at_the_same_wins_give_the_same_variant_and_a_win_or_a_skip_gives_another(string moveOn)
    {
        var level = SeededLevel.Repetition(1207, code: "C1R05");
        var first = Variant(level);
        Assert.Equal(first, Variant(level));
        Assert.Contains("SMUGGLER", first, StringComparison.Ordinal);

        // One win moves the seed from 1207 to 1208; the skip takes the level's own route to the
        // same end.
        if (moveOn == "win") level.NumberOfWins++;
        else level.Skip();
        Assert.NotEqual(first, Variant(level));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_daily_mission_lays_out_the_same_until_it_is_won_and_anew_after(int index)
    {
        var daily = (DailyMissionData)global::App.User!.Regions[0].DailyLevels[index];
        var first = _level.Variant(daily.SceneName, daily);
        Assert.Equal(first, _level.Variant(daily.SceneName, daily));

        daily.NumberOfWins++;
        // SceneName is read again here, after the win, rather than kept from the first load.
        Assert.NotEqual(first, _level.Variant(daily.SceneName, daily));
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
        // The search includes inactive objects because the photo rig switches itself off once the
        // picture is taken.
        Assert.NotNull(((PhotoShooter?)EngineObject.FindObjectOfType<PhotoShooter>(true))?.Photo);
        Assert.True(EngineObject.FindObjectsOfType<Transform>().Count(t => t.SceneObject.Name == "Photo Hand") == 1);
    }
}
