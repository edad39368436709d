/*
 * Buys test items through the booted game's store and checks the answer, the purse, the item and
 * the raised event together. Purchases in game currency are settled within the Buy call, or leave
 * a pending order that DeliverOrder completes once the host's clock has moved on. Real-money
 * purchases go through BuyIap and wait for the scripted store to approve or refuse them.
 * TestBuyable stands in as the goods and counts what it was given.
 */
using Framework;
using Game.Tests.Data;
using Game.Tests.Platform;

namespace Game.Tests.Store;

/// <summary>Purchases in coins, diamonds and real money on the booted game: what each answer leaves in the purse, on the item and in the event.</summary>
public sealed class StoreBuyTests
{
    /// <summary>
    /// Looked up at each use, since a test boots its own game first. The global prefix is needed
    /// because the enclosing namespace is itself called Store and would hide the type.
    /// </summary>
    private static global::Store Store => global::App.Store!;

    /// <summary>
    /// The purse starts at 500 coins and 10 diamonds, so three items at 100 leave 200 coins, and
    /// one at 4 diamonds leaves 6. Failed rows must leave 500 and 10 untouched. A pending delivery
    /// is paid at once but applied 0 times.
    /// </summary>
    public static IEnumerable<object?[]> Cases => new object?[][]
    {
        // name, coins, diamonds, can apply, delivery minutes, currency, quantity -> result, coins, diamonds, applied
        ["coins", 100, null, true, 0, global::Store.Currency.Soft, 1, global::Store.BuyResult.Succeeded, 400, 10, 1],
        ["coins times the quantity", 100, null, true, 0, global::Store.Currency.Soft, 3, global::Store.BuyResult.Succeeded, 200, 10, 3],
        ["diamonds", null, 4, true, 0, global::Store.Currency.Hard, 1, global::Store.BuyResult.Succeeded, 500, 6, 1],
        ["coins with a delivery time", 100, null, true, 10, global::Store.Currency.Soft, 1, global::Store.BuyResult.SucceededDeliveryPending, 400, 10, 0],
        ["diamonds skip the delivery time", null, 4, true, 10, global::Store.Currency.Hard, 1, global::Store.BuyResult.Succeeded, 500, 6, 1],
        ["more coins than the purse", 501, null, true, 0, global::Store.Currency.Soft, 1, global::Store.BuyResult.FailedNotEnoughCurrency, 500, 10, 0],
        ["the price times the quantity is short", 200, null, true, 0, global::Store.Currency.Soft, 3, global::Store.BuyResult.FailedNotEnoughCurrency, 500, 10, 0],
        ["no diamond price", 100, null, true, 0, global::Store.Currency.Hard, 1, global::Store.BuyResult.FailedCurrencyNotAvailable, 500, 10, 0],
        ["the item takes no more", 100, 4, false, 0, global::Store.Currency.Soft, 1, global::Store.BuyResult.FailedCantBuyApply, 500, 10, 0],
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_purchase_in_game_currency_pays_applies_or_orders_and_tells_once(string name, int? coins, int? diamonds, bool canApply, int minutes,
        global::Store.Currency currency, int quantity, global::Store.BuyResult expected, int coinsAfter, int diamondsAfter, int applied)
    {
        using var game = new InGame();
        var item = new TestBuyable(name) { Soft = coins, Hard = diamonds, CanApply = canApply, Delivery = TimeSpan.FromMinutes(minutes) };
        var bought = new List<(global::Store.IBuyable, int, global::Store.Currency)>();
        Store.ItemBought += (i, q, c) => bought.Add((i, q, c));
        var results = new List<global::Store.BuyResult>();

        // CanBuy must foresee the very result Buy then reports, and must take nothing itself: the
        // purse below shows a single payment.
        Assert.Equal(expected, Store.CanBuy(item, currency, quantity));
        Store.Buy(item, results.Add, currency, quantity);

        Assert.Equal([expected], results);
        Assert.Equal((coinsAfter, diamondsAfter, applied), (InGame.User.SoftCurrency, InGame.User.HardCurrency, item.Applied));
        // Relies on the success results having values above zero; a failure must raise no event.
        Assert.Equal(expected > 0 ? [(item, quantity, currency)] : [], bought);
        // Without an order the pattern does not match and gives false. With one, its quantity must
        // be the quantity bought.
        Assert.Equal(expected == global::Store.BuyResult.SucceededDeliveryPending, Store.GetPendingOrderForItem(item) is { Quantity: var q } && q == quantity);
    }

    [Fact]
    public void An_item_on_its_way_cannot_be_bought_again_until_it_is_delivered()
    {
        using var game = new InGame();
        var item = new TestBuyable("rifle scope") { Soft = 100, Delivery = TimeSpan.FromMinutes(10) };
        var results = new List<global::Store.BuyResult>();

        // The first purchase pays 100 coins and opens an order; the next two are refused while it
        // is open. The third asks for diamonds, which this item has no price in, yet the answer is
        // still the waiting one, so the open order is checked before the price.
        Store.Buy(item, results.Add, global::Store.Currency.Soft);
        Store.Buy(item, results.Add, global::Store.Currency.Soft);
        Store.Buy(item, results.Add, global::Store.Currency.Hard);

        Assert.Equal([global::Store.BuyResult.SucceededDeliveryPending, global::Store.BuyResult.FailedWaitingDelivery, global::Store.BuyResult.FailedWaitingDelivery], results);
        Assert.Equal(400, InGame.User.SoftCurrency);
        var order = Assert.Single(Store.PendingOrders);
        Assert.False(order.IsReady);
        Assert.Equal(TimeSpan.FromMinutes(10), order.GetRemainingTime(AppDateTime.UtcNow));

        // 600 seconds are the ten minutes of delivery. Being ready does not hand the item over:
        // DeliverOrder has to be called, and afterwards the item can be ordered again.
        game.Host.Clock.Advance(600);
        Assert.True(order.IsReady);
        Store.DeliverOrder(order);
        Assert.Equal((1, 0), (item.Applied, Store.PendingOrders.Count));
        Assert.Equal(global::Store.BuyResult.SucceededDeliveryPending, Store.CanBuy(item, global::Store.Currency.Soft, 1));
    }

    [Fact]
    public void Real_money_needs_the_payment_platform_and_an_item_that_still_takes_the_purchase()
    {
        using var game = new InGame();
        var results = new List<global::Store.BuyResult>();
        // The flag is static and outlives a test, so each real-money test sets it for itself.
        // While it is false, the answers depend on the item: no pay line, then one that takes no
        // more. Once true, even a good item is unavailable.
        UserAppraiseScoreManager.noNeedCharge = false;

        Store.BuyIap(new TestBuyable("pack") { PayLine = null }, 1, results.Add);
        Store.BuyIap(new TestBuyable("owned pack") { PayLine = new KivItemData(700, 1), CanApply = false }, 1, results.Add);
        UserAppraiseScoreManager.noNeedCharge = true;
        Store.BuyIap(new TestBuyable("pack") { PayLine = new KivItemData(700, 1) }, 1, results.Add);

        Assert.Equal([global::Store.BuyResult.FailedIAPNotAvailable, global::Store.BuyResult.FailedIapAlreadyOwned, global::Store.BuyResult.FailedIAPNotAvailable], results);
    }

    [Fact]
    public void A_real_money_pack_grants_once_whatever_answers_follow_and_a_one_time_pack_is_then_owned()
    {
        using var store = new ScriptedStore();
        UserAppraiseScoreManager.noNeedCharge = false;
        var diamonds = InGame.User.HardCurrencyData;
        var pack = new StoreItemPackData("pack-test-vip", [new StoreItemPackData.PackItem(diamonds, 100)], null, null, new KivItemData(700, 1), oneTime: true);
        var results = new List<global::Store.BuyResult>();
        var before = diamonds.Amount;

        // Each of the two orders gives one answer: the first is settled as failed by the refusal,
        // the second as succeeded by the first approval after it. The approvals that follow an
        // answer add no further result, and the purchase count stays at 1.
        Store.BuyIap(pack, 1, results.Add);
        store.Refuse();
        store.Approve(); // a success after the failure
        Store.BuyIap(pack, 1, results.Add);
        store.Approve();
        store.Approve(); // a second success for the same order

        // The pay line's own reward adds 100 diamonds per paid charge; the pack adds its 100 once.
        Assert.Equal([global::Store.BuyResult.FailedIap, global::Store.BuyResult.Succeeded], results);
        Assert.Equal(before + 200, diamonds.Amount);
        Assert.Equal(1, Store.PurchaseCount(pack));
        Assert.Equal(global::Store.BuyResult.FailedIapAlreadyOwned, Store.CanBuy(pack, global::Store.Currency.Iap, 1));
    }

    [Fact]
    public void A_repeatable_real_money_item_is_settled_by_its_orders_first_answer_and_a_second_success_raises_nothing()
    {
        using var store = new ScriptedStore();
        UserAppraiseScoreManager.noNeedCharge = false;
        var item = new TestBuyable("repeatable") { PayLine = new KivItemData(700, 1) };
        var bought = 0;
        Store.ItemBought += (_, _, _) => bought++;
        var results = new List<global::Store.BuyResult>();

        Store.BuyIap(item, 1, results.Add);
        store.Approve();
        store.Approve(); // the same order answered again
        Store.BuyIap(item, 1, results.Add);
        store.Refuse();
        store.Approve(); // a success after the order failed

        // One answer per order again, and the late or repeated approvals neither apply the item
        // nor raise the event a second time.
        Assert.Equal([global::Store.BuyResult.Succeeded, global::Store.BuyResult.FailedIap], results);
        Assert.Equal((1, 1), (item.Applied, bought));
    }

    /// <summary>Something for sale, with its prices and whether it takes a purchase set by the test; it counts what it was given.</summary>
    internal sealed class TestBuyable(string name) : global::Store.IBuyable
    {
        public int Applied;

        public int? Soft { get; init; }

        public int? Hard { get; init; }

        public bool CanApply { get; init; } = true;

        public TimeSpan Delivery { get; init; }

        public KivItemData? PayLine { get; init; }

        public string Name => name;

        /// <summary>
        /// Built from the name alone, so two items with the same name share one id.
        /// </summary>
        public string UniqueId => "test-" + name;

        public KivItemData? BuyItemCost => PayLine;

        public UPayItem? PayItem => PayLine is { } line ? RARUDodav.UPay.GetPayConfigItem(line.id, line.count, UDealPayReason.Buy, true) : null;

        public int? SoftCurrencyCost => Soft;

        public int? HardCurrencyCost => Hard;

        public TimeSpan DeliveryTime => Delivery;

        /// <summary>
        /// A fixed price that the diamond purchase with a delivery time does not pay: that case
        /// costs 4 diamonds, not 30.
        /// </summary>
        public int? SkipDeliveryCost => 30;

        /// <summary>
        /// The interface asks for this event, but the item has no change to announce, so
        /// subscribers are accepted and dropped.
        /// </summary>
        public event Action? BuyApplyChanged
        {
            add { }
            remove { }
        }

        public void BuyApply(int quantity) => Applied += quantity;

        public bool CanBuyApply(int quantity) => CanApply;
    }
}
