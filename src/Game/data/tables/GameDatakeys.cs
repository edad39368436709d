/// <summary>Id ranges of the keyed game-data values.</summary>
public static class GameDatakeys
{
    /// <summary>Ids from here on hold values of the current game, cleared when a game starts.</summary>
    public const int FLAG_NOT_CLEAR_GAMEING = 1000;
}
