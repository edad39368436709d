public partial class LevelController
{
    private static readonly Engine.RunSlot<Action> _onWin = new();

    /// <summary>Raised at the very end of every win; cleared with the controller.</summary>
    public static event Action? OnWin
    {
        add => _onWin.Value += value;
        remove => _onWin.Value -= value;
    }

    /// <summary>
    /// Wins the mission once: a later win or fail does nothing, and so does a win after a fail.
    /// The mission's end pays, records and saves the win, then the winning shot is replayed or
    /// the level ends at once.
    /// </summary>
    public virtual void Win(bool showKillCam)
    {
        // A level ends once: a banned level's skip that comes after the player's own win, or after a
        // script failed the level, must not pay or record it again.
        if (HasEnded) return;
        _isWin = true;
        End.Win(showKillCam);
        _onWin.Value?.Invoke();
    }

    /// <summary>The text the win screen heads with.</summary>
    public virtual string GetWinMessage() => UpperMissionText("Win");
}
