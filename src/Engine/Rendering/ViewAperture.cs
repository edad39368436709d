using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// The round opening through which a camera's picture is seen when the interface covers the
/// rest, as a scope's black surround does: a centre and radius in screen pixels (from the
/// bottom left, like <see cref="Camera.PixelRect"/>).
/// </summary>
public readonly record struct ViewAperture(Vector2 Centre, float Radius);
