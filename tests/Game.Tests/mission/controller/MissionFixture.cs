using Engine.Core;
using Engine.Hosting;
using Mission;
using static EventManager;

namespace Game.Tests.Mission;

/// <summary>
/// A level on a clock of quarter-second frames (exact in binary, so delays land on frame ends):
/// the bus first, as every level places it, and a recorder that scripted steps can call.
/// </summary>
public sealed class MissionFixture : IDisposable
{
    public MissionFixture()
    {
        Bus = new SceneObject("EventManager").AddComponent<EventManager>();
        Recorder = new SceneObject("Recorder").AddComponent<Recorder>();
    }

    public TestHost Host { get; } = new(0.25f);

    public EventManager Bus { get; }

    public Recorder Recorder { get; }

    public static Event Custom(params string[] parameters) => new(EventType.Custom, null, parameters);

    /// <summary>A step that calls the recorder's Note with <paramref name="text"/>.</summary>
    public ActionElement Note(string text, float delay = 0f) => new()
    {
        Type = ActionElement.ActionType.CallMethod,
        Target = Recorder.SceneObject,
        componentName = nameof(Recorder),
        messageName = nameof(Recorder.Note),
        param = text,
        _paramType = ActionElement.ParamType.String,
        delay = delay,
    };

    public global::Mission.Action NoteAction(string text) => new() { Actions = [Note(text)] };

    /// <summary>A trigger on its own object, set up by <paramref name="configure"/> before it is created.</summary>
    public static T Trigger<T>(Action<T> configure, string name = "Trigger") where T : EventTrigger
    {
        var obj = new SceneObject(name);
        obj.SetActive(false);
        var trigger = obj.AddComponent<T>();
        configure(trigger);
        obj.SetActive(true);
        return trigger;
    }

    /// <summary>Throws the events one by one, letting the scheduled steps run after each.</summary>
    public void Throw(params Event[] events)
    {
        foreach (var e in events)
        {
            ThrowEvent(e);
            Host.StepFrame();
        }
    }

    public void Dispose() => Host.Dispose();
}
