/*
 * Turns the layout's conditional events into scene components: random timed events, distance
 * triggers, reactions with prerequisites, reactions to repeated fails, and the extra characters.
 * BuildConditions walks the lists in turn and hands distance triggers to Measure and extras to
 * PlaceExtras. Both look objects up by name, so the people and props they refer to must be built
 * first.
 */
using Engine.Core;

public sealed partial class MissionLayoutBuilder
{
    private void BuildConditions()
    {
        var scripts = _layout.Events;
        foreach (var timed in scripts.RandomTimed)
        {
            // Each layout entry gets its own thrower holding a single timed event, so its trigger
            // and cancel events affect only that entry.
            var thrower = Script<RandomTimedEventThrower>(timed.Name, "Random Timed Event");
            thrower._timedEvents.Add(new RandomTimedEventThrower.RandomTimedEvent
            {
                _timeRange = new Utils.Range(timed.After.X, timed.After.Y),
                _triggerEvent = EventOrStart(timed.Trigger),
                _cancelEvents = [.. timed.Cancel.Select(Event)],
                _eventToThrow = Event(timed.Event),
            });
        }
        foreach (var near in scripts.Distance) Measure(near);
        foreach (var reaction in scripts.WithPrerequisites)
        {
            var after = Script<EventsWithPrerequisites>(reaction.Name, "After Prerequisites");
            (after._triggerEvents, after._prerequisiteEvents) = ([.. reaction.Triggers.Select(Event)], [.. reaction.Requires.Select(Event)]);
            (after._cancelEvents, after._action) = ([.. reaction.Cancel.Select(Event)], Action(reaction.Steps));
        }
        foreach (var reaction in scripts.OnFails)
        {
            var onFails = Script<FailBasedEvent>(reaction.Name, "After Fails");
            (onFails._triggerEvent, onFails._retriesToTrigger, onFails._action) = (Event(reaction.Trigger), reaction.Fails, Action(reaction.Steps));
        }
        if (_layout.Extras is { } extras) PlaceExtras(extras);
    }

    // Measured from a named person or prop it rides along with, or else from a fixed place.
    private void Measure(MissionLayout.DistanceTrigger near)
    {
        // Null when the name finds nothing, and the trigger then measures from the fixed place.
        var from = Find(near.From);
        // The default position is enough for a found object, since the holder is moved under it
        // next.
        var holder = Remember(near.Name, Child(Label(near.Name, "Distance Action"), from is null ? Resolve(near.At) : default));
        // Without keeping the world position the holder follows its new parent as it moves.
        if (from is not null) holder.Transform.SetParent(from.Transform, false);
        var action = holder.AddComponent<DistanceAction>();
        // No watched object: the distance action finds the player itself when the level starts.
        action.Target = Find(near.Watch)?.Transform;
        (action.Distance, action.Planar) = (new Utils.Range(near.Distance.X, near.Distance.Y), near.Planar);
        action.ExecuteWhen = near.WhenFarther ? DistanceAction.DistanceCompare.Greater : DistanceAction.DistanceCompare.Less;
        // The steps are added to the list the component already has, which must exist by now.
        action.Action.Actions!.AddRange(Action(near.Steps).Actions!);
    }

    /// <summary>
    /// Hides the named people and hands their transforms to one placer, with the number to show and
    /// the largest distance. Names that find nothing are dropped.
    /// </summary>
    private void PlaceExtras(MissionLayout.ExtrasSettings settings)
    {
        var people = settings.People.Select(Find).OfType<SceneObject>().ToList();
        // Hidden until the placer picks them; it shows only those in front of the player.
        foreach (var person in people) person.SetActive(false);
        var placer = Child("Extra Characters", default).AddComponent<ExtraCharactersPlacer>();
        (placer._extras, placer._numExtras, placer._maxDistance) = ([.. people.Select(p => p.Transform)], settings.Count, settings.MaxDistance);
    }
}
