/// <summary>
/// What one roll of a box gave: a new equipment item, or the items granted in its place (a
/// duplicate's reward, the stand-in coins of an empty grade, or a plain item entry).
/// </summary>
public class TreasureBoxRewardData
{
    public TreasureBoxRewardData(EquipmentData? equipment, List<KivItemData> items, bool duplicate)
    {
        Equipment = equipment;
        Items = items;
        Duplicate = duplicate;
    }

    /// <summary>The item rolled; with <see cref="Duplicate"/> the player already had it and got <see cref="Items"/> instead.</summary>
    public EquipmentData? Equipment { get; }

    public List<KivItemData> Items { get; }

    public bool Duplicate { get; }

    /// <summary>A new item to show in its equipment cell, with nothing else beside it.</summary>
    public bool IsNewEquipment => Equipment is not null && !Duplicate && Items.Count == 0;
}
