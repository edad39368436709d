using Engine;
using Framework;

/// <summary>
/// The game's pause switch and wanted time scale, shared by the mission, the pause screen, the
/// kill cam and the slow-motion effects. It outlives scenes: a pause left on when a level is
/// left stays on until someone resumes.
/// </summary>
public static class GameTime
{
    private static readonly RunValue<bool> _paused = new(false);

    // Zero until the first write: a level's set-up resumes and then writes 1.
    private static readonly RunValue<float> _timeScale = new(0f);

    public static bool Paused => _paused.Value;

    /// <summary>The wanted time scale; the engine runs at it only while the game is not paused.</summary>
    public static float TimeScale
    {
        get => _timeScale.Value;
        set
        {
            _timeScale.Value = value;
            Time.TimeScale = _paused.Value ? 0f : value;
        }
    }

    public static void Pause()
    {
        _paused.Value = true;
        Time.TimeScale = 0f;
    }

    public static void Resume()
    {
        _paused.Value = false;
        Time.TimeScale = _timeScale.Value;
    }
}
