using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// Makes its object move under gravity, forces and contacts in the fixed step. The
/// colliders on its object and below it move with it. A kinematic body is moved only by
/// code and pushes others without being pushed. A body that stays still falls asleep and
/// wakes when pushed, given a velocity or moved.
/// </summary>
public sealed class Rigidbody : Component
{
    private const int StepsBeforeSleep = 10;
    private const float SleepSpeedSquared = 0.0025f;

    [Serialized] private float _mass = 1f;
    [Serialized] private bool _isKinematic;
    [Serialized] private bool _useGravity = true;
    [Serialized] private RigidbodyConstraints _constraints;
    [Serialized] private float _drag;
    [Serialized] private float _angularDrag = 0.05f;

    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private Vector3 _acceleration;
    private Vector3 _angularAcceleration;
    private bool _sleeping;
    private int _stillSteps;

    /// <summary>The colliders moving with this body, kept by the physics world.</summary>
    internal readonly List<Collider> Colliders = [];
    internal PhysicsWorld? World;

    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0)) throw new ArgumentOutOfRangeException(nameof(value), "A body's mass must be positive.");
            _mass = value;
        }
    }

    public Vector3 Velocity
    {
        get => _velocity;
        set
        {
            _velocity = Freeze(value, RigidbodyConstraints.FreezePositionX);
            if (value != Vector3.Zero) WakeUp();
        }
    }

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => _angularVelocity;
        set
        {
            _angularVelocity = Freeze(value, RigidbodyConstraints.FreezeRotationX);
            if (value != Vector3.Zero) WakeUp();
        }
    }

    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            if (!value) WakeUp();
        }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (value) WakeUp();
        }
    }

    public RigidbodyConstraints Constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            _velocity = Freeze(_velocity, RigidbodyConstraints.FreezePositionX);
            _angularVelocity = Freeze(_angularVelocity, RigidbodyConstraints.FreezeRotationX);
        }
    }

    /// <summary>Share of the velocity lost per second to the air.</summary>
    public float Drag
    {
        get => _drag;
        set => _drag = Math.Max(0f, value);
    }

    /// <summary>Share of the spin lost per second.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set => _angularDrag = Math.Max(0f, value);
    }

    public bool IsSleeping => _sleeping;

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    /// <summary>Stops the body until something wakes it.</summary>
    public void Sleep()
    {
        _sleeping = true;
        _stillSteps = 0;
        _velocity = _angularVelocity = _acceleration = _angularAcceleration = Vector3.Zero;
    }

    public void WakeUp()
    {
        _sleeping = false;
        _stillSteps = 0;
    }

    /// <summary>A force in world axes; kinematic bodies ignore it.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic || force == Vector3.Zero) return;
        WakeUp();
        switch (mode)
        {
            case ForceMode.Force: _acceleration += force / _mass; break;
            case ForceMode.Acceleration: _acceleration += force; break;
            case ForceMode.Impulse: _velocity += force / _mass; break;
            case ForceMode.VelocityChange: _velocity += force; break;
        }
        _velocity = Freeze(_velocity, RigidbodyConstraints.FreezePositionX);
    }

    /// <summary>A force in the body's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(Transform.TransformDirection(force), mode);

    /// <summary>A torque about world axes; kinematic bodies ignore it.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic || torque == Vector3.Zero) return;
        WakeUp();
        switch (mode)
        {
            case ForceMode.Force: _angularAcceleration += torque / Inertia(); break;
            case ForceMode.Acceleration: _angularAcceleration += torque; break;
            case ForceMode.Impulse: _angularVelocity += torque / Inertia(); break;
            case ForceMode.VelocityChange: _angularVelocity += torque; break;
        }
        _angularVelocity = Freeze(_angularVelocity, RigidbodyConstraints.FreezeRotationX);
    }

    /// <summary>A torque about the body's own axes.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Transform.TransformDirection(torque), mode);

    protected override void OnEnable() => PhysicsWorld.For(SceneObject.Host).Add(this);

    protected override void OnDisable() => World?.Remove(this);

    internal bool IsSimulated => !_isKinematic && !_sleeping;

    internal void Integrate(float dt, Vector3 gravity)
    {
        if (_useGravity) _velocity += gravity * dt;
        _velocity += _acceleration * dt;
        _angularVelocity += _angularAcceleration * dt;
        _acceleration = _angularAcceleration = Vector3.Zero;
        if (_drag > 0) _velocity *= MathF.Max(0f, 1f - _drag * dt);
        if (_angularDrag > 0) _angularVelocity *= MathF.Max(0f, 1f - _angularDrag * dt);
        _velocity = Freeze(_velocity, RigidbodyConstraints.FreezePositionX);
        _angularVelocity = Freeze(_angularVelocity, RigidbodyConstraints.FreezeRotationX);

        if (_velocity != Vector3.Zero) Transform.Position += _velocity * dt;
        var spin = _angularVelocity.Length();
        if (spin > 1e-9f)
        {
            var turn = Quaternion.CreateFromAxisAngle(_angularVelocity / spin, spin * dt);
            Transform.Rotation = Quaternion.Normalize(turn * Transform.Rotation);
        }
    }

    /// <summary>Pushes the body out of an overlap by <paramref name="offset"/>, less its frozen axes; returns the push it took.</summary>
    internal Vector3 Displace(Vector3 offset)
    {
        offset = Freeze(offset, RigidbodyConstraints.FreezePositionX);
        if (offset != Vector3.Zero) Transform.Position += offset;
        return offset;
    }

    internal void ChangeVelocity(Vector3 change) => _velocity = Freeze(_velocity + change, RigidbodyConstraints.FreezePositionX);

    /// <summary>Counts still steps and puts the body to sleep after enough of them.</summary>
    internal void UpdateSleep()
    {
        if (_velocity.LengthSquared() + _angularVelocity.LengthSquared() > SleepSpeedSquared || _acceleration != Vector3.Zero)
        {
            _stillSteps = 0;
            return;
        }
        if (++_stillSteps >= StepsBeforeSleep) Sleep();
    }

    /// <summary>A rough moment of inertia from the size of the body's colliders.</summary>
    private float Inertia()
    {
        var extents = new Vector3(0.5f);
        if (Colliders.Count > 0)
        {
            var bounds = Colliders[0].Shape.Bounds;
            foreach (var c in Colliders) bounds.Encapsulate(c.Shape.Bounds);
            extents = bounds.Extents;
        }
        return MathF.Max(1e-4f, _mass * extents.LengthSquared() * (2f / 9f));
    }

    /// <summary>Zeroes the components whose freeze flag is set; <paramref name="firstFlag"/> picks position or rotation flags.</summary>
    private Vector3 Freeze(Vector3 value, RigidbodyConstraints firstFlag)
    {
        if (_constraints == RigidbodyConstraints.None) return value;
        var x = (int)firstFlag;
        var c = (int)_constraints;
        return new Vector3(
            (c & x) != 0 ? 0 : value.X,
            (c & (x << 1)) != 0 ? 0 : value.Y,
            (c & (x << 2)) != 0 ? 0 : value.Z);
    }
}
