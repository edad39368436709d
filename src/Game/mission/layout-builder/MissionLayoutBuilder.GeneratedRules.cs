using System.Numerics;
using RandomMission;
using static MissionLayout;

// The rule components a generated mission's briefing reads its numbers from: the counter of a
// counted mission, the clock of a timed one and the spawner of a wave. Each briefing kind gets the
// one it reads, so its texts tell the player the real counts and seconds.
public sealed partial class MissionLayoutBuilder
{
    // Their steps may name anything of the mission, so they are wired once all exists.
    private void WireRules()
    {
        if (_layout.Generation is not { } generation || Controller is not RandomLevelController controller) return;
        var briefing = controller.GetComponent<MissionBriefing>();
        var counter = Counter(generation, briefing);
        if (controller._timedSpawner is { } spawner) spawner._onAllDestroyed = Action(generation.Spawner!.OnAllDown);
        switch (briefing)
        {
            case HeadShooterBriefing headshots:
                headshots._targetCounter = counter as HeadShotCounter;
                break;
            case TargetCounterBriefing counted:
                counted._targetCounter = counter as TargetCounter;
                break;
            case BarrelShootBriefing barrels:
                barrels._timer = Find(generation.Timer)?.GetComponent<TimedEventThrower>();
                break;
            case MultiKillBriefing wave:
                wave._timedSpawner = controller._timedSpawner;
                break;
            case BomberMenBriefing bombers:
                bombers._timedSpawner = controller._timedSpawner;
                break;
        }
    }

    // The counter's kind follows the briefing: a headshot briefing counts headshots, the others targets.
    private RuleCounter? Counter(Generated generation, MissionBriefing? briefing)
    {
        if (generation.Counter is not { } settings) return null;
        var holder = Child("Rule Counter", Vector3.Zero);
        RuleCounter counter;
        if (briefing is HeadShooterBriefing)
        {
            var headshots = holder.AddComponent<HeadShotCounter>();
            headshots._targetHeadshots = new Utils.Range(settings.Targets.X, settings.Targets.Y);
            (headshots._onHeadShotCounterEnded, headshots._onTargetCounterEnded) = (Action(settings.OnDone), Action(settings.OnTooFew));
            counter = headshots;
        }
        else
        {
            var targets = holder.AddComponent<TargetCounter>();
            targets._targetsToKill = new Utils.Range(settings.Targets.X, settings.Targets.Y);
            targets._onTargetCounterEnded = Action(settings.OnDone);
            counter = targets;
        }
        (counter._secondsPerTarget, counter._extraSeconds) = (settings.SecondsPerTarget, settings.ExtraSeconds);
        (counter._hudCounterKey, counter._hudTimerKey) = (settings.Caption, settings.TimerCaption);
        counter._onTimerEnded = Action(settings.OnTimeUp);
        return counter;
    }
}
