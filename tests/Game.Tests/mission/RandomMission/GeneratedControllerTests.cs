/*
 * Starts generated missions in the booted game and checks two gates: when wind is drawn, and when
 * bullet drop is allowed. The tests mark missions of the first region as completed, then call the
 * fixture's Start with a callback that sets the controller's fields before they are used. The wind
 * test repeats the draws with a second generator on the same seed.
 */
using Framework;
using RandomMission;
using Xunit;

namespace Game.Tests.Mission.Generated;

/// <summary>A generated mission set up in the booted game: its wind draw and its bullet-drop gate.</summary>
public sealed class GeneratedControllerTests : IDisposable
{
    private readonly GeneratedLevelFixture _level = new();

    public void Dispose() => _level.Dispose();

    private static LevelData Normal(int position) => global::App.User!.Regions[0].NormalLevels[position];

    // Completes the first region's normal missions before the one at <paramref name="position"/>, so it is the top one.
    private static void ReachTop(int position)
    {
        for (var i = 0; i < position; i++) Normal(i).IsCompleted = true;
    }

    /// <summary>
    /// The chance is drawn in each case, so one draw is the minimum. Only a hit together with a
    /// completed lesson adds the second draw, for the wind itself.
    /// </summary>
    [Theory]
    [InlineData(0f, true, 1)]
    [InlineData(1f, false, 1)]
    [InlineData(1f, true, 2)]
    public void Wind_is_drawn_only_when_the_chance_hits_and_wind_has_been_taught(float chance, bool taught, int draws)
    {
        var lesson = Normal(2);
        lesson.IsCompleted = taught;
        var seed = GeneratedLevelFixture.Repetition.RepetitionSeed;
        var controller = _level.Start(briefing: false, configure: c =>
        {
            (c._useWindChance, c._minWindValue, c._maxWindValue) = (chance, 3f, 3f);
            c.WindTutorialLevelId = lesson.UniqueId;
        });

        // The first draw stands for the chance and the second lies between -3 and 3, so wind can
        // blow either way. The last comparison proves that nothing more was drawn.
        var replay = new RandomGenerator(seed);
        replay.Range(0f, 1f);
        var wind = draws == 2 ? replay.Range(-3f, 3f) : 0f;
        Assert.Equal(wind, controller.Wind);
        Assert.Equal(replay.Value, RandomLevelController.Random!.Value);
    }

    [Fact]
    public void A_wind_lesson_that_names_no_level_counts_as_not_taken()
    {
        // A chance of 1 rules out a missed draw, so only the unknown lesson can keep the wind at
        // 0.
        var controller = _level.Start(briefing: false, configure: c =>
        {
            (c._useWindChance, c._minWindValue, c._maxWindValue) = (1f, 3f, 3f);
            c.WindTutorialLevelId = "no-such-level";
        });
        Assert.Equal(0f, controller.Wind);
    }

    /// <summary>
    /// The first number is how many missions are completed from the start: 5 is too few, 6 is
    /// enough. The distance lesson must also be completed, and an empty lesson name counts as not
    /// taken.
    /// </summary>
    [Theory]
    [InlineData(5, "taught", false)]
    [InlineData(6, "taught", true)]
    [InlineData(6, "untaught", false)]
    [InlineData(6, "unnamed", false)]
    public void Bullet_drop_waits_for_the_sixth_mission_of_the_first_region_and_the_distance_lesson(int top, string lesson, bool ballistics)
    {
        ReachTop(top);
        var distance = Normal(4);
        // ReachTop(6) has completed this lesson as well, at position 4, so it must be undone
        // afterwards.
        if (lesson == "untaught") distance.IsCompleted = false;
        var controller = _level.Start(briefing: false, configure: c =>
        {
            c.UseBallistics = true;
            c.DistanceTutorialLevelId = lesson == "unnamed" ? "" : distance.UniqueId;
        });
        Assert.Equal(ballistics, controller.UseBallistics);
    }
}
