using System.Collections;
using Engine.Core;
using Engine.Routines;

/// <summary>Hides <see cref="obj"/> whenever its own object becomes active and shows it again after <see cref="DelayTime"/> real seconds.</summary>
public class DelayShow : Component
{
    public SceneObject? obj;
    public float DelayTime;

    protected override void OnEnable()
    {
        if (obj is null) return;
        obj.SetActive(false);
        if (DelayTime != 0f) StartRoutine(ShowLater(obj));
        else obj.SetActive(true);
    }

    private IEnumerator ShowLater(SceneObject target)
    {
        yield return Wait.RealSeconds(DelayTime);
        target.SetActive(true);
    }
}
