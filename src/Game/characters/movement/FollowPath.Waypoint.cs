using System.Numerics;

namespace Person;

public partial class FollowPath
{
    /// <summary>One point of a route as the level lays it out, with how the walker behaves on reaching it.</summary>
    public sealed class Waypoint
    {
        public Vector3 Point;

        /// <summary>The walker's speed from here on, as a share of the route's speed.</summary>
        public float SpeedMultiplier = 1f;

        /// <summary>Seconds the walker stands here.</summary>
        public float WaitTime;

        public Mission.Action _OnArrive = new();
    }
}
