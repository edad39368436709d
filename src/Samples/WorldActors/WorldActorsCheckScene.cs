using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.Scenes;

namespace Samples.WorldActors;

/// <summary>
/// A check quarter for the level's world actors (not part of the game): two roads crossing under
/// traffic lights with two dozen cars, a goods train on the western track, a helicopter that
/// hovers over the crossing before flying on, a launch bobbing in the harbour, a saloon that
/// goes out of control into the corner block, a window cleaner let down its face, and a
/// pedestrian under an umbrella.
/// </summary>
public static class WorldActorsCheckScene
{
    public const string Name = "WorldActorsCheck";

    /// <summary>The cars on the roads; the benchmark runs the same quarter.</summary>
    public const int Cars = 24;

    public static void Register(SceneSet scenes) => scenes.Register(Name, _ => Build());

    public static void Build()
    {
        GameDataAssets.EnsureLoaded();
        App.Create();
        Rand.Seed(41);
        Daylight.Apply(70f, 240f);
        new SceneObject("EventManager").AddComponent<EventManager>();

        var ground = new SceneObject("Ground").AddComponent<Engine.Physics.BoxCollider>();
        ground.Size = new Vector3(160f, 1f, 60f);
        ground.Center = new Vector3(0f, -0.5f, 0f);
        WorldActorsProps.Strip("Pavement", new Vector3(0f, -0.5f, 0f), new Vector3(160f, 1f, 60f), Palette.Ground);
        Blocks();

        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        // Over the south-west corner, taking in the crossing, the track, the harbour and the sky.
        camera.Transform.Position = new Vector3(-16f, 22f, -44f);
        camera.Transform.LookAt(new Vector3(2f, 4f, 6f));
        camera.FieldOfView = 60f;

        var traffic = BuildTraffic(Vector3.Zero);
        WorldActorsProps.Helicopter();
        WorldActorsProps.Harbour();
        var crash = WorldActorsProps.CrashingCar();
        WorldActorsProps.WindowCleaner(new Vector3(14f, 0f, -20.6f));
        WorldActorsProps.UmbrellaHolder(new Vector3(-6f, 0f, -6.5f));

        traffic.Crash = crash;
        traffic.SceneObject.SetActive(true);
    }

    /// <summary>
    /// The crossing with its traffic, its lights and the goods train, built round
    /// <paramref name="origin"/>. The script that starts them is returned switched off, to be
    /// given the rest of the quarter's actors and switched on.
    /// </summary>
    public static WorldActorsCheckScript BuildTraffic(Vector3 origin)
    {
        var quarter = new SceneObject("Traffic Quarter");
        quarter.Transform.Position = origin;
        var (east, north) = WorldActorsRoads.Build(Cars, quarter.Transform);
        WorldActorsProps.Train(quarter.Transform);
        var script = new SceneObject("Check Script");
        script.SetActive(false);
        var run = script.AddComponent<WorldActorsCheckScript>();
        run.EastLine = east;
        run.NorthLine = north;
        return run;
    }

    // City blocks in the corners between the roads; the south-east one has the cleaner's face and the saloon's wall.
    private static void Blocks()
    {
        (Vector3 At, Vector3 Size, int Colour)[] blocks =
        [
            (new(16f, 6f, -28f), new(16f, 12f, 14f), 0),
            (new(-16f, 4f, -24f), new(14f, 8f, 16f), 1),
            (new(-14f, 5f, 14f), new(16f, 10f, 12f), 2),
            (new(8f, 3.5f, 16f), new(10f, 7f, 8f), 1),
        ];
        foreach (var (at, size, colour) in blocks)
        {
            var block = Primitives.CreateObject(PrimitiveType.Cube, "Block");
            block.Transform.Position = at;
            block.Transform.LocalScale = size;
            CheckFigure.Paint(block, Palette.Buildings[colour % Palette.Buildings.Length]);
            var solid = block.AddComponent<Engine.Physics.BoxCollider>();
            solid.Size = Vector3.One;
        }
    }
}
