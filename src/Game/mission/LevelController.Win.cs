public partial class LevelController
{
    /// <summary>Raised at the very end of every win; cleared with the controller.</summary>
    public static event Action? OnWin;

    /// <summary>Wins the mission: a later fail does nothing. The rewards and the kill cam come with the win screen.</summary>
    public virtual void Win(bool showKillCam)
    {
        _isWin = true;
        var level = LevelData;
        // Read before the win is recorded: only a level's first win counts as its completion.
        var firstCompletion = level is { IsCompleted: false };
        if (App.CurrentLevel is not null && level is not null)
        {
            Analytics.WinLevel(level);
            if (firstCompletion) Analytics.CompletedLevel(level);
        }
        if (firstCompletion && level!.LevelType is not (LevelData.Type.Daily or LevelData.Type.Repetition
            or LevelData.Type.TimeEvent or LevelData.Type.WorldTour))
            Analytics.LogPPStatus(level);
        if (showKillCam) ShowKillCam();
        else OnKillCamFinished();
        OnWin?.Invoke();
    }
}
