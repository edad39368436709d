/*
 * Builds what people and cars move by: chains of runaway points, a graph of waypoints, box-shaped
 * areas and road networks with their cars. Waypoints and road nodes are all made first and joined
 * by name in a second pass, so a link can point to a node listed later or close a loop. Wander
 * looks its area up by name, so BuildPaths has to run before the people are wired.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Person;

public sealed partial class MissionLayoutBuilder
{
    // Cars spawn on free nodes only, so long stretches get a node every few metres.
    private const float CarNodeSpacing = 8f;

    private void BuildPaths()
    {
        foreach (var chain in _layout.Runaways)
        {
            RunawayPoint? previous = null;
            for (var i = 0; i < chain.Points.Count; i++)
            {
                // Only the first point is registered under the chain's name; later ones pass an
                // empty name, so the name stands for the start of the chain.
                var point = Remember(i == 0 ? chain.Name : "", Child(chain.Name, Resolve(chain.Points[i]))).AddComponent<RunawayPoint>();
                point.Radius = chain.Radius;
                // Each point is joined once its follower exists, so the last one gets no Next and
                // ends the chain.
                if (previous is not null) previous.Next = point;
                previous = point;
            }
        }
        // Waypoint names must be unique, as ToDictionary throws on a repeat.
        var waypoints = _layout.Waypoints.ToDictionary(w => w.Name, w =>
        {
            var point = Remember(w.Name, Child(w.Name, Resolve(w.At))).AddComponent<LinkedWaypoint>();
            point.Radius = w.Radius;
            return point;
        }, StringComparer.Ordinal);
        // Links run one way: A listing B adds B to A's list only. A link to a name that is not a
        // waypoint throws here.
        foreach (var w in _layout.Waypoints)
            foreach (var link in w.Links)
                waypoints[w.Name].GoToList.Add(waypoints[link]);
        foreach (var area in _layout.Areas)
        {
            var volume = Remember(area.Name, Child(area.Name, Resolve(area.At), area.Yaw)).AddComponent<Volume>();
            // Raised by half its height so the box stands on its place: a height of 4 puts the
            // centre at 2.
            volume._bounds = new Bounds(new Vector3(0f, area.Size.Y / 2f, 0f), area.Size);
        }
    }

    private void BuildTraffic()
    {
        foreach (var network in _layout.Traffic)
        {
            var road = Remember(network.Name, Child(Label(network.Name, "Road Network"), default));
            // Node names are matched within their own network only, so two networks may use the
            // same ones.
            var nodes = network.Nodes.ToDictionary(n => n.Name, n => CarNode(road, Resolve(n.At)), StringComparer.Ordinal);
            foreach (var n in network.Nodes)
                foreach (var next in n.Next)
                    Link(road, nodes[n.Name], nodes[next]);
            var path = road.AddComponent<NPCarPath>();
            path._carPrefab = CarAgent(road, network);
            path._numOfCars = new Utils.Range(network.Cars.X, network.Cars.Y);
            path._nodeSpawnCoolDown = 1.2f;
        }
    }

    // A long link is cut into short ones, so cars have free nodes to enter on all along it.
    private static void Link(SceneObject road, NPCarPathNode from, NPCarPathNode to)
    {
        var a = from.Transform.Position;
        var b = to.Transform.Position;
        // A link of 30 units gives 3.75, rounded to 4 steps: three nodes in between, 7.5 apart.
        // Under 12 units no node is added and the two ends join directly.
        var steps = Math.Max(1, (int)MathF.Round(Vector3.Distance(a, b) / CarNodeSpacing));
        var previous = from;
        for (var s = 1; s < steps; s++)
        {
            var between = CarNode(road, Vector3.Lerp(a, b, s / (float)steps));
            previous._nexts.Add(between);
            previous = between;
        }
        previous._nexts.Add(to);
    }

    private static NPCarPathNode CarNode(SceneObject road, Vector3 at)
    {
        var node = new SceneObject("Node");
        node.Transform.SetParent(road.Transform, false);
        node.Transform.Position = at;
        return node.AddComponent<NPCarPathNode>();
    }

    // The car every copy comes from: a body that slides level, its collider, a forward trigger
    // that makes it queue behind whatever is ahead, and the models it may wear.
    private static NPCarPathAgent CarAgent(SceneObject road, MissionLayout.CarNetwork network)
    {
        var car = new SceneObject("Car");
        car.Transform.SetParent(road.Transform.Parent, false);
        car.SetActive(false);
        var body = car.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
        body.Mass = 1200f;
        var box = car.AddComponent<BoxCollider>();
        (box.Size, box.Center) = (new Vector3(1.8f, 1.2f, 4.2f), new Vector3(0f, 0.8f, 0f));
        var sensor = new SceneObject("Forward Trigger");
        sensor.Transform.SetParent(car.Transform, false);
        // The trigger is 3 long, so it reaches from 2.4 to 5.4 ahead, while the car's own box ends
        // at 2.1 and stays clear of it.
        sensor.Transform.LocalPosition = new Vector3(0f, 0.8f, 3.9f);
        var trigger = sensor.AddComponent<BoxCollider>();
        (trigger.Size, trigger.IsTrigger) = (new Vector3(1.4f, 0.8f, 3f), true);
        sensor.AddComponent<TriggerForward>().forwards = [car];
        var agent = car.AddComponent<NPCarPathAgent>();
        agent._moveSpeed = new Utils.Range(network.Speed.X, network.Speed.Y);
        (agent._acceleration, agent._rotationSpeed) = (1.5f, 0.6f);
        agent._models = [.. network.Models.Select(m => Templates.Get(m)!)];
        return agent;
    }
}
