/*
 * Keeps the bag and the worn items in the preferences as item ids and levels only. The bag is a
 * count plus numbered entries, the slots are keyed by name. Load clones each item from the table
 * by its id and then sets its level, so the table must be filled first.
 */
using System.Globalization;

public partial class EquipmentManager
{
    private const string CountKey = "SaveTag.EquipmentCount";
    /// <summary>
    /// Load looks this up like any other id, so no table item may use it.
    /// </summary>
    private const string EmptySlot = "0";

    /// <summary>Reads the bag and the worn items from the preferences; ids the table does not know are dropped.</summary>
    public void Load()
    {
        if (_tableBroken) return;
        _equipmentDatas.Clear();
        var count = UPlayerUtils.GetInt(CountKey, 0);
        for (var i = 0; i < count; i++)
        {
            var item = CreatEquipmentByUid(UPlayerUtils.GetString(BagKey(i), ""));
            // Skipping closes the gap: if entry 1 of 3 is unknown, the next Save writes two
            // entries, 0 and 1.
            if (item is null) continue;
            item.Level = UPlayerUtils.GetInt(BagLevelKey(i), 0);
            _equipmentDatas.Add(item);
        }

        _equipmentParts.Clear();
        foreach (var slot in EquipmentPartTypeList)
        {
            // The null entry makes Save write the slot even when empty, which overwrites an item
            // taken off since.
            _equipmentParts.TryAdd(slot, null);
            var item = CreatEquipmentByUid(UPlayerUtils.GetString(SlotKey(slot), EmptySlot));
            if (item is null) continue;
            item.Level = UPlayerUtils.GetInt(SlotLevelKey(slot), 0);
            _equipmentParts[slot] = item;
        }
    }

    /// <summary>Writes the bag and the worn items; each entry goes out to the preference file at once.</summary>
    public void Save()
    {
        // With a broken table Load reads nothing, so saving here could replace the stored items
        // with an incomplete bag.
        if (_tableBroken) return;
        // Entries past a smaller count stay stored, but Load stops at the count.
        UPlayerUtils.Save(CountKey, _equipmentDatas.Count);
        for (var i = 0; i < _equipmentDatas.Count; i++)
        {
            UPlayerUtils.Save(BagKey(i), _equipmentDatas[i].UniqueId);
            UPlayerUtils.Save(BagLevelKey(i), _equipmentDatas[i].Level);
        }
        foreach (var (slot, item) in _equipmentParts)
        {
            UPlayerUtils.Save(SlotKey(slot), item?.UniqueId ?? EmptySlot);
            UPlayerUtils.Save(SlotLevelKey(slot), item?.Level ?? 0);
        }
    }

    private static string BagKey(int index) => string.Format(CultureInfo.InvariantCulture, "EquipmentUid {0}", index);

    private static string BagLevelKey(int index) => string.Format(CultureInfo.InvariantCulture, "EquipmentUid {0} Level", index);

    /// <summary>
    /// The key holds the enum member's name, so renaming a member loses what was saved under it.
    /// </summary>
    private static string SlotKey(EquipmentPartType slot) => $"EquipmentPart_{slot}";

    private static string SlotLevelKey(EquipmentPartType slot) => $"EquipmentPart_{slot}_Level";
}
