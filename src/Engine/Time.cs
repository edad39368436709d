using Engine.Hosting;
using Engine.Timing;

namespace Engine;

/// <summary>The running host's time, for game code.</summary>
public static class Time
{
    private static FrameTime Frame => EngineHost.Require().Time;

    /// <summary>Scaled seconds of this frame (the fixed step inside fixed updates).</summary>
    public static float DeltaTime => Frame.InFixedStep ? Frame.FixedDeltaTime : Frame.DeltaTime;

    public static float UnscaledDeltaTime => Frame.UnscaledDeltaTime;

    public static float TimeScale
    {
        get => Frame.TimeScale;
        set => Frame.TimeScale = value;
    }

    /// <summary>Scaled seconds since start.</summary>
    public static float TimeSinceStartup => (float)Frame.Time;

    public static double TimeAsDouble => Frame.Time;

    public static float UnscaledTime => (float)Frame.UnscaledTime;

    public static float RealtimeSinceStartup => (float)Frame.RealtimeSinceStartup;

    /// <summary>Real seconds since start at full precision, for clocks that run for days.</summary>
    public static double RealtimeSinceStartupAsDouble => Frame.RealtimeSinceStartup;

    public static int FrameCount => Frame.FrameCount;

    public static float FixedDeltaTime
    {
        get => Frame.FixedDeltaTime;
        set => Frame.FixedDeltaTime = value;
    }

    public static float FixedTime => (float)Frame.FixedTime;

    public static float TimeSinceLevelLoad => (float)Frame.TimeSinceLevelLoad;

    public static int TargetFrameRate
    {
        get => Frame.TargetFrameRate;
        set => Frame.TargetFrameRate = value;
    }

    public static DateTime UtcNow => Frame.UtcNow;

    public static DateTime Now => Frame.LocalNow;
}
