using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.Scenes;
using Person;
using Samples.People;
using static Person.FollowPath;

namespace Samples.Routes;

/// <summary>
/// A check street for the walking routes (not part of the game), the people check's street with
/// four walkers who set off when the mission starts: a stroller who stops at a shop window on a
/// route walked once, a guard pacing back and forth, a jogger lapping a newsstand with a sprint
/// and an easy stretch, and a commuter who hurries once past the bus stop, told so by its route.
/// </summary>
public static class RoutesCheckScene
{
    public const string Name = "RoutesCheck";

    /// <summary>Where the stroller stands looking in.</summary>
    public static readonly Vector3 ShopWindow = new(-3f, 0f, 7.1f);

    public static void Register(SceneSet scenes) => scenes.Register(Name, _ => Build());

    public static void Build()
    {
        BuildLevel(37);

        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        // Further back than the people check's rooftop, to take in every route.
        camera.Transform.Position = new Vector3(0f, 5.5f, -10f);
        camera.Transform.LookAt(new Vector3(0f, 1f, 4f));
        camera.FieldOfView = 55f;

        var people = new SceneObject("People");
        // Held back until dressed and given their routes: each person builds its model when it wakes.
        people.SetActive(false);
        // The stroller walks straight up to the window, so she stands facing it.
        Walker(people, "Stroller", "new_woman/红裙女", Hand("Attachments/City1_Bag"), PlayMode.Once, 1.2f,
            [Stop(-6.5f, 4.6f), Stop(ShopWindow.X, 5.2f), Stop(ShopWindow.X, ShopWindow.Z, wait: 12f), Stop(ShopWindow.X, 7.4f), Stop(-0.5f, 5.4f), Stop(5.5f, 5.2f)]);
        Walker(people, "Guard", "new_man/西装白人男", new() { AttachToHead = Templates.Get("Attachments/City1_Cap") }, PlayMode.PingPong, 1.1f,
            [Stop(2.6f, 4.1f, wait: 1.5f), Stop(5f, 4.3f), Stop(8.2f, 4.1f, wait: 1.5f)]);
        Walker(people, "Jogger", "new_man/运动服男", new(), PlayMode.Loop, 3.2f,
            [Stop(-6f, 2.6f), Stop(6f, 2.6f, factor: 1.25f), Stop(6.5f, 0.4f), Stop(-6f, 0.4f, factor: 0.75f), Stop(-6.5f, 2.4f), Stop(-6f, 2.6f)]);
        var commuter = Walker(people, "Commuter", "new_woman/职业装女", Hand("Attachments/City2_Phone"), PlayMode.Once, 1f,
            [Stop(10f, 3.6f), Stop(7.5f, 3.4f), Stop(-9f, 3.3f)]);
        // Past the bus stop the commuter sees the time and hurries: the route's own speed, set by name.
        commuter.Waypoints[1]._OnArrive = new global::Mission.Action
        {
            Actions =
            [
                new global::Mission.ActionElement
                {
                    Type = global::Mission.ActionElement.ActionType.CallMethod,
                    componentName = nameof(FollowPath),
                    messageName = nameof(FollowPath.SetSpeed),
                    _paramType = global::Mission.ActionElement.ParamType.Float,
                    param = "1.5",
                },
            ],
        };
        people.AddComponent<RoutesCheckScript>();
        people.SetActive(true);
    }

    /// <summary>The street with its shop front and newsstand, in a mission that is sniping; draws seeded by <paramref name="seed"/>.</summary>
    internal static void BuildLevel(int seed)
    {
        GameDataAssets.EnsureLoaded();
        App.Create();
        Rand.Seed(seed);
        Daylight.Apply(55f, 210f);

        new SceneObject("EventManager").AddComponent<EventManager>();
        var controller = new SceneObject("LevelController").AddComponent<LevelController>();
        controller.State = LevelController.LevelState.Sniping;

        PeopleCheckScene.BuildStreet();
        BuildShopFront();
        BuildNewsstand();
    }

    private static Person.Person.Attachments Hand(string piece) => new() { AttachToRightHand = Templates.Get(piece) };

    internal static Waypoint Stop(float x, float z, float wait = 0f, float factor = 1f) =>
        new() { Point = new Vector3(x, 0f, z), WaitTime = wait, SpeedMultiplier = factor };

    internal static FollowPath Walker(SceneObject people, string name, string look, Person.Person.Attachments dress, PlayMode mode, float speed, List<Waypoint> route)
    {
        var person = EngineObject.Instantiate(Templates.Get<Person.Person>(CharacterTemplates.Pedestrian)!, people.Transform);
        person.SceneObject.Name = name;
        person.Transform.Position = route[0].Point;
        person.Transform.Rotation = Rotation.LookRotation(route[1].Point - route[0].Point, Vector3.UnitY);
        person._prefabNames = [look];
        person._attachments = dress;
        var path = person.SceneObject.AddComponent<FollowPath>();
        path._triggerEvents = [new EventManager.Event(EventManager.EventType.MissionStart)];
        path._playMode = mode;
        path._moveSpeed = speed;
        path._waypoints = route;
        return path;
    }

    // A lit display behind glass, under an awning, on the building behind the stroller's stop.
    private static void BuildShopFront()
    {
        Box("Shop Window", new Vector3(ShopWindow.X, 1.45f, 7.97f), new Vector3(2.6f, 1.7f, 0.04f), new Color(0.55f, 0.72f, 0.78f));
        Box("Window Display", new Vector3(ShopWindow.X, 1.05f, 7.9f), new Vector3(2.2f, 0.5f, 0.08f), new Color(0.92f, 0.78f, 0.42f));
        Box("Window Frame", new Vector3(ShopWindow.X, 0.55f, 7.93f), new Vector3(2.8f, 0.2f, 0.1f), new Color(0.2f, 0.18f, 0.16f));
        Box("Awning", new Vector3(ShopWindow.X, 2.6f, 7.55f), new Vector3(3f, 0.08f, 0.9f), new Color(0.72f, 0.16f, 0.14f));
    }

    // The jogger's lap goes round this.
    private static void BuildNewsstand()
    {
        Box("Newsstand", new Vector3(0f, 0.8f, 1.5f), new Vector3(2.4f, 1.6f, 1f), new Color(0.2f, 0.42f, 0.3f));
        Box("Newsstand Roof", new Vector3(0f, 1.65f, 1.5f), new Vector3(2.7f, 0.1f, 1.3f), new Color(0.85f, 0.82f, 0.74f));
    }

    private static void Box(string name, Vector3 position, Vector3 size, Color colour)
    {
        var box = Primitives.CreateObject(PrimitiveType.Cube, name);
        box.Transform.Position = position;
        box.Transform.LocalScale = size;
        box.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(Shader.Lit) { Name = name, Color = colour };
    }
}
