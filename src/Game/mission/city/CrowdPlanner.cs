using System.Numerics;
using Engine.Maths;
using Framework;
using static MissionLayout;

/// <summary>
/// Lays a mission's crowd groups out as the people, boxes, waypoint rings, escape chains and road
/// networks the loader already builds, drawn from a generator seeded by the mission's and the
/// group's names: the same street fills the same way on every visit and in every test run.
/// </summary>
public static class CrowdPlanner
{
    // Idlers stand in knots of two or three round a point, facing it.
    private const float KnotRadius = 0.8f;
    private const int WalkRingPoints = 6;

    /// <summary>The layout with its crowd groups laid out among its own people, points and roads.</summary>
    public static MissionLayout Expand(MissionLayout layout, IMissionPlaces places, string sceneName)
    {
        if (layout.Crowd.Count == 0) return layout;
        var looks = DefaultLooks(layout);
        var plan = new Plan();
        foreach (var group in layout.Crowd) Lay(group, places, new RandomGenerator(Seed(sceneName, group.Name)), looks, plan, layout.Runaways.Count > 0);
        return layout with
        {
            People = [.. layout.People, .. plan.People],
            Areas = [.. layout.Areas, .. plan.Areas],
            Waypoints = [.. layout.Waypoints, .. plan.Waypoints],
            Runaways = [.. layout.Runaways, .. plan.Runaways],
            Traffic = [.. layout.Traffic, .. plan.Traffic],
        };
    }

