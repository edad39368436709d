using System.Collections;
using System.Globalization;
using Engine;
using Engine.Core;
using Engine.Routines;

/// <summary>
/// A mission rule with a count and a time limit, shown in the HUD's two info slots: the count
/// beside its caption, and the time left. It runs from the mission's start to its end.
/// </summary>
public abstract class RuleCounter : Component
{
    public float _secondsPerTarget;
    public float _extraSeconds;
    public bool _showCountOnHUD = true;
    public string _hudCounterKey = "";
    public string _hudTimerKey = "";

    /// <summary>Game seconds before the success action; 0 or less runs it at once.</summary>
    public float _targetCounterEndedDelay;

    public Mission.Action _onTargetCounterEnded = new();
    public Mission.Action _onTimerEnded = new();

    protected float _timer;
    protected bool _running;

    /// <summary>Seconds left.</summary>
    public float TotalTime => _timer;

    /// <summary>What is still needed.</summary>
    public abstract int TotalTargets { get; }

    protected override void OnDestroy()
    {
        if (EventManager.Instance is { } bus) bus.NotifEvent -= OnNotifEvent;
        if (LevelController.Instance is { } level) Unsubscribe(level);
    }

    protected override void Update()
    {
        if (!_running) return;
        _timer -= Time.DeltaTime;
        if (_showCountOnHUD && LevelController.Instance?.HUD is { } hud) hud.OnScreenInfo2Content = Utils.ConvertToTimer(_timer);
        // Again every frame until the mission ends, which the action itself normally brings about.
        if (_timer <= 0f) _onTimerEnded.PerformAction(SceneObject);
    }

    protected void Listen()
    {
        if (EventManager.Instance is { } bus) bus.NotifEvent += OnNotifEvent;
    }

    /// <summary>Sets the limit for <paramref name="count"/> and gives it to the mission.</summary>
    protected void SetLimit(int count)
    {
        _timer = _secondsPerTarget * count + _extraSeconds;
        if (LevelController.Instance is { } level) level.TargetTime = _timer;
    }

    protected abstract void Subscribe(LevelController level);

    protected abstract void Unsubscribe(LevelController level);

    protected void ShowCount()
    {
        if (_showCountOnHUD && LevelController.Instance?.HUD is { } hud)
            hud.OnScreenInfoContent = TotalTargets.ToString(CultureInfo.CurrentCulture);
    }

    /// <summary>Runs a success action after the counter's delay.</summary>
    protected void PerformEnded(Mission.Action action)
    {
        if (_targetCounterEndedDelay > 0f) StartRoutine(PerformLater(action));
        else action.PerformAction(SceneObject);
    }

    private IEnumerator PerformLater(Mission.Action action)
    {
        yield return Wait.Seconds(_targetCounterEndedDelay);
        action.PerformAction(SceneObject);
    }

    private void OnNotifEvent(EventManager.Event newEvent)
    {
        switch (newEvent.eventType)
        {
            case EventManager.EventType.MissionStart:
                _running = true;
                ShowSlots();
                if (LevelController.Instance is { } level)
                {
                    // A second start must not count each elimination twice.
                    Unsubscribe(level);
                    Subscribe(level);
                }
                break;
            case EventManager.EventType.WinMission:
            case EventManager.EventType.FailMission:
                _running = false;
                break;
        }
    }

    private void ShowSlots()
    {
        if (!_showCountOnHUD || LevelController.Instance?.HUD is not { } hud) return;
        hud.ShowOnScreenInfo1 = true;
        hud.OnScreenInfoCaption = _hudCounterKey;
        hud.OnScreenInfoContent = TotalTargets.ToString(CultureInfo.CurrentCulture);
        hud.ShowOnScreenInfo2 = true;
        hud.OnScreenInfo2Caption = _hudTimerKey;
        hud.OnScreenInfo2Content = _timer.ToString(CultureInfo.CurrentCulture);
    }
}
