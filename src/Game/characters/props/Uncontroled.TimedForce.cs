using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Mission;

public partial class Uncontroled
{
    /// <summary>A push, a spin and maybe a change of grip, acting on the vehicle over a window of time after it lost control.</summary>
    public sealed class TimedForce
    {
        public Vector3 Force;
        public Vector3 Torque;

        /// <summary>The grip the vehicle's surfaces get when the window opens; negative leaves them alone.</summary>
        public float Friction = -1f;

        /// <summary>World axes; otherwise the vehicle's own.</summary>
        public bool Global;

        public float StartTime;
        public float Duration;
        public ForceMode ForceMode = ForceMode.Force;

        /// <summary>An effect shown once, when the window first opens.</summary>
        public SceneObject? FeedbackFx;

        /// <summary>Seconds since the vehicle lost control.</summary>
        public float Timer;

        public bool FeedbackShowed { get; set; }

        internal bool IsActive => StartTime <= Timer && Timer <= StartTime + Duration;
    }
}
