namespace Engine.Timing;

/// <summary>The source of real time: monotonic seconds and the device's wall clock.</summary>
public interface IClock
{
    /// <summary>Monotonic real seconds since the clock was made.</summary>
    double RealSeconds { get; }

    DateTime UtcNow { get; }

    DateTime LocalNow { get; }
}
