using System.Globalization;
using Framework;

/// <summary>
/// The game's data provider for the platform layer: it answers and grants item counts by item id.
/// The profile holds the currencies and energies and the weapons; every other id is a counter in
/// the preference wrapper. Nothing installs it until the platform bridge does, so
/// <see cref="Instance"/> is null by default.
/// </summary>
public class UDataSupport
{
    // The platform grants weapons by item id within this range.
    private const int FirstWeaponId = 501;
    private const int LastWeaponId = 949;

    private static readonly RunValue<UDataSupport?> _instance = new(null);

    public static UDataSupport? Instance => _instance.Value;

    /// <summary>Makes this the provider of the current run.</summary>
    public void Install() => _instance.Value = this;

    public virtual int GetItemCount(int itemId)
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

    /// <summary>How the platform grants items: currencies and energies to the profile, a weapon not yet owned bought for free.</summary>
    public virtual void AddItemCount(int itemId, int addCount)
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
        if (itemId is >= FirstWeaponId and <= LastWeaponId)
        {
            if (user?.GetWeaponDataByItemId(itemId) is { Owned: false } weapon) weapon.BuyApply(1);
            return;
        }
        UPlayerUtils.Save(Key(itemId), GetItemCount(itemId) + addCount);
    }

    private static string Key(int itemId) => itemId.ToString(CultureInfo.InvariantCulture);
}
