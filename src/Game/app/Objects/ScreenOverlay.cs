using System.Collections;
using Engine;
using Engine.Animation;
using Engine.Core;
using Engine.Maths;
using Engine.Routines;
using Engine.UI;

namespace Framework;

/// <summary>
/// The full-screen black layer behind every scene change. A fade plays an alpha clip in real time,
/// so it also runs while the game is held at a time scale of 0; while fading to black an input
/// blocker swallows touches.
/// </summary>
public sealed class ScreenOverlay : Component
{
    private const float FadeSeconds = 0.5f;

    [Serialized] private Curve _fadeFromBlackClip = Curve.Linear(0f, 1f, FadeSeconds, 0f);
    [Serialized] private Curve _fadeToBlackClip = Curve.Linear(0f, 0f, FadeSeconds, 1f);
    [Serialized] private SceneObject? _inputBlocker;
    [Serialized] private Color _color = Color.Black;
    [Serialized] private Widget? _layer;
    private bool _isFading;
    private bool _isLayerShown = true;
    private Routine? _playing;

    /// <summary>Layer alpha over seconds for the fade in from black; it lasts until its last key.</summary>
    public Curve FadeFromBlackClip
    {
        get => _fadeFromBlackClip;
        set => _fadeFromBlackClip = value;
    }

    public Curve FadeToBlackClip
    {
        get => _fadeToBlackClip;
        set => _fadeToBlackClip = value;
    }

    public SceneObject? InputBlocker
    {
        get => _inputBlocker;
        set => _inputBlocker = value;
    }

    /// <summary>The full-screen widget that shows the layer.</summary>
    public Widget? Layer
    {
        get => _layer;
        set => _layer = value;
    }

    /// <summary>The colour of the layer; the clips drive its alpha.</summary>
    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    /// <summary>Whether the layer is drawn: a fully transparent layer is skipped, checked once a frame.</summary>
    public bool IsLayerShown => _isLayerShown;

    public bool IsFading() => _isFading;

    public Routine FadeToBlack(float delay)
    {
        _isFading = true;
        SetBlocker(true);
        return Play(_fadeToBlackClip, delay);
    }

    public Routine FadeFromBlack(float delay)
    {
        Log.Info("FadeFromBlack");
        _isFading = true;
        SetBlocker(false);
        return Play(_fadeFromBlackClip, delay);
    }

    protected override void Awake() => SetBlocker(false);

    // After the fade routines have moved the alpha this frame, so the layer shows this frame's value.
    protected override void LateUpdate()
    {
        _isLayerShown = !MathUtil.Approximately(_color.A, 0f);
        if (!_layer.IsAlive()) return;
        _layer.Color = _color;
        _layer.SceneObject.SetActive(_isLayerShown);
    }

    private void SetBlocker(bool on)
    {
        if (_inputBlocker.IsAlive()) _inputBlocker.SetActive(on);
    }

    private Routine Play(Curve clip, float delay)
    {
        // One layer shows one clip at a time: a new fade replaces the one still running.
        StopRoutine(_playing);
        _playing = StartRoutine(PlayClip(clip, delay));
        return _playing;
    }

    private IEnumerator PlayClip(Curve clip, float delay)
    {
        if (delay > 0f)
        {
            var waitStart = Time.RealtimeSinceStartup;
            while (Time.RealtimeSinceStartup - waitStart < delay) yield return null;
        }
        var length = clip.LastKeyTime;
        var started = Time.RealtimeSinceStartup;
        var clipTime = 0f;
        ShowAt(clip, clipTime);
        while (true)
        {
            yield return null;
            if (clipTime < length)
            {
                clipTime = Math.Min(Time.RealtimeSinceStartup - started, length);
                ShowAt(clip, clipTime);
                continue;
            }
            ShowAt(clip, length);
            _isFading = false;
            yield break;
        }
    }

    private void ShowAt(Curve clip, float time) => _color = _color.WithAlpha(clip.Evaluate(time));
}
