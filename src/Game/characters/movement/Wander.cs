using System.Collections;
using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Routines;

namespace Person;

/// <summary>
/// Strolls a bystander in random directions with random pauses, so a crowd looks alive; a
/// volume, when given, keeps the stroll inside its box.
/// </summary>
public class Wander : Movement
{
    public float _moveSpeed = 1.5f;
    public float _acceleration = 4f;
    public float _changeMinTime = 1f;
    public float _changeMaxTime = 5f;
    public float _stopChance = 0.5f;
    public float _rotationSpeed = 5f;
    public Volume? _moveSpace;

    private Vector2 _moveDirection;
    private bool _enabled;

    public bool Wandering => _enabled;

    /// <summary>Each start runs another direction routine; the first thing each does is wait.</summary>
    [ByName]
    public override void Enable()
    {
        base.Enable();
        _enabled = true;
        StartRoutine(ChangeDirections());
    }

    public override void Disable()
    {
        _enabled = false;
        _moveDirection = Vector2.Zero;
    }

    private IEnumerator ChangeDirections()
    {
        while (_enabled)
        {
            yield return Wait.Seconds(Rand.Range(_changeMinTime, _changeMaxTime));
            if (Rand.Value < _stopChance)
            {
                _moveDirection = Vector2.Zero;
            }
            else
            {
                var inside = Rand.InsideUnitCircle;
                _moveDirection = inside == Vector2.Zero ? Vector2.UnitX : Vector2.Normalize(inside);
            }
        }
    }

    protected override void FixedUpdate()
    {
        if (!_enabled || Body is not { } body) return;
        var dt = Time.DeltaTime;
        if (_moveSpace.IsAlive() && !_moveSpace.Contains(Transform.Position))
        {
            var home = HorizontalOffset(_moveSpace.Center);
            if (home != Vector3.Zero) home = Vector3.Normalize(home);
            _moveDirection = new Vector2(home.X, home.Z);
        }
        if (_onDamageReaction) _moveDirection = Vector2.Zero;
        if (_moveDirection != Vector2.Zero)
        {
            // Mass plays no part, and the vertical velocity is damped along with the rest.
            var desired = new Vector3(_moveDirection.X, 0f, _moveDirection.Y) * _moveSpeed;
            body.AddForce((desired - body.Velocity) * _acceleration, ForceMode.Acceleration);
        }
        Face(body.Velocity, _rotationSpeed, dt);
    }
}
