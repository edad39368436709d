using System.Numerics;
using Engine.Core;

namespace Person;

/// <summary>
/// Which waypoints of a route a mover has reached: arrival actions, the wait a waypoint asks for,
/// and the waypoint whose speed applies now. Route walkers and trains share it.
/// </summary>
internal sealed class WaypointScan
{
    // The waypoints in reach at the last step: one stays counted for as long as it is in reach.
    private readonly List<FollowPath.Waypoint> _inReach = [];
    private float _timer;

    /// <summary>The waypoint being waited at; none while the mover goes on.</summary>
    public FollowPath.Waypoint? WaitingPoint { get; private set; }

    /// <summary>The waypoint counted last, whose speed share applies.</summary>
    public FollowPath.Waypoint? EffectWaypoint { get; private set; }

    /// <summary>
    /// Counts every waypoint coming into reach of <paramref name="at"/>, in route order. One that
    /// stays in reach counts once, even while a neighbour in reach too took the last count; and the
    /// one counted last must give way to another before it counts again.
    /// </summary>
    public void Scan(IReadOnlyList<FollowPath.Waypoint> waypoints, Vector3 at, float radius, SceneObject performer)
    {
        var last = _inReach.Count;
        // By index: a foreach over the read-only list would box its enumerator every step.
        for (var i = 0; i < waypoints.Count; i++)
        {
            var waypoint = waypoints[i];
            if (Vector3.Distance(waypoint.Point, at) >= radius) continue;
            _inReach.Add(waypoint);
            if (waypoint != EffectWaypoint && _inReach.IndexOf(waypoint, 0, last) < 0)
            {
                if (waypoint.WaitTime > 0f && WaitingPoint is null)
                {
                    WaitingPoint = waypoint;
                    _timer = 0f;
                }
                waypoint._OnArrive.PerformAction(performer);
            }
            EffectWaypoint = waypoint;
        }
        _inReach.RemoveRange(0, last);
    }

    /// <summary>Counts the wait on; it ends once longer than the waypoint asks.</summary>
    public void Wait(float dt)
    {
        _timer += dt;
        if (_timer > WaitingPoint!.WaitTime) WaitingPoint = null;
    }
}
