using Framework;

/// <summary>
/// The time-limited events, saved under "TimeLimitedEventInteractor".
/// For now it only keeps its saved section (see <see cref="KeptSection"/>), holds on to the old
/// single-event section and has no notifications to contribute.
/// </summary>
public partial class TimeLimitedEventInteractor : KeptSection, INotificationScheduler
{
    /// <summary>
    /// The old single-event section ("ChristmasInteractor") still waiting to become the "Christmas"
    /// event. Until the events exist it is written back under its old key, so no save loses it.
    /// </summary>
    public SaveObject? UnmigratedChristmas { get; private set; }

    /// <summary>Takes in an old single-event section; anything but an object is ignored.</summary>
    public void Migrate(SaveValue saveValue, SaveDocument document)
    {
        if (saveValue is SaveObject section) UnmigratedChristmas = section;
    }

    public IEnumerable<SimpleNotification> Notifications() => [];
}
