namespace Engine.Animation;

/// <summary>The transform value a clip curve drives: local position, local Euler angles (degrees) or local scale.</summary>
public enum ClipProperty
{
    PositionX,
    PositionY,
    PositionZ,
    RotationX,
    RotationY,
    RotationZ,
    ScaleX,
    ScaleY,
    ScaleZ,
}
