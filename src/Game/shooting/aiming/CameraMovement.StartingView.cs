namespace Player;

public partial class CameraMovement
{
    /// <summary>
    /// Takes the view's present local rotation as its starting view. A level that moves the
    /// player after the view has set itself up (a generated mission's player spot) calls this.
    /// </summary>
    public void TakeStartingView()
    {
        var euler = Transform.LocalEulerAngles;
        _angle = new System.Numerics.Vector2(euler.Y, -euler.X);
        _startingAngle = _angle;
    }
}
