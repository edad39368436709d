/*
 * Checks what people, props, extras and conditional scripts are set to do, and adds one sentence
 * to a shared list for each rule broken. AddBehaviourProblems runs from Problems, after the names
 * are gathered, and gets the name lookup as its known callback. Retry and Span hold the two number
 * rules it applies again and again, and Span also serves the component rules. AllPeople is the
 * walk over people that the other checks share, so a rule written on it reaches the spawners'
 * originals too.
 */
using System.Numerics;

public static partial class MissionLayoutCheck
{
    /// <summary>Everyone the mission may bring in: its people and the originals its spawners copy.</summary>
    public static IEnumerable<MissionLayout.Person> AllPeople(MissionLayout layout) =>
        layout.Everyone.Concat(layout.Events.Spawners.Select(s => s.Person));

    // The rules of clips, ropes, vehicles, trains, extras and the conditional scripts.
    private static void AddBehaviourProblems(MissionLayout layout, List<string> problems, Action<string, string> known)
    {
        // The originals are checked here as well, since a clip or retry setting that fails on one
        // would fail on its copies.
        foreach (var person in AllPeople(layout))
        {
            var who = $"The person {person.Name}";
            if (person.Clip is { Keys.Count: < 2 }) problems.Add($"{who} plays a clip with fewer than two keys.");
            Retry(person.Retry, who, problems);
        }
        var props = layout.Props.ToDictionary(p => p.Name, StringComparer.Ordinal);
        // Shared by all props, so a car is caught whether one train lists it twice or two trains
        // list it once each.
        var coupled = new HashSet<string>(StringComparer.Ordinal);
        foreach (var prop in layout.Props)
        {
            var what = $"The prop {prop.Name}";
            Retry(prop.Retry, what, problems);
            if (prop.Boat is not null && prop.Path is not null) problems.Add($"{what} bobs at its moorings, so it cannot sail a path as well.");
            if (prop.Boat is { Waves: < 0f or > 1f }) problems.Add($"{what} has waves outside 0 to 1.");
            if (prop.OutOfControl is { Trigger.Count: 0 }) problems.Add($"{what} loses control on no event.");
            // Below this point only props that lead a train are checked, so a rule for other props
            // must stand above it.
            if (prop.Train is not { } train) continue;
            if (prop.Path is null || SetPieceKit.Flies(prop.Kind)) problems.Add($"{what} leads a train, but drives no path.");
            foreach (var car in train.Cars)
            {
                known(car, what);
                // A prop coupled behind itself is reported for that alone and does not enter the
                // set of coupled cars.
                if (car == prop.Name) problems.Add($"{what} is coupled behind itself.");
                else if (!coupled.Add(car)) problems.Add($"The car {car} is coupled twice.");
                if (props.TryGetValue(car, out var carProp) && carProp.Path is not null) problems.Add($"The car {car} is coupled in a train, so it cannot drive a path of its own.");
            }
        }
        // The known callback would accept the name of a prop or an area, so the extras are held
        // against people only.
        var people = AllPeople(layout).Select(p => p.Name).ToHashSet(StringComparer.Ordinal);
        foreach (var extra in layout.Extras?.People ?? [])
            if (!people.Contains(extra)) problems.Add($"The extras name {extra}, who is not a person of the mission.");
        var scripts = layout.Events;
        foreach (var timed in scripts.RandomTimed) Span(timed.After, $"The random timed event {timed.Name}", problems);
        foreach (var near in scripts.Distance)
        {
            known(near.From, $"The distance action {near.Name}");
            known(near.Watch, $"The distance action {near.Name}");
            Span(near.Distance, $"The distance action {near.Name}", problems);
        }
        foreach (var reaction in scripts.WithPrerequisites)
            if (reaction.Triggers.Count == 0 || reaction.Requires.Count == 0) problems.Add($"The reaction {reaction.Name} needs both triggers and prerequisites.");
        foreach (var spawner in scripts.Spawners)
        {
            var what = $"The spawner {spawner.Name}";
            if (spawner.Alive < 1) problems.Add($"{what} lets no one be alive at once.");
            Span(spawner.Total, what, problems);
            Span(spawner.Interval, what, problems);
            Span(spawner.StartDelay, what, problems);
            // Span lets a total of [0, 3] through, as it neither runs backwards nor goes below 0,
            // but a draw of 0 would spawn no one.
            if (spawner.Total.X < 1f) problems.Add($"{what} may spawn no one.");
        }
    }

    private static void Retry(MissionLayout.RetrySettings? retry, string what, List<string> problems)
    {
        // No retry settings pass. A factor of 1 is allowed and 0 is not.
        if (retry is { SlowDown: <= 0f or > 1f }) problems.Add($"{what} slows down on a retry by {retry.SlowDown}, not a factor above 0 and up to 1.");
    }

    // A range is drawn between its two ends: the first may not exceed the second, nor either be negative.
    private static void Span(Vector2 range, string what, List<string> problems)
    {
        // Testing only the first end against 0 is enough: once it is 0 or more and not above the
        // second, the second cannot be negative. So [2, 2] passes, while [3, 1] and [-1, 4] are
        // reported.
        if (range.X < 0f || range.X > range.Y) problems.Add($"{what} has the range [{range.X}, {range.Y}], which runs backwards or below 0.");
    }
}
