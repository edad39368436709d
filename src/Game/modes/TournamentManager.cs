using Framework;

/// <summary>
/// The tournament, saved under "TournamentManager".
/// For now it only keeps its saved section (see <see cref="KeptSection"/>) and has no
/// notifications to contribute.
/// </summary>
public partial class TournamentManager : KeptSection, INotificationScheduler
{
    public IEnumerable<SimpleNotification> Notifications() => [];
}
