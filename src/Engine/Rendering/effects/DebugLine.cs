using System.Numerics;

namespace Engine.Rendering;

/// <summary>A line drawn over the world for a developer until <see cref="Until"/> (real seconds since start).</summary>
public readonly record struct DebugLine(Vector3 Start, Vector3 End, Maths.Color Color, double Until);
