/*
 * Ties the HUD to the running mission from creation to teardown. Awake takes the level controller,
 * subscribes the display methods to events of the controller, the shooter and the aiming camera,
 * then puts the widgets in their starting state. OnEnable refreshes the controls and the zoom
 * lesson, and Update does the per-frame upkeep. OnDestroy mirrors Subscribe through the three
 * objects kept in fields, so a subscription added to one needs its counterpart in the other.
 */
using Engine;
using Engine.Devices;
using Engine.Core;
using Player;

namespace GameScreen;

public partial class HUD
{
    // Kept as subscribed, so the HUD unsubscribes from the very objects it joined.
    private LevelController? _controller;
    private CameraMovement? _camera;
    private CharacterShooter? _shooter;

    protected override void Awake()
    {
        // Without a mission the HUD stays inert until its scene ends.
        if (LevelController.Instance is not { } controller) return;
        Subscribe(controller);
        // The cached caption starts at level -1, so this first call builds "1X" and writes it to
        // the zoom labels.
        UpdateZoomLevel(1);
        HudWidgets.SetActive(_reloadButton, false);
        HudWidgets.SetActive(_fade, false);
        HudWidgets.SetActive(_focusButton, false);
        HudWidgets.SetActive(_photoGroup, false);
        HudWidgets.SetActive(_objectiveLabelGroup, false);
        HudWidgets.SetActive(_objectContext, false);
        UpdateUI();
        // Setting false hides both the plain and the merged form, whichever the scene had showing.
        ShowOnScreenInfo1 = false;
        ShowOnScreenInfo2 = false;
        _messages?.HideReloadingWarning();
        HudWidgets.SetActive(_killBar, false);
        var pvp = IsPvpLevel;
        HudWidgets.SetActive(_pauseButton, !pvp);
        HudWidgets.SetActive(_pvpContent, pvp);
        if (!pvp) return;
        HudWidgets.SetActive(_pvpUserHurtTip, false);
        HudWidgets.SetActive(_pvpKillDownTip, false);
    }

    protected override void OnEnable()
    {
        UpdateUI();
        if (_messages is null) return;
        // The two zoom lessons name different controls: keep the one for the control shown.
        if (_messages.IsZoomTutorialVisible && App.UseZoomSlider) _messages.ShowZoomSliderTutorial();
        else if (_messages.IsZoomSliderTutorialVisible && !App.UseZoomSlider) _messages.ShowZoomTutorial();
    }

    protected override void Update()
    {
        // The info setter picks the plain or merged form only when it is set. An objective that
        // appears later would leave a merged label beside it, so this is checked per frame.
        HideMergedBesideObjective();
        // Escape does nothing in a PvP level, where Awake also hides the pause button, or while
        // nobody listens to Paused.
        if (Input.GetKeyDown(KeyCode.Escape) && Paused is not null && !IsPvpLevel) Paused();
        UpdateOpponentsOnScreen();
    }

    protected override void OnDestroy()
    {
        // A null controller means Awake found no mission and subscribed nothing.
        if (_controller is null || LevelController.Instance is null) return;
        if (_camera.IsAlive())
        {
            _camera.OnZoomToggle -= UpdateZoomLevel;
            _camera.OnChangeZoomValue -= ChangeZoomValue;
        }
        if (_messages.IsAlive())
        {
            _controller.HeadshotScored -= _messages.ShowHeadshotCelebration;
            _controller.HeartshotScored -= _messages.ShowHeartShotCelebration;
        }
        if (!_shooter.IsAlive()) return;
        _shooter.CurrentAmmoChanged -= OnAmmoChanged;
        if (_messages is null) return;
        _shooter.StartReloading -= _messages.ShowReloadingWarning;
        _shooter.EndReloading -= _messages.HideReloadingWarning;
        _shooter.FireNeedsScope -= _messages.ShowZoomToFireWarning;
    }

    /// <summary>
    /// Without a level or its data the comparison is against null and gives false, so the HUD then
    /// behaves as in an ordinary mission.
    /// </summary>
    private static bool IsPvpLevel => LevelController.Instance?.LevelData?.LevelType == LevelData.Type.PVP;

    // A level without a shooter, an aiming camera or the messages leaves those subscriptions out.
    private void Subscribe(LevelController controller)
    {
        _controller = controller;
        _shooter = controller.Player;
        _camera = _shooter?.CameraMovement;
        if (_camera.IsAlive())
        {
            _camera.OnZoomToggle += UpdateZoomLevel;
            _camera.OnChangeZoomValue += ChangeZoomValue;
        }
        if (_messages is not null)
        {
            controller.HeadshotScored += _messages.ShowHeadshotCelebration;
            controller.HeartshotScored += _messages.ShowHeartShotCelebration;
        }
        if (!_shooter.IsAlive()) return;
        _shooter.CurrentAmmoChanged += OnAmmoChanged;
        if (_messages is null) return;
        _shooter.StartReloading += _messages.ShowReloadingWarning;
        _shooter.EndReloading += _messages.HideReloadingWarning;
        _shooter.FireNeedsScope += _messages.ShowZoomToFireWarning;
    }
}
