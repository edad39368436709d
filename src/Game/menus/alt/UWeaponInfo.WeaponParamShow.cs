namespace Menu;

public partial class UWeaponInfo
{
    /// <summary>One parameter the panel shows, with the scale of its bar; the row made for it is kept here.</summary>
    public sealed class WeaponParamShow
    {
        public WeaponData.Param paramType;
        public float minValue;
        public float maxValue = 1f;
        public UWeaponInfoParam? weaponInfoParam;
    }
}
