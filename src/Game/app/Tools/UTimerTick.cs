using Engine;
using Engine.Core;

/// <summary>
/// A timer on its own scene object: ticks every <c>tickTime</c> seconds and, unless it loops,
/// finishes after <c>time</c> seconds and removes its object.
/// </summary>
public class UTimerTick : Component
{
    private float _time;
    private float _tickTime;
    private bool _isLoop;
    private bool _canUpdate;
    private float _curTickTime;
    private float _curTime;
    private int _loopTimes;
    private float _pauseTime;
    private OnTimeTick? _mCallback;

    public static UTimerTick Get(string name) => new SceneObject(name).AddComponent<UTimerTick>();

    /// <summary>Starts (or restarts) the timer; the elapsed time and tick count carry on from before.</summary>
    public void Begin(float time, float tickTime, bool isLoop, OnTimeTick? callback)
    {
        _time = time;
        _tickTime = tickTime;
        _isLoop = isLoop;
        _mCallback = callback;
        _curTickTime = tickTime;
        _canUpdate = true;
    }

    /// <summary>Holds the timer for the given seconds; 0 or less holds it until <see cref="Resume"/>.</summary>
    public void Pause(float seconds)
    {
        _pauseTime = seconds;
        if (seconds <= 0) _canUpdate = false;
    }

    public void Resume()
    {
        _pauseTime = 0;
        _canUpdate = true;
    }

    public void Exit()
    {
        _canUpdate = false;
        Destroy(SceneObject);
    }

    protected override void Update()
    {
        var delta = Time.DeltaTime;
        if (_pauseTime > 0)
        {
            _pauseTime -= delta;
            return;
        }
        if (!_canUpdate) return;

        _curTime += delta;
        if (_curTime >= _time)
        {
            if (!_isLoop)
            {
                _mCallback?.Invoke(_loopTimes, true);
                Exit();
                return;
            }
            _curTime = 0;
        }

        if (_curTickTime <= 0)
        {
            _loopTimes++;
            _mCallback?.Invoke(_loopTimes, false);
            _curTickTime = _tickTime;
        }
        else
        {
            _curTickTime -= delta;
        }
    }
}
