using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Game.Tests.Characters.World;

/// <summary>A road network built in a bare level: nodes at given points, linked by index, and a car template to copy.</summary>
public sealed class TrafficFixture : IDisposable
{
    public RouteFixture Level { get; } = new();

    public Engine.Hosting.TestHost Host => Level.Host;

    /// <summary>
    /// A road whose nodes stand at <paramref name="at"/>, each linking to the nodes <paramref name="links"/>
    /// gives by index, filled with <paramref name="cars"/> copies of a car driving at <paramref name="speed"/>.
    /// The cars' bodies are kinematic, so only their own code moves them; the road has had its first frame.
    /// </summary>
    public (NPCarPath Path, NPCarPathNode[] Nodes) Road(Vector3[] at, int[][] links, int cars, float speed, float coolDown = 0f, SceneObject[]? models = null)
    {
        var holder = new SceneObject("Traffic");
        var road = new SceneObject("Road");
        road.SetActive(false);
        road.Transform.SetParent(holder.Transform);
        var nodes = at.Select(p =>
        {
            var node = new SceneObject("Node");
            node.Transform.SetParent(road.Transform);
            node.Transform.Position = p;
            return node.AddComponent<NPCarPathNode>();
        }).ToArray();
        for (var i = 0; i < nodes.Length; i++) nodes[i]._nexts = [.. links[i].Select(j => nodes[j])];

        var template = new SceneObject("Agent");
        template.SetActive(false);
        var body = template.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.IsKinematic = true;
        var agent = template.AddComponent<NPCarPathAgent>();
        agent._moveSpeed = new Utils.Range(speed, speed);
        agent._acceleration = 1f;
        agent._models = models ?? [];

        var path = road.AddComponent<NPCarPath>();
        path._carPrefab = agent;
        path._numOfCars = new Utils.Range(cars, cars + 1);
        path._nodeSpawnCoolDown = coolDown;
        road.SetActive(true);
        Host.StepFrame();
        return (path, nodes);
    }

    public static NPCarPathAgent[] Cars(NPCarPath path) =>
        path.Transform.Parent!.SceneObject.GetComponentsInChildren<NPCarPathAgent>(true);

    /// <summary>Puts <paramref name="car"/> at <paramref name="at"/>, bound for <paramref name="node"/> at <paramref name="velocity"/>.</summary>
    public static void Drive(NPCarPathAgent car, Vector3 at, NPCarPathNode node, Vector3 velocity)
    {
        car.Transform.Position = at;
        car.CurrentNode = node;
        car.GetComponent<Rigidbody>()!.Velocity = velocity;
    }

    public void Dispose() => Level.Dispose();
}
