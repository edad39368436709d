/*
 * Builds the parts of a mission that depend on its generation section, in three steps that must
 * keep their order. NewController makes either a plain or a random level controller,
 * BuildGenerated configures a random one and attaches its spawner, spot stages and photo rig, and
 * WireGenerated finishes what needs the props. The later steps reach the controller through the
 * Controller property. The person stages fill _personSpots, and the player stage reads it to link
 * each player spot to the people it sees.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using RandomMission;
using static MissionLayout;

// A generated mission: its controller, spots, managers, photo rig and hand, from the layout's
// generation section. Everything sits under the mission's root, the controller first, so the
// controller's generator exists before any part that draws from it wakes.
public sealed partial class MissionLayoutBuilder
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
    /// Maps layout names to the VIP and person spots built so far. The lookup is case-sensitive,
    /// and a repeated name replaces the earlier entry.
    /// </summary>
    private readonly Dictionary<string, PersonSpot> _personSpots = new(StringComparer.Ordinal);

    /// <summary>
    /// Makes the level controller for either sort of mission; both go through WithPlainKillCam
    /// before they are returned.
    /// </summary>
    private LevelController NewController()
    {
        // Without a generation section the mission gets a plain LevelController on an object of
        // its own, not placed under the root, and none of the briefing parts below.
        if (_layout.Generation is not { } generation) return WithPlainKillCam(new SceneObject("LevelController").AddComponent<LevelController>());
        var holder = new SceneObject("LevelController");
        holder.Transform.SetParent(_root.Transform, false);
        var controller = holder.AddComponent<RandomLevelController>();
        // Throws if the layout names a kind that is missing from BriefingKinds.
        holder.AddComponent(BriefingKinds[generation.Briefing]);
        holder.AddComponent<RandomAttachment>()._targetAttachments = [.. generation.Attachments.Select(Accessory)];
        return WithPlainKillCam(controller);
    }

    // Every mission has its plain kill cam, for a player who turned the kill effect off and for
    // weapons that are no sniper rifle. The controller made its kill cam as it woke, before it had
    // one, so it makes it again.
    private static LevelController WithPlainKillCam(LevelController controller)
    {
        // The template has to be in place before the check that follows, or the kill cam would be
        // made without it.
        controller.KillCamTemplate = Templates.Get(KillCamTemplates.Trailing);
        controller.CheckKillCam();
        return controller;
    }

    /// <summary>
    /// Copies the section's settings to the controller and builds its stages. The spawner is made
    /// before the player stage, and so are the VIP and person stages, because a player spot refers
    /// to all three.
    /// </summary>
    private void BuildGenerated()
    {
        // Does nothing for a plain mission, whose controller is not a RandomLevelController.
        if (_layout.Generation is not { } generation || Controller is not RandomLevelController controller) return;
        (controller._useWindChance, controller._minWindValue, controller._maxWindValue) = (generation.WindChance, generation.MinWind, generation.MaxWind);
        controller.WindTutorialLevelId = generation.WindLesson;
        controller.DistanceTutorialLevelId = generation.DistanceLesson;
        controller._maxTargetPaths = generation.MaxTargetPaths;
        (controller._pauseAfterEnd, controller._endPauseDelay) = (generation.PauseAfterEnd, generation.EndPauseDelay);
        controller._hideWeaponDuringMenus = generation.HideWeaponDuringMenus;
        controller._isProtect = generation.IsProtect;
        // An empty item name leaves the controller's skip data untouched.
        if (generation.SkipItem.Length > 0) controller._skipData = DataAssets.Get<GenericItemData>(generation.SkipItem);
        if (generation.Innocents is { } innocents)
        {
            controller._addInnocents = new Utils.RangeInt(innocents.Min, innocents.Max);
            controller._innocentPrefab = Templates.Get(innocents.Template);
        }
        if (generation.Spawner is { } spawner) controller._timedSpawner = Spawner(spawner);
        // Null in the layout gives a null manager, which stands for a stage the mission does not
        // have.
        controller._vipSpotManager = PersonStage("VIP Spots", generation.VipSpots);
        controller._personSpotManager = PersonStage("Person Spots", generation.PersonSpots);
        controller._playerSpotManager = PlayerStage(generation.PlayerSpots, controller._timedSpawner);
        controller._targetSpotManager = TargetStage(generation.TargetSpots);
        // Skipped unless the layout has a photo section and the shooter has a camera movement to
        // build the hand from.
        if (generation.Photo is { } photo && Shooter.CameraMovement is { } view)
        {
            var rig = PhotoRig.Build(_root, photo.Poses);
            (rig._distance, rig._height, rig._yaw, rig._pitch) = (photo.Distance, photo.Height, photo.Yaw, photo.Pitch);
            (rig._textureSize, rig._hitablePhoto) = (photo.Size, photo.Hitable);
            controller._photoShooter = rig;
            controller._photoHand = PhotoRig.Hand(view.Transform, rig);
        }
    }

    // Material variants and hitable spots take props, which are built after the generation section.
    private void WireGenerated()
    {
        BuildPropSpots();
        // A layout with no generation section gives an empty list here, so the loop does not run.
        foreach (var set in _layout.Generation?.MaterialVariants ?? [])
        {
            // One list serves all props of the set; each prop found gets its own chooser over it.
            var materials = set.Variants.Select(v => new Material(Engine.Rendering.Shader.Lit) { Name = v.Name, Color = v.Color }).ToList();
            foreach (var prop in set.Props)
                if (Find(prop) is { } obj) obj.AddComponent<RandomMaterialChooser>()._materialList = materials;
        }
    }

    /// <summary>
    /// Maps a layout accessory to the attachment type, with one RandomColor for each layout colour.
    /// </summary>
    private static RandomAttachment.TargetAttachment Accessory(MissionLayout.Accessory accessory) => new()
    {
        AttachmentPrefab = Templates.Get(accessory.Template),
        AttachmentLocation = accessory.Location,
        Colors = [.. accessory.Colors.Select(c => new RandomAttachment.RandomColor(c))],
    };

    /// <summary>
    /// Builds the wave spawner, which waits for the mission start event. The layout's X and Y pairs
    /// become range ends: a Total of 4 and 6 gives a range from 4 to 6.
    /// </summary>
    private TimedSpawner Spawner(PathSpawner settings)
    {
        var spawner = Child("Path Spawner", Vector3.Zero).AddComponent<TimedSpawner>();
        spawner._spawnList = [.. settings.Templates.Select(path => Templates.Get(path)!)];
        spawner._triggerEvents = [new EventManager.Event(EventManager.EventType.MissionStart)];
        spawner._startDelay = new Utils.Range(settings.StartDelay.X, settings.StartDelay.Y);
        spawner._spawnTotal = new Utils.Range(settings.Total.X, settings.Total.Y);
        spawner._spawnInterval = new Utils.Range(settings.Interval.X, settings.Interval.Y);
        (spawner._spawnedLimit, spawner._destroyedLimit, spawner._spawnOnGround) = (settings.AliveLimit, settings.BodiesLimit, true);
        return spawner;
    }

    /// <summary>
    /// Returns null for an absent set. Otherwise the templates decide the manager, since a stage of
    /// persons and a stage of mixed objects take different lists.
    /// </summary>
    private SpotManager? PersonStage(string name, SpotSet? set)
    {
        if (set is null) return null;
        var holder = Child(name, Vector3.Zero);
        var people = set.Templates.Select(path => Templates.Get<Person.Person>(path)).OfType<Person.Person>().ToList();
        SpotManager manager;
        // Equal counts mean that no template lacked a Person. One plain object among four
        // templates gives 3 against 4, and the whole set then goes to the generic manager as
        // objects.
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
        // Nothing in this lambda runs until Manage copies the sequence; that call also fills
        // _personSpots.
        Manage(manager, set, set.Spots.Select(spot =>
        {
            var placed = Spot<PersonSpot>(holder, spot);
            placed.InPlayerSight = spot.InSight;
            _personSpots[spot.Name] = placed;
            return (RandomMission.Spot)placed;
        }));
        return manager;
    }

    /// <summary>
    /// Builds the stage of target spots; they stay out of _personSpots, which serves only people a
    /// player spot can name.
    /// </summary>
    private TargetSpotManager TargetStage(SpotSet set)
    {
        var holder = Child("Target Spots", Vector3.Zero);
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
    /// Builds the player spots with one shared head height, which the manager receives as well. The
    /// spawner may be null, and the spots then get no path generators.
    /// </summary>
    private PlayerSpotManager PlayerStage(SpotSet set, TimedSpawner? spawner)
    {
        var holder = Child("Player Spots", Vector3.Zero);
        var manager = holder.AddComponent<PlayerSpotManager>();
        manager.HeadHeight = set.HeadHeight;
        Manage(manager, set, set.Spots.Select(spot => (RandomMission.Spot)PlayerSpot(holder, spot, set.HeadHeight, spawner)));
        return manager;
    }

    /// <summary>
    /// Works from the eye point down: find the eye, aim from it, then set the spot a head height
    /// below.
    /// </summary>
    private PlayerSpot PlayerSpot(SceneObject holder, MissionLayout.Spot layout, float headHeight, TimedSpawner? spawner)
    {
        // An unnamed or unknown perch gives null, and the layout's own place, yaw and pitch are
        // used instead.
        var perch = layout.Perch.Length > 0 && _places.TryPerch(layout.Perch, out var named) ? named : null;
        // Head height is added only in the fallback, because a perch stores the eye point
        // directly.
        var eye = perch?.Eye ?? Resolve(layout.At) + Vector3.UnitY * headHeight;
        var (yaw, pitch) = (perch?.Yaw ?? layout.Yaw, perch?.Pitch ?? layout.Pitch);
        // Overrides the yaw and pitch chosen above, whichever source they came from.
        if (layout.LookAt is { } look)
        {
            var towards = Resolve(look) - eye;
            // With X first, zero points along Z: an offset of (3, 0, 3) gives 45 degrees and (-3,
            // 0, 0) gives -90.
            yaw = MathF.Atan2(towards.X, towards.Z) * 180f / MathF.PI;
            // The height is negated, so looking down is positive: 5 up over 5 of ground distance
            // gives -45.
            pitch = MathF.Atan2(-towards.Y, new Vector2(towards.X, towards.Z).Length()) * 180f / MathF.PI;
        }
        var spot = new SceneObject(layout.Name).AddComponent<PlayerSpot>();
        spot.Transform.SetParent(holder.Transform, false);
        // Must follow SetParent, which does not preserve the world position.
        spot.Transform.Position = eye - Vector3.UnitY * headHeight;
        spot.Transform.Rotation = Rotation.Euler(0f, yaw, 0f);
        spot._lookVerticalAngle = pitch;
        // An unknown name throws here, so the person stages have to come first.
        spot._visiblePersons = [.. layout.Sees.Select(name => _personSpots[name])];
        // The crowd centre is relative to the spot, so it can only be worked out once the position
        // above is set.
        if (layout.CrowdAt is { } crowd) spot._peopleSpawnCenter = Resolve(crowd) - spot.Transform.Position;
        spot._peopleSpawnRadius = layout.CrowdRadius;
        if (layout.SpawnAt is { } point) spot._creatPoint = Remember(layout.Name + " Spawn Point", Child(layout.Name + " Spawn Point", Resolve(point))).Transform;
        foreach (var path in layout.Paths)
        {
            // With no spawner there is nothing to parent the generators to, so the spot's paths
            // are skipped.
            if (spawner is null) break;
            var generator = Remember(path.Name, new SceneObject(path.Name)).AddComponent<TargetGenerator>();
            generator.Transform.SetParent(spawner.Transform, false);
            generator.Transform.Position = Resolve(path.At);
            generator.SpawnRadius = path.Radius;
            spot._targetGenerators.Add(generator);
        }
        return spot;
    }

    /// <summary>
    /// Shared by the stages of people, targets and props. It reads only the name, At and Yaw of the
    /// layout spot, so a perch or look-at place has no effect on these.
    /// </summary>
    private T Spot<T>(SceneObject holder, MissionLayout.Spot layout) where T : RandomMission.Spot
    {
        var spot = Remember(layout.Name, new SceneObject(layout.Name)).AddComponent<T>();
        spot.Transform.SetParent(holder.Transform, false);
        spot.Transform.Position = Resolve(layout.At);
        spot.Transform.Rotation = Rotation.Euler(0f, layout.Yaw, 0f);
        return spot;
    }

    // The controller drives its managers, so none places by itself.
    private static void Manage(SpotManager manager, SpotSet set, IEnumerable<RandomMission.Spot> spots)
    {
        manager._autoPlaceSpots = false;
        manager._chooseCounts = [.. set.Counts];
        // Runs the lazy query exactly once; each pass over it would create a fresh set of spot
        // objects.
        manager._spots = [.. spots];
    }
}
