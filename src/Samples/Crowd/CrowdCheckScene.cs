using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.Scenes;
using Person;
using Samples.Routes;
using static EventManager;

namespace Samples.Crowd;

/// <summary>
/// A check street for the crowds (not part of the game), grown from the routes street: a market
/// crowd strolls round its stalls, a dozen passers-by walk a graph of linked waypoints, and a
/// messenger loiters by the newsstand. A few seconds in a shot rings out: the market scatters in
/// straight runs, the passers-by run the escape chains to the street's two ends, and the
/// messenger runs for the van.
/// </summary>
public static class CrowdCheckScene
{
    public const string Name = "CrowdCheck";

    private static readonly string[] _looks =
        ["new_man/西装白人男", "new_woman/红裙女", "new_man/夹克亚洲男", "new_woman/职业装女", "new_man/运动服男", "new_woman/休闲女", "new_man/衬衫老年男"];

    public static void Register(SceneSet scenes) => scenes.Register(Name, _ => Build());

    public static void Build()
    {
        RoutesCheckScene.BuildLevel(40);

        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        // High over the street, to take in the market, the walkers' graph and both exits.
        camera.Transform.Position = new Vector3(0f, 11f, -15f);
        camera.Transform.LookAt(new Vector3(0f, 0f, 3f));
        camera.FieldOfView = 62f;
        // The player stands where the camera is; the aiming view is its own object, so it leaves the overview camera alone.
        var shooter = new SceneObject("Player").AddComponent<Player.CharacterShooter>();
        shooter.Transform.Position = camera.Transform.Position;
        var aim = new SceneObject("Aim");
        aim.Transform.Position = camera.Transform.Position;
        shooter.CameraMovement = aim.AddComponent<Player.CameraMovement>();

        var shout = new SceneObject("People Shouting");
        shout.AddComponent<AudioSource>().Clip = AudioClip.Load("Audio/" + GameSounds.CrowdShout);
        shout.AddComponent<PeopleShouting>();

        BuildVan(new Vector3(-4f, 0f, -0.8f));
        var market = BuildMarket(new Vector3(-9f, 0f, 2.5f));
        BuildExits();
        var graph = BuildWaypoints();

        var people = new SceneObject("People");
        // Held back until every person has its behaviours: each wakes with its model.
        people.SetActive(false);
        for (var i = 0; i < 8; i++)
        {
            var at = market.Center + new Vector3((i % 4 - 1.5f) * 1.3f, 0f, (i / 4 - 0.5f) * 1.6f);
            var person = Person(people, "Shopper " + i, i, at);
            var wander = person.SceneObject.AddComponent<Wander>();
            wander._triggerEvents = [new Event(EventType.MissionStart)];
            wander._moveSpace = market;
            wander._moveSpeed = 1.1f;
            var flee = person.SceneObject.AddComponent<Flee>();
            flee._triggerEvents = [new Event(EventType.ShotNoise)];
            flee._waitTime = 0.2f + i % 3 * 0.25f;
        }
        for (var i = 0; i < 12; i++)
        {
            var near = graph[i % graph.Length].Transform.Position;
            var person = Person(people, "Passer-by " + i, i + 3, near + new Vector3(i % 3 * 0.6f - 0.6f, 0f, i % 2 * 0.8f - 0.4f));
            var walk = person.SceneObject.AddComponent<WanderWaypoint>();
            walk._triggerEvents = [new Event(EventType.MissionStart)];
            walk._waitChance = 0.3f;
            var run = person.SceneObject.AddComponent<FleeAuto>();
            run._triggerEvents = [new Event(EventType.ShotNoise)];
            run._waitTime = 0.3f + i % 4 * 0.2f;
        }
        var messenger = Person(people, "Messenger", 4, new Vector3(3.5f, 0f, 2.2f));
        messenger._attachments = new() { AttachToRightHand = Templates.Get("Attachments/City1_Bag") };
        var seek = messenger.SceneObject.AddComponent<SeekTarget>();
        seek._triggerEvents = [new Event(EventType.ShotNoise)];
        seek._tagForSeeking = CrowdCheckScript.VanTag;
        seek._seeksHitable = true;
        seek._deactivateOnArrival = false;
        seek._runSpeed = new Utils.Range(4f, 4.5f);
        people.AddComponent<CrowdCheckScript>();
        people.SetActive(true);
    }

    private static Person.Person Person(SceneObject people, string name, int look, Vector3 at)
    {
        var person = EngineObject.Instantiate(Templates.Get<Person.Person>(CharacterTemplates.Pedestrian)!, people.Transform);
        person.SceneObject.Name = name;
        person.Transform.Position = at;
        person.Transform.Rotation = Rotation.Euler(0f, look * 47f % 360f, 0f);
        person._prefabNames = [_looks[look % _looks.Length]];
        return person;
    }

