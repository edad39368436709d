using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;

namespace Samples.WorldActors;

/// <summary>
/// Two one-way roads crossing at the origin, eastbound and northbound, each lane a chain of car
/// nodes; past the crossing the eastbound lane forks. Stop lines before the crossing, switched by
/// the check's traffic light, make the cars queue.
/// </summary>
internal static class WorldActorsRoads
{
    // Cars spawn on free nodes only, so the lanes carry a node every few units.
    private const float NodeSpacing = 7f;

    public static readonly Color Asphalt = new(0.2f, 0.2f, 0.22f);

    /// <summary>
    /// Builds the roads under <paramref name="quarter"/> (every place here is in its space) with
    /// their traffic of <paramref name="cars"/> cars; the two stop lines, eastbound first.
    /// </summary>
    public static (Collider East, Collider North) Build(int cars, Transform quarter)
    {
        Strip(quarter, "Eastbound Road", new Vector3(5f, 0.01f, -1.5f), new Vector3(70f, 0.02f, 6f));
        Strip(quarter, "Northbound Road", new Vector3(1.5f, 0.01f, -12f), new Vector3(6f, 0.02f, 56f));
        Strip(quarter, "Branch Road", new Vector3(24f, 0.01f, 8f), new Vector3(5f, 0.02f, 22f));

        var holder = new SceneObject("Traffic");
        holder.Transform.SetParent(quarter, false);
        var road = new SceneObject("Road Network");
        road.SetActive(false);
        road.Transform.SetParent(holder.Transform, false);
        var east = Lane(road, [new(-30f, 0f, -1.5f), new(-8f, 0f, -1.5f), new(9f, 0f, -1.5f), new(40f, 0f, -1.5f)]);
        var branch = Lane(road, [new(24f, 0f, 2f), new(24f, 0f, 19f)]);
        var north = Lane(road, [new(1.5f, 0f, -40f), new(1.5f, 0f, -8f), new(1.5f, 0f, 8f), new(1.5f, 0f, 16f)]);
        // The fork: past the crossing an eastbound car goes on or turns north up the branch.
        var fork = east.MinBy(n => MathF.Abs(n.Transform.LocalPosition.X - 24f))!;
        fork._nexts.Add(branch[0]);

        var path = road.AddComponent<NPCarPath>();
        path._carPrefab = Agent();
        path._numOfCars = new Utils.Range(cars, cars + 1);
        path._nodeSpawnCoolDown = 1.2f;
        road.SetActive(true);

        return (StopLine(quarter, "East Stop Line", new Vector3(-4.5f, 0.8f, -1.5f), new Vector3(0.4f, 1.2f, 2.5f)),
            StopLine(quarter, "North Stop Line", new Vector3(1.5f, 0.8f, -4.5f), new Vector3(2.5f, 1.2f, 0.4f)));
    }

    private static List<NPCarPathNode> Lane(SceneObject road, Vector3[] corners)
    {
        var nodes = new List<NPCarPathNode>();
        for (var c = 0; c < corners.Length - 1; c++)
        {
            var length = Vector3.Distance(corners[c], corners[c + 1]);
            var steps = Math.Max(1, (int)MathF.Round(length / NodeSpacing));
            for (var s = 0; s < steps; s++) nodes.Add(Node(road, Vector3.Lerp(corners[c], corners[c + 1], s / (float)steps)));
        }
        nodes.Add(Node(road, corners[^1]));
        for (var i = 0; i < nodes.Count - 1; i++) nodes[i]._nexts.Add(nodes[i + 1]);
        return nodes;
    }

    private static NPCarPathNode Node(SceneObject road, Vector3 at)
    {
        var node = new SceneObject("Node");
        node.Transform.SetParent(road.Transform, false);
        node.Transform.LocalPosition = at;
        return node.AddComponent<NPCarPathNode>();
    }

    // The car every copy comes from: a body that slides level, its collider, a forward trigger
    // three units ahead, and the models it may wear.
    private static NPCarPathAgent Agent()
    {
        var template = new SceneObject("Agent");
        template.SetActive(false);
        var body = template.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
        body.Mass = 1200f;
        var box = template.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.8f, 1.2f, 4.2f);
        box.Center = new Vector3(0f, 0.8f, 0f);

        var sensor = new SceneObject("Forward Trigger");
        sensor.Transform.SetParent(template.Transform, false);
        sensor.Transform.LocalPosition = new Vector3(0f, 0.8f, 3.9f);
        var trigger = sensor.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(1.4f, 0.8f, 3f);
        trigger.IsTrigger = true;
        sensor.AddComponent<TriggerForward>().forwards = [template];

        var agent = template.AddComponent<NPCarPathAgent>();
        agent._moveSpeed = new Utils.Range(6f, 9f);
        agent._acceleration = 1.5f;
        agent._rotationSpeed = 0.6f;
        agent._models = [Templates.Get(VehicleTemplates.Saloon)!, Templates.Get(VehicleTemplates.Taxi)!, Templates.Get(VehicleTemplates.Van)!];
        return agent;
    }

    private static Collider StopLine(Transform quarter, string name, Vector3 at, Vector3 size)
    {
        var line = new SceneObject(name);
        line.Transform.SetParent(quarter, false);
        line.Transform.LocalPosition = at;
        var box = line.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = false;
        return box;
    }

    private static void Strip(Transform quarter, string name, Vector3 at, Vector3 size)
    {
        var strip = Primitives.CreateObject(PrimitiveType.Cube, name);
        strip.Transform.SetParent(quarter, false);
        strip.Transform.LocalPosition = at;
        strip.Transform.LocalScale = size;
        CheckFigure.Paint(strip, Asphalt);
    }
}
