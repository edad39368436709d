using System.Text.Json.Serialization;
using Engine.Core;

// Designer fields are filled by the data-asset loader.
#pragma warning disable CS0649

public partial class TreasureBoxData
{
    /// <summary>
    /// One possible reward of a roll: an equipment grade (a random table item of that quality), or
    /// when the quality is None an amount of an item.
    /// </summary>
    public class RewardEntry
    {
        [Serialized, JsonInclude] public int _weight = 1;
        [Serialized, JsonInclude] public EquipmentQuality _quality;
        [Serialized, JsonInclude] public ItemID _itemId;
        [Serialized, JsonInclude] public int _count;

        public bool IsEquipment => _quality != EquipmentQuality.None;
    }
}
