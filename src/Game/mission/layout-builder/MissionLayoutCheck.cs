/*
 * Gathers everything wrong with a mission layout into a list of sentences, so that a designer sees
 * many faults in one run. Problems leads: it checks the crowds, expands them, collects the names
 * and then runs each group of rules on the expanded layout. The groups share one list and two
 * local callbacks, Known for names and Template for template paths. Places, Steps and EventsOf
 * walk the whole layout for the general rules, so a behaviour that brings a new place, step or
 * event has to be added to them to be checked.
 */
using Engine.Core;

/// <summary>
/// The rules a mission layout must keep before it is built: one to three targets, unique names,
/// every perch, anchor, template, look and name it uses known, runaway points for whoever flees,
/// waypoints for whoever walks them, an entry node in every car network, clips with keys to play,
/// moored boats, trains with a path and cars of their own, and spawners and scripts that can act.
/// </summary>
public static partial class MissionLayoutCheck
{
    /// <summary>
    /// Held against the targets as they stand once crowds are expanded.
    /// </summary>
    public const int MaxTargets = 3;

    /// <summary>Each broken rule as a sentence; none for a sound layout.</summary>
    public static List<string> Problems(MissionLayout layout, IMissionPlaces places)
    {
        // Crowds are checked as written, then the people, points and roads they lay out are checked like any others.
        var crowd = CrowdPlanner.Problems(layout, places).ToList();
        // Broken crowds end the check here, as the rest needs them expanded. Mending them may
        // therefore bring further problems to light on the next run.
        if (crowd.Count > 0) return crowd;
        // From here on the name layout means the expanded one, and the lookups below must be built
        // after this line to include what the crowds lay out.
        layout = CrowdPlanner.Expand(layout, places, "");
        var problems = new List<string>();
        // Reports names used twice and returns the set that Known searches, so it has to come
        // before the rules that use Known.
        var names = Names(layout, problems);

        // A skeet range is won on its clays and a generated mission places targets from its spots: either may list no person to shoot.
        if ((layout.Targets.Count == 0 && layout.Skeet is null && layout.Generation is null) || layout.Targets.Count > MaxTargets) problems.Add($"A mission has 1 to {MaxTargets} targets, not {layout.Targets.Count}.");
        GeneratedLayoutCheck.AddProblems(layout, places, problems);
        // A mission without a tutorial passes. The kind has to be one of the builder's own keys.
        if (layout.Tutorial is { } tutorial && !MissionLayoutBuilder.TutorialKinds.ContainsKey(tutorial.Kind)) problems.Add($"The mission has no tutorial kind {tutorial.Kind}.");
        var perch = MissionOpeningView.PerchName(layout);
        // A pose given in the layout itself needs no perch in the city, so the name is looked up
        // only without one. MissionOpeningView.Of chooses in the same order.
        if (layout.PlayerPerch is null && !places.TryPerch(perch, out _)) problems.Add($"The city has no perch {perch}.");
        // Distinct makes an unknown anchor one problem, even when twenty places hang on it.
        foreach (var anchor in Places(layout).Where(p => p.HasAnchor).Select(p => p.Anchor).Distinct())
            if (!places.TryAnchor(anchor, out _, out _)) problems.Add($"The city has no anchor {anchor}.");

        // An empty name means nothing was named and passes, so callers can hand over optional
        // fields untested. The match is by exact case. Names does not collect the spawners'
        // originals, so a reference to one is reported unless something else bears that name.
        void Known(string name, string what)
        {
            if (name.Length > 0 && !names.Contains(name)) problems.Add($"{what} names {name}, which the mission does not have.");
        }
        // An empty path passes, as with names, so optional slots need no test by the caller.
        void Template(string path, string what)
        {
            if (path.Length > 0 && !Templates.IsRegistered(path)) problems.Add($"{what} uses the template {path}, which does not exist.");
        }

        // Spawners' originals go through the same rules as the people who are there from the
        // start.
        foreach (var person in AllPeople(layout))
        {
            var who = $"The person {person.Name}";
            Template(person.Template, who);
            if (person.Look.Length > 0 && !PersonLook.All.Any(l => l.Path == person.Look)) problems.Add($"{who} wears the look {person.Look}, which does not exist.");
            if (person.Attachments is { } a)
                foreach (var path in new[] { a.Head, a.Body, a.LeftHand, a.RightHand, a.Belly }) Template(path, who);
            if ((person.Flee is not null || person.FleeAuto is not null) && layout.Runaways.Count == 0)
                problems.Add($"{who} flees, but the mission has no runaway points.");
            if (person.WaypointWalk is not null && layout.Waypoints.Count == 0) problems.Add($"{who} walks waypoints, but the mission has none.");
            // Known would be satisfied by any object of that name, so the areas themselves are
            // searched.
            if (person.Wander is { } wander && !layout.Areas.Any(x => x.Name == wander.Area)) problems.Add($"{who} wanders in {wander.Area}, which is not an area of the mission.");
            Known(person.Rides, who);
            if (person.Seek is { } seek) Known(seek.Goal, who);
            foreach (var watched in person.View?.Watch ?? []) Known(watched, who);
            // The player's mark is let through without a lookup, as it is a fixed marker and not a
            // name from the layout. Other marks have to be found.
            foreach (var volley in person.Killer?.Volleys ?? [])
                foreach (var mark in volley.Marks)
                    if (mark.Person != MissionLayoutBuilder.PlayerMark) Known(mark.Person, who);
        }
        foreach (var prop in layout.Props)
        {
            // A kind the set piece kit does not list is taken as a template path and must be
            // registered.
            if (!SetPieceKit.Kinds.Contains(prop.Kind)) Template(prop.Kind, $"The prop {prop.Name}");
            if (prop.Crane is { } crane) Known(crane.Rider, $"The crane {prop.Name}");
        }
        // Links must lead to waypoints, so they are compared with the waypoints and not with all
        // names.
        foreach (var waypoint in layout.Waypoints)
            foreach (var link in waypoint.Links)
                if (!layout.Waypoints.Any(w => w.Name == link)) problems.Add($"The waypoint {waypoint.Name} leads to {link}, which is not a waypoint.");
        foreach (var network in layout.Traffic) CheckNetwork(network, problems, Template);
        // The counters', countdowns' and Wanted reactions' names are checked under their own keys.
        var own = ComponentSteps(layout).ToHashSet<MissionLayout.Step>(ReferenceEqualityComparer.Instance);
        foreach (var step in Steps(layout).Where(s => !own.Contains(s)))
        {
            Known(step.Target, "A step");
            Known(step.Object, "A step");
        }
        // Takes in the events of the scripts and those thrown by their steps, as EventsOf returns
        // both. Leaving out the second kind would report a wrong sender twice. OfType drops the
        // steps that have no event.
        var ownEvents = ComponentEvents(layout).Concat(own.Select(s => s.Event).OfType<MissionLayout.Event>())
            .ToHashSet<MissionLayout.Event>(ReferenceEqualityComparer.Instance);
        foreach (var e in EventsOf(layout).Where(e => !ownEvents.Contains(e))) Known(e.Sender, "An event");
        // Problems come out in the order the rules run, with the behaviours and components after
        // the general ones.
        AddBehaviourProblems(layout, problems, Known);
        AddComponentProblems(layout, problems, Known, Template);
        return problems;
    }