    /// <summary>Each broken rule of the crowd groups as a sentence.</summary>
    public static IEnumerable<string> Problems(MissionLayout layout, IMissionPlaces places)
    {
        var taken = layout.Everyone.Select(p => p.Name).ToHashSet(StringComparer.Ordinal);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var group in layout.Crowd)
        {
            var who = $"The crowd {group.Name}";
            if (group.Name.Length == 0) yield return "A crowd group has no name.";
            else if (!seen.Add(group.Name) || taken.Contains(group.Name)) yield return $"{who} shares its name with another crowd or person.";
            if (group.Count < 1) yield return $"{who} has {group.Count} people; a crowd has at least one.";
            if (group.OnStreet && !places.Streets.Any(s => s.Name == group.Street)) yield return $"{who} keeps to the street {group.Street}, which the city does not have.";
            if (!group.OnStreet && group.At is null) yield return $"{who} has no place (at).";
            if (group.At is { HasAnchor: true } at && !places.TryAnchor(at.Anchor, out _, out _)) yield return $"The city has no anchor {at.Anchor} for the crowd {group.Name}.";
            if (group.Stretch.X < 0f || group.Stretch.Y > 1f || group.Stretch.X >= group.Stretch.Y) yield return $"{who} has the stretch {group.Stretch}; it runs from 0 to 1, start before end.";
            foreach (var look in group.Looks.Where(l => !PersonLook.All.Any(x => x.Path == l))) yield return $"{who} wears the look {look}, which does not exist.";
            if (!group.OnStreet && group.Exits.Count == 0 && places.Streets.Count == 0 && layout.Runaways.Count == 0) yield return $"{who} has no way out: give it exits.";
        }
    }

    private sealed class Plan
    {
        public List<MissionLayout.Person> People { get; } = [];
        public List<Area> Areas { get; } = [];
        public List<Waypoint> Waypoints { get; } = [];
        public List<RunawayChain> Runaways { get; } = [];
        public List<CarNetwork> Traffic { get; } = [];
    }

    private static void Lay(CrowdGroup group, IMissionPlaces places, IRandom rand, IReadOnlyList<string> looks, Plan plan, bool missionHasExits)
    {
        if (group.Kind == CrowdKind.Traffic)
        {
            plan.Traffic.Add(Road(group, Street(places, group)));
            return;
        }
        var flee = new FleeSettings { RunSpeed = 4.5f };
        var spots = group.Kind == CrowdKind.Pavement ? PavementSpots(group, Street(places, group), rand) : BoxSpots(group, places, rand);
        for (var i = 0; i < group.Count; i++)
        {
            var (at, yaw) = spots[i];
            var person = new MissionLayout.Person
            {
                Name = $"{group.Name} {i + 1}",
                Look = Pick(group.Looks.Count > 0 ? group.Looks : looks, rand),
                At = at,
                Yaw = yaw,
                Attachments = group.Carry.Count > 0 && rand.Value < group.CarryChance ? new Attachments { RightHand = Pick(group.Carry, rand) } : null,
                // Not all at once: a crowd breaks up over a second or so.
                FleeAuto = flee with { Wait = rand.Range(0.1f, 1.2f) },
            };
            plan.People.Add(group.Kind switch
            {
                CrowdKind.Stroll => person with { Wander = new WanderSettings(AreaName(group), rand.Range(group.Speed.X, group.Speed.Y)) },
                CrowdKind.Walk => person with { WaypointWalk = new WaypointWalk(group.Speed) },
                CrowdKind.Pavement => person with { Route = Commute(group, Street(places, group), at, rand) },
                _ => person,
            });
        }
        if (group.Kind == CrowdKind.Stroll) plan.Areas.Add(new Area(AreaName(group), group.At!, group.Size, group.Yaw));
        if (group.Kind == CrowdKind.Walk) plan.Waypoints.AddRange(Ring(group, places));
        plan.Runaways.AddRange(Exits(group, places, missionHasExits));
    }

    private static string AreaName(CrowdGroup group) => group.Name + " Area";

    private static CityLayoutData.Street Street(IMissionPlaces places, CrowdGroup group) => places.Streets.First(s => s.Name == group.Street);

    // Spots inside the box; idlers in knots facing each other, the rest facing anywhere.
    private static List<(Place, float)> BoxSpots(CrowdGroup group, IMissionPlaces places, IRandom rand)
    {
        var spots = new List<(Place, float)>();
        while (spots.Count < group.Count)
        {
            var local = new Vector3(rand.Range(-0.5f, 0.5f) * group.Size.X, 0f, rand.Range(-0.5f, 0.5f) * group.Size.Z);
            if (group.Kind != CrowdKind.Idle)
            {
                spots.Add((InBox(group, local), rand.Range(0f, 360f)));
                continue;
            }
            var knot = Math.Min(rand.Range(2, 4), group.Count - spots.Count);
            var turn = rand.Range(0f, 360f);
            for (var k = 0; k < knot; k++)
            {
                var bearing = turn + k * 360f / knot;
                var around = new Vector3(MathF.Sin(bearing * MathUtil.Deg2Rad), 0f, MathF.Cos(bearing * MathUtil.Deg2Rad)) * (knot == 1 ? 0f : KnotRadius);
                spots.Add((InBox(group, local + around), bearing + 180f + group.Yaw));
            }
        }
        return spots;
    }

    private static Place InBox(CrowdGroup group, Vector3 local)
    {
        var at = group.At!;
        var turned = Vector3.Transform(local, Rotation.Euler(0f, group.Yaw, 0f));
        return at.HasAnchor ? at with { Offset = at.Offset + turned } : at with { At = at.At + turned };
    }

    // Commuters start anywhere on either pavement of the stretch, facing along it.
    private static List<(Place, float)> PavementSpots(CrowdGroup group, CityLayoutData.Street street, IRandom rand)
    {
        var (from, to) = StretchEnds(group, street);
        var along = Vector2.Normalize(to - from);
        var heading = MathF.Atan2(along.X, along.Y) * MathUtil.Rad2Deg;
        var spots = new List<(Place, float)>();
        for (var i = 0; i < group.Count; i++)
        {
            var side = rand.Value < 0.5f ? -1f : 1f;
            var point = Vector2.Lerp(from, to, rand.Value) + Side(along) * (side * PavementMiddle(street) + rand.Range(-0.6f, 0.6f));
            spots.Add((Ground(point), rand.Value < 0.5f ? heading : heading + 180f));
        }
        return spots;
    }

    // Up to one end of the stretch and back to the other, on the pavement the commuter stands on.
    private static Route Commute(CrowdGroup group, CityLayoutData.Street street, Place start, IRandom rand)
    {
        var (from, to) = StretchEnds(group, street);
        var along = Vector2.Normalize(to - from);
        var here = new Vector2(start.At.X, start.At.Z);
        var across = Side(along) * Vector2.Dot(here - from, Side(along));
        RoutePoint End(Vector2 end) => new() { At = Ground(end + across), Wait = rand.Range(0f, 3f) };
        var first = rand.Value < 0.5f;
        return new Route { Points = [End(first ? to : from), End(first ? from : to)], Speed = rand.Range(group.Speed.X, group.Speed.Y), Play = global::Person.FollowPath.PlayMode.Loop };
    }

    // A ring of linked waypoints on the box's inner ellipse, each leading round and across.
    private static IEnumerable<Waypoint> Ring(CrowdGroup group, IMissionPlaces places)
    {
        string Name(int i) => $"{group.Name} Waypoint {(i + WalkRingPoints) % WalkRingPoints + 1}";
        for (var i = 0; i < WalkRingPoints; i++)
        {
            var bearing = i * MathF.Tau / WalkRingPoints;
            var local = new Vector3(MathF.Sin(bearing) * group.Size.X * 0.4f, 0f, MathF.Cos(bearing) * group.Size.Z * 0.4f);
            yield return new Waypoint(Name(i), InBox(group, local), [Name(i + 1), Name(i - 1), Name(i + WalkRingPoints / 2)], 1.2f);
        }
    }

    // Where the group runs at a shot: its own exits, else both ends of the nearest street.
    private static IEnumerable<RunawayChain> Exits(CrowdGroup group, IMissionPlaces places, bool missionHasExits)
    {
        if (group.Exits.Count > 0)
        {
            yield return new RunawayChain(group.Name + " Exit", group.Exits, 2f);
            yield break;
        }
        var centre = group.OnStreet ? default : OnPlan(MissionLayoutBuilder.Resolve(group.At!, places));
        var street = group.OnStreet ? Street(places, group) : places.Streets.MinBy(s => s.DistanceTo(centre));
        if (street is null)
        {
            if (!missionHasExits) throw new MissionLayoutException($"The crowd {group.Name} has no way out.");
            yield break;
        }
        var (from, to) = group.OnStreet ? StretchEnds(group, street) : (street.From, street.To);
        var along = Vector2.Normalize(to - from);
        var kerb = group.OnStreet ? Vector2.Lerp(from, to, 0.5f) : street.NearestPoint(centre);
        var pavement = Side(along) * PavementMiddle(street);
        yield return new RunawayChain(group.Name + " Exit 1", [Ground(kerb + pavement), Ground(from + pavement)], 2f);
        yield return new RunawayChain(group.Name + " Exit 2", [Ground(kerb - pavement), Ground(to - pavement)], 2f);
    }

    // A lane each way, entered at either end; right-hand traffic.
    private static CarNetwork Road(CrowdGroup group, CityLayoutData.Street street)
    {
        var (from, to) = StretchEnds(group, street);
        var lane = Side(Vector2.Normalize(to - from)) * (street.Width / 4f);
        return new CarNetwork
        {
            Name = group.Name,
            Cars = new Vector2(group.Count, group.Count),
            // A walking pace is no car's: the group's own speed counts only from 3 m/s up.
            Speed = group.Speed.X >= 3f ? group.Speed : new Vector2(7f, 11f),
            Models = group.Models.Count > 0 ? group.Models : new CarNetwork().Models,
            Nodes =
            [
                new CarNode("Up Start", Ground(from + lane), ["Up End"]),
                new CarNode("Up End", Ground(to + lane), []),
                new CarNode("Down Start", Ground(to - lane), ["Down End"]),
                new CarNode("Down End", Ground(from - lane), []),
            ],
        };
    }

    private static (Vector2 From, Vector2 To) StretchEnds(CrowdGroup group, CityLayoutData.Street street) =>
        (Vector2.Lerp(street.From, street.To, group.Stretch.X), Vector2.Lerp(street.From, street.To, group.Stretch.Y));

    // The walking line of a pavement; a quay without kerbs is walked a metre in from its edge.
    private static float PavementMiddle(CityLayoutData.Street street) =>
        street.Pavement > 0f ? street.Width / 2f + street.Pavement / 2f : Math.Max(0f, street.Width / 2f - 1f);

    // Ninety degrees to the right of the way along, on the ground plan.
    private static Vector2 Side(Vector2 along) => new(along.Y, -along.X);

    private static Vector2 OnPlan(Vector3 point) => new(point.X, point.Z);

    private static Place Ground(Vector2 point) => new() { At = new Vector3(point.X, 0f, point.Y) };

    private static string Pick(IReadOnlyList<string> from, IRandom rand) => from[rand.Range(0, from.Count)];

    // Bystanders never wear a target's clothes, so the briefing's description picks the target out.
    private static List<string> DefaultLooks(MissionLayout layout)
    {
        var worn = layout.Targets.Select(t => t.Look).ToHashSet(StringComparer.Ordinal);
        return [.. PersonLook.All.Select(l => l.Path).Where(p => p != global::Person.Person.FallbackPrefab && !worn.Contains(p))];
    }

    // FNV-1a over both names, kept odd so the generator never takes a zero (clock) seed.
    private static int Seed(string sceneName, string groupName)
    {
        var hash = 2166136261u;
        foreach (var c in sceneName + "/" + groupName) hash = (hash ^ c) * 16777619u;
        return unchecked((int)(hash | 1u));
    }
}
