/// <summary>One opponent as the PVP screens show it and a bot plays it: a board player or a made-up one.</summary>
public sealed class PVPUser
{
    public string uid = "123456789";
    public string nickname = "PVPUser";
    public string country = "CN";

    /// <summary>The unique id of the weapon record the bot carries.</summary>
    public string weapon = "";

    public int winnum = 10;
    public int playnum = 10;
    public int score = 1000;

    /// <summary>The place on the board, or inside a section list.</summary>
    public int rank;

    public int pvpLv;
    public PVPUpgradeInfo[]? upgradeInfo;
}
