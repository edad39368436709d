using System.Numerics;
using Engine.Core;

/// <summary>Holds an object at one scale whatever its animations do to it.</summary>
public class ForceScale : Component
{
    [Serialized] private Vector3 _scale = Vector3.One;

    public Vector3 Scale { get => _scale; set => _scale = value; }

    protected override void LateUpdate() => Transform.LocalScale = _scale;
}
