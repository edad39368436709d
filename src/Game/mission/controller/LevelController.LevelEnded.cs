public partial class LevelController
{
    /// <summary>The end of the level is reached: its result screen is up.</summary>
    public event Action? LevelEnded;

    internal void RaiseLevelEnded() => LevelEnded?.Invoke();
}
