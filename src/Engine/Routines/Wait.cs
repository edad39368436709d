namespace Engine.Routines;

/// <summary>What a routine can wait for. Yield one of these, null (next frame), an operation or another routine.</summary>
public abstract class Wait
{
    private protected Wait()
    {
    }

    /// <summary>Scaled seconds: held while the time scale is 0.</summary>
    public static Wait Seconds(double seconds) => new SecondsWait(seconds, scaled: true);

    /// <summary>Real seconds, whatever the time scale.</summary>
    public static Wait RealSeconds(double seconds) => new SecondsWait(seconds, scaled: false);

    /// <summary>After every camera and the interface were drawn this frame.</summary>
    public static Wait EndOfFrame { get; } = new FrameWait(FramePoint.EndOfFrame);

    /// <summary>After the next fixed step.</summary>
    public static Wait FixedUpdate { get; } = new FrameWait(FramePoint.FixedUpdate);

    public static Wait Until(Func<bool> predicate) => new UntilWait(predicate ?? throw new ArgumentNullException(nameof(predicate)));

    public static Wait While(Func<bool> predicate)
    {
        ArgumentNullException.ThrowIfNull(predicate);
        return new UntilWait(() => !predicate());
    }

    internal sealed class SecondsWait(double seconds, bool scaled) : Wait
    {
        public double Duration { get; } = seconds;

        public bool Scaled { get; } = scaled;
    }

    internal enum FramePoint
    {
        EndOfFrame,
        FixedUpdate,
    }

    internal sealed class FrameWait(FramePoint point) : Wait
    {
        public FramePoint Point { get; } = point;
    }

    internal sealed class UntilWait(Func<bool> predicate) : Wait
    {
        public Func<bool> Predicate { get; } = predicate;
    }
}
