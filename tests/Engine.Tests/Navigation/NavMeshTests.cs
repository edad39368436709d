using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Navigation;
using Engine.Physics;

namespace Engine.Tests.Navigation;

public class NavMeshTests
{
    private const int BuildingLayer = 11;

    private static BoxCollider Box(string name, Vector3 centre, Vector3 size, int layer = 0)
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = centre;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>A 40 x 40 street with a 6 x 6 building in the middle, baked on the first frame.</summary>
    private static NavMeshSurface Level(TestHost host)
    {
        Box("street", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        Box("building", new Vector3(0, 5, 0), new Vector3(6, 10, 6), BuildingLayer);
        var surface = new SceneObject("navigation").AddComponent<NavMeshSurface>();
        surface.Size = new Vector3(40, 20, 40);
        surface.WalkableLayers = ~(1 << BuildingLayer);
        host.StepFrame();
        return surface;
    }

    [Fact]
    public void A_path_around_an_obstacle_has_corners_that_keep_clear_of_it()
    {
        using var host = new TestHost();
        Assert.True(Level(host).IsBaked);
        var path = new NavMeshPath();
        var from = new Vector3(-10, 0, 0.2f);
        var to = new Vector3(10, 0, 0.2f);

        Assert.True(NavMesh.CalculatePath(from, to, path));
        var corners = path.Corners.ToArray();
        Assert.True(corners.Length >= 3, $"{corners.Length} corners");
        Assert.Equal(from, corners[0]);
        Assert.Equal(to, corners[^1]);
        var length = 0f;
        for (var i = 1; i < corners.Length; i++)
        {
            Assert.Equal(0f, corners[i].Y, 3);
            Assert.False(Engine.Physics.Physics.Linecast(corners[i - 1] + Vector3.UnitY, corners[i] + Vector3.UnitY), $"leg {i} goes through the building");
            length += Vector3.Distance(corners[i - 1], corners[i]);
        }
        // Around a 6-wide building with a 0.4 margin: a little over the 20 straight units.
        Assert.InRange(length, 20.5f, 24f);
        // String-pulling leaves few corners, not one per cell.
        Assert.True(corners.Length <= 6, $"{corners.Length} corners");
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]      // inside the building
    [InlineData(2.9f, 0f, 0f)]    // inside, by its wall
    [InlineData(50f, 0f, 0f)]     // beyond the area
    [InlineData(-10f, 6f, 0f)]    // in the air above the street
    public void A_path_to_or_from_a_point_off_the_walkable_area_fails(float x, float y, float z)
    {
        using var host = new TestHost();
        Level(host);
        var path = new NavMeshPath();
        var off = new Vector3(x, y, z);
        Assert.False(NavMesh.CalculatePath(new Vector3(-10, 0, 0), off, path));
        Assert.Equal(0, path.Corners.Length);
        Assert.False(NavMesh.CalculatePath(off, new Vector3(-10, 0, 0), path));
    }

    [Fact]
    public void Searches_one_after_another_find_the_same_routes_as_the_first()
    {
        using var host = new TestHost();
        Level(host);
        var (around, across, back) = (new NavMeshPath(), new NavMeshPath(), new NavMeshPath());
        var (from, to) = (new Vector3(-10, 0, 0.5f), new Vector3(10, 0, -0.5f));
        Assert.True(NavMesh.CalculatePath(from, to, around));
        Assert.True(NavMesh.CalculatePath(new Vector3(-15, 0, 15), new Vector3(15, 0, 15), across));
        Assert.False(NavMesh.CalculatePath(from, new Vector3(0, 0, 0), new NavMeshPath()));
        Assert.True(NavMesh.CalculatePath(from, to, back));
        // The search keeps its working state between routes; what the earlier ones left must not bend the later.
        Assert.Equal(around.Corners.ToArray(), back.Corners.ToArray());
        Assert.Equal(2, across.Corners.Length);
    }

    [Fact]
    public void Open_ground_gives_a_straight_path_and_a_closed_yard_none()
    {
        using var host = new TestHost();
        Level(host);
        var path = new NavMeshPath();
        Assert.True(NavMesh.CalculatePath(new Vector3(-15, 0, -10), new Vector3(15, 0, -12), path));
        Assert.Equal(2, path.Corners.Length);

        // Four walls round a yard; the bake is run again to see them.
        Box("north", new Vector3(12, 1, 16), new Vector3(8, 2, 0.5f));
        Box("south", new Vector3(12, 1, 8), new Vector3(8, 2, 0.5f));
        Box("east", new Vector3(16, 1, 12), new Vector3(0.5f, 2, 8));
        Box("west", new Vector3(8, 1, 12), new Vector3(0.5f, 2, 8));
        EngineObject.FindObjectOfType<NavMeshSurface>()!.Bake();
        Assert.False(NavMesh.CalculatePath(new Vector3(-15, 0, -10), new Vector3(12, 0, 12), path));
        Assert.True(NavMesh.CalculatePath(new Vector3(11, 0, 11), new Vector3(13, 0, 13), path));
    }

    [Fact]
    public void The_nearest_walkable_point_is_found_within_the_distance_given()
    {
        using var host = new TestHost();
        Level(host);
        Assert.True(NavMesh.SamplePosition(new Vector3(2, 1, 0), out var nearest, 3f));
        // Out of the building's east wall (x 3) by at least the agent's radius, at street level.
        Assert.InRange(nearest.X, 3.4f, 4.01f);
        Assert.Equal(0f, nearest.Y, 3);
        Assert.True(NavMesh.SamplePosition(new Vector3(-10, 0.5f, 5), out nearest, 1f));
        Assert.Equal(new Vector3(-10, 0, 5), nearest);
        Assert.False(NavMesh.SamplePosition(new Vector3(0, 0, 0), out _, 1f));
        // No limit at all still finds the street beside the building.
        Assert.True(NavMesh.SamplePosition(new Vector3(0, 0, 0), out nearest, float.PositiveInfinity));
        Assert.InRange(MathF.Max(MathF.Abs(nearest.X), MathF.Abs(nearest.Z)), 3.4f, 4.01f);

        EngineObject.FindObjectOfType<NavMeshSurface>()!.Enabled = false;
        Assert.False(NavMesh.SamplePosition(new Vector3(0, 0, 0), out _, float.PositiveInfinity), "no walkable area at all");
    }
}
