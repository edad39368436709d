/*
 * Answers each item request by routing on the id, to the live profile in App.User or to
 * UPlayerUtils, and holds no state of its own. Without a profile, profile-held currencies and
 * energies read 0, gifts of them are dropped and spending them is refused. Install must run on an
 * instance before UInnerDataManager can reach it; that class sends negative changes to
 * UseItemCount and the rest to AddItemCount.
 */
using System.Globalization;

/// <summary>
/// The game's answers to the platform layer. Currencies and energies live in the profile, weapons are
/// granted by ownership, and every other id is a counter in the preference wrapper.
/// </summary>
public class UDataSupportImpl : UDataSupport
{
    // The platform grants weapons by item id within this range.
    private const int FirstWeaponId = 501;
    /// <summary>
    /// Inclusive, so 949 is still a weapon id and 950 is not.
    /// </summary>
    private const int LastWeaponId = 949;

    // Reported while no level is played.
    private const int NoLevel = -9999;

    public override int PassedGameLevel => 0;

    /// <summary>
    /// The stored code outlives its level, so IsGaming decides whether it counts. Normal region 2,
    /// level 3 gives 204, while special levels code below zero, so a negative answer alone does not
    /// mean that no level is played.
    /// </summary>
    public override int CurrentGameLevel => IsGaming ? UDataSupportExternal.currentGameLevel : NoLevel;

    public override bool IsGaming => App.IsGameing;

    public override string GetPakcageData() => "0";

    public override int GetItemLevel(int itemId) => 1;

    public override int GetItemCount(int itemId)
    {
        var user = App.User;
        return (ItemID)itemId switch
        {
            ItemID.Diamond => user?.HardCurrency ?? 0,
            ItemID.Coin => user?.SoftCurrency ?? 0,
            ItemID.Energy => user?.Energy ?? 0,
            ItemID.PVPEnergy => user?.PVPEnergy ?? 0,
            _ => UPlayerUtils.GetInt(Key(itemId), 0),
        };
    }

    /// <summary>Currencies and energies to the profile, a weapon not yet owned bought once for free, else the counter.</summary>
    public override void AddItemCount(int itemId, int addCount)
    {
        var user = App.User;
        switch ((ItemID)itemId)
        {
            case ItemID.Diamond:
                if (user is not null) user.HardCurrency += addCount;
                return;
            case ItemID.Coin:
                if (user is not null) user.SoftCurrency += addCount;
                return;
            case ItemID.Energy:
                if (user is not null) user.Energy += addCount;
                return;
            case ItemID.PVPEnergy:
                if (user is not null) user.PVPEnergy += addCount;
                return;
        }
        // The count is ignored here: 5 grants the same as 1, and an owned weapon or a missing
        // profile changes nothing.
        if (itemId is >= FirstWeaponId and <= LastWeaponId)
        {
            if (user?.GetWeaponDataByItemId(itemId) is { Owned: false } weapon) weapon.BuyApply(1);
            return;
        }
        // A negative count would lower the counter without the check for enough that Take makes.
        UPlayerUtils.Save(Key(itemId), GetItemCount(itemId) + addCount);
    }

    public override bool UseItemCount(int itemId, int useCount)
    {
        var user = App.User;
        switch ((ItemID)itemId)
        {
            case ItemID.Diamond:
                return user is not null && Take(user.HardCurrency, useCount, left => user.HardCurrency = left);
            case ItemID.Coin:
                return user is not null && Take(user.SoftCurrency, useCount, left => user.SoftCurrency = left);
            case ItemID.Energy:
                return user is not null && Take(user.Energy, useCount, left => user.Energy = left);
            case ItemID.PVPEnergy:
                return user is not null && Take(user.PVPEnergy, useCount, left => user.PVPEnergy = left);
        }
        return Take(GetItemCount(itemId), useCount, left => UPlayerUtils.Save(Key(itemId), left));
    }

    public override string GetItemName(int itemId)
    {
        // The profile's title wins over the table's name; an id found in neither gets its digits
        // plus a fixed suffix.
        if (ProfileItem(itemId) is { } item) return item.Title;
        if (TableItem(itemId) is { } row) return row.name;
        return Key(itemId) + "的名称";
    }

    public override bool KnowsItem(int itemId) => ProfileItem(itemId) is not null || TableItem(itemId) is not null;

    private static ItemData? ProfileItem(int itemId)
    {
        var user = App.User;
        return (ItemID)itemId switch
        {
            ItemID.Diamond => user?.HardCurrencyData,
            ItemID.Coin => user?.SoftCurrencyData,
            ItemID.Energy => user?.EnergyData,
            ItemID.PVPEnergy => user?.PVPEnergyData,
            _ when itemId is >= FirstWeaponId and <= LastWeaponId => user?.GetWeaponDataByItemId(itemId),
            _ => null,
        };
    }

    private static UDataItem? TableItem(int itemId) =>
        itemId is >= 1 and <= UDataItem.MAX_ID ? UDataManager.GetValueById<UDataItem>(itemId) : null;

    /// <summary>
    /// With 10 held, taking 3 stores 7, and taking 12 returns false before the store runs. Taking
    /// exactly what is held succeeds and leaves 0.
    /// </summary>
    private static bool Take(int have, int take, Action<int> store)
    {
        if (have - take < 0) return false;
        store(have - take);
        return true;
    }

    /// <summary>
    /// Saved counters are found by this text, so changing its form would orphan them.
    /// </summary>
    private static string Key(int itemId) => itemId.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The dialog is handed only the message and the answer, not the item, count or price.
    /// </summary>
    public override void ShowCurrencyConfirmDialog(int itemId, int count, int chargeId, float moeny, string message, Action<bool> answer) =>
        CurrencyConfirmDialog.Ask(message, answer);
}
