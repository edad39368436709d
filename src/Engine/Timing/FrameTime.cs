namespace Engine.Timing;

/// <summary>The time values of one engine host, updated by its frame loop.</summary>
public sealed class FrameTime
{
    private readonly IClock _clock;
    private double _lastReal;
    private float _timeScale = 1f;
    private float _fixedDeltaTime = 0.02f;

    internal FrameTime(IClock clock)
    {
        _clock = clock;
        _lastReal = clock.RealSeconds;
    }

    public IClock Clock => _clock;

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start.</summary>
    public double Time { get; private set; }

    public double UnscaledTime { get; private set; }

    /// <summary>Real seconds since the host started, whatever the time scale.</summary>
    public double RealtimeSinceStartup => _clock.RealSeconds;

    public int FrameCount { get; private set; }

    public double FixedTime { get; internal set; }

    /// <summary>Scaled seconds since the last single scene load finished.</summary>
    public double TimeSinceLevelLoad => Time - LevelLoadTime;

    internal double LevelLoadTime { get; set; }

    /// <summary>True while fixed steps run, so DeltaTime reads the fixed step as it does in a physics step.</summary>
    internal bool InFixedStep { get; set; }

    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (value < 0 || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), "Time scale must be zero or more.");
            _timeScale = value;
        }
    }

    public float FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set
        {
            if (value <= 0 || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), "The fixed step must be positive.");
            _fixedDeltaTime = value;
        }
    }

    /// <summary>The longest frame the loop accepts; a longer stall is cut to this so it does not spiral.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Fixed steps run per frame at most.</summary>
    public int MaximumFixedStepsPerFrame { get; set; } = 8;

    public int TargetFrameRate { get; set; } = 60;

    public DateTime UtcNow => _clock.UtcNow;

    public DateTime LocalNow => _clock.LocalNow;

    internal void BeginFrame()
    {
        var now = _clock.RealSeconds;
        var elapsed = Math.Max(0, now - _lastReal);
        _lastReal = now;
        UnscaledDeltaTime = (float)Math.Min(elapsed, MaximumDeltaTime);
        DeltaTime = UnscaledDeltaTime * _timeScale;
        Time += DeltaTime;
        UnscaledTime += UnscaledDeltaTime;
        FrameCount++;
    }
}
