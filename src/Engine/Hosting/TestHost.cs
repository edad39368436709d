using Engine.Storage;
using Engine.Timing;

// A test run makes and removes its own temporary data folder.
#pragma warning disable RS0030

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

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails after <paramref name="timeoutSeconds"/> of game time.</summary>
    public void RunUntil(Func<bool> condition, double timeoutSeconds = 10) => _runner.RunUntil(condition, FrameSeconds, timeoutSeconds);

    public void Dispose()
    {
        Engine.Dispose();
        if (!_ownsDataDirectory) return;
        try
        {
            Directory.Delete(DataDirectory, recursive: true);
        }
        catch (IOException)
        {
            // A file still open elsewhere only leaves a stray folder in the temp directory.
        }
    }
}
