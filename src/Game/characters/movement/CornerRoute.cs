using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Navigation;
using Engine.Physics;
using Engine.Routines;

namespace Person;

/// <summary>
/// The walkable route a fleeing or seeking character runs along: it asks the navigation mesh for
/// the way to <see cref="Target"/>, asks again when the target moves or the runner is held up,
/// and steers the body from corner to corner.
/// </summary>
public sealed class CornerRoute(Component owner, float recalculateTime)
{
    private const float JitterPerTry = 0.3f;

    private readonly NavMeshPath _path = new();
    private Vector3 _destination;
    private bool _asked;
    private Routine? _request;

    /// <summary>Where the runner wants to go.</summary>
    public Vector3 Target { get; set; }

    /// <summary>The corner being run to.</summary>
    public Vector3 TargetPosition { get; private set; }

    /// <summary>Index of that corner; -1 until a route has been found.</summary>
    public int CurrentPoint { get; private set; } = -1;

    /// <summary>Seconds the runner has been held up, or since the last route arrived.</summary>
    public float Timer { get; set; }

    public float RecalculateTime { get; } = recalculateTime;

    public ReadOnlySpan<Vector3> Corners => _path.Corners;

    /// <summary>Whether a request is still looking for a route.</summary>
    public bool Pending => _request is { IsDone: false };

    /// <summary>Requests started so far.</summary>
    internal int Requests { get; private set; }

    /// <summary>Failed queries of the latest request.</summary>
    internal int Tries { get; private set; }

    /// <summary>
    /// Run at the start of every fixed step: a moved target, or a runner held up too long, asks
    /// for a new route. The new request ends the one before, so an unreachable target never
    /// piles up requests.
    /// </summary>
    public void CheckRepath()
    {
        if (_asked && Target == _destination && Timer < RecalculateTime) return;
        // Until a route comes, the runner stands where it is.
        if (!_asked) TargetPosition = owner.Transform.Position;
        _asked = true;
        Requests++;
        Timer = 0f;
        _destination = Target;
        owner.StopRoutine(_request);
        _request = owner.StartRoutine(Request());
    }

    /// <summary>
    /// Heads for a new target: the route ran before counts no more, so no corner is followed
    /// until the new one comes, and the first query runs at once.
    /// </summary>
    public void Restart(Vector3 target)
    {
        Target = target;
        CurrentPoint = -1;
        _asked = false;
        CheckRepath();
    }

    private IEnumerator Request()
    {
        Tries = 0;
        while (!NavMesh.CalculatePath(owner.Transform.Position, Target, _path))
        {
            // The target may lie just off the walkable area: each retry looks a little further round it.
            var jitter = Rand.InsideUnitCircle * (Tries * JitterPerTry);
            Target += new Vector3(jitter.X, 0f, jitter.Y);
            // The nudge is this request's own doing, not a new target to ask for.
            _destination = Target;
            Tries++;
            yield return Wait.Seconds(RecalculateTime);
        }
        CurrentPoint = 0;
        TargetPosition = _path.Corners[0];
        Timer = 0f;
    }

    /// <summary>
    /// One fixed step towards the current corner at <paramref name="speed"/> (zero while reeling
    /// from a hit); true once the last corner is reached. A body much slower than it wants to
    /// be is held up, which counts towards asking for a new route.
    /// </summary>
    public bool Follow(Rigidbody body, float speed, float acceleration, float lockedSpeedThreshold, float waypointThreshold, bool onDamageReaction, float dt)
    {
        var offset = (TargetPosition - owner.Transform.Position) with { Y = 0f };
        var desired = onDamageReaction || offset == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(offset) * speed;
        if (Movement.BlendVelocity(body, desired, acceleration, dt).Length() < lockedSpeedThreshold * desired.Length()) Timer += dt;
        if (offset.Length() >= waypointThreshold || CurrentPoint == -1) return false;
        CurrentPoint++;
        if (CurrentPoint < _path.Corners.Length)
        {
            TargetPosition = _path.Corners[CurrentPoint];
            return false;
        }
        return true;
    }
}
