/*
 * Keeps the player's nickname and avatar index in static slots that the section's Load and Save
 * use directly. Setting either property stores the value, saves the game and then raises its
 * change event, in that order; loading goes past the properties and raises neither.
 */
using Framework;

public partial class TournamentManager
{
    private static readonly RunValue<string?> _playerName = new(null);
    private static readonly RunValue<int> _headIconIndex = new(0);
    private static readonly RunValue<Action?> _onPlayerHeadChanged = new(null);
    private static readonly RunValue<Action?> _onPlayerNameChanged = new(null);

    /// <summary>The player's nickname: the saved one, else asked of the publisher account once and kept.</summary>
    public static string PlayerName
    {
        // With no account name the slot takes "", which is not null, so later reads do not ask
        // again; Save leaves an empty name out.
        get => _playerName.Value ??= OrbalSDK.user?.getNickName() ?? "";
        set
        {
            _playerName.Value = value;
            App.SaveGame();
            _onPlayerNameChanged.Value?.Invoke();
        }
    }

    public static int HeadIconIndex
    {
        get => _headIconIndex.Value;
        set
        {
            _headIconIndex.Value = value;
            App.SaveGame();
            _onPlayerHeadChanged.Value?.Invoke();
        }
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
}
