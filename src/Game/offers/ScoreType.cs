/// <summary>The events that move the player's value score. Only the video event exists so far; the rest come with the offers' grading.</summary>
public enum ScoreType
{
    Video = 0,
}
