/*
 * Selects how MouseLook.Update turns its object.
 */
namespace Player;

public partial class MouseLook
{
    public enum RotationAxes
    {
        MouseXAndY = 0,
        /// <summary>
        /// Rotates by increments, without the pitch limits.
        /// </summary>
        MouseX = 1,
        MouseY = 2,
    }
}
