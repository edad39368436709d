using System.Numerics;
using Engine.Core;
using Engine.Maths;

/// <summary>A round spawn area of a timed spawner, with the first waypoint of the spawned characters' escape.</summary>
public class TargetGenerator : Component
{
    public RunawayPoint? _firstWaypoint;
    public float _spawnRadius;

    public RunawayPoint? FirstWaypoint => _firstWaypoint;

    public float SpawnRadius => _spawnRadius;

    /// <summary>A point on the area's level, uniform over its disc.</summary>
    public Vector3 RandomSpawnPoint
    {
        get
        {
            var offset = Rand.InsideUnitCircle * _spawnRadius;
            return Transform.Position + new Vector3(offset.X, 0f, offset.Y);
        }
    }
}
