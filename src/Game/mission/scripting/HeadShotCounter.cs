using System.Collections;
using Engine.Core;
using Engine.Routines;

/// <summary>
/// A rule to score a drawn number of headshots within a time limit. It fails early once the
/// live targets are too few to give the headshots still needed.
/// </summary>
public class HeadShotCounter : RuleCounter
{
    public Utils.Range _targetHeadshots;
    public Mission.Action _onHeadShotCounterEnded = new();

    protected int _totalHeadShots;

    public override int TotalTargets => _totalHeadShots;

    protected override void Start()
    {
        Listen();
        StartRoutine(CountOnceTargetsAreIn());
    }

    protected override void Subscribe(LevelController level)
    {
        level.TargetEliminated += OnTargetEliminated;
        level.HeadshotScored += OnHeadshotScored;
    }

    protected override void Unsubscribe(LevelController level)
    {
        level.TargetEliminated -= OnTargetEliminated;
        level.HeadshotScored -= OnHeadshotScored;
    }

    // Every target of the level has registered by the end of the first frame; no more can be asked than there are.
    private IEnumerator CountOnceTargetsAreIn()
    {
        yield return Wait.EndOfFrame;
        _totalHeadShots = Math.Min(_targetHeadshots.RandomInt, LevelController.Instance?.TargetCount ?? 0);
        SetLimit(_totalHeadShots);
    }

    private void OnHeadshotScored()
    {
        _totalHeadShots--;
        ShowCount();
        if (_totalHeadShots <= 0) PerformEnded(_onHeadShotCounterEnded);
    }

    // The controller counts a headshot a couple of frames after the kill it made, so the check
    // waits for it: a headshot on one of the last targets must not fail the headshot rule.
    private void OnTargetEliminated(SceneObject target, int left) => StartRoutine(CheckTargetsLeft(left));

    private IEnumerator CheckTargetsLeft(int left)
    {
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        yield return null;
        if (left < _totalHeadShots) _onTargetCounterEnded.PerformAction(SceneObject);
    }
}
