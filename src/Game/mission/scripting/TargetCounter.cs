using Engine.Core;

/// <summary>A rule to eliminate a drawn number of targets within a time limit of so many seconds each.</summary>
public class TargetCounter : RuleCounter
{
    /// <summary>The count is drawn as a whole number, the maximum excluded.</summary>
    public Utils.Range _targetsToKill;

    protected int _totalTargets;

    public override int TotalTargets => _totalTargets;

    protected override void Start()
    {
        _totalTargets = _targetsToKill.RandomInt;
        SetLimit(_totalTargets);
        Listen();
    }

    protected override void Subscribe(LevelController level) => level.TargetEliminated += OnTargetEliminated;

    protected override void Unsubscribe(LevelController level) => level.TargetEliminated -= OnTargetEliminated;

    // Each elimination past the count succeeds again; the action normally ends the mission at the first.
    private void OnTargetEliminated(SceneObject target, int left)
    {
        _totalTargets--;
        ShowCount();
        if (_totalTargets <= 0) PerformEnded(_onTargetCounterEnded);
    }
}
