namespace Engine.Animation;

/// <summary>
/// A call made when a clip passes <see cref="Time"/> seconds: the method named
/// <see cref="Function"/>, reachable by name, on the animated object's components,
/// with <see cref="Parameter"/> when given.
/// </summary>
public sealed class AnimationEvent
{
    public float Time { get; set; }

    public string Function { get; set; } = "";

    public string? Parameter { get; set; }
}
