/*
 * Builds missions with crowd groups over the fixture's small harbour and examines the people who
 * come out. The first test reads the components, looks and positions of each kind of group, the
 * second starts a flight with a shot and compares two builds of the same layout, and the theory
 * puts faulty groups through the layout check. People are found by searching the running scene by
 * name, so a fixture must be alive and the layout built before either helper is called.
 */
using System.Numerics;
using Engine.Core;
using Person;
using static EventManager;

namespace Game.Tests.Mission.Layout;

public class CrowdLayoutTests
{
    /// <summary>
    /// The numbers here are the ones the assertions count on. A carryChance of 1 takes the luck out
    /// of who holds an umbrella, and the look of the target Mark is the one no bystander may share.
    /// The stretch [0.25, 0.75] is a fraction of the length of Quay Road.
    /// </summary>
    private const string Crowds = """
        {
          "targets": [{ "name": "Mark", "look": "new_woman/红裙女", "at": { "anchor": "Pier" } }],
          "crowd": [
            { "name": "Shoppers", "kind": "Stroll", "count": 8, "at": { "anchor": "Pier", "offset": [0, 0, 10] }, "size": [12, 2, 6] },
            { "name": "Idlers", "kind": "Idle", "count": 5, "at": { "anchor": "Quay" }, "size": [8, 2, 8], "carry": ["Attachments/Umbrella"], "carryChance": 1 },
            { "name": "Walkers", "kind": "Walk", "count": 6, "at": { "anchor": "Pier", "offset": [-20, 0, 10] }, "size": [10, 2, 10] },
            { "name": "Commuters", "kind": "Pavement", "count": 10, "street": "Quay Road", "stretch": [0.25, 0.75] },
            { "name": "Cars", "kind": "Traffic", "count": 4, "street": "Quay Road" }
          ]
        }
        """;

    /// <summary>
    /// The space after the name keeps a group from taking in another whose name merely begins the
    /// same way: "Walk " does not match a person of the Walkers. Inactive people count too.
    /// </summary>
    private static List<Person.Person> Group(string name) =>
        [.. EngineObject.FindObjectsOfType<Person.Person>(includeInactive: true).Where(p => p.SceneObject.Name.StartsWith(name + " ", StringComparison.Ordinal))];

    /// <summary>
    /// Sorting makes the result independent of the order in which the search finds people. Names
    /// are compared first and must differ, because on a tie the positions would be compared and
    /// Vector3 has no ordering.
    /// </summary>
    private static List<(string, Vector3)> Placement() =>
        [.. EngineObject.FindObjectsOfType<Person.Person>(includeInactive: true).Select(p => (p.SceneObject.Name, p.Transform.Position)).Order()];

    [Fact]
    public void Each_group_lays_out_its_people_with_their_way_of_moving_a_look_no_target_wears_and_a_way_out()
    {
        using var level = new LayoutFixture();
        var built = level.Build(Crowds);

        Assert.All(Group("Shoppers"), p => Assert.NotNull(p.GetComponent<Wander>()));
        // Assert.All passes on an empty list, so the count is what proves that the shoppers exist.
        Assert.Equal(8, Group("Shoppers").Count);
        Assert.All(Group("Idlers"), p => Assert.Null(p.GetComponent<Wander>()));
        Assert.All(Group("Idlers"), p => Assert.NotNull(p._attachments.AttachToRightHand));
        Assert.All(Group("Walkers"), p => Assert.NotNull(p.GetComponent<WanderWaypoint>()));
        Assert.Equal(6, EngineObject.FindObjectsOfType<LinkedWaypoint>().Count(w => w.SceneObject.Name.StartsWith("Walkers", StringComparison.Ordinal)));
        // The road's middle line lies at z = -10 with a width of 10 and pavements of 3, so a
        // pavement spans 5 to 8 from that line on either side. Adding 10 to z and dropping the
        // sign tests both sides at once.
        var commuters = Group("Commuters");
        Assert.Equal(10, commuters.Count);
        // On one pavement or the other of the middle half of the road, never on the roadway.
        Assert.All(commuters, p => Assert.InRange(MathF.Abs(p.Transform.Position.Z + 10f), 5f, 8f));
        // Quay Road runs from x = -60 to 60, which is 120 long: a quarter of the way is -60 + 30 =
        // -30, and three quarters is -60 + 90 = 30.
        Assert.All(commuters, p => Assert.InRange(p.Transform.Position.X, -30f, 30f));
        Assert.All(commuters, p => Assert.NotNull(p.GetComponent<FollowPath>()));
        // The target is left out, since Mark does wear the forbidden look, and so are the cars,
        // which are checked through their path below.
        var everyone = Group("Shoppers").Concat(Group("Idlers")).Concat(Group("Walkers")).Concat(commuters).ToList();
        Assert.All(everyone, p => Assert.DoesNotContain("new_woman/红裙女", p._prefabNames));
        Assert.All(everyone, p => Assert.NotNull(p.GetComponent<FleeAuto>()));
        Assert.Equal(4f, built.Named["Cars"].GetComponent<NPCarPath>()!._numOfCars.Max);
    }

