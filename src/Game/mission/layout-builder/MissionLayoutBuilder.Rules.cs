/*
 * Turns the layout's countdowns, Wanted reactions and target and headshot counters into components
 * under the mission root, and adds the shooting range, object pool and changing wind when the
 * layout has them. BuildRules runs after the scripts and spawners are built, so steps here can
 * find those by name through Action. Script makes the holder of each rule; Counter fills in what
 * both counter kinds share, and the caller adds the goal. The root is still inactive throughout,
 * so settings may be assigned after AddComponent.
 */
using Engine.Animation;
using Engine.Core;
using Framework;

// The mission's rule counters, countdowns, Wanted reactions, range, pool and changing wind.
public sealed partial class MissionLayoutBuilder
{
    private void BuildRules()
    {
        var scripts = _layout.Events;
        foreach (var countdown in scripts.Countdowns)
        {
            // With no trigger given the countdown waits on MissionStart. The cancel events have no
            // such fallback: an empty list leaves none.
            var timed = Script<TimedAction>(countdown.Name, "Countdown");
            timed._timedActions.Add(new TimedAction.TimedActionElement
            {
                _time = countdown.After,
                _perTargetExtraTime = countdown.PerTarget,
                _triggerEvent = EventOrStart(countdown.Trigger),
                _cancelEvents = [.. countdown.Cancel.Select(Event)],
                _action = Action(countdown.Steps),
                _showTimer = countdown.ShowTimer,
                _remainingTimeToShow = countdown.ShowLast,
                _timerCaption = countdown.Caption,
                _setLevelTargetTime = countdown.SetsTargetTime,
            });
        }
        foreach (var reaction in scripts.OnWanted)
        {
            var gate = Script<EventToActionIfNoWanted>(reaction.Name, "On Wanted");
            (gate._triggerEvent, gate._personNeeded, gate._action) = (Event(reaction.Trigger), reaction.WantedShown, Action(reaction.Steps));
        }
        foreach (var counter in scripts.TargetCounters)
        {
            var rule = Counter<TargetCounter>(counter, "Target Counter");
            rule._targetsToKill = new Utils.Range(counter.Count.X, counter.Count.Y);
        }
        foreach (var counter in scripts.HeadShotCounters)
        {
            // Counter has already put OnDone on the target action, so the assignment below must
            // come after it: it gives OnDone to the headshot action and puts OnTooFewLeft in its
            // old place.
            var rule = Counter<HeadShotCounter>(counter, "Headshot Counter");
            rule._targetHeadshots = new Utils.Range(counter.Count.X, counter.Count.Y);
            // The headshot rule succeeds on its headshots; its target action is the early failure.
            (rule._onHeadShotCounterEnded, rule._onTargetCounterEnded) = (Action(counter.OnDone), Action(counter.OnTooFewLeft));
        }
        if (_layout.Range is { } range) BuildRange(range);
        if (_layout.Pool.Count > 0)
            Child("Pool", default).AddComponent<SceneGameObjectPool>().InitialPool = [.. _layout.Pool.Select(s => new PoolPrepareEntry(Templates.Get(s.Template)!, s.Count))];
        if (_layout.Controller.WindVariation is { } wind) VaryWind(wind);
    }

    /// <summary>
    /// Fills in the timing, captions and actions both kinds share. The goal is not set here, so
    /// each caller must set its own range on the rule it gets back.
    /// </summary>
    private T Counter<T>(MissionLayout.Counter counter, string kind) where T : RuleCounter
    {
        var rule = Script<T>(counter.Name, kind);
        (rule._secondsPerTarget, rule._extraSeconds, rule._targetCounterEndedDelay) = (counter.SecondsEach, counter.ExtraSeconds, counter.DoneDelay);
        (rule._showCountOnHUD, rule._hudCounterKey, rule._hudTimerKey) = (counter.ShowCount, counter.CountCaption, counter.TimerCaption);
        (rule._onTargetCounterEnded, rule._onTimerEnded) = (Action(counter.OnDone), Action(counter.OnTimeUp));
        return rule;
    }

    // The lanes run from the eye along the range's yaw; the boards are copies of one kept hidden below it.
    private void BuildRange(MissionLayout.RangeSettings settings)
    {
        // The same opening view BuildAll gives the player's rig, so the range moves with the
        // player's start. Only the eye is taken from it; the direction comes from the range's own
        // yaw.
        var (eye, _, _) = MissionOpeningView.Of(_layout, _places);
        var holder = Remember(settings.Name, Child(Label(settings.Name, "Range"), eye, settings.Yaw));
        var stock = new SceneObject(holder.Name + " Board");
        stock.Transform.SetParent(holder.Transform, false);
        // Turned off before the board is made beneath it, and with its own flag: when the root
        // goes active this branch still sleeps, and the board in it serves only as the pattern.
        stock.SetActive(false);
        var range = holder.AddComponent<RangeControl>();
        range._targetPrefab = EngineObject.Instantiate(Templates.Get(RangeTemplates.Target)!, stock.Transform);
        range._lanes = [.. settings.Lanes.Select(l => new RangeControl.Lane { Amplitude = l.Width, Distance = l.Distance, Height = l.Height })];
        (range._waveSize, range._targetSpacing, range._movingChance) = (new Utils.Range(settings.WaveSize.X, settings.WaveSize.Y), settings.Spacing, settings.MovingChance);
        (range._movingTargetSpeed, range._height) = (new Utils.Range(settings.MovingSpeed.X, settings.MovingSpeed.Y), new Utils.Range(settings.Raise.X, settings.Raise.Y));
    }

    private void VaryWind(MissionLayout.WindVariation settings)
    {
        var wind = Child("Variable Wind", default).AddComponent<VariableWindController>();
        (wind.MinWind, wind.MaxWind, wind.VarianceTime) = (settings.Min, settings.Max, settings.PerSecond);
        (wind.ABMinWind, wind.ABMaxWind) = (settings.AltMin, settings.AltMax);
        wind.Curve = new Curve([.. settings.Curve.Select(k => new CurveKey(k.X, k.Y))]);
    }
}
