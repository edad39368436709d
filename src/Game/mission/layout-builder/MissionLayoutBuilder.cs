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
        var (eye, yaw, pitch) = OpeningView();
        Shooter = MissionPlayerRig.Build(eye, yaw, pitch, _layout.View);
        Controller = NewController();
        ApplySettings(Controller, _layout.Controller);
        BuildTutorial();
        BuildGenerated();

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
        WireGenerated();
        WireRules();
        _root.SetActive(true);
    }

    private (Vector3 Eye, float Yaw, float Pitch) OpeningView() => OpeningView(_layout, _places);

    /// <summary>Where the player first looks from and along: the perch's eye, turned to the layout's look point when it names one.</summary>
    internal static (Vector3 Eye, float Yaw, float Pitch) OpeningView(MissionLayout layout, IMissionPlaces places)
    {
        var name = PerchNameOf(layout);
        var perch = layout.PlayerPerch ?? (places.TryPerch(name, out var named) ? named : throw new MissionLayoutException($"No perch {name}."));
        if (layout.LookAt is not { } look) return (StepToRoofEdge(perch.Eye, perch.Yaw, perch.Pitch), perch.Yaw, perch.Pitch);
        var point = Resolve(look, places);
        var (yaw, pitch) = Towards(perch.Eye, point);
        var eye = StepToRoofEdge(perch.Eye, yaw, pitch);
        (yaw, pitch) = Towards(eye, point);
        return (eye, yaw, pitch);
    }

    private static (float Yaw, float Pitch) Towards(Vector3 eye, Vector3 point)
    {
        var towards = point - eye;
        var flat = new Vector2(towards.X, towards.Z).Length();
        return (MathF.Atan2(towards.X, towards.Z) * 180f / MathF.PI, MathF.Atan2(-towards.Y, flat) * 180f / MathF.PI);
    }

    /// <summary>The perch the layout names, or the city's default one.</summary>
    internal string PerchName => PerchNameOf(_layout);

    private static string PerchNameOf(MissionLayout layout) => layout.Perch.Length > 0 ? layout.Perch : DefaultPerch(layout.City);

    internal static string DefaultPerch(string city) => city == "City2" ? "Perch_Downtown" : "Perch_Harbor";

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

    private SceneObject Remember(string name, SceneObject obj)
    {
        if (name.Length > 0) _named[name] = obj;
        return obj;
    }

    private SceneObject? Find(string name) => name.Length > 0 && _named.TryGetValue(name, out var obj) ? obj : null;

    private SceneObject Child(string name, Vector3 at, float yaw = 0f)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(_root.Transform, false);
        obj.Transform.Position = at;
        obj.Transform.Rotation = Rotation.Euler(0f, yaw, 0f);
        return obj;
    }
}
