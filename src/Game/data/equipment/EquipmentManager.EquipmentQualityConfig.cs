using Engine.Maths;
using Engine.UI.Atlases;

public partial class EquipmentManager
{
    /// <summary>How one quality is shown: its frame, colour and name key.</summary>
    public class EquipmentQualityConfig
    {
        public EquipmentQuality _quality;
        public AtlasSprite? _qualityTexture;
        public Color _qualityColor = Color.White;
        public string _qualityName = "";
    }
}
