using Engine;
using Engine.Core;
using Engine.Physics;

namespace Player;

/// <summary>Turns its object from the mouse: sideways about the vertical, up and down within limits.</summary>
public partial class MouseLook : Component
{
    // A mouse axis unit is ten pixels of pointer travel, so the sensitivities read as degrees per ten pixels.
    private const float PixelsPerAxisUnit = 10f;

    public RotationAxes axes = RotationAxes.MouseXAndY;
    public float sensitivityX = 15f;
    public float sensitivityY = 15f;
    public float minimumY = -60f;
    public float maximumY = 60f;

    private float _rotationY;

    protected override void Start()
    {
        // Physics must not turn what the mouse turns.
        if (SceneObject.GetComponent<Rigidbody>() is { } body) body.Constraints |= RigidbodyConstraints.FreezeRotation;
    }

    protected override void Update()
    {
        var axisX = Input.MouseDelta.X / PixelsPerAxisUnit;
        var axisY = Input.MouseDelta.Y / PixelsPerAxisUnit;
        var yaw = Transform.LocalEulerAngles.Y;
        switch (axes)
        {
            case RotationAxes.MouseXAndY:
                var horizontal = yaw + axisX * sensitivityX;
                Turn(axisY);
                Transform.LocalEulerAngles = new(-_rotationY, horizontal, 0f);
                break;
            case RotationAxes.MouseX:
                Transform.Rotate(new(0f, axisX * sensitivityX, 0f));
                break;
            case RotationAxes.MouseY:
                Turn(axisY);
                Transform.LocalEulerAngles = new(-_rotationY, yaw, 0f);
                break;
        }
    }

    private void Turn(float axisY) => _rotationY = Math.Clamp(_rotationY + axisY * sensitivityY, minimumY, maximumY);
}
