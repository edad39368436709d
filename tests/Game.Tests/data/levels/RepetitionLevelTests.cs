/*
 * Checks how a repeatable level chooses the variant it plays next. The choice follows from the
 * number of wins, through a seed for weighted random variants and through turns or set win counts
 * for fixed ones, so each test steps the level forward by winning it. Level() builds a record with
 * the given weights and fixed win counts, and Plays() records the scene offered before each win.
 */
namespace Game.Tests.Data;

public sealed class RepetitionLevelTests : IDisposable
{
    private readonly DataFixture _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// Sets the kind by hand, because no region list holds this level to do it.
    /// </summary>
    private RepetitionLevelData Level(float[] weights, int[] fixedAt, int seed = 100, string banned = "[]")
    {
        _data.Write("RepetitionLevelData", "Rep", LevelJson.Repetition(weights, fixedAt, seed, banned));
        _data.Load();
        var level = DataFixture.Get<RepetitionLevelData>("Rep");
        level.LevelType = LevelData.Type.Repetition;
        return level;
    }

    /// <summary>
    /// The scene is read before the win, since the win already moves the level on to its next
    /// variant.
    /// </summary>
    private static List<string> Plays(RepetitionLevelData level, int count)
    {
        var scenes = new List<string>();
        for (var i = 0; i < count; i++)
        {
            scenes.Add(level.SceneName);
            level.Win();
        }
        return scenes;
    }

    [Fact]
    public void A_banned_seed_is_moved_away_once()
    {
        var level = Level([1f], [], seed: 100, banned: "[7, 103]");
        var seeds = new List<int>();
        for (var i = 0; i < 5; i++)
        {
            seeds.Add(level.RepetitionSeed);
            level.Win();
        }
        // The seed is 100 plus the wins so far. At three wins it would be the banned 103, so it
        // becomes 103 ^ 12345 = 12382; the next seed is 104 again, counted from the wins and not
        // from the moved value.
        Assert.Equal([100, 101, 102, 103 ^ 12345, 104], seeds);
    }

    [Fact]
    public void Fixed_variants_alone_take_turns()
    {
        // With no random variants the win counts, all 0 here, are not used: the variant is the
        // number of wins modulo 3.
        Assert.Equal(["fixed0", "fixed1", "fixed2", "fixed0", "fixed1"], Plays(Level([], [0, 0, 0]), 5));
    }

    [Fact]
    public void Among_random_variants_a_fixed_one_plays_at_its_win_count_and_nothing_completes()
    {
        var level = Level([1f], [2]);
        // The fixed variant is set for 2 wins, so it replaces the random one on the third play
        // only.
        Assert.Equal(["random0", "random0", "fixed0", "random0"], Plays(level, 4));
        Assert.False(level.IsCompleted);
    }

    [Fact]
    public void Random_variants_are_drawn_by_weight_and_the_same_between_two_wins()
    {
        // The weights add up to 4, so 4000 plays should give about 1000 and 3000, and the zero
        // weight none. The seeds run on from 1, which makes the result the same on every run.
        var level = Level([1f, 0f, 3f], [], seed: 1);
        Assert.Equal(level.SceneName, level.SceneName);

        var counts = Plays(level, 4000).GroupBy(scene => scene).ToDictionary(g => g.Key, g => g.Count());

        Assert.False(counts.ContainsKey("random1"));
        Assert.InRange(counts["random0"], 850, 1150);
        Assert.InRange(counts["random2"], 2850, 3150);
    }

    [Fact]
    public void Weights_that_are_all_zero_give_the_first_variant()
    {
        // With a total weight of 0 there is nothing to draw from, and the choice falls to index 0.
        Assert.All(Plays(Level([0f, 0f], []), 10), scene => Assert.Equal("random0", scene));
    }

    [Fact]
    public void Skipping_moves_to_the_next_variant_and_forgets_the_recent_fails()
    {
        var level = Level([], [0, 0]);
        level.Fail();
        level.Fail();

        // A skip counts as a win, which moves the turn on, and clears the recent fails but keeps
        // the total.
        level.Skip();

        Assert.Equal((1, 0, 2), (level.NumberOfWins, level.NumberOfRecentFails, level.NumberOfFails));
        Assert.Equal("fixed1", level.SceneName);
    }

    [Fact]
    public void The_variant_whose_scene_is_loaded_stays_current_after_the_win()
    {
        var level = Level([], [0, 0]);
        _data.Host.Engine.Scenes.Register("fixed0", _ => new Engine.Core.SceneObject("mission"));
        _data.Host.Engine.Scenes.LoadSceneAsync("fixed0");
        // The scene loads asynchronously, so frames must pass before the level can find it loaded.
        _data.Host.StepFrames(2);

        level.Win();

        // One win would normally move the turn to "fixed1". The loaded scene takes precedence, so
        // the reward read after a mission still belongs to the mission just played.
        Assert.Equal("fixed0", level.SceneName);
        // The mission lists no reward at all, so only the default of 1 XP remains.
        Assert.Equal("(0, 0, 0, 1)", level.MissionReward.ToString());
    }
}
