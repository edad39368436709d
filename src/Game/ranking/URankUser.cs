using System.Globalization;
using Engine;

/// <summary>One line of the score board.</summary>
public sealed class URankUser
{
    public string nickName = "--";
    public string userId = "";

    /// <summary>The score as the board wrote it.</summary>
    public string score = "0";

    public int rank;
    public bool mySelf;

    public void LogShow() =>
        Log.Info("nickName:" + nickName + " userId:" + userId + " rank:" + rank.ToString(CultureInfo.InvariantCulture) + " score:" + score);
}
