using System.Globalization;
using Framework;

/// <summary>
/// The game's data provider for the platform layer: it answers item counts by item id. The profile
/// holds the currencies and energy; every other id is a counter in the preference wrapper. Nothing
/// installs it until the platform bridge does, so <see cref="Instance"/> is null by default.
/// </summary>
public class UDataSupport
{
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
            _ => UPlayerUtils.GetInt(itemId.ToString(CultureInfo.InvariantCulture), 0),
        };
    }
}
