using System.Collections;
using Engine.Core;
using Engine.Routines;

/// <summary>Removes or hides its object a fixed game time after it is switched on; switching it off starts the wait over.</summary>
public class TimedDestroy : Component
{
    public float _time;

    /// <summary>Hide the object instead of destroying it, so a pooled or reused object can come back.</summary>
    public bool _deactivate;

    private Routine? _wait;

    protected override void OnEnable() => _wait = StartRoutine(WaitAndRemove());

    // Routines outlive a switched-off component, so the wait is stopped here.
    protected override void OnDisable()
    {
        StopRoutine(_wait);
        _wait = null;
    }

    private IEnumerator WaitAndRemove()
    {
        yield return Wait.Seconds(_time);
        if (_deactivate) SceneObject.SetActive(false);
        else Destroy(SceneObject);
    }
}
