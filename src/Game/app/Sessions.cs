using Engine;

/// <summary>
/// The player's sessions: one begins at start-up and again after a long pause; the length of
/// every session is added up in the preferences as the app goes to the background.
/// </summary>
public sealed class Sessions
{
    private float _pauseTime;
    private float _startTime;

    /// <summary>A session began.</summary>
    public event Action? Started;

    /// <summary>Real seconds since the current session began.</summary>
    public float Length => Time.RealtimeSinceStartup - _startTime;

    public void Start()
    {
        _startTime = Time.RealtimeSinceStartup;
        Started?.Invoke();
    }

    /// <summary>The app goes to the background: the session so far joins the total.</summary>
    public void Pause()
    {
        _pauseTime = Time.RealtimeSinceStartup;
        GameSettings.TotalSessionTimes.Write(GameSettings.TotalSessionTimes.Read() + Length);
    }

    /// <summary>Whether the pause just ended lasted <paramref name="seconds"/> or more, which ends the session.</summary>
    public bool PausedFor(float seconds) => Time.RealtimeSinceStartup - _pauseTime >= seconds;
}
