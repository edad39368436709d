/// <summary>The events that move the player's value score; the numbers are the configured weights' order.</summary>
public enum ScoreType
{
    Video = 0,
    Purchase = 1,
}