    /// <summary>
    /// Entry nodes are those that no node's Next list names. With A leading to B and B to C, only A
    /// is an entry. With A leading to B and B back to A there is none, and a network without nodes
    /// fails the same test.
    /// </summary>
    private static void CheckNetwork(MissionLayout.CarNetwork network, List<string> problems, Action<string, string> template)
    {
        var nodes = network.Nodes.Select(n => n.Name).ToHashSet(StringComparer.Ordinal);
        // A set, so a missing node that several others lead to is reported once for the network.
        var led = network.Nodes.SelectMany(n => n.Next).ToHashSet(StringComparer.Ordinal);
        foreach (var next in led.Where(n => !nodes.Contains(n))) problems.Add($"The car network {network.Name} leads to {next}, which is not one of its nodes.");
        // Cars enter only where no node leads: a ring alone would never fill.
        if (!network.Nodes.Any(n => !led.Contains(n.Name))) problems.Add($"The car network {network.Name} has no entry node.");
        if (network.Models.Count == 0) problems.Add($"The car network {network.Name} has no car models.");
        foreach (var model in network.Models) template(model, $"The car network {network.Name}");
    }

    // Names must be unique: scripts and behaviours find their objects by them.
    private static HashSet<string> Names(MissionLayout layout, List<string> problems)
    {
        // One pool for all kinds, so a prop and a waypoint may not share a name either. Unnamed
        // objects are dropped at the end, so any number of them can stand side by side. A new kind
        // of named object must be added here, or Known will reject references to it.
        var all = layout.Everyone.Select(p => p.Name)
            .Concat(layout.Props.Select(p => p.Name))
            .Concat(layout.Runaways.Select(r => r.Name))
            .Concat(layout.Waypoints.Select(w => w.Name))
            .Concat(layout.Areas.Select(a => a.Name))
            .Concat(layout.Traffic.Select(t => t.Name))
            .Concat(layout.Events.Timed.Select(t => t.Name))
            .Concat(layout.Events.OnEvent.Select(r => r.Name))
            .Concat(layout.Events.OnAll.Select(r => r.Name))
            .Concat(layout.Events.RandomTimed.Select(r => r.Name))
            .Concat(layout.Events.Distance.Select(r => r.Name))
            .Concat(layout.Events.WithPrerequisites.Select(r => r.Name))
            .Concat(layout.Events.OnFails.Select(r => r.Name))
            .Concat(layout.Events.Spawners.Select(r => r.Name))
            .Concat(MissionLayoutBuilder.SkeetNames(layout))
            .Concat(ComponentNames(layout))
            .Where(n => n.Length > 0)
            .ToList();
        var names = new HashSet<string>(StringComparer.Ordinal);
        // The first use is accepted and each further one is reported, so a name used three times
        // gives two problems. Names that differ only in case count as different.
        foreach (var name in all)
            if (!names.Add(name)) problems.Add($"The name {name} is used twice.");
        return names;
    }

