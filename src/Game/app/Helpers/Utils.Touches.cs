using System.Numerics;
using Engine;
using Engine.Devices;

public static partial class Utils
{
    /// <summary>
    /// The touch's movement rescaled from the time it was moved over to this frame's length, so
    /// a drag reads the same at any frame rate. A useless factor (0, not a number, infinite)
    /// leaves the movement as it is.
    /// </summary>
    public static Vector2 FixedTouchDelta(Touch touch)
    {
        var factor = Time.DeltaTime / touch.DeltaTime;
        if (factor == 0f || !float.IsFinite(factor)) factor = 1f;
        return touch.DeltaPosition * factor;
    }
}
