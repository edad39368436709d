using Framework;

/// <summary>
/// The time-limited events, saved under "TimeLimitedEventInteractor".
/// For now it only keeps its saved section (see <see cref="KeptSection"/>) and has no
/// notifications to contribute.
/// </summary>
public class TimeLimitedEventInteractor : KeptSection, INotificationScheduler
{
    public IEnumerable<SimpleNotification> Notifications() => [];
}
