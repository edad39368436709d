namespace Engine.Animation;

/// <summary>How one clip of a <see cref="ClipPlayer"/> plays: its wrap mode, speed and time.</summary>
public sealed class ClipState
{
    private WrapMode _wrapMode;

    internal ClipState(AnimationClip clip)
    {
        Clip = clip;
        _wrapMode = clip.WrapMode;
    }

    public AnimationClip Clip { get; }

    public string Name => Clip.Name;

    /// <summary>Default takes the clip's own mode, and plays once when that is Default too.</summary>
    public WrapMode WrapMode
    {
        get => _wrapMode;
        set => _wrapMode = value;
    }

    /// <summary>1 plays forwards at normal pace; a negative speed plays backwards.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Seconds played; past the length while looping.</summary>
    public float Time { get; set; }

    public float Length => Clip.Duration;

    public float NormalizedTime
    {
        get => Length > 0 ? Time / Length : 0;
        set => Time = value * Length;
    }

    public bool IsPlaying { get; internal set; }

    /// <summary>Just started and not yet advanced.</summary>
    internal bool Fresh { get; set; }

    internal WrapMode Effective => _wrapMode != WrapMode.Default ? _wrapMode : Clip.WrapMode != WrapMode.Default ? Clip.WrapMode : WrapMode.Once;
}
