/*
 * Builds the check quarter's actors from templates, primitives and hand-set fields. Apart from the
 * boat and the loose wagons, they are assembled switched off and switched on once their fields are
 * filled, so they do not start half set up. The train, the helicopter and the window cleaner then
 * wait for the mission-start event, which WorldActorsCheckScript throws from its Start. The same
 * script later throws Release for the helicopter and enables the crash that CrashingCar returned.
 * Train places its parts relative to the quarter; the other actors stand at fixed or passed world
 * positions.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;
using Mission;
using Person;
using static EventManager;

namespace Samples.WorldActors;

/// <summary>The check's actors off the roads: the goods train, the helicopter, the boat, the crashing car, the window cleaner and the umbrella.</summary>
internal static class WorldActorsProps
{
    /// <summary>The level event that lets the helicopter leave its hover.</summary>
    public static readonly Event Release = new(EventType.Custom, null, "HelicopterGo");

    /// <summary>
    /// The check script throws a mission-start event of its own, so a match has to rest on the
    /// event's content and not on this instance.
    /// </summary>
    private static readonly Event _start = new(EventType.MissionStart);

    /// <summary>Three wagons on a track west of the roads, setting off when the mission starts; places are in <paramref name="quarter"/>'s space.</summary>
    public static TrainMovement Train(Transform quarter)
    {
        var track = Strip("Track", new Vector3(-38f, 0.02f, -8f), new Vector3(3f, 0.04f, 70f), new Color(0.35f, 0.28f, 0.22f));
        // Passing false keeps the numbers given to Strip as local ones, so the track shifts with
        // the quarter. The wagons are not parented and get the quarter's position added instead;
        // the two agree only while the quarter is neither turned nor scaled, as BuildTraffic
        // leaves it.
        track.Transform.SetParent(quarter, false);
        var origin = quarter.Position;
        var train = new SceneObject("Goods Train");
        train.Transform.SetParent(quarter, false);
        train.SetActive(false);
        var wagons = new Rigidbody[3];
        for (var i = 0; i < wagons.Length; i++)
        {
            var wagon = EngineObject.Instantiate(Templates.Get(VehicleTemplates.Wagon)!);
            wagon.Name = "Wagon " + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            // With the quarter at zero the wagons stand at z -22, -28.6 and -35.2, on a track
            // running from -43 to 27. The last waypoint, at 26, lies just inside its end.
            wagon.Transform.Position = origin + new Vector3(-38f, 0f, -22f - i * 6.6f);
            wagon.Transform.Rotation = Rotation.Euler(0f, 90f, 0f);
            var body = wagon.AddComponent<Rigidbody>();
            body.UseGravity = false;
            body.Mass = 8000f;
            wagon.AddComponent<TrainCollisionHandler>();
            wagons[i] = body;
        }
        var movement = train.AddComponent<TrainMovement>();
        // The handlers were added before the TrainMovement existed, so they get their link to it
        // in this second pass.
        foreach (var wagon in wagons) wagon.GetComponent<TrainCollisionHandler>()!._train = movement;
        movement._bodiesToMove = wagons;
        movement._moveSpeed = 4f;
        movement._acceleration = 25f;
        movement._triggerEvents = [_start];
        movement._waypoints =
        [
            new() { Point = Vector3.Zero },
            new() { Point = origin + new Vector3(-38f, 0f, 0f) },
            new() { Point = origin + new Vector3(-38f, 0f, 26f) },
        ];
        train.SetActive(true);
        return movement;
    }

    /// <summary>A helicopter flying a loop over the crossing; it hovers at its second node until released.</summary>
    public static FlyPath Helicopter()
    {
        var heli = EngineObject.Instantiate(Templates.Get(VehicleTemplates.Helicopter)!);
        heli.SetActive(false);
        heli.Transform.Position = new Vector3(30f, 16f, -22f);
        var path = heli.AddComponent<FlyPath>();
        path._moveSpeed = 5f;
        path._triggerEvents = [_start];
        Vector3[] route = [new(30f, 16f, -22f), new(18f, 15f, -6f), new(-6f, 17f, 6f), new(-24f, 18f, 14f)];
        for (var i = 0; i < route.Length; i++)
        {
            var node = new SceneObject("Node");
            node.Transform.SetParent(heli.Transform);
            node.Transform.Position = route[i];
            // A node looks along the leg to the next one; the last has no next and keeps the
            // direction of the leg that reached it. Zeroing Y keeps the headings level: the second
            // node looks along (-24, 0, 12) although the route climbs 2 units there.
            var ahead = i + 1 < route.Length ? route[i + 1] - route[i] : route[i] - route[i - 1];
            node.Transform.Rotation = Rotation.LookRotation(ahead with { Y = 0f });
            var pathNode = node.AddComponent<PathNode>();
            pathNode.PathManager = path;
            path.controlPoints.Add(pathNode);
        }
        // The check script throws Release 4.5 seconds in. The leg to this node is about 20 units
        // long, roughly 4 seconds at speed 5 if that counts units per second, so changing the
        // route or the speed shifts how long the hover is seen.
        var hover = path.controlPoints[1];
        hover.WaitTime = 1.5f;
        hover.Stop = true;
        hover._unstopEvents = [Release];
        path.controlPoints[2].SpeedMultiplier = 1.6f;
        path.RefreshNodes();
        heli.SetActive(true);
        return path;
    }

    /// <summary>The harbour north of the roads and a launch bobbing on it.</summary>
    public static void Harbour()
    {
        // The sea's surface lies at -0.8 and begins at z 30, where the quay ends; the quay's top
        // is at 0, level with the pavement.
        Strip("Sea", new Vector3(0f, -0.9f, 70f), new Vector3(160f, 0.2f, 80f), new Color(0.16f, 0.36f, 0.52f));
        Strip("Quay", new Vector3(0f, -0.3f, 29.5f), new Vector3(160f, 0.6f, 1f), new Color(0.5f, 0.48f, 0.44f));
        var boat = EngineObject.Instantiate(Templates.Get(VehicleTemplates.Boat)!);
        boat.Transform.Position = new Vector3(8f, -0.5f, 40f);
        boat.Transform.Rotation = Rotation.Euler(0f, 65f, 0f);
        var bob = boat.AddComponent<BoatBehaviour>();
        bob._heightMap = WaveMap();
        bob._vehicleLength = 1.8f;
    }

    // Wave heights over the sea: long swells crossing, weaker in the harbour's middle.
    private static Texture2D WaveMap()
    {
        var size = BoatBehaviour.MapSize;
        var map = new Texture2D(size, size);
        var pixels = new Color[size * size];
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                // Each wave adds or takes at most 0.25, so swell stays within 0 to 1 and the alpha
                // below within 0.08 to 0.2. At x 0, y 0 swell is 0.75 and alpha 0.17. Only alpha
                // varies; the colour stays white.
                var swell = 0.5f + 0.25f * MathF.Sin(x * 0.05f) + 0.25f * MathF.Cos(y * 0.07f + x * 0.01f);
                pixels[y * size + x] = new Color(1f, 1f, 1f, 0.08f + 0.12f * swell);
            }
        map.SetPixels(pixels);
        map.Apply();
        return map;
    }

    /// <summary>A saloon parked by the wall of the corner block; scripting sends it out of control.</summary>
    public static Uncontroled CrashingCar()
    {
        var car = EngineObject.Instantiate(Templates.Get(VehicleTemplates.Saloon)!);
        car.SetActive(false);
        car.Name = "Runaway Saloon";
        car.Transform.Position = new Vector3(14f, 0f, -14f);
        // This yaw turns the car's -X end towards -Z, where the corner block's face stands at z
        // -21. The first force pushes along -X, so it must change together with the yaw.
        car.Transform.Rotation = Rotation.Euler(0f, -90f, 0f);
        var box = car.AddComponent<BoxCollider>();
        box.Size = new Vector3(4.2f, 1.2f, 1.8f);
        box.Center = new Vector3(0f, 0.7f, 0f);
        var body = car.AddComponent<Rigidbody>();
        body.Mass = 1200f;
        var crash = car.AddComponent<Uncontroled>();
        // A lurch forward along its nose, a spin, the tyres losing their grip, then a slide into the wall.
        crash._forces =
        [
            new Uncontroled.TimedForce { Force = new Vector3(-14f, 0f, 0f), ForceMode = ForceMode.Acceleration, Duration = 0.8f, Friction = 0.15f },
            new Uncontroled.TimedForce { Torque = new Vector3(0f, 2.5f, 0f), ForceMode = ForceMode.Acceleration, StartTime = 0.3f, Duration = 0.5f },
        ];
        crash.onCollisionFx = Puff("Crash Sparks", new Color(1f, 0.6f, 0.15f), 0.6f);
        crash.onStopFx = Puff("Wreck Smoke", new Color(0.3f, 0.3f, 0.3f), 1.2f);
        // A push of 14 for 0.8 seconds can add about 11 units a second before friction, well above
        // this threshold.
        crash._minSpeedToExplode = 2f;
        car.SetActive(true);
        return crash;
    }

    // An effect template: a soft ball that the copies show where they are spawned.
    private static SceneObject Puff(string name, Color color, float size)
    {
        var puff = Primitives.CreateObject(PrimitiveType.Sphere, name);
        // The template stays inactive so that it is not seen itself.
        puff.SetActive(false);
        puff.Transform.LocalScale = new Vector3(size);
        puff.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(Shader.Transparent) { Name = name, Color = color with { A = 0.7f } };
        return puff;
    }

    /// <summary>A window cleaner on a cradle, let down the face of the corner block by a recorded clip.</summary>
    public static void WindowCleaner(Vector3 facade)
    {
        // The clip drives the cradle's local X and Y, so this parent is what puts the movement at
        // the facade. At z -20.6 the deck, 0.8 deep, just reaches the block's face at -21.
        var anchor = new SceneObject("Facade");
        anchor.Transform.Position = facade;
        var cradle = Primitives.CreateObject(PrimitiveType.Cube, "Cleaner Cradle");
        cradle.SetActive(false);
        cradle.Transform.SetParent(anchor.Transform, false);
        cradle.Transform.LocalScale = Vector3.One;
        CheckFigure.Paint(cradle, new Color(0.85f, 0.85f, 0.8f));
        var deck = Primitives.CreateObject(PrimitiveType.Cube, "Deck");
        deck.Transform.SetParent(cradle.Transform, false);
        deck.Transform.LocalScale = new Vector3(2.4f, 0.15f, 0.8f);
        CheckFigure.Paint(deck, new Color(0.85f, 0.85f, 0.8f));
        // The cradle is only an unscaled carrier, so the cleaner keeps his proportions; the deck,
        // a child with its own scale, is the part to be seen.
        cradle.GetComponent<MeshRenderer>()!.Enabled = false;
        var cleaner = CheckFigure.Build("Window Cleaner", Vector3.Zero, 1);
        cleaner.Transform.SetParent(cradle.Transform, false);
        cleaner.Transform.LocalPosition = new Vector3(0f, 0.08f, 0f);
        cleaner.Transform.LocalRotation = Rotation.Euler(0f, 180f, 0f);

        // Y falls from 11 to 3 while X goes from -3 to 3 and back, then ping-pong retraces it. At
        // playback speed 1.5 one way takes 16 seconds.
        var clip = new AnimationClip("CleanerRound") { Length = 24f, WrapMode = WrapMode.PingPong };
        clip.Curves.Add(new ClipCurve { Property = ClipProperty.PositionY, Curve = new Curve(new CurveKey(0f, 11f), new CurveKey(12f, 7f), new CurveKey(24f, 3f)) });
        clip.Curves.Add(new ClipCurve { Property = ClipProperty.PositionX, Curve = new Curve(new CurveKey(0f, -3f), new CurveKey(12f, 3f), new CurveKey(24f, -3f)) });
        var player = cradle.AddComponent<ClipPlayer>();
        player.AddClip(clip);
        player.Clip = clip;
        var move = cradle.AddComponent<Person.Animation>();
        // The clip is looked up by name, so this must match the one added to the player.
        move._animationName = clip.Name;
        move._wrapMode = WrapMode.PingPong;
        move._playbackSpeed = 1.5f;
        move._triggerEvents = [_start];
        cradle.SetActive(true);
    }

    /// <summary>A pedestrian under an umbrella on the corner, facing the crossing.</summary>
    public static void UmbrellaHolder(Vector3 at)
    {
        var holder = new SceneObject("Pavement");
        // An inactive parent keeps the new person from waking before its look and attachments are
        // set.
        holder.SetActive(false);
        var person = EngineObject.Instantiate(Templates.Get<Person.Person>(CharacterTemplates.Pedestrian)!, holder.Transform);
        person.SceneObject.Name = "Umbrella Walker";
        person.Transform.Position = at;
        person.Transform.Rotation = Rotation.Euler(0f, -135f, 0f);
        person._prefabNames = ["new_woman/职业装女"];
        person._attachments = new() { AttachToRightHand = Templates.Get(VehicleTemplates.Umbrella) };
        holder.SetActive(true);
    }

    /// <summary>
    /// Scales a unit cube, so size is the full extent and at is the centre: the top lies at at.Y
    /// plus half of size.Y. It adds no collider; the scene gives the ground its own.
    /// </summary>
    public static SceneObject Strip(string name, Vector3 at, Vector3 size, Color color)
    {
        var strip = Primitives.CreateObject(PrimitiveType.Cube, name);
        strip.Transform.Position = at;
        strip.Transform.LocalScale = size;
        CheckFigure.Paint(strip, color);
        return strip;
    }
}
