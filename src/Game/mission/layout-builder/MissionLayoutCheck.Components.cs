/*
 * Checks the scripts and parts that have layout keys of their own, and supplies their names,
 * places, steps and events to the general walks. AddComponentProblems runs last in Problems and
 * writes to the same list, using the callbacks that look up names and templates. Scripted is the
 * one source for the steps and events of countdowns, Wanted reactions and counters: it feeds the
 * name checks here, and through ComponentSteps and ComponentEvents also the walks in Steps and
 * EventsOf. A new script kind added to Scripted is therefore covered in both, but its name must
 * still be added to ComponentNames.
 */
using Engine.Core;

// The rules of the counters, countdowns, range, pool, changing wind and the props' own behaviours.
// Each problem names the layout key it comes from, so the designer finds it in the file.
public static partial class MissionLayoutCheck
{
    private static void AddComponentProblems(MissionLayout layout, List<string> problems, Action<string, string> known, Action<string, string> template)
    {
        var scripts = layout.Events;
        // Problems leaves these same steps and events out of its own loops, so a wrong name is
        // reported once, with its key, and not a second time as a plain step.
        foreach (var (steps, events, what) in Scripted(layout))
        {
            foreach (var step in steps)
            {
                known(step.Target, $"A step of {what}");
                known(step.Object, $"A step of {what}");
                // A step without an event gives an empty sender, which the lookup passes over.
                known(step.Event?.Sender ?? "", $"A step of {what}");
            }
            foreach (var e in events) known(e.Sender, $"An event of {what}");
        }
        foreach (var countdown in scripts.Countdowns)
        {
            var what = $"The countdown {countdown.Name} (events.countdowns)";
            // A countdown of 0 seconds is refused, while showing its last 0 seconds is allowed.
            if (countdown.After <= 0f) problems.Add($"{what} runs out at {countdown.After} seconds, not after the trigger.");
            if (countdown.ShowLast < 0f) problems.Add($"{what} shows its last {countdown.ShowLast} seconds, below 0.");
        }
        foreach (var counter in scripts.TargetCounters)
        {
            var what = $"The counter {counter.Name} (events.targetCounters)";
            Counter(counter, what, problems);
            // The steps are still checked for names through CounterSteps, so a target counter can
            // be reported both for having them and for what they name.
            if (counter.OnTooFewLeft.Count > 0) problems.Add($"{what} has steps for too few targets left, which only a headshot counter runs.");
        }
        foreach (var counter in scripts.HeadShotCounters) Counter(counter, $"The counter {counter.Name} (events.headShotCounters)", problems);
        if (layout.Range is { } range)
        {
            var what = $"The range {range.Name} (range)";
            if (range.Lanes.Count == 0) problems.Add($"{what} has no lanes.");
            // The upper end is left out of the draw, so equal ends hold no value and Span would be
            // too lenient: [1, 2) gives waves of one board, [2, 2) is reported.
            if (range.WaveSize.X < 1f || range.WaveSize.Y <= range.WaveSize.X) problems.Add($"{what} draws waves of [{range.WaveSize.X}, {range.WaveSize.Y}) boards, not at least one.");
            if (range.MovingChance is < 0f or > 1f) problems.Add($"{what} has a moving chance of {range.MovingChance}, not 0 to 1.");
            Span(range.MovingSpeed, what, problems);
            // Its boards are targets and keep rising, so the target count never reaches zero.
            if (layout.Controller.WinOnTargetCountZero) problems.Add($"{what} keeps raising targets, so the mission needs controller.winOnTargetCountZero false and a counter to end it.");
        }
        foreach (var stock in layout.Pool)
        {
            template(stock.Template, "The pool (pool)");
            if (stock.Count < 1) problems.Add($"The pool (pool) makes {stock.Count} copies of {stock.Template}, not at least one.");
        }
        // A mission without wind variation passes. One that has it needs at least one key.
        if (layout.Controller.WindVariation is { } wind && wind.Curve.Count == 0) problems.Add("The changing wind (controller.windVariation) has no curve keys.");
        foreach (var spawner in scripts.Spawners.Where(s => s.FirstAreaOnly && s.Areas.Count == 0))
            problems.Add($"The spawner {spawner.Name} (events.spawners) spawns in its first area only, but has no areas.");
        HitableSpotProblems(layout, problems);
        foreach (var prop in layout.Props) PropBehaviourProblems(prop, problems, template);
        // The piece at the prop's own place is the one its name finds, and it may be the one removed.
        var offered = layout.Props.Where(p => p.Choose is not null && p.Name.Length > 0).Select(p => p.Name).ToHashSet(StringComparer.Ordinal);
        // Looks through the steps of the whole layout, not only those of this group. Distinct
        // keeps it to one report for each prop, however many steps name it.
        foreach (var name in Steps(layout).SelectMany(s => new[] { s.Target, s.Object }).Where(offered.Contains).Distinct())
            problems.Add($"A step names the prop {name}, which is offered in several places (choose), so it may not be there.");
        ByNameTargetProblems(layout, problems);
    }

