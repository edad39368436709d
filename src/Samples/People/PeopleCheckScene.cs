using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Navigation;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;

namespace Samples.People;

/// <summary>
/// A check street for the characters (not part of the game): ground, a row of buildings with
/// colliders, a walkable surface, the level controller and event bus, and a dozen dressed people
/// idling on the pavement. Timed shots kill two of them and stagger a third, later on.
/// </summary>
public static class PeopleCheckScene
{
    public const string Name = "PeopleCheck";

    /// <summary>Where the check's shots come from: a rooftop across the street.</summary>
    public static readonly Vector3 ShooterPosition = new(0f, 3.6f, -5f);

    public static readonly Vector3 ViewTarget = new(0f, 1.3f, 5f);

    // Pavement spots with the way each person faces (degrees about the vertical).
    private static readonly (Vector3 Position, float Yaw)[] _spots =
    [
        (new(-9.5f, 0, 5.2f), 160), (new(-8.2f, 0, 4.6f), 210), (new(-5.6f, 0, 5.6f), 180), (new(-3.6f, 0, 4.4f), 120),
        (new(-2.4f, 0, 5.3f), 240), (new(0.2f, 0, 4.8f), 180), (new(2.2f, 0, 5.5f), 200), (new(3.6f, 0, 4.3f), 150),
        (new(5.8f, 0, 5.1f), 170), (new(7.2f, 0, 4.5f), 230), (new(8.6f, 0, 5.6f), 130), (new(10.4f, 0, 4.7f), 190),
    ];

    public static void Register(SceneSet scenes) => scenes.Register(Name, _ => Build());

    public static void Build()
    {
        GameDataAssets.EnsureLoaded();
        App.Create();
        Rand.Seed(12);

        Daylight.Apply(60f, 220f);

        new SceneObject("EventManager").AddComponent<EventManager>();
        var controller = new SceneObject("LevelController").AddComponent<LevelController>();
        controller.State = LevelController.LevelState.Sniping;

        BuildStreet();

        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Transform.Position = ShooterPosition;
        camera.Transform.LookAt(ViewTarget);
        camera.FieldOfView = 62f;

        var people = new SceneObject("People");
        // Held back until dressed: each person builds its model when it wakes.
        people.SetActive(false);
        var persons = new List<Person.Person>();
        foreach (var (position, yaw) in _spots)
        {
            var person = EngineObject.Instantiate(Templates.Get<Person.Person>(CharacterTemplates.Pedestrian)!, people.Transform);
            person.Transform.Position = position;
            person.Transform.Rotation = Rotation.Euler(0, yaw, 0);
            persons.Add(person);
        }
        var script = people.AddComponent<PeopleCheckScript>();
        script.Persons = persons;
        script.Prepare();
        people.SetActive(true);
    }

    internal static void BuildStreet()
    {
        var ground = Primitives.CreateObject(PrimitiveType.Plane, "Ground");
        ground.Transform.LocalScale = new Vector3(8, 1, 8);
        ground.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(Shader.Lit) { Name = "Asphalt", Color = Palette.Ground };
        var floor = ground.AddComponent<BoxCollider>();
        floor.Center = new Vector3(0, -0.05f, 0);
        floor.Size = new Vector3(10, 0.1f, 10);
        var walkable = ground.AddComponent<NavMeshSurface>();
        walkable.Size = new Vector3(80, 4, 80);
        walkable.Bake();

        var pavement = Primitives.CreateObject(PrimitiveType.Cube, "Pavement");
        pavement.Transform.Position = new Vector3(0, 0.005f, 5.5f);
        pavement.Transform.LocalScale = new Vector3(60, 0.01f, 5f);
        pavement.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(Shader.Lit) { Name = "Pavement", Color = new Color(0.55f, 0.54f, 0.5f) };

        var walls = Palette.Buildings.Select((c, i) => new Material(Shader.Lit) { Name = "Wall " + i, Color = c }).ToArray();
        var x = -24f;
        for (var i = 0; x < 24f; i++)
        {
            var width = 5f + (i * 3 % 4);
            var height = 7f + (i * 5 % 7);
            var building = Primitives.CreateObject(PrimitiveType.Cube, "Building " + i);
            building.Transform.Position = new Vector3(x + width / 2f, height / 2f, 8f + 4f);
            building.Transform.LocalScale = new Vector3(width - 0.3f, height, 8f);
            building.GetComponent<MeshRenderer>()!.SharedMaterial = walls[i % walls.Length];
            building.AddComponent<BoxCollider>();
            x += width;
        }
    }
}
