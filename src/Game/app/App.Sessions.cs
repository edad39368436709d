using Engine;

public sealed partial class App
{
    public const string TotalSessionTimesKey = "TotalSessionTimes";

    private float _pauseTime;
    private float _sessionStartTime;

    private event Action? SessionStartedInternal;

    /// <summary>A session began; subscriptions live on the application object and go with it.</summary>
    public static event Action? SessionStarted
    {
        add
        {
            if (Instance is { } app) app.SessionStartedInternal += value;
        }
        remove
        {
            if (Instance is { } app) app.SessionStartedInternal -= value;
        }
    }

    /// <summary>Real seconds since the current session began.</summary>
    public static float SessionLength => Instance is { } app ? Time.RealtimeSinceStartup - app._sessionStartTime : 0f;

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            SaveGame();
            _pauseTime = Time.RealtimeSinceStartup;
            GameSettings.TotalSessionTimes.Write(GameSettings.TotalSessionTimes.Read() + SessionLength);
            return;
        }
        ApplyAudio();
        ApplyMusic();
        // A long pause ends the session; a shorter one carries on with it.
        if (Time.RealtimeSinceStartup - _pauseTime < PausedMinutesThreshold * 60f) return;
        _isFirstSession = false;
        // Every region's content stays cached in this build, so a new session releases none.
        StartSession();
    }

    private void StartSession()
    {
        _sessionStartTime = Time.RealtimeSinceStartup;
        SessionStartedInternal?.Invoke();
    }
}
