/*
 * Checks which seed a generated mission draws from and how long its generator lives. The level
 * must be in the static LevelController.Data before the controller is added, because the
 * controller seeds its generator from it then. The generator and the controller are reached
 * through statics, which must be empty again once the controller is destroyed.
 */
using Engine.Core;
using Engine.Hosting;
using Framework;
using RandomMission;
using Xunit;

namespace Game.Tests.Mission.Generated;

/// <summary>Where a generated mission's seed comes from.</summary>
public sealed class GeneratedSeedTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose()
    {
        LevelController.Data = null;
        _host.Dispose();
    }

    /// <summary>
    /// The seed is initial plus wins, 500 + 3 = 503; if that very sum is banned it is XORed with
    /// 12345, giving 12750. A ban on 503 leaves 502 alone.
    /// </summary>
    [Theory]
    [InlineData(500, 0, new int[0], 500)]
    [InlineData(500, 3, new int[0], 503)]
    [InlineData(500, 3, new[] { 503 }, 503 ^ 12345)]
    [InlineData(500, 2, new[] { 503 }, 502)]
    public void The_generator_is_seeded_by_the_initial_seed_and_the_wins_away_from_banned_seeds(int initial, int wins, int[] banned, int expected)
    {
        var level = SeededLevel.Repetition(initial, banned: banned);
        level.NumberOfWins = wins;
        LevelController.Data = level;
        new SceneObject("LevelController").AddComponent<RandomLevelController>();

        // The seed is compared through its first draw, so the controller must not have drawn
        // anything while waking.
        var replay = new RandomGenerator(expected);
        Assert.Equal(replay.Range(0, 1 << 30), RandomLevelController.Random!.Range(0, 1 << 30));
    }

    [Fact]
    public void The_generator_lives_with_the_controller_and_the_last_one_created_is_known_until_destroyed()
    {
        var controller = SeededLevel.Controller(9);
        Assert.Same(controller, RandomLevelController.m_Instance);

        EngineObject.DestroyImmediate(controller.SceneObject);
        Assert.Null(RandomLevelController.Random);
        Assert.Null(RandomLevelController.m_Instance);
        // Without a controller Random is null, but Draws still answers, with the shared generator.
        Assert.Same(RandomGenerator.Shared, RandomLevelController.Draws);
    }

    [Fact]
    public void Asking_for_the_generated_controller_in_another_kind_of_mission_is_an_error()
    {
        new SceneObject("LevelController").AddComponent<LevelController>();
        Assert.Throws<InvalidOperationException>(() => RandomLevelController.Instance);
    }
}
