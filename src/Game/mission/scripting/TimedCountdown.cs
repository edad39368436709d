using Engine;
using static EventManager;

/// <summary>
/// One countdown of a timed level component: a bus event starts it, other events cancel it, and
/// when its time is up the owner acts. It can show the time left in the HUD's first info slot.
/// </summary>
public abstract class TimedCountdown
{
    /// <summary>The caption older levels carry as text rather than a key.</summary>
    public const string LegacyCaption = "剩余时间";

    public const string DefaultCaption = "TimeLeftHud";

    public float _time;
    public float _perTargetExtraTime;
    public Event _triggerEvent = new();
    public List<Event> _cancelEvents = [];
    public bool _showTimer;
    public bool _setLevelTargetTime;

    /// <summary>Above 0: the display shows only in the last that many seconds; 0: from the trigger on.</summary>
    public float _remainingTimeToShow;

    public string _timerCaption = "";

    public float _extraTime;
    public float _currentTime;
    public bool _running;

    public float TotalTime => _time;

    private float EndTime => _time + _extraTime;

    /// <summary>
    /// Starts or cancels the countdown. A repeated trigger keeps the elapsed time, so a running
    /// countdown is not restarted and a finished one runs out again at once; only a cancel resets it.
    /// </summary>
    /// <param name="emptyCaptionIsDefault">Whether an empty caption still writes the time-left caption.</param>
    public void OnEvent(Event newEvent, bool emptyCaptionIsDefault)
    {
        var level = LevelController.Instance;
        if (_triggerEvent.VerifyTo(newEvent))
        {
            _running = true;
            _extraTime = _perTargetExtraTime * (level?.TargetCount ?? 0);
            if (_showTimer && _remainingTimeToShow == 0f) ShowDisplay(level, emptyCaptionIsDefault);
            if (_setLevelTargetTime && level is not null) level.TargetTime = _time;
        }
        foreach (var cancel in _cancelEvents)
        {
            if (!cancel.VerifyTo(newEvent)) continue;
            _running = false;
            _currentTime = 0f;
            Log.Info("verify " + newEvent.eventType);
            break;
        }
    }

    /// <summary>Advances a running countdown by <paramref name="deltaTime"/> game seconds.</summary>
    public void Step(float deltaTime)
    {
        if (!_running) return;
        _currentTime += deltaTime;
        var hud = LevelController.Instance?.HUD;
        if (_currentTime >= EndTime)
        {
            _running = false;
            // One display serves every countdown of the level; whoever runs out clears it.
            if (hud is not null) hud.ShowOnScreenInfo1 = false;
            TimeUp();
        }
        if (!_showTimer || hud is null) return;
        // The last value stays on screen when a show window has opened it.
        if (_remainingTimeToShow > 0f && _currentTime > EndTime - _remainingTimeToShow && !hud.ShowOnScreenInfo1)
            hud.ShowOnScreenInfo1 = true;
        hud.OnScreenValueTime = EndTime - _currentTime;
    }

    /// <summary>The countdown ran out: what its component does now.</summary>
    protected abstract void TimeUp();

    private void ShowDisplay(LevelController? level, bool emptyCaptionIsDefault)
    {
        if (_timerCaption == LegacyCaption) _timerCaption = DefaultCaption;
        if (level?.HUD is not { } hud) return;
        hud.ShowOnScreenInfo1 = true;
        if (_timerCaption.Length > 0) hud.OnScreenInfoCaption = _timerCaption;
        else if (emptyCaptionIsDefault) hud.OnScreenInfoCaption = DefaultCaption;
    }
}
