public sealed partial class TimeLimitedEventData
{
    /// <summary>Keys of an event's saved object, written by member name.</summary>
    public enum SaveTag
    {
        HasEverEntered = 0,
    }
}
