public partial class WeaponPointInEquipmentPart
{
    /// <summary>The places one weapon (by model or title; empty for the default) may hang, in order of preference from last to first.</summary>
    public class WeaponPointPartContent
    {
        public string _weaponName = "";
        public List<WeaponPointInPart> _weaponPoint = [];
    }
}
