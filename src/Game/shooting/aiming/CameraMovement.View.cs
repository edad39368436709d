using System.Numerics;
using Engine.Core;
using Engine.Maths;

namespace Player;

// Turning toward what ended the mission, and whether a direction lies inside the view limits.
public partial class CameraMovement
{
    /// <summary>Turns the view toward the target from now until the level ends.</summary>
    public void LookTo(Transform lookTo)
    {
        _lookTo = lookTo;
        _lookingTo = true;
    }

    /// <summary>The same for an event's sender, which must be a scene object or one of its components.</summary>
    public void LookToGenericObject(object lookTarget)
    {
        var target = lookTarget switch
        {
            SceneObject obj => obj.Transform,
            Component component => component.Transform,
            _ => throw new ArgumentException("The view can only turn toward a scene object.", nameof(lookTarget)),
        };
        LookTo(target);
    }

    /// <summary>Whether a world direction lies inside the position's view limits, seen from the camera's parent.</summary>
    public bool VerifyView(Vector3 direction)
    {
        var parent = Transform.Parent;
        var forward = parent?.Forward ?? Vector3.UnitZ;
        var up = parent?.Up ?? Vector3.UnitY;
        var right = parent?.Right ?? Vector3.UnitX;
        var sideways = VectorUtil.Angle(forward, VectorUtil.ProjectOnPlane(direction, up));
        var upright = VectorUtil.ProjectOnPlane(direction, right);
        var pitch = VectorUtil.Angle(forward, upright) * MathF.Sign(upright.Y);
        return sideways < _maxRotation.X && pitch > _minRotation.Y && pitch < _maxRotation.Y;
    }
}
