using System.Numerics;
using Engine.Core;

public partial class WeaponView
{
    /// <summary>How a card frames the weapons of one category.</summary>
    public sealed class ViewConfig
    {
        [Serialized] public WeaponData.Category WeaponCategory;
        [Serialized] public float CameraFov = 30f;
        [Serialized] public Vector2 LookOffset;
        [Serialized] public Vector3 Rotation;
    }
}
