namespace Engine.Audio;

/// <summary>The running host's audio clock.</summary>
public static class AudioSettings
{
    /// <summary>
    /// Seconds of audio played since start: it follows real time, ignores the time scale and
    /// stands still while the application is paused. Scheduled play and stop use it.
    /// </summary>
    public static double DspTime => AudioSystem.Current.Clock;
}
