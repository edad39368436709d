using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Person;

namespace Game.Tests.Characters;

/// <summary>
/// The awareness street on frames of one fixed step (0.02 s), made walkable from -20 to 20, with
/// helpers for runaway chains, linked waypoints and bare walkers (a body without gravity).
/// </summary>
public sealed class CrowdFixture : IDisposable
{
    public const float Step = 0.02f;

    public CrowdFixture()
    {
        Street.Host.FrameSeconds = Step;
        new SceneObject("Walkable").AddComponent<NavMeshSurface>().Size = new Vector3(40, 4, 40);
    }

    public AwarenessFixture Street { get; } = new();

    public LevelController Controller => Street.Controller;

    /// <summary>A chain of runaway points, each linked to the next; registered after a frame.</summary>
    public RunawayPoint[] Chain(float radius, params Vector3[] at)
    {
        var points = at.Select(p =>
        {
            var point = new SceneObject("Runaway").AddComponent<RunawayPoint>();
            point.Transform.Position = p;
            point.Radius = radius;
            return point;
        }).ToArray();
        for (var i = 1; i < points.Length; i++) points[i - 1].Next = points[i];
        Frames(1);
        return points;
    }

    /// <summary>Waypoints, each linked to the ones <paramref name="links"/> gives by index; registered after a frame.</summary>
    public LinkedWaypoint[] Waypoints(Vector3[] at, int[][] links, float radius = 0.2f)
    {
        var points = at.Select(p =>
        {
            var point = new SceneObject("Waypoint").AddComponent<LinkedWaypoint>();
            point.Transform.Position = p;
            point.Radius = radius;
            return point;
        }).ToArray();
        for (var i = 0; i < points.Length; i++) points[i].GoToList.AddRange(links[i].Select(j => points[j]));
        Frames(1);
        return points;
    }

    /// <summary>A bare walker carrying <typeparamref name="T"/> and a probe behaviour, after its first frame.</summary>
    public (T Movement, ProbeMovement Probe) Walker<T>(Vector3 at, Action<T>? configure = null) where T : Movement
    {
        var walker = new SceneObject("Walker");
        walker.SetActive(false);
        walker.Transform.Position = at;
        walker.AddComponent<Rigidbody>().UseGravity = false;
        walker.AddComponent<MessageLog>();
        var movement = walker.AddComponent<T>();
        configure?.Invoke(movement);
        var probe = walker.AddComponent<ProbeMovement>();
        walker.SetActive(true);
        Frames(1);
        return (movement, probe);
    }

    public void Frames(int count) => Street.Frames(count);

    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / Step));

    public static Vector3 Level(Vector3 v) => v with { Y = 0f };

    public void Dispose() => Street.Dispose();
}
