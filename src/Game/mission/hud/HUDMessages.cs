/*
 * Shows and hides the HUD's overlay messages. The tutorial methods go through Show, which closes
 * the other tutorials first, while warnings and celebrations are switched on their own and can
 * stand beside a tutorial. Two coroutines hide the timed messages, each guarded by a field so that
 * only one of its kind runs at a time. Celebrate either shows its object at once or hooks a
 * one-time handler to the kill cam's Finished event. Start joins the aiming camera, and OnDestroy
 * leaves both the camera and the kill cam.
 */
using System.Collections;
using Engine;
using Engine.Core;
using Engine.UI;

/// <summary>
/// The HUD's overlay messages: one tutorial message at a time (six of them only while the player
/// aims), the head and heart shot celebrations, the reloading warning and the Wanted kill. A
/// celebration earned during the kill cam waits for its end, so it shows over the result.
/// </summary>
public class HUDMessages : Component
{
    private const float ZoomToFireSeconds = 2f;

    public SceneObject? _movementTutorial;
    public SceneObject? _movementTouchTutorial;
    public ZoomTutorialMessageToggler? _shootTutorial;
    public ZoomTutorialMessageToggler? _shootTouchTutorial;
    public SceneObject? _targetTutorial;
    public SceneObject? _zoomTutorial;
    public SceneObject? _zoomSliderTutorial;
    public SceneObject? _zoom2Tutorial;
    public SceneObject? _zoomSlider2Tutorial;
    public SceneObject? _seeTargetTutorial;
    public ZoomTutorialMessageToggler? _distanceTutorial;
    public ZoomTutorialMessageToggler? _distanceOffsetTutorial;
    public ZoomTutorialMessageToggler? _windTutorial;
    public ZoomTutorialMessageToggler? _windOffsetTutorial;
    public SceneObject? _wantedTutorial;
    public SceneObject? _wantedPhotoTutorial;
    public SceneObject? _headshotCelebration;
    public SceneObject? _endGameHeadshotCelebration;
    public SceneObject? _heartShotCelebration;
    public SceneObject? _endHeartShotCelebration;
    public SceneObject? _reloadingWarning;
    public SceneObject? _zoomToFireWarning;
    public SceneObject? _wantedKilled;
    public Label? _wantedKilledTitle;

    /// <summary>
    /// Kept from Start, so that OnDestroy unsubscribes from the same camera even if the player's
    /// camera has changed.
    /// </summary>
    private Player.CameraMovement? _camera;
    /// <summary>
    /// True while HideWantedKilled is waiting, which stops a second kill from starting another
    /// timer.
    /// </summary>
    private bool _hidingWantedKilled;
    /// <summary>
    /// Real time at which the warning goes, or 0 when no hiding routine is running.
    /// </summary>
    private float _zoomToFireUntil;

    public bool IsZoomTutorialVisible => Shown(_zoomTutorial);

    public bool IsZoomSliderTutorialVisible => Shown(_zoomSliderTutorial);

    public void ShowMovementTutorial() => Show(_movementTutorial);

    public void ShowMovementTouchTutorial() => Show(_movementTouchTutorial);

    public void ShowShootTutorial() => Show(_shootTutorial);

    public void ShowShootTouchTutorial() => Show(_shootTouchTutorial);

    public void ShowTargetTutorial() => Show(_targetTutorial);

    public void ShowZoomTutorial() => Show(_zoomTutorial);

    public void ShowZoomSliderTutorial() => Show(_zoomSliderTutorial);

    public void ShowZoom2Tutorial() => Show(_zoom2Tutorial);

    public void ShowZoomSlider2Tutorial() => Show(_zoomSlider2Tutorial);

    public void ShowSeeTargetTutorial() => Show(_seeTargetTutorial);

    public void ShowDistanceTutorial() => Show(_distanceTutorial);

    public void ShowDistanceOffsetTutorial() => Show(_distanceOffsetTutorial);

    public void ShowWindTutorial() => Show(_windTutorial);

    public void ShowWindOffsetTutorial() => Show(_windOffsetTutorial);

    public void ShowWantedTutorial() => Show(_wantedTutorial);

    public void ShowWantedPhotoTutorial() => Show(_wantedPhotoTutorial);

    /// <summary>
    /// Also closes the Wanted kill, but leaves the celebrations and both warnings alone. Plain
    /// messages are deactivated as objects, while the scope messages are turned off through
    /// IsEnabled, since their toggler handles the display. A new tutorial must join this list or
    /// ScopeMessages, or it will stay up under the next one.
    /// </summary>
    public void CloseTutorials()
    {
        foreach (var message in (SceneObject?[])[_movementTutorial, _movementTouchTutorial, _targetTutorial, _zoomTutorial,
                     _zoomSliderTutorial, _zoom2Tutorial, _zoomSlider2Tutorial, _seeTargetTutorial, _wantedTutorial,
                     _wantedPhotoTutorial, _wantedKilled])
            if (message.IsAlive()) message.SetActive(false);
        foreach (var message in ScopeMessages())
            if (message.IsAlive()) message.IsEnabled = false;
    }

    /// <summary>
    /// Runs when the camera switches aiming, so the scope messages can refresh themselves.
    /// </summary>
    public void UpdateZoomTutorialObjects()
    {
        foreach (var message in ScopeMessages())
            if (message.IsAlive()) message.UpdateUI();
    }

    public void ShowHeadshotCelebration() => Celebrate(_headshotCelebration, _endGameHeadshotCelebration, _heartShotCelebration);

