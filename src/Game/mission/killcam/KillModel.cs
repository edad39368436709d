using System.Collections;
using Engine.Animation;
using Engine.Core;
using Engine.Routines;

/// <summary>
/// The x-ray skeleton shown inside a victim: a head hit plays the skull's animation with its
/// burst; a heart hit plays the heart's, bursts, and the heart itself goes a moment later.
/// </summary>
public class KillModel : Component
{
    // The heart stays just long enough to be seen bursting.
    private const float HeartHideSeconds = 0.1f;

    public Animator? head;
    public Animator? heart;
    public Transform? headTra;
    public Transform? heartTra;
    public SceneObject? headEffect;
    public SceneObject? heartEffect;
    public SceneObject? heartObj;

    public void Show(KillType type)
    {
        switch (type)
        {
            case KillType.Heart:
                if (heart is not null) heart.Enabled = true;
                Burst(heartEffect, heartTra);
                StartRoutine(HideHeart());
                break;
            case KillType.Head:
                if (head is not null) head.Enabled = true;
                Burst(headEffect, headTra);
                break;
        }
    }

    public void Hide()
    {
        if (head is not null) head.Enabled = false;
        if (heart is not null) heart.Enabled = false;
    }

    private void Burst(SceneObject? effect, Transform? at)
    {
        if (effect is null || at is null) return;
        var copy = Instantiate(effect, Transform, false);
        copy.GetComponent<HeadEffect>()?.SetPos(at.Position);
    }

    // Real seconds: the kill cam's slow motion must not hold the heart on screen.
    private IEnumerator HideHeart()
    {
        yield return Wait.RealSeconds(HeartHideSeconds);
        heartObj?.SetActive(false);
    }
}
