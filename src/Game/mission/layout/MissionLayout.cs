using System.Numerics;

/// <summary>
/// One mission, as a designer writes it in "content/scenes/&lt;SceneName&gt;.mission.json" and the
/// <see cref="MissionLayoutBuilder"/> builds it over the city's base scene. Missions are data:
/// every person, route, prop and script of a level lives here, placed by the city's anchors.
/// <para>Fields (JSON names are camelCase; every one but <c>targets</c> may be left out):</para>
/// <list type="bullet">
/// <item><c>city</c>: the city the mission plays in ("City1"); the check compares it with the level records.</item>
/// <item><c>perch</c>: the city's player perch to shoot from ("Perch_Harbor"); <c>playerPerch</c> gives an explicit one instead (<see cref="PerchPose"/>).</item>
/// <item><c>lookAt</c>: a place the opening view faces, in place of the perch's own look direction.</item>
/// <item><c>view</c>: how far the aim turns from the opening view (<see cref="ViewLimits"/>).</item>
/// <item><c>controller</c>: the level controller's settings: time limit, wind, bullet drop, fog (<see cref="ControllerSettings"/>).</item>
/// <item><c>targets</c>: the one to three people the mission is won by killing (<see cref="Person"/> with <c>target</c> settings).</item>
/// <item><c>people</c>: bystanders and guards, each with its behaviours (<see cref="Person"/>).</item>
/// <item><c>runaways</c>: chains of runaway points that fleeing people run along, each point linked to the next (<see cref="RunawayChain"/>).</item>
/// <item><c>waypoints</c>: a graph of linked waypoints that strollers walk (<see cref="Waypoint"/>).</item>
/// <item><c>areas</c>: boxes that wanderers keep to (<see cref="Area"/>).</item>
/// <item><c>crowd</c>: bystanders and traffic written as groups: strollers, idlers, passers-by, commuters on a street's pavements, cars on its lanes (<see cref="CrowdGroup"/>).</item>
/// <item><c>traffic</c>: car networks, each a set of linked nodes with at least one entry node and the cars that drive it (<see cref="CarNetwork"/>).</item>
/// <item><c>props</c>: set pieces and props (<see cref="Prop"/>): a crane, a ferry, a yacht, a tanker, a seaplane, trucks, a helicopter, crates, barrels, sheds.</item>
/// <item><c>events</c>: the scripted events and actions (<see cref="Scripts"/>).</item>
/// <item><c>range</c>: a shooting range of pop-up boards (<see cref="RangeSettings"/>).</item>
/// <item><c>pool</c>: templates whose copies the level reuses (<see cref="PoolStock"/>).</item>
/// <item><c>extras</c>: the optional bystanders shown as the quality level allows (<see cref="ExtrasSettings"/>).</item>
/// <item><c>tutorial</c>: the in-level tutorial the mission runs (<see cref="TutorialSettings"/>).</item>
/// </list>
/// Places are written as <see cref="Place"/>: an anchor name plus an offset, or an absolute
/// position. Names given to people, props, points and scripts are the names actions and events
/// refer to; they must be unique within the mission.
/// </summary>
public sealed partial record MissionLayout
{
    /// <summary>The file name ending that marks a mission layout under "content/scenes/".</summary>
    public const string FileSuffix = ".mission.json";

    public string City { get; init; } = "";

    public string Perch { get; init; } = "";

    public PerchPose? PlayerPerch { get; init; }

    public Place? LookAt { get; init; }

    public ViewLimits View { get; init; } = new();

    public ControllerSettings Controller { get; init; } = new();

    public IReadOnlyList<Person> Targets { get; init; } = [];

    public IReadOnlyList<Person> People { get; init; } = [];

    public IReadOnlyList<RunawayChain> Runaways { get; init; } = [];

    public IReadOnlyList<Waypoint> Waypoints { get; init; } = [];

    public IReadOnlyList<Area> Areas { get; init; } = [];

    public IReadOnlyList<CarNetwork> Traffic { get; init; } = [];

    public IReadOnlyList<Prop> Props { get; init; } = [];

    public Scripts Events { get; init; } = new();

    /// <summary>Every person of the mission, targets first.</summary>
    public IEnumerable<Person> Everyone => Targets.Concat(People);

    /// <summary>An explicit player perch: the eye point and the look direction as yaw and pitch in degrees.</summary>
    public sealed record PerchPose(Vector3 Eye, float Yaw, float Pitch = 8f);
}
