using System.Numerics;
using Engine.Core;
using Engine.Maths;

/// <summary>
/// Builds a mission scene from its layout over the city already loaded: the level's bus and
/// controller, the player's rig on the perch, then everything the layout places, held back under
/// one inactive root until every piece is wired, so each component wakes with its settings.
/// </summary>
public sealed partial class MissionLayoutBuilder
{
    private readonly MissionLayout _layout;
    private readonly IMissionPlaces _places;
    private readonly Dictionary<string, SceneObject> _named = new(StringComparer.Ordinal);
    private readonly SceneObject _root = new("Mission");
    private GeneratedMissionBuilder? _generated;

    private MissionLayoutBuilder(MissionLayout layout, IMissionPlaces places)
    {
        _layout = layout;
        _places = places;
        _root.SetActive(false);
    }

    /// <summary>The mission's controller.</summary>
    public LevelController Controller { get; private set; } = null!;

    /// <summary>The player's shooter on the perch.</summary>
    public Player.CharacterShooter Shooter { get; private set; } = null!;

    /// <summary>The named people, props, points and scripts of the mission.</summary>
    public IReadOnlyDictionary<string, SceneObject> Named => _named;

    /// <summary>The inactive root the mission is built under.</summary>
    internal SceneObject Root => _root;

    /// <summary>The city's perches and anchors the layout is placed by.</summary>
    internal IMissionPlaces Places => _places;

    /// <summary>
    /// Builds <paramref name="layout"/> in the active scene, placing it by <paramref name="places"/>.
    /// A layout that names an unknown perch or anchor, or breaks a rule of
    /// <see cref="MissionLayoutCheck"/>, throws <see cref="MissionLayoutException"/> before anything is built.
    /// </summary>
    public static MissionLayoutBuilder Build(MissionLayout layout, IMissionPlaces places, string sceneName = "")
    {
        var problems = MissionLayoutCheck.Problems(layout, places);
        if (problems.Count > 0) throw new MissionLayoutException($"The mission layout '{sceneName}' is broken: {string.Join(" ", problems)}");
        var builder = new MissionLayoutBuilder(CrowdPlanner.Expand(layout, places, sceneName), places);
        builder.BuildAll();
        return builder;
    }

    private void BuildAll()
    {
        if (EventManager.Instance is null) new SceneObject("EventManager").AddComponent<EventManager>();
        var (eye, yaw, pitch) = MissionOpeningView.Of(_layout, _places);
        Shooter = MissionPlayerRig.Build(eye, yaw, pitch, _layout.View);
        Controller = NewController();
        ApplySettings(Controller, _layout.Controller);
        BuildTutorial();
        _generated?.Build();

        BuildPaths();
        BuildProps();
        BuildSkeet();
        BuildPeople();
        BuildWanted();
        BuildTraffic();
        // Scripts and behaviours refer to anything by name, so they are wired once all exists.
        WireProps();
        WirePeople();
        BuildScripts();
        BuildConditions();
        BuildSpawners();
        BuildRules();
        _generated?.Wire();
        _root.SetActive(true);
    }

    private LevelController NewController()
    {
        if (_layout.Generation is not { } generation) return WithPlainKillCam(new SceneObject("LevelController").AddComponent<LevelController>());
        _generated = new GeneratedMissionBuilder(this, generation);
        return WithPlainKillCam(_generated.NewController());
    }

    // Every mission has its plain kill cam, for a player who turned the kill effect off and for
    // weapons that are no sniper rifle. The controller made its kill cam as it woke, before it had
    // one, so it makes it again.
    private static LevelController WithPlainKillCam(LevelController controller)
    {
        controller.KillCamTemplate = Templates.Get(KillCamTemplates.Trailing);
        controller.CheckKillCam();
        return controller;
    }

    private static void ApplySettings(LevelController controller, MissionLayout.ControllerSettings settings)
    {
        controller.MissionTime = settings.MissionTime;
        controller.Wind = settings.Wind;
        controller.UseBallistics = settings.UseBallistics;
        controller.DistanceScale = settings.DistanceScale;
        controller.WinOnTargetCountZero = settings.WinOnTargetCountZero;
        controller.DisablePowerups = settings.DisablePowerups;
        controller.ScalePersonBodyColliders = settings.ScaleBodyColliders;
        controller.ScalePersonHeadColliders = settings.ScaleHeadColliders;
        if (settings.FogEnd <= 0f) return;
        controller.Fog = true;
        controller.FogMode = Engine.Rendering.FogMode.Linear;
        controller.FogStartDistance = settings.FogStart;
        controller.FogEndDistance = settings.FogEnd;
        // The controller set the scene's fog up before the layout gave it one; it is set again so the quality level still rules it.
        controller.ApplySettings();
    }

    /// <summary>A place in the world: the anchor's point moved by the offset, or the absolute position.</summary>
    internal Vector3 Resolve(MissionLayout.Place place) => Resolve(place, _places);

    internal static Vector3 Resolve(MissionLayout.Place place, IMissionPlaces places)
    {
        if (!place.HasAnchor) return place.At;
        return places.TryAnchor(place.Anchor, out var at, out _) ? at + place.Offset : throw new MissionLayoutException($"No anchor {place.Anchor}.");
    }

    internal SceneObject Remember(string name, SceneObject obj)
    {
        if (name.Length > 0) _named[name] = obj;
        return obj;
    }

    internal SceneObject? Find(string name) => name.Length > 0 && _named.TryGetValue(name, out var obj) ? obj : null;

    internal SceneObject Child(string name, Vector3 at, float yaw = 0f)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(_root.Transform, false);
        obj.Transform.Position = at;
        obj.Transform.Rotation = Rotation.Euler(0f, yaw, 0f);
        return obj;
    }
}
