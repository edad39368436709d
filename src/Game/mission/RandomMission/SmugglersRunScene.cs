/*
 * Registers a scene and builds it in code. Build hangs the player, controller, set, spots and
 * managers below an inactive root, fills in their fields and switches the root on last. Person
 * spots are made before the perches, because each perch picks the ones it sees by index. The spot
 * managers only hold candidates and counts; the controller receives them with the spawner and the
 * photo rig, and drives the placing.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.Scenes;

namespace RandomMission;

/// <summary>
/// "City1_R05", the smuggler's run: a repeatable mission of the harbour laid out from its seed.
/// Three perches look over a quay with a boat at its end; one or two smugglers stand among
/// dock hands and a customs officer, deck hands run out along the paths the perch sees, and the
/// briefing names the smugglers by the photo the hand holds up. The scene loads over the city's
/// base scene, which brings the streets, the light and the mission loader.
/// </summary>
public static class SmugglersRunScene
{
    public const string Name = "City1_R05";

    // The levels of the first region that teach bullet drop and wind.
    private const string DistanceTutorialId = "155c235f";
    private const string WindTutorialId = "69fe7293";

    /// <summary>
    /// The top of the quay deck: SmugglersRunSet centres a block 0.5 thick at height 0.25, so its
    /// surface lies at 0.5. Change both together, or people float or sink.
    /// </summary>
    private const float Ground = 0.5f;
    private const float EyeHeight = 1.6f;

    private static readonly string[] _poses = ["Idle1", "Talk", "Call", "LookAround", "Listen"];

    private static readonly Vector3[] _targetSpots =
        [new(-6f, Ground, 52f), new(4f, Ground, 57f), new(10f, Ground, 69f), new(-3f, Ground, 73f), new(6f, Ground, 80f)];

    private static readonly Vector3[] _customsSpots = [new(-9f, Ground, 62f), new(9f, Ground, 50f), new(1f, Ground, 84f)];

    // The first four are seen from every perch; the rest only from the perches that list them.
    private static readonly Vector3[] _dockSpots =
    [
        new(-4f, Ground, 48f), new(7f, Ground, 54f), new(-8f, Ground, 68f), new(2f, Ground, 66f),
        new(12f, Ground, 76f), new(-11f, Ground, 78f), new(-1f, Ground, 58f), new(8f, Ground, 86f),
    ];

    /// <summary>
    /// The index lists point into the customs spots and then the dock spots, so reordering either
    /// array changes what a perch sees, and an index past its end makes Build throw. Dock lists
    /// start at 4 because spots 0 to 3 are already marked in sight.
    /// </summary>
    private static readonly Perch[] _perches =
    [
        new("Perch Crane", new(-10f, 18f, 8f), 8f, 14f, [0, 1], [4, 5], [new(-12f, Ground, 60f), new(-6f, Ground, 88f)]),
        new("Perch Warehouse", new(12f, 12f, 14f), -10f, 10f, [1, 2], [6, 7], [new(13f, Ground, 58f), new(4f, Ground, 90f)]),
        new("Perch Tower", new(0f, 24f, -6f), 0f, 16f, [0, 2], [4, 6, 7], [new(-10f, Ground, 82f), new(12f, Ground, 84f)]),
    ];

    public static void Register(SceneSet scenes) => scenes.Register(Name, _ => Build());

    private static void Build()
    {
        var root = new SceneObject("Smuggler's Run");
        // Inactive before anything is added, so that components do not come alive half configured;
        // SpotManager, for one, reads its settings in Awake.
        root.SetActive(false);
        Child(root, "EventManager").AddComponent<EventManager>();
        var (shooter, view) = SmugglersRunPlayer.Build(root);
        var controllerObject = Child(root, "LevelController");
        var controller = controllerObject.AddComponent<RandomLevelController>();
        controllerObject.AddComponent<WantedBriefing>();
        // Must sit on the controller's own object: SpotManager looks for it there with
        // GetComponent, and would otherwise place people without accessories.
        var attachment = controllerObject.AddComponent<RandomAttachment>();
        attachment._targetAttachments = SmugglersRunSet.Attachments();

        SmugglersRunSet.Build(root);
        var deckHands = DeckHands(root);
        var customs = PersonSpots(root, "Customs", _customsSpots, inSight: 0);
        var dock = PersonSpots(root, "Dock Hands", _dockSpots, inSight: 4);
        var players = Perches(root, deckHands, customs, dock);
        var targets = TargetSpots(root);
        var photo = SmugglersRunPlayer.PhotoRig(root, _poses);
        var hand = SmugglersRunPlayer.PhotoHand(view, photo);

        var customsManager = customs.SceneObject.AddComponent<PersonSpotManager>();
        Manage(customsManager, [1], customs.Spots);
        customsManager._personList = [Templates.Get<Person.Person>(CharacterTemplates.Pedestrian)!];
        var dockManager = dock.SceneObject.AddComponent<PersonSpotManager>();
        // One entry is drawn as the number to place, and drawing stops early when candidates run
        // out. The four spots in sight by default cover a 3 or a 4; a 5 needs a spot that the
        // chosen perch adds.
        Manage(dockManager, [3, 4, 5], dock.Spots);
        // Both managers hold the same list object, so a change made through one shows in the
        // other.
        dockManager._personList = customsManager._personList;
        dockManager._applyRandomAttach = true;

        // The minimum and maximum set next are equal, so the wind range holds the single value 2.
        controller._useWindChance = 0.6f;
        (controller._minWindValue, controller._maxWindValue) = (2f, 2f);
        (controller._playerSpotManager, controller._vipSpotManager) = (players, customsManager);
        (controller._targetSpotManager, controller._personSpotManager) = (targets, dockManager);
        (controller._photoShooter, controller._photoHand) = (photo, hand);
        controller._skipData = DataAssets.Get<GenericItemData>("Skip");
        controller._maxTargetPaths = 2;
        (controller._pauseAfterEnd, controller._endPauseDelay) = (true, 1.2f);
        controller._hideWeaponDuringMenus = true;
        controller._addInnocents = new Utils.RangeInt(1, 4);
        controller._innocentPrefab = Templates.Get(CharacterTemplates.Pedestrian);
        controller._timedSpawner = deckHands;
        controller.UseBallistics = true;
        controller.DistanceTutorialLevelId = DistanceTutorialId;
        controller.WindTutorialLevelId = WindTutorialId;

        SmugglersRunPlayer.TakeOverView(view);
        root.SetActive(true);
        _ = shooter;
    }

    /// <summary>
    /// Built before the perches, which hang their path areas below this spawner's object.
    /// </summary>
    private static TimedSpawner DeckHands(SceneObject root)
    {
        var spawner = Child(root, "Deck Hands").AddComponent<TimedSpawner>();
        spawner._spawnList = [Templates.Get(CharacterTemplates.Pedestrian)!];
        spawner._triggerEvents = [new EventManager.Event(EventManager.EventType.MissionStart)];
        spawner._startDelay = new Utils.Range(3f, 5f);
        spawner._spawnTotal = new Utils.Range(2f, 4f);
        spawner._spawnInterval = new Utils.Range(5f, 8f);
        (spawner._spawnedLimit, spawner._destroyedLimit) = (3, 3);
        spawner._spawnOnGround = true;
        return spawner;
    }

    private static PlayerSpotManager Perches(SceneObject root, TimedSpawner deckHands, SpotGroup customs, SpotGroup dock)
    {
        var holder = Child(root, "Perches");
        var manager = holder.AddComponent<PlayerSpotManager>();
        var spots = new List<Spot>();
        foreach (var perch in _perches)
        {
            SmugglersRunSet.Platform(root, perch.Name, perch.Position);
            var spot = Child(holder, perch.Name).AddComponent<PlayerSpot>();
            spot.Transform.Position = perch.Position;
            spot.Transform.Rotation = Rotation.Euler(0f, perch.Heading, 0f);
            spot._lookVerticalAngle = perch.Pitch;
            // The casts hold because PersonSpots adds nothing but PersonSpot, in array order, so
            // index i is the i-th point.
            spot._visiblePersons = [.. perch.Customs.Select(i => (PersonSpot)customs.Spots[i]), .. perch.Dock.Select(i => (PersonSpot)dock.Spots[i])];
            // The height is relative to the perch: for the crane at 18 it is -17.5, which leads
            // back down to the ground at 0.5.
            spot._peopleSpawnCenter = new Vector3(0f, Ground - perch.Position.Y, 38f);
            spot._peopleSpawnRadius = 6f;
            foreach (var point in perch.Paths)
            {
                // The area belongs to the spawner's object and is set in world space, so the
                // perch's heading does not turn it; the perch only keeps a reference.
                var path = Child(deckHands.SceneObject, perch.Name + " Path").AddComponent<TargetGenerator>();
                path.Transform.Position = point;
                path.SpawnRadius = 2f;
                spot._targetGenerators.Add(path);
            }
            spots.Add(spot);
        }
        Manage(manager, [1], spots);
        manager.HeadHeight = EyeHeight;
        return manager;
    }

    private static TargetSpotManager TargetSpots(SceneObject root)
    {
        var holder = Child(root, "Smugglers");
        var manager = holder.AddComponent<TargetSpotManager>();
        var spots = new List<Spot>();
        foreach (var (point, i) in _targetSpots.Select((p, i) => (p, i)))
        {
            // Has to be below the holder: TargetSpot.Place takes its people from the
            // TargetSpotManager above it, and places nothing when it finds none.
            var spot = Child(holder, "Smuggler Spot " + i).AddComponent<TargetSpot>();
            spot.Transform.Position = point;
            // Gives 150, 175, 200, 225 and 250 degrees for the five spots, so no two smugglers
            // face the same way.
            spot.Transform.Rotation = Rotation.Euler(0f, 150f + 25f * i, 0f);
            // IsPlaceAble returns this flag, so a spot without it would not become a candidate.
            spot.InPlayerSight = true;
            spots.Add(spot);
        }
        Manage(manager, [1, 2], spots);
        manager._personList = [Templates.Get<Person.Person>(SmugglersRunTemplates.Smuggler)!];
        return manager;
    }

    /// <summary>
    /// Makes one spot per point and flags those with an index below inSight: 4 flags spots 0 to 3,
    /// while 0 flags none and leaves it to the perches' lists.
    /// </summary>
    private static SpotGroup PersonSpots(SceneObject root, string name, Vector3[] points, int inSight)
    {
        var holder = Child(root, name);
        var spots = new List<Spot>();
        foreach (var (point, i) in points.Select((p, i) => (p, i)))
        {
            var spot = Child(holder, name + " Spot " + i).AddComponent<PersonSpot>();
            spot.Transform.Position = point;
            spot.Transform.Rotation = Rotation.Euler(0f, 40f * i, 0f);
            spot.InPlayerSight = i < inSight;
            spots.Add(spot);
        }
        return new SpotGroup(holder, spots);
    }

    // The controller drives every manager of this scene, so none places by itself.
    private static void Manage(SpotManager manager, List<int> counts, List<Spot> spots)
    {
        manager._autoPlaceSpots = false;
        manager._chooseCounts = counts;
        manager._spots = spots;
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    /// <summary>
    /// Position is the level of the feet, on top of the platform; the eye height goes to the
    /// manager separately.
    /// </summary>
    private sealed record Perch(string Name, Vector3 Position, float Heading, float Pitch, int[] Customs, int[] Dock, Vector3[] Paths);

    /// <summary>
    /// Keeps the holder beside its spots, so that Build can add the manager to it after the perches
    /// have used the spots.
    /// </summary>
    private sealed record SpotGroup(SceneObject SceneObject, List<Spot> Spots);
}
