using System.Numerics;
using Engine.Core;

public partial class FakeBullet
{
    /// <summary>One tracer in flight.</summary>
    public sealed class Bullet
    {
        public SceneObject? bulletInstance;
        public Vector3 origin;
        public Vector3 target;
        public Transform? targetOject;

        /// <summary>Fraction of the path covered per second.</summary>
        public float speed;

        /// <summary>Progress along the path: 0 at the muzzle, 1 or more on arrival.</summary>
        public float position;

        public Vector3 normal;

        /// <summary>Frames still to wait at the start before moving.</summary>
        public float delay;

        public HitType hitType;
    }
}
