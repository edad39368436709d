namespace Engine.Rendering;

/// <summary>How a particle's quad is laid out towards the camera.</summary>
public enum ParticleRenderMode
{
    /// <summary>A square facing the camera.</summary>
    Billboard,

    /// <summary>Facing the camera but drawn out along the particle's motion (rain, sparks).</summary>
    Stretched,
}