    [Fact]
    public void A_shot_scatters_the_crowd_and_the_same_mission_fills_the_same_way_every_time()
    {
        // Declared outside the block so that the first placement outlives the level it was taken
        // from.
        List<(string, Vector3)> first;
        using (var level = new LayoutFixture())
        {
            level.Build(Crowds);
            // Taken before the shot sets people running. Build has stepped three frames in both
            // levels, so the two placements are compared at the same moment.
            first = Placement();
            ThrowEvent(new Event(EventType.MissionStart));
            ThrowEvent(new Event(EventType.ShotNoise));
            level.Host.Step(1.5f);
            Assert.All(Group("Shoppers"), p => Assert.True(p.GetComponent<FleeAuto>()!.Running, p.SceneObject.Name + " did not run"));
        }
        using var again = new LayoutFixture();
        again.Build(Crowds);
        // Positions must match exactly, without tolerance, so a random draw that differs between
        // builds fails here.
        Assert.Equal(first, Placement());
    }

    [Theory]
    [InlineData("""{ "name": "", "count": 3, "at": { "anchor": "Pier" } }""", "A crowd group has no name.")]
    [InlineData("""{ "name": "Mark", "count": 3, "at": { "anchor": "Pier" } }""", "shares its name")]
    [InlineData("""{ "name": "Few", "count": 0, "at": { "anchor": "Pier" } }""", "has 0 people")]
    [InlineData("""{ "name": "Lost", "kind": "Pavement", "count": 3, "street": "Nowhere Lane" }""", "the street Nowhere Lane, which the city does not have")]
    [InlineData("""{ "name": "Nowhere", "count": 3 }""", "has no place")]
    [InlineData("""{ "name": "Back", "kind": "Traffic", "count": 3, "street": "Quay Road", "stretch": [0.8, 0.2] }""", "start before end")]
    [InlineData("""{ "name": "Odd", "count": 3, "at": { "anchor": "Pier" }, "looks": ["new_man/无此人"] }""", "the look new_man/无此人, which does not exist")]
    [InlineData("""{ "name": "Far", "count": 3, "at": { "anchor": "Moon" } }""", "no anchor Moon")]
    public void A_broken_crowd_group_is_refused_with_what_is_wrong(string group, string expected)
    {
        // With two dollar signs only {{group}} is filled in, and single braces stay plain JSON.
        // The fixed target is called Mark so that the row with a group of that name clashes with
        // it.
        var layout = MissionLayoutReader.Parse($$"""{ "targets": [{ "name": "Mark", "at": { "anchor": "Pier" } }], "crowd": [{{group}}] }""", "Test");
        using var level = new LayoutFixture();
        Assert.Contains(MissionLayoutCheck.Problems(layout, level.Places), p => p.Contains(expected, StringComparison.Ordinal));
    }
}
