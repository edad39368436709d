public sealed partial class App
{
    public const string TotalSessionTimesKey = "TotalSessionTimes";

    private readonly Sessions _sessions = new();

    /// <summary>A session began; subscriptions live on the application object and go with it.</summary>
    public static event Action? SessionStarted
    {
        add
        {
            if (Instance is { } app) app._sessions.Started += value;
        }
        remove
        {
            if (Instance is { } app) app._sessions.Started -= value;
        }
    }

    /// <summary>Real seconds since the current session began.</summary>
    public static float SessionLength => Instance?._sessions.Length ?? 0f;

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            SaveGame();
            _sessions.Pause();
            return;
        }
        _settings.ApplyAudio();
        _settings.ApplyMusic();
        // A long pause ends the session; a shorter one carries on with it.
        if (!_sessions.PausedFor(PausedMinutesThreshold * 60f)) return;
        _isFirstSession = false;
        // Every region's content stays cached in this build, so a new session releases none.
        _sessions.Start();
    }
}