    /// <summary>Every place the layout gives, for checking its anchors.</summary>
    public static IEnumerable<MissionLayout.Place> Places(MissionLayout layout)
    {
        // Places are yielded whether or not they hang on an anchor. The caller filters on
        // HasAnchor.
        if (layout.LookAt is { } look) yield return look;
        foreach (var person in AllPeople(layout))
        {
            yield return person.At;
            foreach (var point in person.Route?.Points ?? []) yield return point.At;
            foreach (var key in person.Clip?.Keys ?? []) yield return key.At;
            if (person.Rope is { } rope) yield return rope.From;
        }
        foreach (var spawner in layout.Events.Spawners) yield return spawner.At;
        // The action's own place is taken only when it names no object to measure from.
        foreach (var near in layout.Events.Distance.Where(d => d.From.Length == 0)) yield return near.At;
        foreach (var prop in layout.Props)
        {
            yield return prop.At;
            foreach (var point in prop.Path?.Points ?? []) yield return point.At;
        }
        foreach (var chain in layout.Runaways)
            foreach (var point in chain.Points) yield return point;
        foreach (var waypoint in layout.Waypoints) yield return waypoint.At;
        foreach (var area in layout.Areas) yield return area.At;
        foreach (var node in layout.Traffic.SelectMany(t => t.Nodes)) yield return node.At;
        foreach (var place in ComponentPlaces(layout)) yield return place;
    }