    public void ShowHeartShotCelebration() => Celebrate(_heartShotCelebration, _endHeartShotCelebration, _headshotCelebration);

    public void ShowReloadingWarning() => SetShown(_reloadingWarning, true);

    public void HideReloadingWarning() => SetShown(_reloadingWarning, false);

    /// <summary>Tells for 2 real seconds that the scope must be up to fire; a press meanwhile starts the 2 seconds again.</summary>
    public void ShowZoomToFireWarning()
    {
        if (!_zoomToFireWarning.IsAlive()) return;
        // Read before the deadline is overwritten, because a deadline above 0 means a routine is
        // already waiting. A press at 10.0 s sets 12.0 and starts the routine; another at 11.5 s
        // only moves the deadline to 13.5, which the same routine then waits for.
        var hiding = _zoomToFireUntil > 0f;
        _zoomToFireUntil = Time.RealtimeSinceStartup + ZoomToFireSeconds;
        _zoomToFireWarning.SetActive(true);
        if (!hiding) StartRoutine(HideZoomToFire());
    }

    /// <summary>Shows the Wanted kill for 3 real seconds; a second kill meanwhile keeps the first timer.</summary>
    public void ShowWantedKilled(string title)
    {
        if (!_wantedKilled.IsAlive()) return;
        _wantedKilled.SetActive(true);
        // The title changes even while the first timer runs, so the panel names the latest kill.
        if (_wantedKilledTitle.IsAlive()) _wantedKilledTitle.Text = title;
        if (_hidingWantedKilled) return;
        _hidingWantedKilled = true;
        StartRoutine(HideWantedKilled());
    }

    protected override void Start()
    {
        // Without a mission, player or camera this stays null, and the scope messages are not
        // refreshed by aiming.
        _camera = LevelController.Instance?.Player?.CameraMovement;
        if (_camera.IsAlive()) _camera.OnSwitchAiming += UpdateZoomTutorialObjects;
    }

    protected override void OnDestroy()
    {
        if (LevelController.Instance is null) return;
        if (_camera.IsAlive()) _camera.OnSwitchAiming -= UpdateZoomTutorialObjects;
        if (LevelController.Instance.KillCam is { } killCam)
        {
            // Removing a handler that was not added does nothing, so both can be dropped without
            // tracking which celebration was waiting.
            killCam.Finished -= ShowEndHeadshot;
            killCam.Finished -= ShowEndHeartShot;
        }
    }

    private static bool Shown(SceneObject? message) => message.IsAlive() && message.ActiveSelf;

    private static void SetShown(SceneObject? message, bool shown)
    {
        if (message.IsAlive()) message.SetActive(shown);
    }

    private IEnumerable<ZoomTutorialMessageToggler?> ScopeMessages() =>
        [_shootTutorial, _shootTouchTutorial, _distanceTutorial, _distanceOffsetTutorial, _windTutorial, _windOffsetTutorial];

    private void Show(SceneObject? message)
    {
        CloseTutorials();
        SetShown(message, true);
    }

    /// <summary>
    /// The scope messages' counterpart of the overload above: it enables the toggler instead of
    /// activating an object.
    /// </summary>
    private void Show(ZoomTutorialMessageToggler? message)
    {
        CloseTutorials();
        if (message.IsAlive()) message.IsEnabled = true;
    }

    // During the kill cam the celebration waits for its end, when the result shows.
    private void Celebrate(SceneObject? now, SceneObject? atEnd, SceneObject? other)
    {
        // Head and heart celebrations replace each other, so the other one goes before this one
        // shows or waits.
        if (Shown(other)) other!.SetActive(false);
        var controller = LevelController.Instance;
        // With no controller the state is null, which differs from KillCam, so the celebration
        // shows at once.
        if (controller?.State != LevelController.LevelState.KillCam)
        {
            SetShown(now, true);
            return;
        }
        if (controller.KillCam is not { } killCam) return;
        // The end object tells which celebration was asked for. Named methods are hooked rather
        // than lambdas, so that EndCelebration and OnDestroy can remove them again.
        if (atEnd == _endGameHeadshotCelebration) killCam.Finished += ShowEndHeadshot;
        else killCam.Finished += ShowEndHeartShot;
    }

    private void ShowEndHeadshot() => EndCelebration(_endGameHeadshotCelebration, ShowEndHeadshot);

    private void ShowEndHeartShot() => EndCelebration(_endHeartShotCelebration, ShowEndHeartShot);

    /// <summary>
    /// Unhooks its own handler after showing, so the next kill cam does not repeat a celebration
    /// already given.
    /// </summary>
    private void EndCelebration(SceneObject? celebration, Action handler)
    {
        SetShown(celebration, true);
        if (LevelController.Instance?.KillCam is { } killCam) killCam.Finished -= handler;
    }

    /// <summary>
    /// Compares with the field anew on each frame, which is how a later press prolongs the wait.
    /// Real time keeps it running while game time is slowed or stopped.
    /// </summary>
    private IEnumerator HideZoomToFire()
    {
        while (Time.RealtimeSinceStartup < _zoomToFireUntil) yield return null;
        // Back to 0, so the next press knows it must start a new routine.
        _zoomToFireUntil = 0f;
        SetShown(_zoomToFireWarning, false);
    }

    private IEnumerator HideWantedKilled()
    {
        yield return Utils.WaitForSecondsNoTimeScale(3f);
        // Cleared together with hiding the panel, so the next kill gets a full 3 seconds of its
        // own.
        _hidingWantedKilled = false;
        SetShown(_wantedKilled, false);
    }
}
