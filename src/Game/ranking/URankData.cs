/// <summary>The publisher's score board as read for display; every field stays null until an accepted answer fills it.</summary>
public sealed class URankData
{
    /// <summary>The time left on the board, formatted, or empty.</summary>
    public string? overTime;

    /// <summary>The number of players as sent.</summary>
    public string? userCount;

    public string? imageUrl;
    public URankUser? mSelf;

    /// <summary>The board's lines in answer order; null when the answer had none.</summary>
    public List<URankUser>? rankUsers;
}