    // The scripts of the counters, countdowns and Wanted reactions, each with what it is and its key.
    private static IEnumerable<(IEnumerable<MissionLayout.Step> Steps, IEnumerable<MissionLayout.Event> Events, string What)> Scripted(MissionLayout layout)
    {
        var scripts = layout.Events;
        // A countdown's trigger is optional and joins its cancel events only when set. The
        // counters yield no events here, but those thrown by their steps are still checked by way
        // of the steps.
        foreach (var c in scripts.Countdowns)
            yield return (c.Steps, c.Cancel.Concat(c.Trigger is { } trigger ? [trigger] : []), $"the countdown {c.Name} (events.countdowns)");
        foreach (var r in scripts.OnWanted) yield return (r.Steps, [r.Trigger], $"the Wanted reaction {r.Name} (events.onWanted)");
        foreach (var c in scripts.TargetCounters) yield return (CounterSteps(c), [], $"the counter {c.Name} (events.targetCounters)");
        foreach (var c in scripts.HeadShotCounters) yield return (CounterSteps(c), [], $"the counter {c.Name} (events.headShotCounters)");
    }

    /// <summary>
    /// All three lists are joined for both kinds of counter, so a name is checked even in steps
    /// that a target counter does not run.
    /// </summary>
    private static IEnumerable<MissionLayout.Step> CounterSteps(MissionLayout.Counter c) => c.OnDone.Concat(c.OnTimeUp).Concat(c.OnTooFewLeft);

    /// <summary>
    /// A count of [3, 6) means 3, 4 or 5. The time is worked out for the smallest count, and only
    /// when the range itself is sound: with 5 seconds each and -15 extra, a count of 3 leaves 5 * 3
    /// - 15 = 0 seconds, which is reported, while -14 extra leaves 1 second and passes.
    /// </summary>
    private static void Counter(MissionLayout.Counter counter, string what, List<string> problems)
    {
        // The count is drawn as a whole number with the top left out.
        if (counter.Count.X < 1f || counter.Count.Y <= counter.Count.X) problems.Add($"{what} counts [{counter.Count.X}, {counter.Count.Y}), not at least one.");
        else if (counter.SecondsEach * counter.Count.X + counter.ExtraSeconds <= 0f) problems.Add($"{what} gives no time at all.");
        // Tested apart from the count, so a counter with a bad range can have its delay reported
        // in the same run.
        if (counter.DoneDelay < 0f) problems.Add($"{what} waits {counter.DoneDelay} seconds when done, below 0.");
    }

    private static void HitableSpotProblems(MissionLayout layout, List<string> problems)
    {
        // A layout that is not generated, or is generated without prop spots, has nothing to check
        // here.
        if (layout.Generation?.PropSpots is not { } set) return;
        var props = layout.Props.ToDictionary(p => p.Name, StringComparer.Ordinal);
        if (set.Props.Count == 0) problems.Add("The prop spots (generation.propSpots) have no props to place.");
        foreach (var name in set.Props)
        {
            // A name that belongs to something other than a prop is reported too, since only props
            // are looked up.
            if (!props.TryGetValue(name, out var prop)) problems.Add($"The prop spots (generation.propSpots) name {name}, which the mission does not have.");
            else if (prop.Hit is null) problems.Add($"The prop spots (generation.propSpots) name {name}, which takes no shots (no hit).");
        }
    }

    /// <summary>
    /// Checks one prop by itself. Each behaviour is optional, and the patterns do not match a
    /// missing one, so a plain prop passes with no special case.
    /// </summary>
    private static void PropBehaviourProblems(MissionLayout.Prop prop, List<string> problems, Action<string, string> template)
    {
        var what = $"The prop {prop.Name}";
        if (prop.RemoveAfter is { Seconds: <= 0f }) problems.Add($"{what} (removeAfter) goes at {prop.RemoveAfter.Seconds} seconds, not after it shows.");
        if (prop.Choose is { } choice)
        {
            // The prop's own place already counts as one, so a single alternative is enough to
            // make a choice.
            if (choice.Alternatives.Count == 0) problems.Add($"{what} (choose) is offered in no other place.");
            // Only one of the places stays, so nothing may move it or hang on it.
            if (prop.Path is not null || prop.Hit is not null || prop.Crane is not null || prop.Boat is not null || prop.OutOfControl is not null
                || prop.Train is not null || prop.Shuttle is not null || prop.Curve is not null || prop.Rocket is not null || prop.Body is not null || prop.Kills)
                problems.Add($"{what} (choose) may stand in one of several places, so it can carry nothing but its looks.");
        }
        // Each of these would set the prop's position, so at most one may be present: a path and a
        // rocket count 2 and are reported, a rocket alone counts 1.
        var movers = new[] { prop.Path is not null, prop.Shuttle is not null, prop.Curve is not null, prop.Rocket is not null }.Count(m => m);
        if (movers > 1) problems.Add($"{what} moves in more than one way (path, shuttle, curve, rocket).");
        if (prop.Curve is { Points.Count: < 2 }) problems.Add($"{what} (curve) drives a curve of fewer than two points.");
        // One sentence covers both, so a prop with a still curve and a still shuttle is reported
        // once here.
        if (prop.Curve is { Speed: <= 0f } || prop.Shuttle is { Speed: <= 0f }) problems.Add($"{what} drives at no speed.");
        if (prop.Rocket is { } rocket && (rocket.Lifetime <= 0f || rocket.MaxSpeed <= 0f)) problems.Add($"{what} (rocket) flies for no time or at no speed.");
        if (prop.Body is { Mass: <= 0f }) problems.Add($"{what} (body) has a mass of {prop.Body.Mass}, not above 0.");
        // The template callback ignores an empty path, so a prop that keeps nothing passes.
        template(prop.Keeps, $"{what} (keeps)");
    }

