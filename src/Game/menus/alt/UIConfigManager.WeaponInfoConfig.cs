public partial class UIConfigManager
{
    /// <summary>How one weapon parameter is shown: its icon's sprite name, its name key and its value format key.</summary>
    public sealed class WeaponInfoConfig
    {
        public WeaponData.Param paramType;
        public string paramIcon = "";
        public string paramName = "";
        public string paramValueName = "";
    }
}
