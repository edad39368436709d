public partial class EquipmentData
{
    /// <summary>What a duplicate of the item grants instead: an amount of one item.</summary>
    public class SameEquipmentReward
    {
        public ItemID _itemId;
        public int _amount;
    }
}
