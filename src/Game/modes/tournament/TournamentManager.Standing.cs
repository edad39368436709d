public partial class TournamentManager
{
    /// <summary>
    /// Save does not write this, so it starts at 0 in each run. The setter takes any number; one
    /// outside the list makes CurrentDifficultyData null.
    /// </summary>
    public int DifficultyLevel
    {
        get => _difficultyLevel;
        set => _difficultyLevel = value;
    }

    public int DifficultyCount => _difficultyDatas.Count;

    public TournamentDifficultyData? CurrentDifficultyData => GetDifficultyData(_difficultyLevel);

    public int CurrentLevelTargetScore
    {
        get => _currentLevelTargetScore;
        set => _currentLevelTargetScore = value;
    }

    public bool HasShowedTutorial
    {
        get => _hasShowedTutorial;
        set => _hasShowedTutorial = value;
    }

    /// <summary>
    /// Starts at -1 and goes back to -1 when StartNewPeriod runs; Save and Load carry it between
    /// runs.
    /// </summary>
    public int LastGivenPrizeIndex
    {
        get => _lastGivenPrizeIndex;
        set => _lastGivenPrizeIndex = value;
    }

    public int CachedPlayerPosition { get; set; }

    public int LastEarnedPoints { get; set; }

    /// <summary>
    /// With three difficulties, levels 0 to 2 give an entry, while -1 and 3 give null instead of
    /// throwing.
    /// </summary>
    public TournamentDifficultyData? GetDifficultyData(int level) =>
        level >= 0 && level < _difficultyDatas.Count ? _difficultyDatas[level] : null;

    /// <summary>
    /// StartNewPeriod reports this count for the period that ended, then zeroes it.
    /// </summary>
    public void IncrementPlayCount() => _playCount++;

    // The ranking back end is not part of this game: these neither act nor answer.
    public void RegisterPlayer(Action<bool>? completed)
    {
    }

    public void SyncPlayer(Action<bool>? completed)
    {
    }

    public void SyncCurrentPrize(Action<bool>? completed)
    {
    }

    public void CollectCurrentPrize(Action<bool>? completed)
    {
    }
}
