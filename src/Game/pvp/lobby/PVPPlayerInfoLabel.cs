using System.Globalization;
using Engine.Core;
using Engine.UI;

/// <summary>
/// The one-line player card of the PVP screens: rank, flag, name, score, wins and PVP level with
/// its badge. The local player's card reads the saved record; an opponent's its board entry.
/// Every part is optional, so a layout shows only the ones it places.
/// </summary>
public class PVPPlayerInfoLabel : Component
{
    // Shown for a player who never made the board.
    public const string NoRank = "——";

    public Label? _playerRankIndex;
    public Label? _playerName;
    public Label? _playerScore;
    public Label? _playerWinNum;
    public Label? _userPVPLevel;
    public TextureWidget? _playerCountryFlag;
    public TextureWidget? _userPVPLevelTexture;

    public void RefreshPlayerInfo(PVPUser player)
    {
        if (CountryManager.CheckPVPUserSelf(player.uid)) RefreshPlayerInfo(true);
        else RefreshPlayerInfo(player.rank, player.nickname, player.country, player.score, player.winnum, player.pvpLv);
    }

    /// <summary>The local player's own card, whichever way it is asked for.</summary>
    public void RefreshPlayerInfo(bool beSelf)
    {
        _ = beSelf;
        if (PVPDataManager.Instance is not { } pvp) return;
        RefreshPlayerInfo(pvp.GetPVPRank(), RARUDodav.UUser.NickName, pvp.GetPVPCountry(), pvp.GetPVPScore(), pvp.GetPVPWinNum(), pvp.GetPVPPlayLv());
    }

    public void RefreshPlayerInfo(int rankI, string nickName, string country, int score, int winNum, int pvpLevel)
    {
        if (_playerRankIndex.IsAlive()) _playerRankIndex.Text = rankI <= 0 ? NoRank : Number(rankI);
        if (_playerName.IsAlive()) _playerName.Text = nickName;
        if (_playerCountryFlag.IsAlive() && CountryManager.GetCountryFlag(country) is { } flag) _playerCountryFlag.MainTexture = flag;
        if (_playerScore.IsAlive()) _playerScore.Text = Number(score);
        if (_playerWinNum.IsAlive()) _playerWinNum.Text = Number(winNum);
        if (_userPVPLevel.IsAlive()) _userPVPLevel.Text = Number(pvpLevel + 1);
        if (_userPVPLevelTexture.IsAlive() && CountryManager.GetPVPLevelInfo(pvpLevel)?._pvpLevelTexture.Load() is { } badge)
            _userPVPLevelTexture.MainTexture = badge;
    }

    private static string Number(int value) => value.ToString(CultureInfo.CurrentCulture);
}
