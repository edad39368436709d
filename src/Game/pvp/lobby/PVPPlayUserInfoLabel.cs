using System.Globalization;
using Engine.Core;
using Engine.Maths;
using Engine.UI;

/// <summary>
/// One row of the PVP score board: place, card, full health, kills and deaths, score and weapon
/// picture, in the own-row colour for the player.
/// </summary>
public class PVPPlayUserInfoLabel : Component
{
    public Label? _rankIndex;
    public Label? _playerHP;
    public Label? _killCountTip;
    public Label? _playScore;
    public PVPPlayerInfoLabel? _playerInfoLabel;
    public TextureWidget? _weaponTexture;
    public SceneObject? _selfShow;
    public Color _nomalColor = Color.White;
    public Color _selfColor = Color.White;
    public List<Label> _labelList = [];

    public void Refresh(int index, PVPManBase pvpMan)
    {
        var player = pvpMan as PVPPlayer;
        var bot = pvpMan as PVPKiller;
        foreach (var label in _labelList)
            if (label.IsAlive()) label.Color = player is not null ? _selfColor : _nomalColor;
        if (_rankIndex.IsAlive()) _rankIndex.Text = index.ToString(CultureInfo.CurrentCulture);
        var fullHp = player?._hp ?? bot?.MaxHP ?? 0f;
        if (_playerHP.IsAlive()) _playerHP.Text = fullHp.ToString(CultureInfo.CurrentCulture);
        if (_selfShow.IsAlive()) _selfShow.SetActive(player is not null);
        if (_playerInfoLabel.IsAlive())
        {
            if (player is not null) _playerInfoLabel.RefreshPlayerInfo(false);
            else if (bot?.KillerInfo is { } user) _playerInfoLabel.RefreshPlayerInfo(user);
        }
        if (_killCountTip.IsAlive())
            _killCountTip.Text = string.Format(CultureInfo.CurrentCulture, "{0:00}/{1:00}", pvpMan.killNum, pvpMan.deadNum);
        if (_playScore.IsAlive()) _playScore.Text = pvpMan.score.ToString(CultureInfo.CurrentCulture);
        // A new player has chosen no weapon yet: the row shows the one the match is played with.
        var weapon = player is not null ? App.User?.SelectedWeapon ?? LevelController.Instance?.PlayerWeapon
            : bot?.KillerInfo is { } info ? App.User?.GetWeaponData(info.weapon) : null;
        if (_weaponTexture.IsAlive() && weapon?.WeaponBook is Engine.UI.Drawing.IUITexture picture) _weaponTexture.MainTexture = picture;
    }
}
