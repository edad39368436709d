using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.Scenes;
using Person;
using Samples.Routes;
using static Person.Killer.KillAction;

namespace Samples.Guards;

/// <summary>
/// A check street for the armed guards (not part of the game): when a shot's noise rings out, a
/// rifleman guns down the woman he was watching, and a pistol guard on the pavement turns on
/// the player up on the roof, raises his aim and fires. The guard's hit ends the mission.
/// </summary>
public static class GuardsCheckScene
{
    public const string Name = "GuardsCheck";

    public static void Register(SceneSet scenes) => scenes.Register(Name, _ => Build());

    public static void Build()
    {
        RoutesCheckScene.BuildLevel(39);

        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        // A rooftop above the street: the guards have to aim up at it.
        camera.Transform.Position = new Vector3(-1f, 8f, -7f);
        camera.Transform.LookAt(new Vector3(0.5f, 1.2f, 5f));
        camera.FieldOfView = 48f;
        var shooter = new SceneObject("Player").AddComponent<Player.CharacterShooter>();
        shooter.Transform.Position = camera.Transform.Position;
        shooter.CameraMovement = camera.SceneObject.AddComponent<Player.CameraMovement>();

        var people = new SceneObject("People");
        // Held back until every guard has his orders: each wakes with his model and gun.
        people.SetActive(false);
        var shotNoise = new EventManager.Event(EventManager.EventType.ShotNoise);

        var victim = Character(people, CharacterTemplates.Pedestrian, "Bystander", new Vector3(3.2f, 0f, 7.6f), new Vector3(-1f, 0f, -0.3f));
        victim._prefabNames = ["new_woman/休闲女"];

        var rifleman = Character(people, GuardTemplates.RifleGuard, "Rifleman", new Vector3(-2.6f, 0f, 6f), new Vector3(1f, 0f, 0.28f));
        rifleman.SceneObject.AddComponent<Killer>()._killActions =
        [
            new() { _targets = [new KillTarget { _targetPerson = victim, _shotType = ShotType.BodyShot }], _triggerEvents = [shotNoise] },
        ];

        var guard = Character(people, GuardTemplates.PistolGuard, "Pistol Guard", new Vector3(1.2f, 0f, 3.4f), new Vector3(0.3f, 0f, 1f));
        var killer = guard.SceneObject.AddComponent<Killer>();
        // He has to find the shooter first: a moment's search, then he turns.
        killer._killActions = [new() { _targets = [new KillTarget { _shotType = ShotType.ShootPlayer }], _triggerEvents = [shotNoise], _triggerDelay = 0.8f }];

        people.AddComponent<GuardsCheckScript>();
        people.SetActive(true);
    }

    private static Person.Person Character(SceneObject people, string template, string name, Vector3 at, Vector3 facing)
    {
        var person = EngineObject.Instantiate(Templates.Get<Person.Person>(template)!, people.Transform);
        person.SceneObject.Name = name;
        person.Transform.Position = at;
        person.Transform.Rotation = Rotation.LookRotation(facing, Vector3.UnitY);
        return person;
    }
}
