using Framework;

public partial class TournamentManager
{
    private static readonly RunValue<Action?> _onPlayerHeadChanged = new(null);
    private static readonly RunValue<Action?> _onPlayerNameChanged = new(null);

    private TournamentPlayer? _player;
    private string _sdkNickName = "";
    private bool _beGetNickName;

    /// <summary>The player's nickname: the publisher account's, asked for once per run; empty without a tournament.</summary>
    public static string PlayerName
    {
        get => App.TournamentManager?.GetPlayerName() ?? "";
        set => App.TournamentManager?.SetPlayerName(value);
    }

    /// <summary>The player's avatar, an index into the application's head icons.</summary>
    public static int HeadIconIndex
    {
        get => App.TournamentManager?.Player.HeadIconIndex ?? 0;
        set => App.TournamentManager?.SetHeadIconIndex(value);
    }

    public static event Action? OnPlayerHeadChanged
    {
        add => _onPlayerHeadChanged.Value += value;
        remove => _onPlayerHeadChanged.Value -= value;
    }

    public static event Action? OnPlayerNameChanged
    {
        add => _onPlayerNameChanged.Value += value;
        remove => _onPlayerNameChanged.Value -= value;
    }

    public TournamentPlayer Player
    {
        get
        {
            if (_player is not null) return _player;
            _player = new TournamentPlayer();
            _player.OnTournamentPlayerEnergyChanged += ForwardEnergyChanged;
            return _player;
        }
    }

    public int PlayerScore => Player.Score;

    public bool ShouldShowPlayerNamePopup() => !Player.Registered;

    internal string GetPlayerName()
    {
        if (_beGetNickName) return _sdkNickName;
        _sdkNickName = RARUDodav.UUser.NickName;
        _beGetNickName = true;
        return _sdkNickName;
    }

    // The name popups set it only after the account took the new name, so the account and this agree;
    // the first read of a run still asks the account.
    internal void SetPlayerName(string value)
    {
        _sdkNickName = value;
        if (Player.Name != value)
        {
            Player.Name = value;
            Player.Dirty = true;
        }
        App.SaveGame();
        _onPlayerNameChanged.Value?.Invoke();
    }

    private void SetHeadIconIndex(int value)
    {
        Player.HeadIconIndex = value;
        App.SaveGame();
        _onPlayerHeadChanged.Value?.Invoke();
    }
}
