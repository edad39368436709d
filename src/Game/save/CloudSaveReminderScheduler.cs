using Framework;

/// <summary>
/// The cloud-save reminder, saved under "CloudSaveReminderScheduler".
/// For now it only keeps its saved section (see <see cref="KeptSection"/>) and has no
/// notifications to contribute.
/// </summary>
public class CloudSaveReminderScheduler : KeptSection, INotificationScheduler
{
    public IEnumerable<SimpleNotification> Notifications() => [];
}
