using Engine.Rendering;

/// <summary>
/// One timed fade over the screen: it turns elapsed time into a 0..1 progress, shapes it by
/// <see cref="fadeType"/> and hands the shaped value to <see cref="OnUpdate"/>. The callback runs
/// once when the fade completes.
/// </summary>
public class PradixCameraFadeAction
{
    public float duration = 1f;
    public PradixCameraFadeType fadeType = PradixCameraFadeType.InOut;
    public Action? callback;
    public bool enabled;

    /// <summary>The overlay's alpha now.</summary>
    public float alpha;

    public Texture? texture;
    public float progress;
    public float timeCurr;

    /// <summary>Runs when a fade starts.</summary>
    public virtual void OnFade()
    {
    }

    /// <summary>Receives the shaped progress every frame of the fade.</summary>
    public virtual void OnUpdate(float value)
    {
    }

    /// <summary>Moves the fade on by <paramref name="deltaTime"/>; nothing once its time is up.</summary>
    public void Advance(float deltaTime)
    {
        if (timeCurr >= duration) return;
        timeCurr += deltaTime;
        progress = duration > 0f ? Math.Clamp(timeCurr / duration, 0f, 1f) : 1f;
        OnUpdate(fadeType switch
        {
            PradixCameraFadeType.In => progress,
            PradixCameraFadeType.Out => 1f - progress,
            _ => progress <= 0.5f ? 2f * progress : 2f - 2f * progress,
        });
        if (progress < 1f || callback is not { } done) return;
        // A fade that ends uncovered is finished; one that ends covered keeps its overlay up.
        if (fadeType != PradixCameraFadeType.In) enabled = false;
        done();
        if (!enabled) callback = null;
    }
}
