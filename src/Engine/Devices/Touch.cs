using System.Numerics;

namespace Engine.Devices;

/// <summary>
/// One finger this frame, in screen pixels with the origin at the bottom left.
/// <see cref="DeltaTime"/> is the real time in seconds over which <see cref="DeltaPosition"/> was moved.
/// </summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase, float DeltaTime);
