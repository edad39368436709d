namespace Engine.Physics;

/// <summary>How a force or torque changes a body's motion.</summary>
public enum ForceMode
{
    /// <summary>A continuous push over the next step, divided by mass.</summary>
    Force = 0,
    /// <summary>An instant kick, divided by mass.</summary>
    Impulse = 1,
    /// <summary>An instant change of velocity, whatever the mass.</summary>
    VelocityChange = 2,
    /// <summary>A continuous acceleration over the next step, whatever the mass.</summary>
    Acceleration = 5,
}
