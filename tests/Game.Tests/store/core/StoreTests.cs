/*
 * Checks two store rules without booting the game: how items register by unique id, and how
 * BuyableInfo reads and copies its prices.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Game.Tests.Store;

public class StoreTests
{
    [Fact]
    public void An_item_registers_once_and_another_with_its_unique_id_is_refused()
    {
        using var host = new Engine.Hosting.TestHost();
        var store = new Engine.Core.SceneObject("Store").AddComponent<global::Store>();
        var pack = new StoreItemPackData("pack-start", []);

        store.Register(pack);
        // Registering the same object again does nothing; only a different object under the taken
        // id throws.
        store.Register(pack);
        var error = Assert.Throws<ArgumentException>(() => store.Register(new StoreItemPackData("pack-start", [])));

        // Only the start is compared, because ArgumentException can append the parameter name to
        // its message.
        Assert.StartsWith("Duplicated item UniqueId: pack-start (pack-start)", error.Message);
    }

    [Fact]
    public void A_price_of_minus_1_is_none_and_a_copy_keeps_prices_but_not_the_pay_line()
    {
        var info = JsonSerializer.Deserialize<global::Store.BuyableInfo>("""
            { "_softCurrencyCost": 120, "_skipDeliveryCost": -1, "_iapId": "rifle",
              "_buyCostItem": { "itemId": "SniperRifle1", "count": 1 }, "_deliveryTime": { "_minutes": 90 } }
            """, new JsonSerializerOptions { Converters = { new JsonStringEnumConverter() } })!;

        // The hard price is missing from the JSON and the skip price is -1, and both read as null.
        Assert.Equal((120, (int?)null, (int?)null), (info.SoftCurrencyCost, info.HardCurrencyCost, info.SkipDeliveryCost));
        Assert.Equal(ItemID.SniperRifle1, info.BuyCostItem!.itemId);
        var copy = info.Clone();
        Assert.Equal((120, TimeSpan.FromMinutes(90), "rifle"), (copy.SoftCurrencyCost, copy.DeliveryTime, copy.IapId));
        Assert.Null(copy.BuyCostItem);
        // Null is only a result of reading; a price can't be cleared by assigning it.
        Assert.Throws<ArgumentNullException>(() => info.HardCurrencyCost = null);
    }
}
