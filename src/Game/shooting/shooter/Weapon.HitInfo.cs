using System.Numerics;
using Engine.Physics;

namespace Player;

public partial class Weapon
{
    /// <summary>One thing a shot touches, filled further by the damage step.</summary>
    public sealed class HitInfo
    {
        public Person.Person? person;
        public Hitable? hitable;
        public Vector3 point;
        public Vector3 normal;
        public Collider? collider;

        /// <summary>The hit point in the collider object's own frame, so it can follow a falling body.</summary>
        public Vector3 localPoint;

        /// <summary>Degrees between the shot axis and the target; only a pellet weapon sets it.</summary>
        public float angle;

        public bool headshot;
        public bool killed;
        public FakeBullet.HitType HitType;
        public KillType killType;

        public Vector3 direction { get; set; }

        /// <summary>Where the hit is now, carried along by the collider's object.</summary>
        public Vector3 InstantPoint => collider is not null ? collider.Transform.TransformPoint(localPoint) : point;
    }
}
