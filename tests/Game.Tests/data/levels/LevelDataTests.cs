/*
 * Checks the life cycle of a single level: what a win, a fail, a save, a load and an unload do to
 * its counters and events. The tests get their level from Level(), which writes one campaign
 * record through the fixture and loads it, then they change the level directly and read it back.
 * No region is involved, so a test that needs another kind sets LevelType by hand. Event order is
 * checked by recording strings inside the handlers, which capture the counters as they stand when
 * the event is raised.
 */
using Framework;

namespace Game.Tests.Data;

public sealed class LevelDataTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case starts with its
    /// own fixture and Dispose ends it.
    /// </summary>
    private readonly DataFixture _data = new();

    public void Dispose() => _data.Dispose();

    private NormalLevelData Level()
    {
        // The record must be written before Load, and Get then finds it by its record name "L",
        // not by its unique id "l".
        _data.Write("NormalLevelData", "L", LevelJson.Level("l", LevelJson.Mission("L", 100)));
        _data.Load();
        return DataFixture.Get<NormalLevelData>("L");
    }

    [Fact]
    public void A_first_win_raises_will_win_before_the_level_counts_it_then_completed_then_won()
    {
        // The first win sees 0 wins in both WillWin and Completed, and 1 only in Won. The second
        // finds the level completed, so Completed is not raised. NumberOfAttempts takes the value
        // of NumberOfStarts at the win: 3, then 5.
        var level = Level();
        level.NumberOfStarts = 3;
        var seen = new List<string>();
        level.WillWin += () => seen.Add($"WillWin {level.IsCompleted} {level.NumberOfWins}");
        level.Completed += () => seen.Add($"Completed {level.NumberOfWins}");
        level.Won += () => seen.Add($"Won {level.NumberOfWins}");

        level.Win();
        Assert.Equal(["WillWin False 0", "Completed 0", "Won 1"], seen);
        Assert.Equal(3, level.NumberOfAttempts);

        seen.Clear();
        level.NumberOfStarts = 5;
        level.Win();
        Assert.Equal(["WillWin True 1", "Won 2"], seen);
        Assert.Equal(5, level.NumberOfAttempts);
    }

    [Theory]
    [InlineData(LevelData.Type.Normal, true)]
    [InlineData(LevelData.Type.Special, true)]
    [InlineData(LevelData.Type.PVP, true)]
    [InlineData(LevelData.Type.Repetition, false)]
    [InlineData(LevelData.Type.Daily, false)]
    [InlineData(LevelData.Type.WorldTour, false)]
    [InlineData(LevelData.Type.TimeEvent, false)]
    public void Only_the_kinds_that_complete_are_completed_by_a_win(LevelData.Type type, bool completes)
    {
        var level = Level();
        level.LevelType = type;
        // Two starts make the attempts tell the kinds apart: a completing win copies the 2, while
        // the other kinds leave the attempts at 0. The win clears the recent fails for every kind
        // listed, but the total of 3 stays.
        level.NumberOfStarts = 2;
        var completed = 0;
        level.Completed += () => completed++;
        for (var i = 0; i < 3; i++) level.Fail();

        level.Win();

        Assert.Equal(completes, level.IsCompleted);
        Assert.Equal(completes ? 1 : 0, completed);
        Assert.Equal(completes ? 2 : 0, level.NumberOfAttempts);
        Assert.Equal((1, 3, 0), (level.NumberOfWins, level.NumberOfFails, level.NumberOfRecentFails));
    }

    [Fact]
    public void Saving_and_loading_keeps_the_counters_and_an_older_section_gets_its_starts_and_attempts()
    {
        var level = Level();
        (level.IsCompleted, level.NumberOfWins, level.NumberOfFails, level.NumberOfStarts, level.NumberOfAttempts) = (true, 4, 2, 7, 6);
        var saved = (SaveObject)level.Save(new SaveDocument(0));
        // The comparison covers order as well as names, so renaming or reordering a saved key
        // fails here.
        Assert.Equal(["UniqueId", "Completed", "NumberOfWins", "NumberOfFails", "NumberOfStarts", "NumberOfAttempts"],
            saved.Select(pair => pair.Key));

        level.IsCompleted = false;
        level.Load(saved, new SaveDocument(0));
        Assert.Equal((true, 4, 2, 7, 6), (level.IsCompleted, level.NumberOfWins, level.NumberOfFails, level.NumberOfStarts, level.NumberOfAttempts));

        // This section has no starts, attempts or fails. The starts are taken from the 4 wins, a
        // completed level gets 1 attempt, and the fails drop from 2 to 0.
        level.Load(new SaveObject { ["Completed"] = true, ["NumberOfWins"] = 4 }, new SaveDocument(0));
        Assert.Equal((4, 1, 0), (level.NumberOfStarts, level.NumberOfAttempts, level.NumberOfFails));

        // An array is not a level section, so loading it changes nothing and the 4 starts remain.
        level.Load(new SaveArray(), new SaveDocument(0));
        Assert.Equal(4, level.NumberOfStarts);
    }

    [Fact]
    public void Leaving_the_level_being_played_forgets_its_recent_fails()
    {
        var level = Level();
        level.Fail();
        level.Fail();

        // Becoming current keeps the 2 recent fails; only the change back to false clears them,
        // and the total is untouched.
        level.IsCurrent = true;
        Assert.Equal(2, level.NumberOfRecentFails);
        level.IsCurrent = false;
        Assert.Equal((0, 2), (level.NumberOfRecentFails, level.NumberOfFails));
    }

    [Fact]
    public void Unloading_clears_the_progress_and_the_subscribers()
    {
        var level = Level();
        var won = 0;
        level.Won += () => won++;
        level.Win();

        Engine.Assets.DataAssets.Unload();

        // Number returns to -1, the value of a level without a place in a list. The Win that
        // follows must not reach the old handler, so won keeps the 1 from before the unload.
        Assert.Equal((false, 0, 0, -1), (level.IsCompleted, level.NumberOfWins, level.NumberOfAttempts, level.Number));
        level.Win();
        Assert.Equal(1, won);
    }
}
