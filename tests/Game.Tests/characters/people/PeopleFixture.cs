using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using static EventManager;

namespace Game.Tests.Characters;

/// <summary>
/// A one-street level on quarter-second frames: the application object (for the gore level and
/// quality), the bus, the level controller, solid ground, and characters made from the game's
/// pedestrian, each with a listener that notes the messages the character sends itself.
/// </summary>
public sealed class PeopleFixture : IDisposable
{
    public PeopleFixture(float frameSeconds = 0.25f)
    {
        Host = GameBoot.New().WithFrameSeconds(frameSeconds).StartApp();
        Bus = new SceneObject("EventManager").AddComponent<EventManager>();
        Bus.NotifEvent += e => Events.Add(e.eventType);
        Controller = new SceneObject("LevelController").AddComponent<LevelController>();
        var ground = new SceneObject("Ground").AddComponent<BoxCollider>();
        ground.Size = new Vector3(40, 1, 40);
        ground.Center = new Vector3(0, -0.5f, 0);
    }

    public TestHost Host { get; }

    public EventManager Bus { get; }

    public LevelController Controller { get; }

    public List<EventType> Events { get; } = [];

    /// <summary>A pedestrian set up by <paramref name="configure"/> before it makes its model; it has had its first frame.</summary>
    public Person.Person Person(Action<Person.Person>? configure = null, Vector3? at = null)
    {
        var holder = new SceneObject("Holder");
        holder.SetActive(false);
        var person = EngineObject.Instantiate(Templates.Get<Person.Person>(CharacterTemplates.Pedestrian)!, holder.Transform);
        person.Transform.Position = at ?? Vector3.Zero;
        person.SceneObject.AddComponent<MessageLog>();
        configure?.Invoke(person);
        holder.SetActive(true);
        Host.StepFrame();
        return person;
    }

    public static List<string> Messages(Person.Person person) => person.GetComponent<MessageLog>()!.Received;

    public void Dispose() => Host.Dispose();
}

/// <summary>Notes the named messages a character's components tell each other.</summary>
public sealed class MessageLog : Component
{
    public List<string> Received { get; } = [];

    [ByName] public void DamageTaken() => Received.Add(nameof(DamageTaken));

    [ByName] public void DamageHit() => Received.Add(nameof(DamageHit));

    [ByName] public void DamageHitEnded() => Received.Add(nameof(DamageHitEnded));

    [ByName] public void OnKill() => Received.Add(nameof(OnKill));

    [ByName] public void OnHeadshot() => Received.Add(nameof(OnHeadshot));

    [ByName] public void OnHeartshot() => Received.Add(nameof(OnHeartshot));

    [ByName] public void Note(string text) => Received.Add(text);
}
