/*
 * Builds the layout's timed events and its reactions to single, counted or combined events, and
 * holds the helpers that turn layout events and steps into the level's own. Names are looked up as
 * each script is built, and one not yet remembered gives null, so a step's target must exist
 * first. The other builders use the same helpers for their triggers and actions.
 */
using Mission;
using static EventManager;

public sealed partial class MissionLayoutBuilder
{
    private void BuildScripts()
    {
        var scripts = _layout.Events;
        foreach (var timed in scripts.Timed)
        {
            var thrower = Script<TimedEventThrower>(timed.Name, "Timed Event");
            thrower._timedEvents.Add(new TimedEventThrower.TimedEvent
            {
                _time = timed.After,
                _perTargetExtraTime = timed.PerTarget,
                _triggerEvent = EventOrStart(timed.Trigger),
                _cancelEvents = [.. timed.Cancel.Select(Event)],
                _eventToThrow = Event(timed.Event),
                _showTimer = timed.ShowTimer,
                _setLevelTargetTime = timed.SetsTargetTime,
            });
        }
        foreach (var reaction in scripts.OnEvent)
        {
            // Remembered before its steps become an action, so a step can target the reaction's
            // own holder by name.
            var holder = Remember(reaction.Name, Child(Label(reaction.Name, "Reaction"), default));
            // A count of 3 gets the counting component set to 3; a count of 1 or less gets the
            // plain one, which takes no count.
            if (reaction.Count > 1)
            {
                var counter = holder.AddComponent<EventCountToAction>();
                (counter._triggerEvent, counter._count, counter._action) = (Event(reaction.Trigger), reaction.Count, Action(reaction.Steps));
            }
            else
            {
                var once = holder.AddComponent<EventToAction>();
                (once._triggerEvent, once._action) = (Event(reaction.Trigger), Action(reaction.Steps));
            }
        }
        foreach (var all in scripts.OnAll)
        {
            var multiple = Remember(all.Name, Child(Label(all.Name, "All Of"), default)).AddComponent<MultipleEventToAction>();
            (multiple._triggerEvents, multiple._action) = ([.. all.Triggers.Select(Event)], Action(all.Steps));
        }
    }

    /// <summary>
    /// Only the scene name falls back to the kind. Remember still gets the empty name and skips it,
    /// so steps cannot find an unnamed script.
    /// </summary>
    private static string Label(string name, string kind) => name.Length > 0 ? name : kind;

    /// <summary>A named script's holder under the mission, with its component.</summary>
    private T Script<T>(string name, string kind) where T : Engine.Core.Component =>
        Remember(name, Child(Label(name, kind), default)).AddComponent<T>();

    private Event EventOrStart(MissionLayout.Event? e) => e is { } given ? Event(given) : new Event(EventType.MissionStart);

    /// <summary>A level event, its sender found by name.</summary>
    internal Event Event(MissionLayout.Event e) => new(e.Type, Find(e.Sender), e.Params is { } p ? [.. p] : null);

    /// <summary>
    /// Null and an empty list both give the single fallback event, so the result has at least one
    /// entry.
    /// </summary>
    private Event[] Events(IReadOnlyList<MissionLayout.Event>? events, EventType fallback) =>
        events is { Count: > 0 } ? [.. events.Select(Event)] : [new Event(fallback)];

    /// <summary>Scripted steps as the level's action, their targets found by name.</summary>
    internal Mission.Action Action(IReadOnlyList<MissionLayout.Step> steps) => new() { Actions = [.. steps.Select(Element)] };

    /// <summary>
    /// An empty or unknown target name becomes null, while a step without an event gets a blank
    /// Event instead of null.
    /// </summary>
    private ActionElement Element(MissionLayout.Step step) => new()
    {
        Type = step.Do,
        Target = Find(step.Target),
        delay = step.Delay,
        Event = step.Event is { } e ? Event(e) : new Event(),
        messageName = step.Method,
        componentName = step.Component,
        param = step.Param,
        _paramType = step.ParamType,
        genericObjectParam = Find(step.Object),
    };
}
