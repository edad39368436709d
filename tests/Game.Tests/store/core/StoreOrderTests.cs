/*
 * Boots the whole game several times on one temporary data directory, so that what one run saves
 * is what the next run loads. Boot replaces the running host, and Store and User read through App
 * on each use, so they follow the newest boot, while a part or order held from an earlier boot
 * belongs to the old run and has to be looked up again. TimedPart picks a part whose next step has
 * a wait and pays for exactly one purchase. The last test needs no restart and calls the store's
 * Load and Save directly.
 */
using Engine.Assets;
using Framework;
using Game.Tests.App.Boot;

namespace Game.Tests.Store;

/// <summary>Timed part orders across a restart of the game on the same data, skipped for diamonds, and the store's saved section.</summary>
public sealed class StoreOrderTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the random name gives each test its own
    /// directory and no saves leak between them.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "longshot-store-" + Guid.NewGuid().ToString("N"));
    private Engine.Hosting.TestHost? _host;

    public void Dispose()
    {
        // The host stops before the directory it runs on is deleted. The existence check covers a
        // test that failed before anything was written, where Directory.Delete would throw.
        _host?.Dispose();
        DataAssets.Unload();
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    private static global::Store Store => global::App.Store!;

    private static UserSelf.Profile User => global::App.User!;

    /// <summary>
    /// The offset is added to a fresh host's start time, not to the time the last boot reached, so
    /// callers pass offsets from the common start and they don't add up.
    /// </summary>
    private void Boot(TimeSpan later = default)
    {
        _host?.Dispose();
        _host = BootFixture.Game(_data).Prepare();
        // The clock moves before the game runs, so that loading the save already sees the later
        // time.
        _host.Clock.StartUtc += later;
        GameBoot.RunToMenus(_host);
    }

    // A part of an owned rifle, stepped up to its first step that is delivered after a wait, with coins enough for it.
    private static WeaponData.UpgradablePart TimedPart()
    {
        foreach (var weapon in GameDataAssets.Weapons)
        {
            weapon.Amount = 1;
            foreach (var part in weapon.PartsUpgrades)
            {
                while (part.CanBuyApply(1) && part.DeliveryTime == TimeSpan.Zero) part.BuyApply(1);
                // The loop above stops either at a step with a wait or when no step can be bought.
                // The latter is passed over, as are steps without a coin price or a skip price,
                // since the tests pay in coins and skip with diamonds.
                if (!part.CanBuyApply(1) || part.SoftCurrencyCost is not { } price || part.SkipDeliveryCost is null) continue;
                // Exactly the price, so a purchase must leave 0 coins, which the tests check.
                User.SoftCurrency = price;
                User.HardCurrency = 1000;
                return part;
            }
        }
        throw new InvalidOperationException("no part step has a delivery time");
    }

    [Fact]
    public void A_timed_part_order_survives_a_restart_and_is_delivered_once_its_time_has_passed()
    {
        Boot();
        var part = TimedPart();
        // Plain values are taken before buying, because the part object belongs to this boot and
        // its delivery time is that of the step being ordered.
        var (weapon, name, level, wait) = (part.weaponData!.UniqueId, part.PartName, part.GetUpgradeLevel(), part.DeliveryTime);
        var results = new List<global::Store.BuyResult>();
        Store.Buy(part, results.Add, global::Store.Currency.Soft);
        Assert.Equal([global::Store.BuyResult.SucceededDeliveryPending], results);
        // The coins go when the order is placed, but the level rises only on delivery.
        Assert.Equal((0, level), (User.SoftCurrency, part.GetUpgradeLevel()));

        Boot(later: wait - TimeSpan.FromMinutes(1));
        var reloaded = GameDataAssets.Weapons.First(w => w.UniqueId == weapon).GetPartUpgrade(name)!;
        Assert.Equal((0, level), (User.SoftCurrency, reloaded.GetUpgradeLevel()));
        var order = Assert.Single(Store.PendingOrders);
        // The saved order is tied to the part object of the new boot, so delivering it upgrades
        // the part the game now uses.
        Assert.Same(reloaded, order.Item);
        Assert.False(order.IsReady);
        // One minute was left at the start of this boot; the range allows for up to five seconds
        // passing on the way to the menus.
        Assert.InRange(order.GetRemainingTime(AppDateTime.UtcNow), TimeSpan.FromSeconds(55), TimeSpan.FromMinutes(1));

        Boot(later: wait + TimeSpan.FromMinutes(1));
        reloaded = GameDataAssets.Weapons.First(w => w.UniqueId == weapon).GetPartUpgrade(name)!;
        order = Assert.Single(Store.PendingOrders);
        Assert.True(order.IsReady);
        // Once ready there is no wait left to sell, so the skip price is null and not 0.
        Assert.Null(order.GetInstantDeliveryCost(AppDateTime.UtcNow));
        Store.DeliverOrder(order);
        Assert.Equal(level + 1, reloaded.GetUpgradeLevel());

        Boot(later: wait + TimeSpan.FromMinutes(2));
        Assert.Empty(Store.PendingOrders);
        Assert.Equal(level + 1, GameDataAssets.Weapons.First(w => w.UniqueId == weapon).GetPartUpgrade(name)!.GetUpgradeLevel());
    }

    [Fact]
    public void Diamonds_skip_the_rest_of_a_wait_at_its_share_of_the_skip_price()
    {
        Boot();
        var part = TimedPart();
        var (skip, wait, level) = (part.SkipDeliveryCost!.Value, part.DeliveryTime, part.GetUpgradeLevel());
        Store.Buy(part, null, global::Store.Currency.Soft);
        var order = Store.GetPendingOrderForItem(part)!;
        _host!.Clock.Advance(wait.TotalSeconds / 2);
        var now = AppDateTime.UtcNow;
        // Half the wait is left, so half the price is due, rounded up: a skip price of 5 would
        // cost 3.
        var cost = (int)Math.Ceiling(skip * 0.5);
        Assert.Equal(cost, order.GetInstantDeliveryCost(now));

        User.HardCurrency = cost - 1;
        Assert.Equal(global::Store.BuyResult.FailedNotEnoughCurrency, Store.BuyInstantDelivery(order, now));
        Assert.Same(order, Assert.Single(Store.PendingOrders));
        User.HardCurrency = cost;
        Assert.Equal(global::Store.BuyResult.Succeeded, Store.BuyInstantDelivery(order, now));
        Assert.Equal((0, level + 1), (User.HardCurrency, part.GetUpgradeLevel()));
        Assert.Empty(Store.PendingOrders);
        // With 0 diamonds left the answer is still FailedCantBuyApply, not a shortage of currency:
        // a delivered order is refused before its price matters.
        Assert.Equal(global::Store.BuyResult.FailedCantBuyApply, Store.BuyInstantDelivery(order, now));
    }

    [Fact]
    public void An_older_section_loads_and_an_order_for_an_item_this_build_lacks_is_kept()
    {
        Boot();
        var store = Store;
        // A section with neither Orders nor Purchases loads as an empty store instead of failing.
        store.Load(new SaveObject(), new SaveDocument());
        Assert.Empty(store.PendingOrders);

        var unknown = new SaveObject { ["Item"] = "part-from-a-later-build", ["Quantity"] = 2, ["ReadyTime"] = SaveUtils.SaveDateTime(AppDateTime.UtcNow) };
        store.Load(new SaveObject { ["Orders"] = new SaveArray { unknown }, ["Purchases"] = new SaveObject { ["pack-vip"] = 1 } }, new SaveDocument());
        Assert.Empty(store.PendingOrders);

        // The unknown order is hidden from PendingOrders, yet saving writes it back with its item
        // and quantity, so a build that knows the item could still deliver it.
        var saved = (SaveObject)store.Save(new SaveDocument());
        var order = (SaveObject)((SaveArray)saved["Orders"]!)[0]!;
        Assert.Equal(("part-from-a-later-build", 2), ((string)order["Item"], (int)order["Quantity"]));
        Assert.Equal(1, (int)((SaveObject)saved["Purchases"]!)["pack-vip"]);
        Assert.True(global::App.HasVIP);
    }
}
