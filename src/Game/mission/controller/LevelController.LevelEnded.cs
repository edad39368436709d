public partial class LevelController
{
    /// <summary>The end of the level is reached: its result screen is up.</summary>
    public event Action? LevelEnded;

    private void RaiseLevelEnded() => LevelEnded?.Invoke();
}
