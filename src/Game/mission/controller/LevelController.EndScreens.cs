/*
 * Ties the lost-mission and pause screens' buttons to the level's handlers, and unties them again
 * so that the screens hold no reference to a controller that is done.
 */
using Engine.Core;

using GameScreen;

public partial class LevelController
{
    private Paused? _paused;

    private void ConnectEndScreens(ScreenManager screens)
    {
        // One living screen means the handlers are already attached; subscribing again would run
        // each of them twice per press.
        if (_lostMission.IsAlive() || _paused.IsAlive()) return;
        _lostMission = screens.GetScreen<LostMission>();
        _paused = screens.GetScreen<Paused>();
        if (_lostMission is { } lost)
        {
            lost.Menu += OnQuit;
            lost.Retry += OnRetry;
            lost.Upgrade += OnGoUpgrades;
        }
        if (_paused is { } paused)
        {
            paused.Resume += OnResume;
            paused.Menu += OnQuit;
            paused.Retry += OnRetry;
        }
    }

    private void DisconnectEndScreens()
    {
        if (_lostMission.IsAlive())
        {
            _lostMission.Menu -= OnQuit;
            _lostMission.Retry -= OnRetry;
            _lostMission.Upgrade -= OnGoUpgrades;
        }
        if (_paused.IsAlive())
        {
            _paused.Resume -= OnResume;
            _paused.Menu -= OnQuit;
            _paused.Retry -= OnRetry;
        }
        // Cleared even if the screens were already destroyed, so a later connect looks them up
        // afresh.
        _lostMission = null;
        _paused = null;
    }
}
