using Engine;
using Engine.Core;

/// <summary>
/// The local-notification scheduling: it gathers what every notification scheduler wants and
/// keeps the device's list of planned notifications, each with the next badge number. Nothing
/// starts it while the game runs; it plans only when asked. It sits on the application object.
/// </summary>
public partial class Notifications : Component
{
    private readonly List<(SimpleNotification Notification, int Badge)> _scheduled = [];
    private int _badge;

    /// <summary>The notifications planned so far, in the order they were scheduled.</summary>
    public IReadOnlyList<(SimpleNotification Notification, int Badge)> Scheduled => _scheduled;

    /// <summary>Plans every contributed notification that does not lie in the device's local past; returns how many.</summary>
    public int ScheduleGameNotifications()
    {
        var now = Time.Now;
        var added = 0;
        foreach (var scheduler in App.NotificationSchedulers)
            foreach (var notification in scheduler.Notifications())
            {
                if (notification.FireTime < now) continue;
                _scheduled.Add((notification, ++_badge));
                added++;
            }
        return added;
    }
}
