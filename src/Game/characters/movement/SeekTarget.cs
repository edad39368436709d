using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;

namespace Person;

/// <summary>
/// Runs a person over the walkable routes to an object of the level (one the designer names, or a
/// tagged person or destructible object), say to raise an alarm or get into a vehicle, then
/// runs the arrival action and takes the person out or stops it.
/// </summary>
public class SeekTarget : RouteRunner
{
    public SceneObject? _targetForSeeking;
    public string _tagForSeeking = "";
    public bool _seeksPerson;
    public bool _seeksHitable;
    public Mission.Action _OnArrived = new();
    public bool _deactivateOnArrival = true;
    public bool _destroyOnArrival;

    /// <summary>The spot being run to: where the target stood when the run began.</summary>
    public Vector3 Destination => Route.Target;

    // A target gone from the level leaves the seeker only turning where it stands.
    protected override bool HasGoal => _targetForSeeking.IsAlive();

    public override void StartRunning()
    {
        StopOtherMovements();
        Caution();
        _delaying = false;
        _animator?.SetBool("LookAround", false);
        // The seeker runs to where the target stands now and does not follow it after.
        var target = GetTarget();
        if (GetComponent<PersonTarget>() is null) PeopleShouting.instance?.Shout();
        _running = true;
        Route.Restart(target is not null ? target.Transform.Position : Transform.Position);
    }

    /// <summary>The named object; else one tagged person or destructible object, drawn once and kept.</summary>
    [ByName]
    public SceneObject? GetTarget()
    {
        if (_targetForSeeking is not null) return _targetForSeeking;
        var candidates = new List<SceneObject>();
        if (LevelController.Instance is { } level)
        {
            // Persons first, then destructible objects: the draw below is over this order.
            if (_seeksPerson)
                candidates.AddRange(level.PersonList.Where(p => EngineObjectExtensions.IsAlive(p) && p.SceneObject.CompareTag(_tagForSeeking)).Select(p => p.SceneObject));
            if (_seeksHitable)
                candidates.AddRange(level.HitableList.Where(h => h.IsAlive() && h.SceneObject.CompareTag(_tagForSeeking)).Select(h => h.SceneObject));
        }
        if (candidates.Count > 0) _targetForSeeking = candidates[Rand.Range(0, candidates.Count)];
        return _targetForSeeking;
    }

    [ByName]
    public void SetSpeed(float speed)
    {
        _currentRunSpeed = speed;
        Caution();
    }

    protected override void EndOfRoute(Rigidbody body) => Finish(body, _OnArrived, _deactivateOnArrival, _destroyOnArrival);
}
