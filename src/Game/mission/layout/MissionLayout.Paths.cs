using System.Numerics;

public sealed partial record MissionLayout
{
    /// <summary>A chain of runaway points, each leading to the next, the last the way out.</summary>
    public sealed record RunawayChain(string Name, IReadOnlyList<Place> Points, float Radius = 1.5f);

    /// <summary>A waypoint of the strollers' graph and the waypoints it leads to.</summary>
    public sealed record Waypoint(string Name, Place At, IReadOnlyList<string> Links, float Radius = 1f);

    /// <summary>
    /// A road network: its nodes, each leading to the next ones, and how many cars of which
    /// models drive it. Cars enter at the entry nodes (those no node leads to), so a network
    /// needs at least one.
    /// </summary>
    public sealed record CarNetwork
    {
        public string Name { get; init; } = "";

        public IReadOnlyList<CarNode> Nodes { get; init; } = [];

        public Vector2 Cars { get; init; } = new(3f, 5f);

        public Vector2 Speed { get; init; } = new(6f, 9f);

        public IReadOnlyList<string> Models { get; init; } = [VehicleTemplates.Saloon, VehicleTemplates.Taxi, VehicleTemplates.Van];
    }

    /// <summary>A node of a road network and the nodes it leads to.</summary>
    public sealed record CarNode(string Name, Place At, IReadOnlyList<string> Next);
}
