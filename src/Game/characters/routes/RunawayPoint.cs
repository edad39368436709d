using System.Numerics;
using Engine.Core;
using Engine.Maths;

/// <summary>
/// A point of an escape route. Points link into chains; a fleeing character runs from the point
/// nearest to it along the chain, and has escaped where the chain ends.
/// </summary>
public class RunawayPoint : Component
{
    public float _radius = 1f;
    public RunawayPoint? _next;
    public RunawayPoint? _previous;

    /// <summary>Whether the level view always draws the point's circle, or only while it is selected.</summary>
    public bool AlwaysShowGizmo = true;

    /// <summary>Linking a next point also makes this one its previous, so chains can be walked both ways.</summary>
    public RunawayPoint? Next
    {
        get => _next;
        set
        {
            _next = value;
            if (value is not null) value._previous = this;
        }
    }

    public RunawayPoint? Previous
    {
        get => _previous;
        set => _previous = value;
    }

    public float Radius
    {
        get => _radius;
        set => _radius = value;
    }

    /// <summary>A spot on the circle round the point, so runners spread out instead of queueing on one spot.</summary>
    public Vector3 RandomPosition => Transform.Position + OnCircle(_radius);

    protected override void Start() => LevelController.Instance?.RegisterRunawayPoint(this);

    /// <summary>A random direction on the ground, <paramref name="radius"/> long.</summary>
    internal static Vector3 OnCircle(float radius)
    {
        var inside = Rand.InsideUnitCircle;
        // The disc's very centre has no direction; any one will do then.
        var unit = inside == Vector2.Zero ? Vector2.UnitX : Vector2.Normalize(inside);
        return new Vector3(unit.X, 0f, unit.Y) * radius;
    }
}
