namespace Engine.UI;

public enum DragEffect
{
    /// <summary>Stops where the finger lets go.</summary>
    None,
    /// <summary>Glides on after the finger lets go.</summary>
    Momentum,
    /// <summary>Glides on, and springs back inside its bounds when dragged past them.</summary>
    MomentumAndSpring,
}
