using System.Numerics;
using Engine.Core;
using Engine.UI;
using Engine.UI.Tweening;

/// <summary>
/// A move played forward (from the offset point to the rest point) or in reverse (from the
/// rest point out to the offset point); the tweened panels of the registry drive it when they
/// show and dismiss.
/// </summary>
public abstract class TweenPlayer : Component
{
    /// <summary>How far the offset point lies from the rest point (subtracted).</summary>
    public Vector3 toOffest;
    public float delay;
    public float duration;
    public Ease ease = Ease.OutQuad;

    /// <summary>Run when a move has ended.</summary>
    public CallbackList finishEvent = new();

    /// <summary>The rest point.</summary>
    public Vector3 initValue;
    public Transform? thisTF;

    /// <summary>A move is running.</summary>
    public bool beTweening;

    public void PlayForward() => Play(true);

    public void PlayReverse() => Play(false);

    public abstract void Play(bool beTo);

    protected override void Awake()
    {
        thisTF = Transform;
        beTweening = false;
    }

    protected override void OnEnable() => beTweening = false;
}
