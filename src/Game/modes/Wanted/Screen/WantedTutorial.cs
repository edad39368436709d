/*
 * Leads the first visit as one routine, Run, which shows a hint, waits for the player and moves
 * on. The menu's events only set two flags, and Run polls them. OnEnable subscribes and starts Run
 * while the control's TutorialDone is false; OnDisable unsubscribes and resets the flags.
 */
using System.Collections;
using Engine.Core;
using Engine.Routines;
using Wanted;

namespace Menu;

/// <summary>
/// The Wanted screen's first visit: after the note on the first kill, the player is led to pick a
/// photo and start an investigation. Interrupted, it starts again at the next visit.
/// </summary>
public class WantedTutorial : Component
{
    [Serialized] internal SceneObject? _firstKill;
    [Serialized] internal SceneObject? _selectedCardHint;
    [Serialized] internal SceneObject? _selectedCardHint2;
    [Serialized] internal SceneObject? _investigateHint;
    [Serialized] internal SceneObject? _bossHint;
    [Serialized] internal DialogPopup? _dialogPopup;

    /// <summary>
    /// Both flags stay set until OnDisable, so an event that comes before Run reaches its wait
    /// still counts. Without the reset, the next visit would skip those steps.
    /// </summary>
    private bool _selectPhoto;
    private bool _investigate;
    private WantedMenu? _wantedMenu;

    private static WantedControl? Control => App.WantedControl;

    protected override void Awake() => _wantedMenu = GetComponent<WantedMenu>();

    protected override void OnEnable()
    {
        // The pattern also fails on a null control, so nothing starts without one.
        if (_wantedMenu is null || Control is not { TutorialDone: false }) return;
        _wantedMenu.OnPhotoSelected += PhotoSelected;
        _wantedMenu.OnInvestigationStarted += InvestigationStarted;
        StartRoutine(Run(_wantedMenu));
    }

    protected override void OnDisable()
    {
        // This also runs when OnEnable returned early; removing a handler that was not added does
        // nothing.
        if (_wantedMenu is not null)
        {
            _wantedMenu.OnPhotoSelected -= PhotoSelected;
            _wantedMenu.OnInvestigationStarted -= InvestigationStarted;
        }
        (_selectPhoto, _investigate) = (false, false);
    }

    private void PhotoSelected(WantedTargetData? target)
    {
        if (target is not null) _selectPhoto = true;
    }

    private void InvestigationStarted(WantedTargetData target) => _investigate = true;

    private static bool FirstTargetDown => Control?.Cards.FirstOrDefault()?.Targets.FirstOrDefault() is { Eliminated: true };

    private IEnumerator Run(WantedMenu menu)
    {
        menu.LockSelection = true;
        // With the first target down the popup comes 1.5 seconds later, otherwise at once.
        if (FirstTargetDown) yield return Wait.Seconds(1.5f);
        if (_dialogPopup is not null)
        {
            _dialogPopup.SetInfo("TutorialInvestigation2", false);
            _dialogPopup.Show();
        }
        yield return Wait.Seconds(1f);
        _firstKill?.SetActive(true);
        // A missing popup passes this wait at once, so the routine cannot stall on it.
        yield return Wait.Until(() => _dialogPopup is not { SceneObject.ActiveSelf: true });

        menu.LockSelection = false;
        _firstKill?.SetActive(false);
        (FirstTargetDown ? _selectedCardHint : _selectedCardHint2)?.SetActive(true);
        yield return Wait.Until(() => _selectPhoto);

        // Only one of the two was shown; hiding both saves remembering which.
        _selectedCardHint?.SetActive(false);
        _selectedCardHint2?.SetActive(false);
        _investigateHint?.SetActive(true);
        yield return Wait.Until(() => _investigate);
        yield return Wait.Seconds(1f);

        _investigateHint?.SetActive(false);
        if (_dialogPopup is not null)
        {
            _dialogPopup.SetInfo("TutorialInvestigation3", false);
            _dialogPopup.Show();
        }
        menu.Deselect();
        // Set last, so leaving at an earlier step keeps it false and OnEnable starts from the top.
        // WantedEnabled reads it too, and from here on the mode stays open.
        if (Control is { } control) control.TutorialDone = true;
    }
}
