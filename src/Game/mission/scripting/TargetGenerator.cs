using System.Numerics;
using Engine.Core;

/// <summary>
/// A spawn area for the timed spawners: characters appear at a random point inside its circle
/// and run off along the escape route that starts at its first waypoint.
/// </summary>
public class TargetGenerator : Component
{
    [Serialized] private RunawayPoint? _firstWaypoint;
    [Serialized] private float _spawnRadius;

    public RunawayPoint? FirstWaypoint
    {
        get => _firstWaypoint;
        set => _firstWaypoint = value;
    }

    public float SpawnRadius
    {
        get => _spawnRadius;
        set => _spawnRadius = value;
    }

    /// <summary>
    /// A point spread evenly over the area's circle on the ground. A generated mission draws it
    /// from its seeded generator, so a replayed seed spawns in the same places.
    /// </summary>
    public Vector3 RandomSpawnPoint
    {
        get
        {
            var random = Person.Movement.SeededRandom;
            // The root of a uniform draw keeps the points from crowding the centre.
            var radius = MathF.Sqrt(random.Value);
            var angle = random.Range(0f, MathF.Tau);
            return Transform.Position + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * radius * _spawnRadius;
        }
    }
}
