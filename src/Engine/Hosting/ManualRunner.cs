using Engine.Timing;

namespace Engine.Hosting;

/// <summary>
/// The frame loop on a clock that moves only when stepped: each frame advances the clock by the
/// frame's length, then runs the frame. Tests, headless runs and fixed-step window runs all step
/// the engine through it, so they see the same time.
/// </summary>
public sealed class ManualRunner(EngineHost engine, ManualClock clock)
{
    public EngineHost Engine { get; } = engine;

    public ManualClock Clock { get; } = clock;

    /// <summary>Runs one frame that lasts <paramref name="seconds"/>.</summary>
    public void StepFrame(double seconds)
    {
        Clock.Advance(seconds);
        Engine.RunFrame();
    }

    public void StepFrames(int frames, double frameSeconds)
    {
        for (var i = 0; i < frames; i++) StepFrame(frameSeconds);
    }

    /// <summary>Runs whole frames until <paramref name="seconds"/> have passed; the last frame may be shorter.</summary>
    public void Step(double seconds, double frameSeconds)
    {
        var left = seconds;
        while (left > 1e-9)
        {
            var frame = Math.Min(left, frameSeconds);
            StepFrame(frame);
            left -= frame;
        }
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails after <paramref name="timeoutSeconds"/> of game time.</summary>
    public void RunUntil(Func<bool> condition, double frameSeconds, double timeoutSeconds)
    {
        var elapsed = 0.0;
        while (!condition())
        {
            if (elapsed >= timeoutSeconds)
                throw new TimeoutException($"The condition did not hold within {timeoutSeconds} s of game time.");
            StepFrame(frameSeconds);
            elapsed += frameSeconds;
        }
    }
}