    // A step that calls a prop's kill or physics switch by name must reach a prop that has it, and a kill a person.
    private static void ByNameTargetProblems(MissionLayout layout, List<string> problems)
    {
        // Unnamed props are left out: two of them would clash as dictionary keys, and an empty
        // target stands for the step's runner, not for a prop.
        var props = layout.Props.Where(p => p.Name.Length > 0).ToDictionary(p => p.Name, StringComparer.Ordinal);
        var people = AllPeople(layout).Select(p => p.Name).ToHashSet(StringComparer.Ordinal);
        // The component matters only for steps that call a method, so other steps are not held to
        // these rules.
        foreach (var step in Steps(layout).Where(s => s.Do == Mission.ActionElement.ActionType.CallMethod))
        {
            // A target that is empty or names no prop leaves prop null, and both tests below count
            // that as a failure.
            props.TryGetValue(step.Target, out var prop);
            if (step.Component == nameof(KillerOfPerson))
            {
                if (prop is not { Kills: true }) problems.Add($"A step calls KillerOfPerson on {Shown(step.Target)}, which is no prop with kills.");
                // The general name check would accept any object, so the victim is looked up among
                // people, the spawners' originals included.
                if (!people.Contains(step.Object)) problems.Add($"A step has {Shown(step.Target)} kill {Shown(step.Object)}, who is no person of the mission.");
            }
            // A missing prop and a prop without a body both give null here and share one report.
            if (step.Component == nameof(PhysicsActions) && prop?.Body is null)
                problems.Add($"A step calls PhysicsActions on {Shown(step.Target)}, which is no prop with a body.");
        }
    }

    /// <summary>
    /// Keeps the messages readable when a step leaves its target empty.
    /// </summary>
    private static string Shown(string name) => name.Length > 0 ? name : "its own runner";

    /// <summary>
    /// Names joins these to the rest, so they must be unique in the whole mission and steps may
    /// refer to them. A part missing here would make a step that names it look wrong.
    /// </summary>
    private static IEnumerable<string> ComponentNames(MissionLayout layout) =>
        layout.Events.Countdowns.Select(c => c.Name)
            .Concat(layout.Events.OnWanted.Select(r => r.Name))
            .Concat(layout.Events.TargetCounters.Select(c => c.Name))
            .Concat(layout.Events.HeadShotCounters.Select(c => c.Name))
            .Concat(layout.Range is { } range ? [range.Name] : [])
            .Concat(layout.Generation?.PropSpots?.Spots.Select(s => s.Name) ?? []);

    /// <summary>
    /// Places appends these, which is how their anchors come to be checked. A component that gains
    /// a place must yield it here, or an unknown anchor would go unreported by this check.
    /// </summary>
    private static IEnumerable<MissionLayout.Place> ComponentPlaces(MissionLayout layout)
    {
        foreach (var area in layout.Events.Spawners.SelectMany(s => s.Areas)) yield return area.At;
        foreach (var spot in layout.Generation?.PropSpots?.Spots ?? []) yield return spot.At;
        foreach (var prop in layout.Props)
        {
            if (prop.Shuttle is { } shuttle) yield return shuttle.To;
            foreach (var point in prop.Curve?.Points ?? []) yield return point;
            foreach (var place in prop.Choose?.Alternatives ?? []) yield return place;
            if (prop.Rocket?.Aim is { } aim) yield return aim;
        }
    }

    /// <summary>
    /// Problems uses this to tell which steps are already checked under their own keys, while Steps
    /// includes it among the rest.
    /// </summary>
    private static IEnumerable<MissionLayout.Step> ComponentSteps(MissionLayout layout) => Scripted(layout).SelectMany(s => s.Steps);

    /// <summary>
    /// Holds only the triggers and cancels of the scripts. Events thrown by their steps come from
    /// the steps, so Problems has to add those separately.
    /// </summary>
    private static IEnumerable<MissionLayout.Event> ComponentEvents(MissionLayout layout) => Scripted(layout).SelectMany(s => s.Events);
}
