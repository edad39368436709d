/// <summary>A component that contributes local notifications.</summary>
public interface INotificationScheduler
{
    /// <summary>The notifications it wants scheduled now, possibly none.</summary>
    IEnumerable<SimpleNotification> Notifications();
}
