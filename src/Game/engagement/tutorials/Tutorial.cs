using System.Collections;
using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Routines;
using GameScreen;
using static EventManager;

/// <summary>
/// The basic in-level tutorial, and the base of the others. It listens to the level's bus from
/// its creation and runs its steps once the mission starts, one HUD message at a time: look
/// around, find the target, zoom in, then shoot, until the player fires. Any tutorial may first
/// hold the briefing's Start behind a dialog. Leaving play (the kill cam, the end) closes its
/// messages. A level already won, or a run with the guide cancelled, teaches nothing again.
/// </summary>
public class Tutorial : Component
{
    /// <summary>Scaled seconds a step waits for the player before it moves on by itself.</summary>
    protected const float StepPatience = 4f;

    // Degrees the view must turn before the look-around message gives way.
    private const float LookAroundDegrees = 8f;

    [Serialized] private string _startDialogKey = "";
    private LevelController? _level;
    private EventManager? _bus;
    private Routine? _steps;
    private bool _showing;

    /// <summary>The text of the dialog that holds the briefing's Start; empty for none.</summary>
    public string StartDialogKey
    {
        get => _startDialogKey;
        set => _startDialogKey = value;
    }

    /// <summary>The start dialog is on screen, and Start with it is held.</summary>
    public bool IsStartDialogOpen { get; private set; }

    /// <summary>From the mission's start to the end of the last step.</summary>
    public bool IsRunning { get; private set; }

    protected LevelController? Level => _level.IsAlive() ? _level : null;

    protected HUDMessages? Messages => Level?.HUD?.Messages;

    protected Player.CameraMovement? Camera => Level?.Player?.CameraMovement;

    protected bool IsAiming => Camera is { IsAiming: true };

    /// <summary>Whether this tutorial's start dialog opens the new player's guide, which the publisher counts.</summary>
    protected virtual bool StartsTheGuide => true;

    public void HandleNotifEvent(Event e)
    {
        switch (e.eventType)
        {
            case EventType.MissionStart when !IsRunning:
                IsRunning = true;
                _steps = StartRoutine(RunSteps());
                break;
            case EventType.Fired when IsRunning:
                OnFired();
                break;
            case EventType.Killed when IsRunning:
                OnKilled();
                break;
        }
    }

    public void HandleStateChanged(LevelController.LevelState previous)
    {
        if (Level is not { } level) return;
        if (level.State is LevelController.LevelState.KillCam or LevelController.LevelState.Ended) End();
        else if (IsRunning && level.State == LevelController.LevelState.Sniping && previous == LevelController.LevelState.Paused) OnResumed();
    }

    /// <summary>The steps from the mission's start; the tutorial ends with them, unless it ended first.</summary>
    protected virtual IEnumerator Steps()
    {
        Show(m => Either(App.UseTouchControl, m.ShowMovementTouchTutorial, m.ShowMovementTutorial));
        var facing = Camera?.Transform.Forward ?? Vector3.UnitZ;
        // A player who aims at once has found the target himself: on to the shot.
        yield return WaitFor(() => IsAiming || TurnedFrom(facing) > LookAroundDegrees, StepPatience);
        if (!IsAiming)
        {
            Show(m => m.ShowSeeTargetTutorial());
            yield return WaitFor(() => IsAiming, StepPatience);
        }
        if (!IsAiming)
        {
            Show(m => Either(App.UseZoomSlider, m.ShowZoomSliderTutorial, m.ShowZoomTutorial));
            yield return Wait.Until(() => IsAiming);
        }
        // Through the scope: shoot; back out of it: find the target again. Firing ends it.
        while (true)
        {
            Show(m => Either(App.UseTouchControl, m.ShowShootTouchTutorial, m.ShowShootTutorial));
            yield return Wait.Until(() => !IsAiming);
            Show(m => m.ShowTargetTutorial());
            yield return Wait.Until(() => IsAiming);
        }
    }

