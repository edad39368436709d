namespace RARUDodav;

/// <summary>
/// The in-house layer's way to the daily best score and the publisher's score board. Nothing in this
/// edition calls it: the game keeps its own boards.
/// </summary>
public static class URankManager
{
    /// <summary>The all-time best score.</summary>
    public static float MaxScore
    {
        get => URank.MaxScore;
        set => URank.MaxScore = value;
    }

    /// <summary>The all-time best distance.</summary>
    public static float MaxDistance
    {
        get => URank.MaxDistance;
        set => URank.MaxDistance = value;
    }

    /// <summary>Records a distance; true when it is a new best of the day.</summary>
    public static bool SaveDistance(int distance) => URank.SaveDistance(distance);

    /// <summary>Records the score of a finished game and, when it reaches the day's best, submits it.</summary>
    public static void HandlePlayerScoreOnGameOver(int score) => URank.HandlePlayerScoreOnGameOver(score);

    /// <summary>Asks for the publisher's score board; the callback gets it parsed.</summary>
    public static void GetGameRank(Action<URankData>? callback) => URank.GetGameRank(callback);
}
