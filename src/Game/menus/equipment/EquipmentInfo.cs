using Engine.Core;

/// <summary>The bonuses of everything worn, summed, one row per bonus.</summary>
public class EquipmentInfo : Component
{
    [Serialized] internal List<EquipmentInfoParam> _equipmentInfoParams = [];

    public void Refresh()
    {
        foreach (var row in _equipmentInfoParams) row.Refresh();
    }
}
