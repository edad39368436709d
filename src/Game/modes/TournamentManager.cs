using Framework;

/// <summary>
/// The tournament, saved under "TournamentManager".
/// For now it saves the player's nickname and avatar and keeps the rest of its section as it
/// loaded it (see <see cref="KeptSection"/>); it has no notifications to contribute.
/// </summary>
public partial class TournamentManager : KeptSection, INotificationScheduler
{
    public IEnumerable<SimpleNotification> Notifications() => [];
}
