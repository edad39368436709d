/*
 * Makes an object follow a source on selected world axes. Each LateUpdate reads the source's
 * placement and lets the two masks decide, axis by axis, what replaces the object's own values.
 */
using System.Numerics;
using Engine.Core;

namespace Framework;

/// <summary>Copies the chosen axes of another object's world position and rotation after every frame's updates.</summary>
public sealed class FollowTransform : Component
{
    [Serialized] private Transform? _source;
    /// <summary>
    /// Both masks start with no axis chosen, so setting a source alone moves nothing.
    /// </summary>
    [Serialized] private Vector3Mask _positionMask;
    [Serialized] private Vector3Mask _rotationMask;

    public Transform? Source
    {
        get => _source;
        set => _source = value;
    }

    public Vector3Mask PositionMask
    {
        get => _positionMask;
        set => _positionMask = value;
    }

    public Vector3Mask RotationMask
    {
        get => _rotationMask;
        set => _rotationMask = value;
    }

    protected override void LateUpdate()
    {
        // With the source unset or destroyed, the object stays where it last was.
        if (!_source.IsAlive()) return;
        // With X and Z masked, a source at (5, 6, 7) and this object at (1, 2, 3) give (5, 2, 7).
        if (_positionMask.HasAny) Transform.Position = _positionMask.Pick(_source.Position, Transform.Position);
        if (_rotationMask.HasAny) Transform.EulerAngles = _rotationMask.Pick(_source.EulerAngles, Transform.EulerAngles);
    }

    public record struct Vector3Mask(bool X, bool Y, bool Z)
    {
        public readonly bool HasAny => X || Y || Z;

        /// <summary>Masked axes from <paramref name="masked"/>, the others from <paramref name="own"/>.</summary>
        public readonly Vector3 Pick(Vector3 masked, Vector3 own) =>
            new(X ? masked.X : own.X, Y ? masked.Y : own.Y, Z ? masked.Z : own.Z);
    }
}
