namespace Engine.Physics;

/// <summary>Two colliders in a fixed order, so a pair found from either side is the same key.</summary>
internal readonly record struct ColliderPair
{
    public ColliderPair(Collider a, Collider b)
    {
        if (a.InstanceId <= b.InstanceId)
        {
            A = a;
            B = b;
        }
        else
        {
            A = b;
            B = a;
        }
    }

    public Collider A { get; }

    public Collider B { get; }
}
