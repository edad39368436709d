using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Menu;

/// <summary>
/// The player's profile: the avatar large, the nickname, the XP level with its progress, and the
/// avatar list. A picked avatar waits for the confirm button; the large picture keeps the saved
/// one until then, so the player sees what they have against what they picked.
/// </summary>
public class PlayerHeadPopup : PopupWindow
{
    public Label? _playerName;
    public List<Toggle> _selectHeadIcons = [];
    public Label? _lvLabel;
    public ProgressBar? _lvPprogress;
    public Label? _lvProgressVale;
    public TextureWidget? _playerHeadIcon;

    /// <summary>The avatar picked in the popup, not yet applied.</summary>
    public int headIconIndex;

    private bool _listening;

    [ByName]
    public void ToggleChangeValue()
    {
        if (Toggle.Current is not { Value: true } toggle) return;
        var index = _selectHeadIcons.IndexOf(toggle);
        if (index < 0) return;
        headIconIndex = index;
        Refresh();
    }

    [ByName]
    public void OnClickToConfirm()
    {
        if (headIconIndex != TournamentManager.HeadIconIndex) TournamentManager.HeadIconIndex = headIconIndex;
        Dismiss();
    }

    [ByName]
    public void OnClickToChangeName() => PanelControl.Instance?._playerNamePopup?.Show();

    protected override void Awake()
    {
        base.Awake();
        foreach (var toggle in _selectHeadIcons) toggle.Changed.Add(ToggleChangeValue);
    }

    protected override void OnWillShow()
    {
        if (!_listening)
        {
            TournamentManager.OnPlayerHeadChanged += Refresh;
            TournamentManager.OnPlayerNameChanged += Refresh;
            _listening = true;
        }
        headIconIndex = TournamentManager.HeadIconIndex;
        Refresh();
        base.OnWillShow();
    }

    protected override void OnDisable()
    {
        if (_listening)
        {
            TournamentManager.OnPlayerHeadChanged -= Refresh;
            TournamentManager.OnPlayerNameChanged -= Refresh;
            _listening = false;
        }
        base.OnDisable();
    }

    private void Refresh()
    {
        if (!SceneObject.ActiveInHierarchy) return;
        if (_playerHeadIcon is not null && App.Instance is { HeadIcons.Count: > 0 }
            && App.GetHeadIcon(TournamentManager.HeadIconIndex, 1) is Engine.UI.Drawing.IUITexture picture)
            _playerHeadIcon.MainTexture = picture;
        if (App.User is { } user)
        {
            if (_lvLabel is not null) _lvLabel.Text = Localization.Format("XPLevel", user.XPLevel);
            var next = user.XPToNextLevel;
            if (_lvPprogress is not null) _lvPprogress.Value = next > 0 ? (float)user.XP / next : 1f;
            if (_lvProgressVale is not null) _lvProgressVale.Text = string.Format(CultureInfo.CurrentCulture, "{0}/{1}", user.XP, next);
        }
        if (_playerName is not null) _playerName.Text = TournamentManager.PlayerName;
        for (var i = 0; i < _selectHeadIcons.Count; i++) _selectHeadIcons[i].Set(i == headIconIndex, notify: false);
    }
}
