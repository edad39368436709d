using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;

namespace Person;

/// <summary>
/// Runs a person away over the walkable routes, from a runaway point along its chain (or back
/// along it), and takes the escaped person out of the level.
/// </summary>
public class FleeAuto : RouteRunner
{
    public Mission.Action _OnEscaped = new();
    public bool _deactivateOnEscaped = true;
    public bool _destroyOnEscaped;
    public bool _reversePath;

    private RunawayPoint? _fixedRunawayPoint;
    private RunawayPoint? _currentRunawayPoint;

    /// <summary>Where the run starts instead of the nearest point, however far away it is.</summary>
    public RunawayPoint? FixedTarget
    {
        get => _fixedRunawayPoint;
        set => _fixedRunawayPoint = value;
    }

    public RunawayPoint? CurrentRunawayPoint => _currentRunawayPoint;

    protected override bool HasGoal => _currentRunawayPoint is not null;

    public override void StartRunning()
    {
        StopOtherMovements();
        if (GetComponent<Person>() is not null)
        {
            Caution();
            _animator?.SetBool("LookAround", false);
            if (GetComponent<PersonTarget>() is null) PeopleShouting.instance?.Shout();
        }
        _delaying = false;
        _currentRunawayPoint = _fixedRunawayPoint ?? NearestPoint.Of(LevelController.Instance?.RunawayPoints ?? [], Transform.Position, p => p.Radius);
        _running = true;
        NewSpot();
    }

    [ByName]
    public void SetSpeed(float speed)
    {
        _currentRunSpeed = speed;
        if (GetComponent<Person>() is not null) Caution();
    }

    /// <summary>Halts the body for a moment; the run goes on.</summary>
    [ByName]
    public void Stop()
    {
        if (Body is { } body) body.Velocity = Vector3.Zero;
    }

    protected override void EndOfRoute(Rigidbody body)
    {
        var onward = _reversePath ? _currentRunawayPoint!.Previous : _currentRunawayPoint!.Next;
        if (onward is not null)
        {
            _currentRunawayPoint = onward;
            NewSpot();
            return;
        }
        _currentRunawayPoint = null;
        Finish(body, _OnEscaped, _deactivateOnEscaped, _destroyOnEscaped);
    }

    private void NewSpot()
    {
        if (_currentRunawayPoint is not { } point) return;
        var inside = Rand.InsideUnitCircle * point.Radius;
        Route.Restart(point.Transform.Position + new Vector3(inside.X, 0f, inside.Y));
    }
}
