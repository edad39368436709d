public partial class Notifications
{
    /// <summary>Would plan the local reminders before the player leaves; this edition sends none.</summary>
    public static void RescheduleNotifications()
    {
    }

    /// <summary>Would withdraw the planned reminders when the player stays; this edition sends none.</summary>
    public static void CancelNotifications()
    {
    }
}
