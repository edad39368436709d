using System.Numerics;
using Engine.Core;
using Engine.Maths;

/// <summary>A box in its object's space, in which wanderers stay.</summary>
public class Volume : Component
{
    public Bounds _bounds = new(Vector3.Zero, Vector3.One);
    public Color _color = Color.White;

    public Bounds RawBounds => _bounds;

    public Vector3 Center => Transform.Position + _bounds.Center;

    public Bounds TransformedBound => new(Center, _bounds.Size);

    public float GroundArea => _bounds.Size.X * _bounds.Size.Z;

    /// <summary>Whether the point, taken into the volume's own space (rotation and scale too), lies in the box.</summary>
    public bool Contains(Vector3 point) => _bounds.Contains(Transform.InverseTransformPoint(point));
}
