public partial class UIConfigManager
{
    /// <summary>How one mission kind is shown: its name key, its icon and its icon on the map.</summary>
    public sealed class MissionInfoConfig
    {
        public MissionType levelType;
        public string levelName = "";
        public string paramIcon = "";
        public string mapIcon = "";
    }
}
