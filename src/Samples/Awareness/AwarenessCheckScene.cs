using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.Scenes;
using Person;
using Samples.Routes;
using static Person.FollowPath;

namespace Samples.Awareness;

/// <summary>
/// A check street for the characters' awareness (not part of the game), grown from the routes
/// street: a courier walking his route hears a miss land beside him, stops, and turns to the
/// player warily; a guard pacing his beat grows wary at the shot's noise through a level-event
/// trigger; a jogger who ignores everything laps on; a woman at the bus stop keeps her eyes on
/// the courier. The mission HUD shows the warning.
/// </summary>
public static class AwarenessCheckScene
{
    public const string Name = "AwarenessCheck";

    public static void Register(SceneSet scenes) => scenes.Register(Name, _ => Build());

    public static void Build()
    {
        RoutesCheckScene.BuildLevel(38);

        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        // Closer in than the routes street's, on the courier's stretch of pavement.
        camera.Transform.Position = new Vector3(0.5f, 4f, -6f);
        camera.Transform.LookAt(new Vector3(0.5f, 1f, 4.5f));
        camera.FieldOfView = 50f;
        // The player stands where the camera is: aware characters turn to face it.
        var shooter = new SceneObject("Player").AddComponent<Player.CharacterShooter>();
        shooter.Transform.Position = camera.Transform.Position;
        shooter.CameraMovement = camera.SceneObject.AddComponent<Player.CameraMovement>();

        var people = new SceneObject("People");
        // Held back until every character has its senses: each wakes with its model and route.
        people.SetActive(false);
        var courier = RoutesCheckScene.Walker(people, "Courier", "new_man/西装白人男", new(), PlayMode.Once, 1.1f,
            [RoutesCheckScene.Stop(-4f, 5.6f), RoutesCheckScene.Stop(8f, 5.4f)]).SceneObject;
        courier.AddComponent<Hearing>();
        // A relaxed courier: he takes a while to make out where the shot came from.
        courier.AddComponent<PersonTarget>()._enterInSpottedTime = 8f;

        var guard = RoutesCheckScene.Walker(people, "Guard", "new_man/运动服男", new() { AttachToHead = Templates.Get("Attachments/City1_Cap") },
            PlayMode.PingPong, 1.1f, [RoutesCheckScene.Stop(3f, 3.4f, wait: 1f), RoutesCheckScene.Stop(7.5f, 3.6f, wait: 1f)]).SceneObject;
        var wary = guard.AddComponent<PersonTarget>();
        wary._enterInSpottedTime = 9f;
        wary._increaseAwareTriggers = [new PersonTarget.AwerenessTrigger { TriggerEvent = new EventManager.Event(EventManager.EventType.ShotNoise), WarningType = HUDWarnings.WarningType.CautionMissed }];

        var jogger = RoutesCheckScene.Walker(people, "Jogger", "new_woman/红裙女", new(), PlayMode.Loop, 3.2f,
            [RoutesCheckScene.Stop(-6f, 2.6f), RoutesCheckScene.Stop(6f, 2.6f), RoutesCheckScene.Stop(6.5f, 0.4f), RoutesCheckScene.Stop(-6f, 0.4f), RoutesCheckScene.Stop(-6.5f, 2.4f), RoutesCheckScene.Stop(-6f, 2.6f)]).SceneObject;
        jogger.AddComponent<Hearing>();
        var careless = jogger.AddComponent<PersonTarget>();
        careless._ignoreAwarenessLevel = true;
        careless._increaseAwareTriggers = wary._increaseAwareTriggers;

        Bystander(people, courier);
        people.AddComponent<AwarenessCheckScript>().Courier = courier;
        people.SetActive(true);
    }

    // She follows the courier with her eyes, and her body turns with them.
    private static void Bystander(SceneObject people, SceneObject courier)
    {
        var person = EngineObject.Instantiate(Templates.Get<Person.Person>(CharacterTemplates.Pedestrian)!, people.Transform);
        person.SceneObject.Name = "Bystander";
        person.Transform.Position = new Vector3(5.5f, 0f, 6.6f);
        person.Transform.Rotation = Rotation.LookRotation(new Vector3(-1f, 0f, -0.2f), Vector3.UnitY);
        person._prefabNames = ["new_woman/职业装女"];
        person._attachments = new() { AttachToRightHand = Templates.Get("Attachments/City2_Phone") };
        var view = person.SceneObject.AddComponent<View>();
        view._viewList = [courier];
        view._onEnteredInSight = new global::Mission.Action
        {
            Actions =
            [
                new global::Mission.ActionElement
                {
                    Type = global::Mission.ActionElement.ActionType.CallMethod,
                    componentName = nameof(Person.Person),
                    messageName = nameof(Person.Person.LookAtTarget),
                    _paramType = global::Mission.ActionElement.ParamType.GenericObject,
                    genericObjectParam = courier,
                },
            ],
        };
    }
}
