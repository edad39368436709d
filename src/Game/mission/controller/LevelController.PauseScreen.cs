/*
 * Ties the pause screen's events to the level's handlers, remembering the screen so the same one
 * is untied later.
 */
using Engine.Core;
using GameScreen;

public partial class LevelController
{
    private Paused? _paused;

    private void ConnectPauseScreen(ScreenManager screens)
    {
        // Subscribing twice would run each handler twice per event.
        if (_paused.IsAlive()) return;
        _paused = screens.GetScreen<Paused>();
        if (_paused is not { } paused) return;
        paused.Resume += OnResume;
        paused.Menu += OnQuit;
        paused.Retry += OnRetry;
    }

    private void DisconnectPauseScreen()
    {
        if (_paused.IsAlive())
        {
            _paused.Resume -= OnResume;
            _paused.Menu -= OnQuit;
            _paused.Retry -= OnRetry;
        }
        // Left set, a live screen would make the next connect return early.
        _paused = null;
    }
}