    /// <summary>The player fired: the basic tutorial has taught all it had to.</summary>
    protected virtual void OnFired() => End();

    /// <summary>Someone in the level died.</summary>
    protected virtual void OnKilled()
    {
    }

    /// <summary>Play goes on after a pause.</summary>
    protected virtual void OnResumed()
    {
    }

    /// <summary>Shows one message, which closes whatever message was up.</summary>
    protected void Show(Action<HUDMessages> show)
    {
        if (Messages is not { } messages) return;
        show(messages);
        _showing = true;
    }

    /// <summary>Closes the messages, only when this tutorial put one up, so a message of another's stays.</summary>
    protected void CloseMessages()
    {
        if (!_showing) return;
        _showing = false;
        Messages?.CloseTutorials();
    }

    /// <summary>Stops the steps and closes the messages.</summary>
    protected void End()
    {
        if (!IsRunning) return;
        IsRunning = false;
        CloseMessages();
        var steps = _steps;
        _steps = null;
        if (steps is not null) StopRoutine(steps);
    }

    /// <summary>The message of the touch or slider layout when it is in use, else the plain one.</summary>
    protected static void Either(bool variant, Action whenVariant, Action otherwise)
    {
        if (variant) whenVariant();
        else otherwise();
    }

    /// <summary>Waits until <paramref name="done"/> holds or <paramref name="seconds"/> of play have passed.</summary>
    protected static IEnumerator WaitFor(Func<bool> done, float seconds)
    {
        for (var waited = 0f; waited < seconds && !done(); waited += Time.DeltaTime) yield return null;
    }

    protected override void Awake()
    {
        _level = LevelController.Instance;
        if (_level is null || TestController.Instance is { beCancleGuide: true } || _level.LevelData is { IsCompleted: true })
        {
            Destroy(this);
            return;
        }
        _bus = EventManager.Instance;
        if (_bus is not null) _bus.NotifEvent += HandleNotifEvent;
        _level.StateChanged += HandleStateChanged;
        _level.LevelLoaded += HandleLevelLoaded;
    }

    protected override void OnDestroy()
    {
        if (_bus.IsAlive()) _bus.NotifEvent -= HandleNotifEvent;
        if (!_level.IsAlive()) return;
        _level.StateChanged -= HandleStateChanged;
        _level.LevelLoaded -= HandleLevelLoaded;
    }

    private IEnumerator RunSteps()
    {
        yield return Steps();
        _steps = null;
        End();
    }

    private float TurnedFrom(Vector3 facing)
    {
        if (Camera is not { } camera) return 0f;
        var cos = Math.Clamp(Vector3.Dot(Vector3.Normalize(facing), Vector3.Normalize(camera.Transform.Forward)), -1f, 1f);
        return MathF.Acos(cos) * 180f / MathF.PI;
    }

    // The briefing is up: the start dialog, when there is one, holds Start until the player has read it.
    private void HandleLevelLoaded()
    {
        if (_startDialogKey.Length == 0) return;
        var screens = EngineObject.FindObjectOfType<ScreenManager>();
        if (screens?.GetScreen<Briefing>() is not { BtnStart: { } start } briefing || !briefing.SceneObject.ActiveInHierarchy) return;
        StartRoutine(HoldStart(screens, briefing, start));
    }

    private IEnumerator HoldStart(ScreenManager screens, Briefing briefing, Engine.UI.Button start)
    {
        start.IsEnabled = false;
        IsStartDialogOpen = true;
        yield return InMissionDialog.ShowAndWait(screens, _startDialogKey, () =>
        {
            if (StartsTheGuide) GameEvents.sendStartTutorial();
        });
        IsStartDialogOpen = false;
        if (start.IsAlive()) start.IsEnabled = true;
        if (briefing.HintTournamentStartGame is { } hint && hint.IsAlive()) hint.SetActive(true);
    }
}
