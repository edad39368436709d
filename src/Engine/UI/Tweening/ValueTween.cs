using Engine.Animation;

namespace Engine.UI.Tweening;

/// <summary>
/// A running value tween: it takes the value's current state when it starts (after its delay)
/// and moves it to the end value. Settings chain: <c>Tweens.LocalMoveY(t, 10, 0.5f).SetEase(Ease.OutBack).OnComplete(done)</c>.
/// </summary>
public class ValueTween
{
    private readonly Action? _capture;
    private readonly Action<float>? _apply;
    private Ease _ease = Ease.OutQuad;
    private Curve? _curve;
    private int _loops = 1;
    private LoopType _loopType;
    private Action? _onComplete;
    private float _delayLeft;
    private float _elapsed;
    private bool _captured;

    internal ValueTween(object? target, float duration, Action? capture, Action<float>? apply)
    {
        Target = target;
        Duration = MathF.Max(0f, duration);
        _capture = capture;
        _apply = apply;
    }

    public object? Target { get; private set; }

    public float Duration { get; }

    /// <summary>Run on real time, untouched by the game's time scale.</summary>
    public bool IsRealTime { get; private set; }

    /// <summary>Still running: neither finished nor killed.</summary>
    public bool IsActive => !IsComplete && !IsKilled;

    public bool IsComplete { get; private set; }

    public bool IsKilled { get; private set; }

    public ValueTween SetEase(Ease ease)
    {
        _ease = ease;
        _curve = null;
        return this;
    }

    /// <summary>Eases by a curve over 0..1 instead of a named ease.</summary>
    public ValueTween SetEase(Curve curve)
    {
        _curve = curve;
        return this;
    }

    public ValueTween SetDelay(float seconds)
    {
        _delayLeft = MathF.Max(0f, seconds);
        return this;
    }

    /// <summary>Plays <paramref name="loops"/> times; -1 for ever.</summary>
    public ValueTween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        _loops = loops < 0 ? -1 : Math.Max(1, loops);
        _loopType = type;
        return this;
    }

    public ValueTween OnComplete(Action action)
    {
        _onComplete = action;
        return this;
    }

    public ValueTween SetUpdate(bool realTime)
    {
        IsRealTime = realTime;
        return this;
    }

    public ValueTween SetTarget(object? target)
    {
        Target = target;
        return this;
    }

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and runs its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete && _loops != -1)
        {
            EnsureCaptured();
            CompleteNow();
            Finish();
        }
        IsKilled = true;
    }

    /// <summary>Advances by <paramref name="delta"/> seconds; returns the time left over once finished, or -1 while running.</summary>
    internal float Step(float delta)
    {
        if (!IsActive) return 0f;
        if (_delayLeft > 0f)
        {
            _delayLeft -= delta;
            if (_delayLeft > 0f) return -1f;
            delta = -_delayLeft;
            _delayLeft = 0f;
        }
        EnsureCaptured();
        var left = Run(delta);
        if (left >= 0f) Finish();
        return left;
    }

    /// <summary>Back to the start value, to play again (sequences that loop).</summary>
    internal virtual void Rewind()
    {
        _elapsed = 0f;
        IsComplete = false;
        if (_captured) _apply?.Invoke(Shape(0f));
    }

    /// <summary>Plays <paramref name="delta"/> more seconds; returns the time left over once finished, or -1.</summary>
    protected virtual float Run(float delta)
    {
        _elapsed += delta;
        if (Duration <= 0f)
        {
            JumpToEnd();
            return _elapsed;
        }
        var loop = (int)MathF.Floor(_elapsed / Duration);
        if (_loops != -1 && loop >= _loops)
        {
            JumpToEnd();
            return _elapsed - _loops * Duration;
        }
        var t = _elapsed / Duration - loop;
        if (_loopType == LoopType.Yoyo && loop % 2 == 1) t = 1f - t;
        _apply?.Invoke(Shape(t));
        return -1f;
    }

    /// <summary>How many times it plays; -1 for ever.</summary>
    protected int Loops => _loops;

    /// <summary>Puts everything where the tween's end leaves it.</summary>
    protected virtual void CompleteNow() => JumpToEnd();

    private void JumpToEnd()
    {
        var backwards = _loopType == LoopType.Yoyo && _loops != -1 && _loops % 2 == 0;
        _apply?.Invoke(Shape(backwards ? 0f : 1f));
    }

    private float Shape(float t) => _curve?.Evaluate(t) ?? Easing.Apply(_ease, t);

    private void EnsureCaptured()
    {
        if (_captured) return;
        _captured = true;
        _capture?.Invoke();
    }

    private void Finish()
    {
        IsComplete = true;
        try
        {
            _onComplete?.Invoke();
        }
        catch (Exception e)
        {
            Log.Exception(e, "A tween's completion failed");
        }
    }
}