    // Three stalls under striped awnings, and the box the shoppers keep to.
    private static Volume BuildMarket(Vector3 centre)
    {
        Color[] awnings = [new(0.85f, 0.3f, 0.2f), new(0.25f, 0.55f, 0.35f), new(0.9f, 0.7f, 0.2f)];
        for (var i = 0; i < 3; i++)
        {
            var x = centre.X - 3f + i * 3f;
            Box("Stall " + i, new Vector3(x, 0.45f, centre.Z + 2.6f), new Vector3(2.2f, 0.9f, 0.8f), new Color(0.45f, 0.32f, 0.2f));
            Box("Stall Goods " + i, new Vector3(x, 0.95f, centre.Z + 2.6f), new Vector3(2f, 0.1f, 0.6f), awnings[(i + 1) % 3]);
            Box("Awning " + i, new Vector3(x, 2.2f, centre.Z + 2.4f), new Vector3(2.6f, 0.06f, 1.3f), awnings[i]);
        }
        var space = new SceneObject("Market").AddComponent<Volume>();
        space.Transform.Position = centre;
        space._bounds = new Bounds(Vector3.Zero, new Vector3(7f, 4f, 3.6f));
        return space;
    }

    // Chains of runaway points to either end of the street.
    private static void BuildExits()
    {
        foreach (var side in new[] { -1f, 1f })
        {
            RunawayPoint? previous = null;
            foreach (var (x, z) in new[] { (5f, 1f), (13f, 0.5f), (21f, 0f), (30f, 0f) })
            {
                var point = new SceneObject(side < 0 ? "Exit West" : "Exit East").AddComponent<RunawayPoint>();
                point.Transform.Position = new Vector3(side * x, 0f, z);
                point.Radius = 1.2f;
                if (previous is not null) previous.Next = point;
                previous = point;
            }
        }
    }

    // Six waypoints on the east side, each linked to its neighbours round a loop and across.
    private static LinkedWaypoint[] BuildWaypoints()
    {
        Vector3[] at = [new(2f, 0f, 5f), new(6f, 0f, 6f), new(10f, 0f, 5.5f), new(11f, 0f, 1.5f), new(7f, 0f, 0.5f), new(3f, 0f, 1f)];
        var points = at.Select(p =>
        {
            var point = new SceneObject("Waypoint").AddComponent<LinkedWaypoint>();
            point.Transform.Position = p;
            point.Radius = 0.8f;
            return point;
        }).ToArray();
        for (var i = 0; i < points.Length; i++)
        {
            points[i].GoToList.Add(points[(i + 1) % points.Length]);
            points[i].GoToList.Add(points[(i + points.Length - 1) % points.Length]);
            points[i].GoToList.Add(points[(i + 3) % points.Length]);
        }
        return points;
    }

    // A white delivery van on the road, the messenger's goal; it stands at the van's kerbside door.
    private static void BuildVan(Vector3 door)
    {
        var van = new SceneObject("Van") { Tag = CrowdCheckScript.VanTag };
        van.Transform.Position = door;
        van.AddComponent<Hitable>();
        var at = door - new Vector3(0f, 0f, 1.4f);
        Box("Van Body", at + new Vector3(0f, 1.15f, 0f), new Vector3(4.4f, 1.7f, 1.9f), new Color(0.92f, 0.92f, 0.9f));
        Box("Van Cab Window", at + new Vector3(-1.8f, 1.55f, 0f), new Vector3(0.82f, 0.6f, 1.92f), new Color(0.2f, 0.28f, 0.35f));
        Box("Van Stripe", at + new Vector3(0.4f, 1.1f, 0f), new Vector3(3.2f, 0.25f, 1.92f), new Color(0.2f, 0.45f, 0.8f));
        foreach (var (x, z) in new[] { (-1.4f, -0.95f), (1.4f, -0.95f), (-1.4f, 0.95f), (1.4f, 0.95f) })
            Box("Van Wheel", at + new Vector3(x, 0.35f, z), new Vector3(0.7f, 0.7f, 0.25f), new Color(0.08f, 0.08f, 0.08f));
    }

    private static void Box(string name, Vector3 position, Vector3 size, Color colour)
    {
        var box = Primitives.CreateObject(PrimitiveType.Cube, name);
        box.Transform.Position = position;
        box.Transform.LocalScale = size;
        box.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(Shader.Lit) { Name = name, Color = colour };
    }
}
