using Engine.Animation;
using Engine.Core;

namespace Engine.UI.Tweening;

/// <summary>
/// A component that moves one value of its object from <c>From</c> to <c>To</c> over
/// <see cref="Duration"/>. <see cref="Component.Enabled"/> is true exactly while it runs: an
/// enabled tween plays when its object is active, and a finished one switches itself off before
/// its finished callbacks run. Playing forward or in reverse goes on from the current point and
/// takes the first step at once, so a tween of zero length stops within the call that plays it.
/// </summary>
public abstract class Tweener : Component
{
    private readonly CallbackList _onFinished = new();
    [Serialized] private float _factor;
    [Serialized] private bool _reverse;
    private bool _started;
    private float _delayLeft;
    private int _steppedFrame = -1;

    public TweenMethod Method { get; set; } = TweenMethod.Linear;

    public TweenStyle Style { get; set; } = TweenStyle.Once;

    /// <summary>Reshapes the eased factor; null for none.</summary>
    public Curve? AnimationCurve { get; set; }

    /// <summary>Seconds to wait each time the tween starts from rest.</summary>
    public float Delay { get; set; }

    public float Duration { get; set; } = 1f;

    /// <summary>Run on real time, untouched by the game's time scale.</summary>
    public bool IgnoreTimeScale { get; set; } = true;

    /// <summary>Called after the tween stopped at an end (lasting or one-shot entries).</summary>
    public CallbackList OnFinished => _onFinished;

    // Set only around a callback on the calling thread, so runs on other threads never see it.
    [ThreadStatic] private static Tweener? _current;

    /// <summary>The tween whose finished callbacks are running.</summary>
    public static Tweener? Current
    {
        get => _current;
        private set => _current = value;
    }

    /// <summary>Where the tween is, 0 at its start and 1 at its end.</summary>
    public float TweenFactor
    {
        get => _factor;
        set => _factor = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>1 while playing forward, -1 in reverse.</summary>
    public int Direction => _reverse ? -1 : 1;

    public void PlayForward() => Play(true);

    public void PlayReverse() => Play(false);

    public void Play(bool forward)
    {
        _reverse = !forward;
        if (!Enabled)
        {
            Enabled = true;
            _started = false;
        }
        _steppedFrame = -1;
        Step();
    }

    /// <summary>Plays the other way from where it is.</summary>
    public void Toggle() => Play(_reverse);

    /// <summary>Back to the start of the current direction (the end when reversed), showing it at once.</summary>
    public void ResetToBeginning()
    {
        _started = false;
        _factor = _reverse ? 1f : 0f;
        Sample(_factor, false);
    }

    /// <summary>Shows the tween at <paramref name="factor"/> without moving it there.</summary>
    public void Sample(float factor, bool isFinished)
    {
        var f = Math.Clamp(factor, 0f, 1f);
        var eased = Easing.Apply(Method, f);
        OnUpdate(AnimationCurve?.Evaluate(eased) ?? eased, isFinished);
    }

    /// <summary>Gets or adds a tween of type <typeparamref name="T"/> on <paramref name="obj"/> and starts it forward from its beginning.</summary>
    public static T Begin<T>(SceneObject obj, float duration) where T : Tweener
    {
        var tween = obj.GetComponent<T>() ?? obj.AddComponent<T>();
        tween.Duration = duration;
        tween.Style = TweenStyle.Once;
        tween._factor = 0f;
        tween._reverse = false;
        tween._started = false;
        tween._steppedFrame = -1;
        tween.Enabled = true;
        return tween;
    }

    /// <summary>Ends a tween begun with zero length at its end, as the caller expects it there at once.</summary>
    protected static T Finish<T>(T tween) where T : Tweener
    {
        if (tween.Duration > 0f) return tween;
        tween._factor = 1f;
        tween.Sample(1f, true);
        tween.Enabled = false;
        return tween;
    }

    /// <summary>Applies the eased factor to the tweened value.</summary>
    protected abstract void OnUpdate(float factor, bool isFinished);

    protected override void Update() => Step();

    private void Step()
    {
        if (_steppedFrame == Time.FrameCount) return;
        _steppedFrame = Time.FrameCount;
        var delta = IgnoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (!_started)
        {
            _started = true;
            _delayLeft = Delay;
        }
        if (_delayLeft > 0f)
        {
            _delayLeft -= delta;
            if (_delayLeft > 0f) return;
            delta = -_delayLeft;
            _delayLeft = 0f;
        }

        var sign = _reverse ? -1f : 1f;
        _factor = Duration <= 0f ? (_reverse ? -1f : 2f) : _factor + sign * delta / Duration;
        const float Epsilon = 1e-5f;
        switch (Style)
        {
            case TweenStyle.Loop when Duration > 0f:
                if (_factor > 1f) _factor -= MathF.Floor(_factor);
                else if (_factor < 0f) _factor += MathF.Ceiling(-_factor);
                break;
            case TweenStyle.PingPong when Duration > 0f:
                if (_factor > 1f)
                {
                    _factor = 1f - (_factor - 1f);
                    _reverse = !_reverse;
                }
                else if (_factor < 0f)
                {
                    _factor = -_factor;
                    _reverse = !_reverse;
                }
                break;
            default:
                if (_reverse ? _factor <= Epsilon : _factor >= 1f - Epsilon)
                {
                    _factor = _reverse ? 0f : 1f;
                    Sample(_factor, true);
                    Stop();
                    return;
                }
                break;
        }
        Sample(_factor, false);
    }

    private void Stop()
    {
        Enabled = false;
        var previous = Current;
        Current = this;
        try
        {
            _onFinished.Invoke();
        }
        finally
        {
            Current = previous;
        }
    }
}
