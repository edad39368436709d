using Engine.Storage;
using Engine.Timing;

namespace Engine.Hosting;

/// <summary>
/// The whole engine with no window on a clock that moves only when stepped, for tests:
/// each frame advances the clock by <see cref="FrameSeconds"/> and runs one frame.
/// Each host gets a fresh data directory (saves, preferences), removed when it is disposed,
/// unless one is given so that a second host can find what the first left behind.
/// </summary>
public sealed class TestHost : IDisposable
{
    private readonly bool _ownsDataDirectory;
    private readonly ManualRunner _runner;

    public TestHost(float frameSeconds = 1f / 60f, DateTime? startUtc = null, string? dataDirectory = null)
    {
        if (frameSeconds <= 0) throw new ArgumentOutOfRangeException(nameof(frameSeconds));
        FrameSeconds = frameSeconds;
        _ownsDataDirectory = dataDirectory is null;
        DataDirectory = dataDirectory ?? Path.Combine(Path.GetTempPath(), "longshot-test-" + Guid.NewGuid().ToString("N"));
        Clock = new ManualClock(startUtc);
        Engine = new EngineHost(Clock);
        // Every test run draws the same numbers, so a test can never pass or fail by the draw.
        Engine.Random.Seed(RandomSeed);
        AppPaths.Configure(DataDirectory);
        _runner = new ManualRunner(Engine, Clock);
    }

    /// <summary>The seed each test host's random source starts from; a test may seed it again.</summary>
    public const int RandomSeed = 20261226;

    public ManualClock Clock { get; }

    public string DataDirectory { get; }

    public EngineHost Engine { get; }

    public float FrameSeconds { get; set; }

    /// <summary>Runs one frame that lasts <paramref name="seconds"/> (default: one frame's length).</summary>
    public void StepFrame(double? seconds = null) => _runner.StepFrame(seconds ?? FrameSeconds);

    public void StepFrames(int frames) => _runner.StepFrames(frames, FrameSeconds);

    /// <summary>Runs whole frames until <paramref name="seconds"/> of real time have passed; the last frame may be shorter.</summary>
    public void Step(double seconds) => _runner.Step(seconds, FrameSeconds);

    /// <summary>
    /// Waits out <paramref name="seconds"/> in long frames, for a test that only waits for a timer to run
    /// out (an order's timeout, a match clock, a stalled download): the same time as <see cref="Step"/>
    /// in a fraction of the frames. The last frame is shorter when the time does not divide. Timers on the
    /// clock fire in the first frame that passes their due time, so up to one long frame late.
    /// Not for time in which the frame size is what is tested (the frame a countdown crosses zero, a count
    /// of frames, motion per frame): wait until just before, then step in ordinary frames.
    /// </summary>
    /// <param name="frameSeconds">
    /// Defaults to <see cref="LongestWholeFrame"/>. A longer frame is a stall to the engine: the clock and
    /// its timers move the whole frame, game time and fixed steps only as far as the engine's caps let
    /// them, so use one only for a wait measured on the clock alone (real time since start, device time).
    /// </param>
    public void Wait(double seconds, double? frameSeconds = null)
    {
        var frame = frameSeconds ?? LongestWholeFrame;
        if (frame <= 0) throw new ArgumentOutOfRangeException(nameof(frameSeconds));
        _runner.Step(seconds, frame);
    }

    /// <summary>
    /// The longest frame the engine runs in full: not cut by the longest frame it accepts, and with no more
    /// fixed steps than it runs in one frame, so game time and physics keep pace with the clock.
    /// </summary>
    public double LongestWholeFrame
    {
        get
        {
            var time = Engine.Time;
            // Fixed steps follow scaled time: a faster game needs more of them per frame.
            var fixedSteps = time.MaximumFixedStepsPerFrame * (double)time.FixedDeltaTime / Math.Max(1f, time.TimeScale);
            return Math.Min(time.MaximumDeltaTime, fixedSteps);
        }
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails after <paramref name="timeoutSeconds"/> of game time.</summary>
    public void RunUntil(Func<bool> condition, double timeoutSeconds = 10) => _runner.RunUntil(condition, FrameSeconds, timeoutSeconds);

    public void Dispose()
    {
        Engine.Dispose();
        if (!_ownsDataDirectory) return;
        try
        {
            // A test run removes the temporary data folder it made, and no other.
#pragma warning disable RS0030
            Directory.Delete(DataDirectory, recursive: true);
#pragma warning restore RS0030
        }
        catch (IOException)
        {
            // A file still open elsewhere only leaves a stray folder in the temp directory.
        }
    }
}
