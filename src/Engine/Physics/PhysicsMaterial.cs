namespace Engine.Physics;

/// <summary>Surface friction of a collider; a pair in contact uses the average of both.</summary>
public sealed class PhysicsMaterial
{
    public PhysicsMaterial(string name = "Default", float dynamicFriction = 0.6f, float staticFriction = 0.6f)
    {
        Name = name;
        DynamicFriction = dynamicFriction;
        StaticFriction = staticFriction;
    }

    public string Name { get; set; }

    /// <summary>Friction while sliding, 0 (ice) and up.</summary>
    public float DynamicFriction { get; set; }

    /// <summary>Friction that keeps a resting body from starting to slide.</summary>
    public float StaticFriction { get; set; }
}
