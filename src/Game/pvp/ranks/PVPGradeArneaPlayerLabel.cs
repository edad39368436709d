/*
 * Fills one row of the arena ranking from a PVPUser. Refresh sets both sides of each switch, own
 * or other player and top or scored, so a row can be reused for another player without keeping the
 * old look. Mark sets the win and loss signs of a single match slot.
 */
using System.Globalization;
using Engine.Core;
using Engine.Maths;
using Engine.UI;

/// <summary>One row of the arena tab: a top player with three promotion-match slots, or another player with his score.</summary>
public class PVPGradeArneaPlayerLabel : Component
{
    [Serialized] internal SceneObject? _bg;
    [Serialized] internal SceneObject? _selfBG;
    [Serialized] internal Label? _rankLabel;
    [Serialized] internal PVPPlayerInfoLabel? _playerInfoLabel;
    [Serialized] internal SceneObject? _playerWinTapGroup;
    [Serialized] internal List<SceneObject> _playerWinTaps = [];
    [Serialized] internal List<SceneObject> _playerWinTaps1 = [];
    [Serialized] internal List<SceneObject> _playerWinTaps2 = [];
    [Serialized] internal SceneObject? _playerScoreGroup;
    [Serialized] internal Label? _playerScore;
    [Serialized] internal Color _nomalColor = Color.White;
    [Serialized] internal Color _selfColor = Color.White;
    [Serialized] internal List<Label> _colorUIlabel = [];

    public void Refresh(PVPUser user, bool beBG, bool beTop)
    {
        if (_rankLabel is not null) _rankLabel.Text = beTop ? PVPPlayerInfoLabel.NoRank : user.rank.ToString(CultureInfo.CurrentCulture);
        _playerInfoLabel?.RefreshPlayerInfo(user);
        var self = CountryManager.CheckPVPUserSelf(user.uid);
        _selfBG?.SetActive(self);
        // The player's own row shows only its own background, even when beBG asks for the common
        // one.
        _bg?.SetActive(beBG && !self);
        foreach (var label in _colorUIlabel) label.Color = self ? _selfColor : _nomalColor;
        _playerWinTapGroup?.SetActive(beTop);
        _playerScoreGroup?.SetActive(!beTop);
        // Slots are cleared first, because the series may be missing or shorter than in the row's
        // last use.
        foreach (var slot in _playerWinTaps) slot.SetActive(false);
        if (beTop && user.upgradeInfo is { } series)
        {
            // With three slots and a series of won, lost, the first slot shows its win mark, the
            // second its loss mark and the third stays hidden. Results beyond the slots are
            // dropped.
            for (var n = 0; n < series.Length && n < _playerWinTaps.Count; n++)
            {
                _playerWinTaps[n].SetActive(true);
                Mark(_playerWinTaps1, n, series[n] == PVPUpgradeInfo.Won);
                Mark(_playerWinTaps2, n, series[n] == PVPUpgradeInfo.Lost);
            }
        }
        // The player's own score comes from the local data manager, with the listed score as the
        // fallback.
        if (!beTop && _playerScore is not null)
            _playerScore.Text = (self ? PVPDataManager.Instance?.GetPVPScore() ?? user.score : user.score).ToString(CultureInfo.CurrentCulture);
    }

    private static void Mark(List<SceneObject> marks, int n, bool shown)
    {
        // A mark list may be shorter than the slot list; the missing marks are skipped.
        if (n < marks.Count) marks[n].SetActive(shown);
    }
}
