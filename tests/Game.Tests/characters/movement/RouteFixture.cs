using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Navigation;
using Engine.Physics;
using Person;

namespace Game.Tests.Characters;

/// <summary>
/// A bare level on frames of one fixed step (0.02 s): the bus, a walkable floor from -10 to 10,
/// and walkers that are only a body without gravity plus whatever behaviours a test gives them.
/// </summary>
public sealed class RouteFixture : IDisposable
{
    public const float Step = 0.02f;

    public RouteFixture()
    {
        Bus = new SceneObject("EventManager").AddComponent<EventManager>();
        var floor = new SceneObject("Floor");
        var box = floor.AddComponent<BoxCollider>();
        box.Size = new Vector3(20, 1, 20);
        box.Center = new Vector3(0, -0.5f, 0);
        floor.AddComponent<NavMeshSurface>().Size = new Vector3(20, 4, 20);
    }

    public TestHost Host { get; } = new(Step);

    public EventManager Bus { get; }

    /// <summary>A walker at <paramref name="at"/>; its components are added inactive and wake together, as a level's do.</summary>
    public SceneObject Walker(Vector3 at, Action<SceneObject> build)
    {
        var walker = new SceneObject("Walker");
        walker.SetActive(false);
        walker.Transform.Position = at;
        walker.AddComponent<Rigidbody>().UseGravity = false;
        walker.AddComponent<MessageLog>();
        build(walker);
        walker.SetActive(true);
        return walker;
    }

    /// <summary>A walker on a route through <paramref name="points"/> (the first is where it stands), started after its first frame.</summary>
    public FollowPath Route(FollowPath.PlayMode mode, float speed, params Vector3[] points)
    {
        FollowPath path = null!;
        Walker(points[0], w =>
        {
            path = w.AddComponent<FollowPath>();
            path._playMode = mode;
            path._moveSpeed = speed;
            path._waypoints = [.. points.Select(p => new FollowPath.Waypoint { Point = p })];
        });
        Host.StepFrame();
        path.Enable();
        return path;
    }

    /// <summary>An arrival or end action that notes <paramref name="text"/> in the walker's message log.</summary>
    public static global::Mission.Action Note(string text) => new()
    {
        Actions = [new global::Mission.ActionElement { Type = global::Mission.ActionElement.ActionType.SendMessage, messageName = "Note", param = text }],
    };

    public void Dispose() => Host.Dispose();
}

/// <summary>A behaviour that only counts its starts and stops, and can run towards a target over the walkable floor.</summary>
public sealed class ProbeMovement : Movement
{
    public int Starts { get; private set; }

    public int Stops { get; private set; }

    public CornerRoute? Route { get; set; }

    public static Framework.IRandom Seeded => SeededRandom;

    public float Injury => _currentInjuryMultiplier;

    public override void Enable()
    {
        Starts++;
        base.Enable();
    }

    public override void Disable() => Stops++;

    public override void DamageHit()
    {
        base.DamageHit();
        Injure(0.6f);
    }

    protected override void FixedUpdate()
    {
        if (Route is null || Body is not { } body) return;
        Route.CheckRepath();
        Route.Follow(body, 3f * _currentInjuryMultiplier, 5f, 0.5f, 0.3f, _onDamageReaction, Engine.Time.DeltaTime);
    }
}
