using Engine;
using Engine.Maths;

/// <summary>
/// Opening treasure boxes: the price is taken first, then every reward roll is drawn and granted
/// once. Equipment rolls give a random table item of the rolled quality, or that item's duplicate
/// reward when the player already has it.
/// </summary>
public static class TreasureBoxManager
{
    public const int CommonBox = 0;
    public const int AdvancedBox = 1;

    /// <summary>The soft currency a roll grants when the table has no item of the rolled quality.</summary>
    public const int EmptyQualitySoftReward = 5000;

    /// <summary>
    /// Opens the box with keys, or with diamonds when <paramref name="withDiamonds"/>. Nothing is
    /// granted unless the whole price was taken; <paramref name="rewards"/> is empty then.
    /// </summary>
    public static TreasureBoxOpenResult Open(TreasureBoxData? box, bool withDiamonds, out List<TreasureBoxRewardData> rewards)
    {
        rewards = [];
        if (box is null || UDataSupport.Instance is not { } items) return TreasureBoxOpenResult.NoSuchBox;
        if (withDiamonds)
        {
            if (box.DiamondPrice <= 0) return TreasureBoxOpenResult.NoDiamondPrice;
            if (!items.UseDiamond(box.DiamondPrice)) return TreasureBoxOpenResult.NotEnoughDiamonds;
        }
        else if (!items.UseItemCount((int)ItemID.TreasureBoxKey, box.KeyPrice)) return TreasureBoxOpenResult.NotEnoughKeys;
        return Grant(box, out rewards);
    }

    /// <summary>Opens the box for a watched video: nothing is taken, every roll is granted as for a paid box.</summary>
    public static TreasureBoxOpenResult OpenWatched(TreasureBoxData? box, out List<TreasureBoxRewardData> rewards)
    {
        rewards = [];
        if (box is null || UDataSupport.Instance is null) return TreasureBoxOpenResult.NoSuchBox;
        return Grant(box, out rewards);
    }

    private static TreasureBoxOpenResult Grant(TreasureBoxData box, out List<TreasureBoxRewardData> rewards)
    {
        rewards = GetTreasureBoxRewardDatas(box.BoxType, box.Rewards);
        App.SaveGame();
        return TreasureBoxOpenResult.Opened;
    }

    /// <summary>Draws one entry of every roll and grants it; the list says what each roll gave.</summary>
    public static List<TreasureBoxRewardData> GetTreasureBoxRewardDatas(int type, IReadOnlyList<TreasureBoxData.RewardRoll> rewards)
    {
        var given = new List<TreasureBoxRewardData>();
        foreach (var roll in rewards)
        {
            if (Draw(roll._entries) is not { } entry) continue;
            given.Add(entry.IsEquipment ? GrantEquipment(entry._quality) : GrantItems([new KivItemData(entry._itemId, entry._count)], null));
        }
        Log.Info($"Treasure box {type} gave {given.Count} rewards");
        return given;
    }

    /// <summary>After the reward popup of a common or advanced box closes, the menus' character strikes its special pose.</summary>
    public static void OnRewardClosed(int type)
    {
        if (type is not (CommonBox or AdvancedBox)) return;
        if (Menu.Control.Instance?.PersonViewShow?.GetComponent<PersonEquipView>() is { } view && view.SceneObject.ActiveInHierarchy)
            view.SetRoleState(PersonEquipView.RoleAniState.SpecialIdle1);
    }

    private static TreasureBoxRewardData GrantEquipment(EquipmentQuality quality)
    {
        var manager = EquipmentManager.Instance;
        var table = manager?.GetEquipmentByGradeColorInInit(quality) ?? [];
        if (manager is null || table.Count == 0) return GrantItems([new KivItemData(ItemID.Coin, EmptyQualitySoftReward)], null);
        var item = table[Rand.Range(0, table.Count)];
        if (manager.CheckHasEquipment(item))
            return GrantItems(item.SameReward.Select(same => new KivItemData(same._itemId, same._amount)).ToList(), item);
        manager.AddEquipment(item.Clone(), true);
        return new TreasureBoxRewardData(item, [], duplicate: false);
    }

    private static TreasureBoxRewardData GrantItems(List<KivItemData> items, EquipmentData? duplicateOf)
    {
        BaseDataUtils.AddKivItemData(items);
        return new TreasureBoxRewardData(duplicateOf, items, duplicateOf is not null);
    }

    private static TreasureBoxData.RewardEntry? Draw(List<TreasureBoxData.RewardEntry> entries)
    {
        var total = entries.Sum(entry => Math.Max(0, entry._weight));
        if (total <= 0) return null;
        var pick = Rand.Range(0, total);
        foreach (var entry in entries)
        {
            pick -= Math.Max(0, entry._weight);
            if (pick < 0) return entry;
        }
        return null;
    }
}
