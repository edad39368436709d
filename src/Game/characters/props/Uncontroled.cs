using System.Collections;
using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Physics;
using Engine.Routines;

namespace Mission;

/// <summary>
/// A vehicle out of control after its driver was shot: scripted forces push and spin it over
/// their time windows, it spawns effects where it hits something, runs an action at its first
/// lasting contact and another when it comes to rest. The kill cam's replay holds it still.
/// </summary>
public partial class Uncontroled : Person.Movement, ICollisionHandler
{
    // Slower than this counts as at rest.
    private const float RestSpeed = 0.1f;

    // Fixed steps the vehicle keeps passing through things before its own collider turns solid.
    private const int StepsBeforeSolid = 3;

    public TimedForce[] _forces = [];
    public Action _onCollisionAction = new();
    public SceneObject? onCollisionFx;
    public bool _collisionFxOnce = true;
    public Action _onStopAction = new();
    public SceneObject? onStopFx;
    public bool _turnColliderOn;
    public Collider[] _collidersToDisable = [];

    /// <summary>The speed the vehicle must have had for a contact to count; 0 counts every contact.</summary>
    public float _minSpeedToExplode;

    private readonly List<Collider> _colliders = [];
    private bool _running;
    private bool _stopped;
    private bool _collided;
    private bool _collisionActed;
    private float _lastSpeed;
    private float _lastSpeed2;

    public bool Running => _running;

    protected override void Create()
    {
        base.Create();
        _colliders.AddRange(GetComponents<Collider>());
        _colliders.AddRange(GetComponentsInChildren<Collider>(true));
    }

    public override void Enable()
    {
        base.Enable();
        _running = true;
        GetComponentInChildren<Car>()?.Dead();
        GetComponentInChildren<helicopter>()?.Dead();
        if (_turnColliderOn) StartRoutine(TurnColliderOn());
    }

    public override void Disable() => _running = false;

    protected override void FixedUpdate()
    {
        if (!_running || LevelController.Instance?.State == LevelController.LevelState.KillCam) return;
        var body = Body;
        var dt = Time.DeltaTime;
        _lastSpeed2 = _lastSpeed;
        _lastSpeed = body?.Velocity.Length() ?? 0f;
        foreach (var force in _forces)
        {
            if (force.IsActive) Apply(force, body);
            force.Timer += dt;
        }

        if (_stopped || onStopFx is null || body is null || body.Velocity.Length() >= RestSpeed) return;
        _stopped = true;
        Instantiate(onStopFx, Transform.Position, Transform.Rotation, Transform);
        _onStopAction.PerformAction(SceneObject);
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (!_running || !FastEnough() || onCollisionFx is null || _collisionFxOnce) return;
        Instantiate(onCollisionFx, Transform.Position, Quaternion.Identity);
    }

    public void OnCollisionStay(Collision collision)
    {
        if (!_running || !FastEnough()) return;
        if (onCollisionFx is not null && _collisionFxOnce && !_collided)
        {
            _collided = true;
            Instantiate(onCollisionFx, Transform.Position, Transform.Rotation, Transform);
        }
        if (_collisionActed) return;
        _collisionActed = true;
        _onCollisionAction.PerformAction(SceneObject);
    }

    // Two steps back: the speed from before the impact braked the vehicle.
    private bool FastEnough() => _minSpeedToExplode == 0f || _lastSpeed2 >= _minSpeedToExplode;

    private void Apply(TimedForce force, Rigidbody? body)
    {
        if (body is not null)
        {
            if (force.Global)
            {
                body.AddForce(force.Force, force.ForceMode);
                body.AddTorque(force.Torque, force.ForceMode);
            }
            else
            {
                body.AddRelativeForce(force.Force, force.ForceMode);
                body.AddRelativeTorque(force.Torque, force.ForceMode);
            }
        }
        if (force.Friction >= 0f)
        {
            foreach (var collider in _colliders)
            {
                collider.Material.DynamicFriction = force.Friction;
                collider.Material.StaticFriction = force.Friction;
            }
            force.Friction = -1f;
        }
        if (force.FeedbackFx is not null && !force.FeedbackShowed)
        {
            Instantiate(force.FeedbackFx, Transform.Position, Quaternion.Identity, Transform);
            force.FeedbackShowed = true;
        }
    }

    private IEnumerator TurnColliderOn()
    {
        foreach (var collider in _collidersToDisable)
            if (collider.IsAlive()) collider.Enabled = false;
        for (var i = 0; i < StepsBeforeSolid; i++) yield return Wait.FixedUpdate;
        if (GetComponent<Collider>() is { } own) own.IsTrigger = false;
    }
}