    /// <summary>Every scripted step of the layout, wherever it sits.</summary>
    public static IEnumerable<MissionLayout.Step> Steps(MissionLayout layout)
    {
        // A missing route gives no steps, so people and props can pass theirs without a test.
        // Steps on arrival at each point count along with those at the end.
        IEnumerable<MissionLayout.Step> Of(MissionLayout.Route? route) =>
            route is null ? [] : route.OnEnd.Concat(route.Points.SelectMany(p => p.OnArrive));
        var scripts = layout.Events;
        // This only builds a query, which runs anew each time it is walked. Timed events are not
        // among the sources, as they bring events and not steps, and EventsOf picks those up.
        var steps = scripts.OnEvent.SelectMany(r => r.Steps).Concat(scripts.OnAll.SelectMany(r => r.Steps))
            .Concat(scripts.Distance.SelectMany(d => d.Steps)).Concat(scripts.WithPrerequisites.SelectMany(r => r.Steps))
            .Concat(scripts.OnFails.SelectMany(r => r.Steps))
            .Concat(scripts.Spawners.SelectMany(s => s.OnSpawn.Concat(s.OnEnded).Concat(s.OnAllDown)))
            .Concat(ComponentSteps(layout));
        // A behaviour a person lacks adds an empty list. One that gains a list of steps must be
        // joined here, or its names escape the checks.
        foreach (var person in AllPeople(layout))
        {
            steps = steps.Concat(Of(person.Route))
                .Concat(person.Target is { } t ? t.OnCaution.Concat(t.OnSpotted) : [])
                .Concat(person.Flee?.OnEscaped ?? []).Concat(person.FleeAuto?.OnEscaped ?? [])
                .Concat(person.Seek?.OnArrived ?? [])
                .Concat(person.View is { } v ? v.OnSeen.Concat(v.OnSawKill) : [])
                .Concat(person.Visibility?.OnLostSight ?? []).Concat(person.OnKilled);
        }
        foreach (var prop in layout.Props)
            steps = steps.Concat(Of(prop.Path)).Concat(prop.Hit is { } h ? h.OnDamage.Concat(h.OnDestroyed) : [])
                .Concat(prop.OutOfControl is { } o ? o.OnCrash.Concat(o.OnStop) : []).Concat(prop.Train?.OnHit ?? []);
        return steps;
    }

    /// <summary>Every event the layout throws or waits for.</summary>
    public static IEnumerable<MissionLayout.Event> EventsOf(MissionLayout layout)
    {
        // Starts from the steps, so an event thrown by a step anywhere in the layout is covered
        // without being listed again. OfType leaves out the steps without one.
        var events = Steps(layout).Select(s => s.Event).OfType<MissionLayout.Event>()
            .Concat(layout.Events.Timed.SelectMany(t => t.Cancel.Append(t.Event).Concat(t.Trigger is { } trigger ? [trigger] : [])))
            .Concat(layout.Events.OnEvent.Select(r => r.Trigger))
            .Concat(layout.Events.OnAll.SelectMany(r => r.Triggers))
            .Concat(layout.Events.RandomTimed.SelectMany(t => t.Cancel.Append(t.Event).Concat(t.Trigger is { } trigger ? [trigger] : [])))
            .Concat(layout.Events.WithPrerequisites.SelectMany(r => r.Triggers.Concat(r.Requires).Concat(r.Cancel)))
            .Concat(layout.Events.OnFails.Select(r => r.Trigger))
            .Concat(layout.Events.Spawners.SelectMany(s => s.Trigger))
            .Concat(ComponentEvents(layout));
        // Adds the events that start, stop or hold back what people do.
        foreach (var person in AllPeople(layout))
        {
            events = events.Concat(person.Route?.Trigger ?? []).Concat(person.Flee?.Trigger ?? []).Concat(person.FleeAuto?.Trigger ?? [])
                .Concat(person.Seek?.Trigger ?? []).Concat(person.Wander?.Trigger ?? []).Concat(person.WaypointWalk?.Trigger ?? [])
                .Concat(person.Target?.AwareOn.Select(a => a.Event) ?? [])
                .Concat(person.Killer?.Volleys.SelectMany(v => v.Trigger.Concat(v.Cancel)) ?? [])
                .Concat(person.Visibility?.Requires ?? []).Concat(person.Clip?.Trigger ?? []);
        }
        // Path points can wait for release events of their own, so these are taken along with the
        // path's trigger.
        foreach (var prop in layout.Props)
            events = events.Concat(prop.Path?.Trigger ?? []).Concat(prop.Path?.Points.SelectMany(p => p.Release) ?? [])
                .Concat(prop.Crane?.StartOn is { } start ? [start] : []).Concat(prop.OutOfControl?.Trigger ?? []);
        return events;
    }
}
