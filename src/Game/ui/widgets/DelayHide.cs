using System.Collections;
using Engine.Animation;
using Engine.Core;
using Engine.Routines;

/// <summary>
/// Hides its own object a while after it becomes active (real seconds, so pauses do not hold
/// it), or, with <see cref="beHideByAni"/>, once the animator's current state has played
/// <see cref="loop"/> times.
/// </summary>
public class DelayHide : Component
{
    public Animator? myAnimator;

    /// <summary>Plays of the animator's state to wait for (its normalized time).</summary>
    public float loop;
    public bool beHideByAni;
    public float DelayTime;

    protected override void OnEnable()
    {
        if (!beHideByAni) StartRoutine(HideLater());
    }

    protected override void Update()
    {
        if (beHideByAni && myAnimator.IsAlive() && myAnimator.GetCurrentStateInfo(0).NormalizedTime > loop)
            SceneObject.SetActive(false);
    }

    private IEnumerator HideLater()
    {
        yield return Wait.RealSeconds(DelayTime);
        SceneObject.SetActive(false);
    }
}
