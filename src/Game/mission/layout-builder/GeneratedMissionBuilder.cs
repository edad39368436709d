/*
 * Turns a layout's generation section into live scene objects in three steps that must run in
 * order. NewController makes the controller object and keeps it, Build fills its settings and
 * creates the spawner, the spot stages and the photo rig, and Wire adds what depends on props and
 * named objects built in between. The MissionLayoutBuilder passed in supplies the root, the child
 * objects, the name lookup and the conversion of layout places and steps. The steps share the
 * controller and a dictionary of person spots, which the person stages fill and the player stage
 * reads.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Mission;
using RandomMission;
using static EventManager;
using static MissionLayout;

/// <summary>
/// A generated mission's parts from the layout's generation section: its controller, spots,
/// managers, photo rig and hand, prop spots and rule components. Everything sits under the
/// mission's root, the controller first, so the controller's generator exists before any part
/// that draws from it wakes.
/// </summary>
public sealed class GeneratedMissionBuilder
{
    /// <summary>The briefing kinds a generation section may name.</summary>
    public static readonly IReadOnlyDictionary<string, Type> BriefingKinds = new Dictionary<string, Type>(StringComparer.Ordinal)
    {
        ["AndroidRescue"] = typeof(AndroidRescue),
        ["BarrelShoot"] = typeof(BarrelShootBriefing),
        ["BomberMen"] = typeof(BomberMenBriefing),
        ["HeadShooter"] = typeof(HeadShooterBriefing),
        ["MultiKill"] = typeof(MultiKillBriefing),
        ["PrisonBreak"] = typeof(PrisonBreakBriefing),
        ["ShootingRange"] = typeof(ShootingRangeBriefing),
        ["Wanted"] = typeof(WantedBriefing),
    };

    /// <summary>
    /// Gives the root, the places and the shooter, and finds or registers objects by name.
    /// </summary>
    private readonly MissionLayoutBuilder _mission;
    private readonly Generated _generation;
    /// <summary>
    /// VIP and person spots by layout name, filled by PersonStage and read by PlayerSpot to turn
    /// the names in Sees into components. Names are case-sensitive, and a name used twice keeps the
    /// later spot.
    /// </summary>
    private readonly Dictionary<string, PersonSpot> _personSpots = new(StringComparer.Ordinal);
    /// <summary>
    /// Null until NewController has run; Build and Wire both use it without a check.
    /// </summary>
    private RandomLevelController _controller = null!;

    internal GeneratedMissionBuilder(MissionLayoutBuilder mission, Generated generation)
    {
        _mission = mission;
        _generation = generation;
    }

    /// <summary>The generated mission's controller with its briefing and accessories, under the mission's root.</summary>
    internal RandomLevelController NewController()
    {
        var holder = new SceneObject("LevelController");
        // The holder joins the root before it gets components, so they are added to an object
        // already in its place in the hierarchy.
        holder.Transform.SetParent(_mission.Root.Transform, false);
        _controller = holder.AddComponent<RandomLevelController>();
        // The indexer throws on a kind that is not in BriefingKinds, which is the case
        // GeneratedLayoutCheck reports.
        holder.AddComponent(BriefingKinds[_generation.Briefing]);
        holder.AddComponent<RandomAttachment>()._targetAttachments = [.. _generation.Attachments.Select(Accessory)];
        return _controller;
    }

    /// <summary>The controller's generation settings, its spot stages and the photo rig.</summary>
    internal void Build()
    {
        // The order below matters in two places: the spawner comes before the player stage, which
        // hangs path generators under it, and the VIP and person stages come before the player
        // stage, which looks up their spots.
        var (generation, controller) = (_generation, _controller);
        (controller._useWindChance, controller._minWindValue, controller._maxWindValue) = (generation.WindChance, generation.MinWind, generation.MaxWind);
        controller.WindTutorialLevelId = generation.WindLesson;
        controller.DistanceTutorialLevelId = generation.DistanceLesson;
        controller._maxTargetPaths = generation.MaxTargetPaths;
        (controller._pauseAfterEnd, controller._endPauseDelay) = (generation.PauseAfterEnd, generation.EndPauseDelay);
        controller._hideWeaponDuringMenus = generation.HideWeaponDuringMenus;
        controller._isProtect = generation.IsProtect;
        // An empty name means no skip item, and the controller's own value is then left alone.
        if (generation.SkipItem.Length > 0) controller._skipData = DataAssets.Get<GenericItemData>(generation.SkipItem);
        // Without an innocents section both the count range and the prefab keep the controller's
        // values.
        if (generation.Innocents is { } innocents)
        {
            controller._addInnocents = new Utils.RangeInt(innocents.Min, innocents.Max);
            controller._innocentPrefab = Templates.Get(innocents.Template);
        }
        if (generation.Spawner is { } spawner) controller._timedSpawner = Spawner(spawner);
        // Either person stage may be missing from the layout; PersonStage then returns null and
        // the controller gets no manager for it.
        controller._vipSpotManager = PersonStage("VIP Spots", generation.VipSpots);
        controller._personSpotManager = PersonStage("Person Spots", generation.PersonSpots);
        controller._playerSpotManager = PlayerStage(generation.PlayerSpots, controller._timedSpawner);
        controller._targetSpotManager = TargetStage(generation.TargetSpots);
        // The photo parts need both a photo section and a camera movement on the shooter. The rig
        // goes under the mission's root, while the hand is built from the camera's transform and
        // linked to that rig.
        if (generation.Photo is { } photo && _mission.Shooter.CameraMovement is { } view)
        {
            var rig = PhotoRig.Build(_mission.Root, photo.Poses);
            (rig._distance, rig._height, rig._yaw, rig._pitch) = (photo.Distance, photo.Height, photo.Yaw, photo.Pitch);
            (rig._textureSize, rig._hitablePhoto) = (photo.Size, photo.Hitable);
            controller._photoShooter = rig;
            controller._photoHand = PhotoRig.Hand(view.Transform, rig);
        }
    }

    /// <summary>
    /// Material variants and hitable spots take props, which are built after the generation
    /// section; the rules' steps may name anything of the mission. Both wait until all exists.
    /// </summary>
    internal void Wire()
    {
        // This step returns by itself when there are no prop spots, so the material variants and
        // rules below run in either case.
        BuildPropSpots();
        foreach (var set in _generation.MaterialVariants)
        {
            // The list is made once per set and given to each of its props, so the props choose
            // among the same variants.
            var materials = set.Variants.Select(v => new Material(Engine.Rendering.Shader.Lit) { Name = v.Name, Color = v.Color }).ToList();
            // A name that finds no object is skipped, and a prop listed in two sets gets two
            // choosers.
            foreach (var prop in set.Props)
                if (_mission.Find(prop) is { } obj) obj.AddComponent<RandomMaterialChooser>()._materialList = materials;
        }
        WireRules();
    }

    /// <summary>
    /// Converts one layout accessory into the form RandomAttachment takes, wrapping each layout
    /// colour in a RandomColor.
    /// </summary>
    private static RandomAttachment.TargetAttachment Accessory(MissionLayout.Accessory accessory) => new()
    {
        AttachmentPrefab = Templates.Get(accessory.Template),
        AttachmentLocation = accessory.Location,
        Colors = [.. accessory.Colors.Select(c => new RandomAttachment.RandomColor(c))],
    };

    /// <summary>
    /// Makes the spawner that sends targets along paths. It is triggered by the mission start
    /// event, and each X and Y pair of the layout becomes the lower and upper end of a range, so an
    /// Interval of 2 and 5 gives a range from 2 to 5.
    /// </summary>
    private TimedSpawner Spawner(PathSpawner settings)
    {
        var spawner = _mission.Child("Path Spawner", Vector3.Zero).AddComponent<TimedSpawner>();
        // Keeps the order of the layout's templates.
        spawner._spawnList = [.. settings.Templates.Select(path => Templates.Get(path)!)];
        spawner._triggerEvents = [new EventManager.Event(EventManager.EventType.MissionStart)];
        spawner._startDelay = new Utils.Range(settings.StartDelay.X, settings.StartDelay.Y);
        spawner._spawnTotal = new Utils.Range(settings.Total.X, settings.Total.Y);
        spawner._spawnInterval = new Utils.Range(settings.Interval.X, settings.Interval.Y);
        (spawner._spawnedLimit, spawner._destroyedLimit, spawner._spawnOnGround) = (settings.AliveLimit, settings.BodiesLimit, true);
        return spawner;
    }

    /// <summary>
    /// Builds a VIP or person stage and picks its manager by the templates: if each one has a
    /// Person component the stage gets a PersonSpotManager, otherwise a GenericSpotManager that
    /// takes plain objects.
    /// </summary>
    private SpotManager? PersonStage(string name, SpotSet? set)
    {
        if (set is null) return null;
        var holder = _mission.Child(name, Vector3.Zero);
        // OfType drops the templates without a Person, so comparing the counts tells whether any
        // was dropped. With three templates of which two are persons, 2 differs from 3 and all
        // three go to the generic manager. An empty template list compares 0 with 0 and gets the
        // person manager.
        var people = set.Templates.Select(path => Templates.Get<Person.Person>(path)).OfType<Person.Person>().ToList();
        SpotManager manager;
        if (people.Count == set.Templates.Count)
        {
            var persons = holder.AddComponent<PersonSpotManager>();
            (persons._personList, persons._applyRandomAttach) = (people, set.ApplyAttachment);
            manager = persons;
        }
        else
        {
            var things = holder.AddComponent<GenericSpotManager>();
            (things._gameobjectList, things._applyRandomAttach) = ([.. set.Templates.Select(path => Templates.Get(path)!)], set.ApplyAttachment);
            manager = things;
        }
        // The Select is lazy: the spots are created and entered in _personSpots only when Manage
        // copies the sequence, which happens before this method returns.
        Manage(manager, set, set.Spots.Select(spot =>
        {
            var placed = Spot<PersonSpot>(holder, spot);
            placed.InPlayerSight = spot.InSight;
            // Registered here so that a player spot built later can name it in Sees.
            _personSpots[spot.Name] = placed;
            return (RandomMission.Spot)placed;
        }));
        return manager;
    }

    /// <summary>
    /// Builds the target stage from Person templates. Its spots are not entered in _personSpots, so
    /// a player spot's Sees cannot name one of them.
    /// </summary>
    private TargetSpotManager TargetStage(SpotSet set)
    {
        var holder = _mission.Child("Target Spots", Vector3.Zero);
        var manager = holder.AddComponent<TargetSpotManager>();
        manager._personList = [.. set.Templates.Select(path => Templates.Get<Person.Person>(path)!)];
        Manage(manager, set, set.Spots.Select(spot =>
        {
            var placed = Spot<TargetSpot>(holder, spot);
            placed.InPlayerSight = spot.InSight;
            return (RandomMission.Spot)placed;
        }));
        return manager;
    }

    /// <summary>
    /// Builds the player stage. The same head height goes to the manager and to each spot, where it
    /// is taken off the eye position, so both must come from this one setting.
    /// </summary>
    private PlayerSpotManager PlayerStage(SpotSet set, TimedSpawner? spawner)
    {
        var holder = _mission.Child("Player Spots", Vector3.Zero);
        var manager = holder.AddComponent<PlayerSpotManager>();
        manager.HeadHeight = set.HeadHeight;
        Manage(manager, set, set.Spots.Select(spot => (RandomMission.Spot)PlayerSpot(holder, spot, set.HeadHeight, spawner)));
        return manager;
    }

    /// <summary>
    /// Places one player spot. The eye point is worked out first, from a perch or from a layout
    /// place, because the look direction is measured from the eye and not from the feet.
    /// </summary>
    private PlayerSpot PlayerSpot(SceneObject holder, MissionLayout.Spot layout, float headHeight, TimedSpawner? spawner)
    {
        // Null when the layout names no perch or the city does not know it; the spot then falls
        // back to its own place and angles.
        var perch = layout.Perch.Length > 0 && _mission.Places.TryPerch(layout.Perch, out var named) ? named : null;
        // The sum binds tighter than the null fallback, so the head height is added only to a
        // layout place. A perch already gives the eye itself.
        var eye = perch?.Eye ?? _mission.Resolve(layout.At) + Vector3.UnitY * headHeight;
        var (yaw, pitch) = (perch?.Yaw ?? layout.Yaw, perch?.Pitch ?? layout.Pitch);
        // A look-at place replaces both angles, even those that came from a perch.
        if (layout.LookAt is { } look)
        {
            var towards = _mission.Resolve(look) - eye;
            // Yaw is measured from the Z axis towards X: a point straight along X, such as (5, 0,
            // 0) from the eye, gives 90 degrees, and one along Z gives 0.
            yaw = MathF.Atan2(towards.X, towards.Z) * 180f / MathF.PI;
            // Pitch is positive downwards. A point 10 below the eye and 10 away on the ground
            // plane gives 45 degrees, and one level with the eye gives 0.
            pitch = MathF.Atan2(-towards.Y, new Vector2(towards.X, towards.Z).Length()) * 180f / MathF.PI;
        }
        var spot = new SceneObject(layout.Name).AddComponent<PlayerSpot>();
        spot.Transform.SetParent(holder.Transform, false);
        // Takes the spot from the eye back to the feet. With an eye at height 12 and a head height
        // of 1.5 the spot stands at 10.5. It is set after the parent, since that call does not
        // keep the world position.
        spot.Transform.Position = eye - Vector3.UnitY * headHeight;
        // Only the yaw turns the spot itself; the pitch is handed over separately below, so the
        // spot stays upright.
        spot.Transform.Rotation = Rotation.Euler(0f, yaw, 0f);
        spot._lookVerticalAngle = pitch;
        // Throws if a name is not in the dictionary, so the VIP and person stages must be built by
        // now.
        spot._visiblePersons = [.. layout.Sees.Select(name => _personSpots[name])];
        // Stored as an offset from the spot, not as a world point: a crowd at (10, 0, 5) for a
        // spot at (4, 0, 5) gives (6, 0, 0). The position must therefore be final before this
        // line, and the spot's yaw is not taken out of the offset.
        if (layout.CrowdAt is { } crowd) spot._peopleSpawnCenter = _mission.Resolve(crowd) - spot.Transform.Position;
        spot._peopleSpawnRadius = layout.CrowdRadius;
        if (layout.SpawnAt is { } point) spot._creatPoint = _mission.Remember(layout.Name + " Spawn Point", _mission.Child(layout.Name + " Spawn Point", _mission.Resolve(point))).Transform;
        foreach (var path in layout.Paths)
        {
            // Paths only make sense with a spawner to send targets along them, so without one they
            // are all left out.
            if (spawner is null) break;
            var generator = _mission.Remember(path.Name, new SceneObject(path.Name)).AddComponent<TargetGenerator>();
            // Generators hang under the spawner, while the player spot keeps its own list of those
            // that belong to it.
            generator.Transform.SetParent(spawner.Transform, false);
            generator.Transform.Position = _mission.Resolve(path.At);
            generator.SpawnRadius = path.Radius;
            spot._targetGenerators.Add(generator);
        }
        return spot;
    }

    /// <summary>
    /// Creates a named spot under its stage's holder, standing at the layout's At place and turned
    /// by its Yaw. Perch and LookAt are not read here; PlayerSpot handles those.
    /// </summary>
    private T Spot<T>(SceneObject holder, MissionLayout.Spot layout) where T : RandomMission.Spot
    {
        var spot = _mission.Remember(layout.Name, new SceneObject(layout.Name)).AddComponent<T>();
        spot.Transform.SetParent(holder.Transform, false);
        spot.Transform.Position = _mission.Resolve(layout.At);
        spot.Transform.Rotation = Rotation.Euler(0f, layout.Yaw, 0f);
        return spot;
    }

    // The controller drives its managers, so none places by itself.
    private static void Manage(SpotManager manager, SpotSet set, IEnumerable<RandomMission.Spot> spots)
    {
        manager._autoPlaceSpots = false;
        // Copied into a new collection, so the manager does not hold the layout's own list.
        manager._chooseCounts = [.. set.Counts];
        // Copying runs the caller's lazy query, so this is where the spot objects come into being,
        // in layout order. Walking the sequence a second time would create them all again.
        manager._spots = [.. spots];
    }

    // The mission's hitable props become the stage's originals, kept out of the level under a hidden
    // holder, and each chosen spot gets a copy of one when the mission starts.
    private void BuildPropSpots()
    {
        if (_generation.PropSpots is not { } set) return;
        var holder = _mission.Child("Prop Spots", Vector3.Zero);
        var manager = holder.AddComponent<HitableSpotManager>();
        manager._autoPlaceSpots = false;
        manager._chooseCounts = [.. set.Counts];
        manager._spots = [.. set.Spots.Select(spot =>
        {
            // The spots reuse the PersonSpot type but are not entered in _personSpots, so they
            // stay out of reach of Sees.
            var placed = Spot<PersonSpot>(holder, spot);
            placed.InPlayerSight = spot.InSight;
            return (RandomMission.Spot)placed;
        })];
        var originals = _mission.Child("Prop Spot Originals", Vector3.Zero);
        originals.SetActive(false);
        // Names that find no object are dropped.
        var props = set.Props.Select(_mission.Find).OfType<SceneObject>().ToList();
        // Shown under the hidden holder, so each copy shows where it is placed.
        foreach (var prop in props)
        {
            // Keeps the prop's world pose while it moves under the hidden holder.
            prop.Transform.SetParent(originals.Transform, worldPositionStays: true);
            prop.SetActive(true);
        }
        // Props without a Hitable component are left off this list, though they have been moved
        // under the hidden holder too.
        manager.HitableList = [.. props.Select(p => p.GetComponent<Hitable>()).OfType<Hitable>()];
        // The controller lays its stages out in a fixed order of draws from the seed; these come
        // after all of them, so a seed's people stay where they were.
        var placer = holder.AddComponent<EventToAction>();
        placer._triggerEvent = new EventManager.Event(EventType.MissionStart);
        placer._action = new Mission.Action
        {
            Actions = [new ActionElement { Type = ActionElement.ActionType.CallMethod, Target = holder, componentName = nameof(HitableSpotManager), messageName = nameof(HitableSpotManager.PlaceSpots) }],
        };
    }

    // The rule components a generated mission's briefing reads its numbers from: the counter of a
    // counted mission, the clock of a timed one and the spawner of a wave. Each briefing kind gets the
    // one it reads, so its texts tell the player the real counts and seconds.
    private void WireRules()
    {
        var (generation, controller) = (_generation, _controller);
        var briefing = controller.GetComponent<MissionBriefing>();
        var counter = Counter(generation, briefing);
        // Build sets the timed spawner from the layout's Spawner section, which is why that
        // section is taken as present here.
        if (controller._timedSpawner is { } spawner) spawner._onAllDestroyed = _mission.Action(generation.Spawner!.OnAllDown);
        switch (briefing)
        {
            case HeadShooterBriefing headshots:
                // The cast fits because Counter chose its type from this same briefing; with no
                // counter section it simply yields null.
                headshots._targetCounter = counter as HeadShotCounter;
                break;
            case TargetCounterBriefing counted:
                counted._targetCounter = counter as TargetCounter;
                break;
            case BarrelShootBriefing barrels:
                // Stays null when the layout's timer name finds no object or that object has no
                // TimedEventThrower.
                barrels._timer = _mission.Find(generation.Timer)?.GetComponent<TimedEventThrower>();
                break;
            case MultiKillBriefing wave:
                wave._timedSpawner = controller._timedSpawner;
                break;
            case BomberMenBriefing bombers:
                bombers._timedSpawner = controller._timedSpawner;
                break;
        }
    }

    // The counter's kind follows the briefing: a headshot briefing counts headshots, the others targets.
    private RuleCounter? Counter(Generated generation, MissionBriefing? briefing)
    {
        // No counter section means no counter object, and the briefing's counter is then set to
        // null.
        if (generation.Counter is not { } settings) return null;
        var holder = _mission.Child("Rule Counter", Vector3.Zero);
        RuleCounter counter;
        if (briefing is HeadShooterBriefing)
        {
            var headshots = holder.AddComponent<HeadShotCounter>();
            headshots._targetHeadshots = new Utils.Range(settings.Targets.X, settings.Targets.Y);
            (headshots._onHeadShotCounterEnded, headshots._onTargetCounterEnded) = (_mission.Action(settings.OnDone), _mission.Action(settings.OnTooFew));
            counter = headshots;
        }
        else
        {
            var targets = holder.AddComponent<TargetCounter>();
            targets._targetsToKill = new Utils.Range(settings.Targets.X, settings.Targets.Y);
            targets._onTargetCounterEnded = _mission.Action(settings.OnDone);
            counter = targets;
        }
        (counter._secondsPerTarget, counter._extraSeconds) = (settings.SecondsPerTarget, settings.ExtraSeconds);
        (counter._hudCounterKey, counter._hudTimerKey) = (settings.Caption, settings.TimerCaption);
        counter._onTimerEnded = _mission.Action(settings.OnTimeUp);
        return counter;
    }
}
