using System.Numerics;

public partial class ObjectAnimation
{
    /// <summary>One stretch of the timeline: from its start time, for its duration, between two world placements.</summary>
    public sealed class AnimStep
    {
        public float startTime;
        public float duration;

        /// <summary>World Euler angles in degrees.</summary>
        public Vector3 startAngle;

        public Vector3 endAngle;
        public Vector3 startPosition;
        public Vector3 endPosition;
    }
}
