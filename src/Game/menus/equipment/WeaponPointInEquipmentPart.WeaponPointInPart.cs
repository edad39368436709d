using System.Numerics;
using Engine.Core;

public partial class WeaponPointInEquipmentPart
{
    /// <summary>One place the weapon may hang: an anchor on the character and the weapon's pose under it.</summary>
    public class WeaponPointInPart
    {
        public Transform? _weaponInstance;
        public Vector3 localPoision;
        public Vector3 localScale = Vector3.One;
        public Vector3 localAngle;
    }
}
