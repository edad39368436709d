using System.Collections;
using Engine;
using Engine.Routines;

/// <summary>
/// A lesson read through the scope: its rule shows while the player aims, then, after a while in
/// the scope or a first shot, how the scope's marks answer it, until someone goes down. The
/// level is marked as having taught it, which a won mission keeps for good.
/// </summary>
public abstract class TutorialScopeLesson : Tutorial
{
    private bool _fired;
    private bool _someoneDown;

    protected override bool StartsTheGuide => false;

    /// <summary>Marks the level as the one that taught this lesson.</summary>
    protected abstract void MarkTaught(LevelController level);

    protected abstract void ShowRule(HUDMessages messages);

    protected abstract void ShowMarks(HUDMessages messages);

    protected override IEnumerator Steps()
    {
        if (Level is { } level) MarkTaught(level);
        Show(ShowRule);
        var aimed = 0f;
        while (aimed < StepPatience && !_fired)
        {
            if (IsAiming) aimed += Time.DeltaTime;
            yield return null;
        }
        Show(ShowMarks);
        yield return Wait.Until(() => _someoneDown);
    }

    protected override void OnFired() => _fired = true;

    protected override void OnKilled() => _someoneDown = true;
}
