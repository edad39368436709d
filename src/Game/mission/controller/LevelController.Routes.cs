public partial class LevelController
{
    private readonly List<RunawayPoint> _runawayPoints = [];
    private readonly List<LinkedWaypoint> _linkedWaypoints = [];

    /// <summary>The level's escape points, in registration order; readers leave the list as it is.</summary>
    public List<RunawayPoint> RunawayPoints => _runawayPoints;

    /// <summary>The level's route points, in registration order; readers leave the list as it is.</summary>
    public List<LinkedWaypoint> LinkedWaypoints => _linkedWaypoints;

    public void RegisterRunawayPoint(RunawayPoint point) => _runawayPoints.Add(point);

    public void RegisterLinkedWaypoint(LinkedWaypoint point) => _linkedWaypoints.Add(point);
}
