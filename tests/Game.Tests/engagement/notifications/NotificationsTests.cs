/*
 * Plans the game's notifications three times in one run and looks for the daily bonus reminder
 * among them: before the prize is collected, after it, and with the reminder switched off. The
 * planned list is read back from the notification service after each round.
 */
using Game.Tests.Data;

namespace Game.Tests.Engagement;

public sealed class NotificationsTests
{
    /// <summary>
    /// The reminder is recognised by its localized text.
    /// </summary>
    private static bool IsBonusReminder((SimpleNotification Notification, int Badge) planned) =>
        planned.Notification.Message == Localization.Get("NotificationDailyBonus");

    [Fact]
    public void The_daily_bonus_reminder_is_planned_for_the_next_trusted_midnight_once_collected_with_the_next_badge_and_only_while_wanted()
    {
        using var game = new InGame();
        game.Host.RunUntil(() => AppDateTime.Validated);
        var notifications = global::App.Notifications!;

        // Not yet collected: the prize is already waiting, so its reminder time has passed and is dropped.
        notifications.ScheduleGameNotifications();
        Assert.DoesNotContain(notifications.Scheduled, IsBonusReminder);

        Assert.NotNull(global::App.DailyBonus!.Collect());
        notifications.ScheduleGameNotifications();
        var reminder = Assert.Single(notifications.Scheduled, IsBonusReminder);
        var untilMidnight = AppDateTime.UtcNow.Date.AddDays(1) - AppDateTime.UtcNow;
        // The fire time is on the engine's clock and midnight on the trusted one, so the waiting
        // times are compared, with a second's tolerance.
        Assert.InRange(reminder.Notification.FireTime - Engine.Time.Now, untilMidnight - TimeSpan.FromSeconds(1), untilMidnight + TimeSpan.FromSeconds(1));
        Assert.Equal(Enumerable.Range(1, notifications.Scheduled.Count), notifications.Scheduled.Select(n => n.Badge));

        global::App.NotifyDailyBonus = false;
        // Entries of earlier rounds may still be in the list, so only those added after this count
        // are searched.
        var before = notifications.Scheduled.Count;
        notifications.ScheduleGameNotifications();
        Assert.DoesNotContain(notifications.Scheduled.Skip(before), IsBonusReminder);
    }
}
