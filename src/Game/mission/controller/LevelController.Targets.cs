using System.Collections;
using Engine.Core;
using Engine.Routines;
using static EventManager;

public partial class LevelController
{
    [Serialized] private bool _winOnTargetCountZero = true;
    [Serialized] private bool _showKillCamOnEndLevel = true;

    private readonly List<SceneObject> _targets = [];
    private int _totalTargets;
    private int _headshots;
    private int _heartshots;

    /// <summary>A target was eliminated: the object and the live targets left.</summary>
    public event Action<SceneObject, int>? TargetEliminated;

    /// <summary>A target left the level alive: the object and the live targets left.</summary>
    public event Action<SceneObject, int>? TargetRemoved;

    public event Action? HeadshotScored;

    public event Action? HeartshotScored;

    /// <summary>The live targets in registration order, as a new array.</summary>
    public SceneObject[] TargetList => [.. _targets];

    /// <summary>Targets ever registered, eliminated ones included.</summary>
    public int TargetCount => _totalTargets;

    public int Headshots => _headshots;

    public int Heartshots => _heartshots;

    public void RegisterTarget(SceneObject target)
    {
        _targets.Add(target);
        _totalTargets++;
    }

    /// <summary>Whether <paramref name="who"/> is a target and no live target is left.</summary>
    public bool IsLastTarget(Person.Person who) => who.GetComponent<PersonTarget>() is not null && _targets.Count == 0;

    public virtual void OnTargetRemoved(SceneObject target)
    {
        _targets.Remove(target);
        TargetRemoved?.Invoke(target, _targets.Count);
    }

    public virtual void OnTargetEliminated(SceneObject target)
    {
        _targets.Remove(target);
        TargetEliminated?.Invoke(target, _targets.Count);
        if (_winOnTargetCountZero && _targets.Count == 0) StartRoutine(DelayedWinEvent());
    }

    public void ComputeHeadshot() => StartRoutine(CountShot(() =>
    {
        _headshots++;
        App.User?.RegisterHeadShot();
        HeadshotScored?.Invoke();
    }));

    public void ComputeHeartshot() => StartRoutine(CountShot(() =>
    {
        _heartshots++;
        HeartshotScored?.Invoke();
    }));

    // The weapons count a shot before their own end-of-frame steps settle the kill.
    private static IEnumerator CountShot(Action count)
    {
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        count();
    }

    private IEnumerator DelayedWinEvent()
    {
        yield return null;
        // A fail in between (the last shot also killed an innocent) wins nothing.
        if (State != LevelState.Sniping) yield break;
        ThrowEvent(EventType.WinMission, null, _showKillCamOnEndLevel ? ["Killcam"] : []);
    }
}
