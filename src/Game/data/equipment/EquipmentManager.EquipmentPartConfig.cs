using Engine.UI.Atlases;

public partial class EquipmentManager
{
    /// <summary>How one slot is shown while nothing is worn on it.</summary>
    public class EquipmentPartConfig
    {
        public EquipmentPartType _partType;
        public AtlasSprite? _emptyTexture;
        public string _partName = "";
    }
}
