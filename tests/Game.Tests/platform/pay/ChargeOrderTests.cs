/*
 * Follows a purchase from UPay.Buy or UPay.DoCharge through the open order to the grant, with the
 * test playing the store through ScriptedStore. A purchase is recorded first, and the caller hears
 * nothing until the test approves, refuses or lets time run out. The rules checked are that one
 * order is open at a time, that it grants at most once, and that its caller gets a single final
 * answer. Balances and totals are compared before and after, because a wrong grant would show
 * there first.
 */
using Engine;
using Engine.Core;
using Engine.Diagnostics;
using Game.Tests.Data;
using RARUDodav;

namespace Game.Tests.Platform;

public sealed class ChargeOrderTests : IDisposable
{
    private readonly ScriptedStore _store = new();

    public void Dispose() => _store.Dispose();

    /// <summary>
    /// Read live from the current user on each use, so a test has to copy it into a local before
    /// buying if it wants to compare.
    /// </summary>
    private static int Diamonds => InGame.User.HardCurrency;

    [Fact]
    public void An_approved_charge_grants_its_spec_once_and_counts_it()
    {
        var before = Diamonds;
        // Item 700 is priced at charge point 12, product "pouch" at 4.99, and grants 100 diamonds.
        var answers = _store.Buy(700, 1);

        Assert.Single(_store.Purchases);
        Assert.StartsWith(U3DPayCallback.Prefix, _store.Receiver());
        Assert.EndsWith("DoCharge_12", _store.Receiver());
        Assert.Contains("\"price\":\"4.99\"", _store.Purchases[0].Json);
        // The purchase has reached the store, but the caller must not be answered before the store
        // replies.
        Assert.Empty(answers);

        _store.Approve();
        _store.Approve(); // a second success for the same order

        Assert.Equal(before + 100, Diamonds);
        var (result, value, payType) = Assert.Single(answers);
        Assert.Equal(UPayResultCode.ChargeSucceeded, result.code);
        // For a real-money purchase the value is the charge point, not an amount.
        Assert.Equal((12, (int)UPayType.ChargePoint), (value, payType));
        Assert.Equal(1, UPay.GetPaySuccessTimes(12));
        Assert.Equal(4.99f, UPay.TotalPay, 3);
        Assert.Equal(4.99f, Payment.TotalPay, 3);
        Assert.True(UPay.IsCanPay);
        // The object that received the store's messages is removed once the order is settled.
        Assert.Null(SceneObject.Find(_store.Receiver()));
    }

    [Fact]
    public void A_second_purchase_waits_for_the_first_however_long_it_takes_and_the_first_caller_gets_its_grant()
    {
        var before = Diamonds;
        var first = _store.Buy(700, 1);
        _store.Game.Host.Step(4);
        var second = _store.Buy(1, 300);

        // The second request is turned away at once with Charging and never reaches the store. It
        // gets no further answer when the first order is approved.
        Assert.Equal(UPayResultCode.Charging, Assert.Single(second).Result.code);
        Assert.Single(_store.Purchases);

        _store.Approve();

        Assert.Equal(UPayResultCode.ChargeSucceeded, Assert.Single(first).Result.code);
        Assert.Single(second);
        Assert.Equal(before + 100, Diamonds);
    }

    [Fact]
    public void Foreign_late_and_forged_answers_grant_nothing()
    {
        var before = Diamonds;
        using var capture = Log.Capture();
        var answers = _store.Buy(700, 1);

        // The open order is for "pouch". A success that names "stack", the product of charge point
        // 13, must not settle it.
        _store.Answer(_store.Receiver(), "OnSuccess", "stack");
        // Calls the result entry directly with a success code and no store answer behind it. This
        // only logs the warning checked below.
        UJavaInterface.Instance!.handleResult("1");
        _store.Game.Host.StepFrame();

        Assert.Empty(answers);
        Assert.False(UPay.IsCanPay);
        Assert.Equal(before, Diamonds);
        Assert.Equal(0f, UPay.TotalPay);
        Assert.Equal(0f, Payment.TotalPay);
        Assert.True(capture.Contains(LogLevel.Warning, "handleResult 1 without a store answer for an open order; nothing granted"));

        // The order survived both false answers, so the genuine refusal still finds it open and
        // closes it as cancelled.
        _store.Refuse();
        Assert.Equal(PayTips.Cancelled, Assert.Single(answers).Result.tipKey);
        Assert.Equal(before, Diamonds);
    }

    [Fact]
    public void An_order_past_its_time_frees_the_layer_as_pending_and_its_late_success_grants_once()
    {
        var before = Diamonds;
        var answers = _store.Buy(700, 1);
        // Kept by name because the late success is sent to this same receiver after the order has
        // timed out.
        var receiver = _store.Receiver();

        // Second-long frames, of which the engine counts a third as game time: only real time can run the order out.
        _store.Game.Host.Wait(PayOrder.TimeoutSeconds + 1, frameSeconds: 1);

        var (result, _, _) = Assert.Single(answers);
        // Running out of time counts as failed for the caller, but the Pending tip sets it apart
        // from a refusal, since the store may still take the money.
        Assert.Equal((UPayResultCode.ChargeFailed, PayTips.Pending), (result.code, result.tipKey));
        Assert.True(UPay.IsCanPay);
        Assert.Equal(before, Diamonds);

        // The late success grants the 100 diamonds and counts the spend without calling the caller
        // again. The repeat finds the order closed in the ledger and adds nothing.
        _store.Answer(receiver, "OnSuccess", "pouch");
        _store.Answer(receiver, "OnSuccess", "pouch");

        Assert.Single(answers);
        Assert.Equal(before + 100, Diamonds);
        Assert.Equal(4.99f, Payment.TotalPay, 3);
        Assert.Equal(1, UPay.GetPaySuccessTimes(12));
        Assert.Empty(PayLedger.Open);
    }

    [Fact]
    public void A_charge_point_the_store_does_not_sell_fails_at_once()
    {
        using var capture = Log.Capture();
        var paid = new List<bool>();

        // Charge point 99 is in no table, so the callback gets false before DoCharge returns and
        // nothing is sent to the store.
        UPay.DoCharge(99, true, 700, -1, paid.Add);

        Assert.Equal([false], paid);
        Assert.Empty(_store.Purchases);
        Assert.True(UPay.IsCanPay);
        Assert.True(capture.Contains(LogLevel.Warning, "Payment: charge point 99 has no product on this store; the charge fails"));
    }

    [Fact]
    public void A_store_that_cannot_take_the_order_frees_the_layer_at_once()
    {
        // Registering the same class name puts this one in place of the scripted class, so Buy
        // throws inside the bridge. The caller must see an Unavailable answer and not the
        // exception.
        Engine.Bridge.JavaBridge.Register(new Engine.Bridge.JavaClass(OrbalSDKPAY.Payment_GP.JavaClassName)
            .Method("Buy", _ => throw new InvalidOperationException("no billing service")));

        var (result, _, _) = Assert.Single(_store.Buy(700, 1));

        Assert.Equal((UPayResultCode.ChargeFailed, PayTips.Unavailable), (result.code, result.tipKey));
        Assert.True(UPay.IsCanPay);
    }

    [Fact]
    public void A_coin_price_short_of_the_balance_buys_the_coins_first_and_a_failed_top_up_is_not_enough_coins()
    {
        // Items 700 and 701 now cost 500 coins and have no charge point. Replace needs the row to
        // match the text in ScriptedStore.Table exactly, or the table stays as it was.
        UPaymentConfigManager.Load(ScriptedStore.Table.Replace("{\"itemId\":700,\"content\":\"1_1_0_0__0_0_12_1$1$100$$\"}",
            "{\"itemId\":700,\"content\":\"1_1_500_0__0_0_0_1$1$100$$\"},{\"itemId\":701,\"content\":\"1_1_500_0__0_0_0_1$1$100$$\"}"));
        // 200 coins short of the price. The layer first sells the 300-coin pack of item 2, whose
        // charge point 14 is the product "coins".
        InGame.User.SoftCurrency = 300;
        var diamonds = Diamonds;

        var approved = _store.Buy(700, 1);
        Assert.Contains("\"code\":\"coins\"", _store.Purchases[^1].Json);
        _store.Approve();

        // The caller gets the outcome of the coin payment, 500 coins, and not that of the top-up
        // in between.
        Assert.Equal((UPayResultCode.ChargeSucceeded, 500, (int)UPayType.Coin), (approved[0].Result.code, approved[0].Value, approved[0].PayType));
        Assert.Equal(100, InGame.User.SoftCurrency); // 300 + 300 bought - 500
        Assert.Equal(diamonds + 100, Diamonds);

        var refused = _store.Buy(701, 1);
        _store.Refuse();

        // With 100 coins left the second item needs a top-up again. Its refusal is reported as a
        // lack of coins, and the balance is untouched.
        Assert.Equal(UPayResultCode.NotEnoughCoins, Assert.Single(refused).Result.code);
        Assert.Equal(100, InGame.User.SoftCurrency);
    }

    [Fact]
    public void The_store_buys_an_item_for_real_money_and_a_refusal_leaves_it_unbought()
    {
        var store = global::App.Instance!.GetComponent<global::Store>()!;
        var item = new PaidThing(new KivItemData(700, 1));
        var results = new List<global::Store.BuyResult>();
        var bought = 0;
        // Counts only purchases made with real money, so a sale booked under another currency
        // would leave this at 0.
        store.ItemBought += (_, _, currency) => bought += currency == global::Store.Currency.Iap ? 1 : 0;

        store.BuyIap(item, 1, results.Add);
        _store.Refuse();
        store.BuyIap(item, 1, results.Add);
        _store.Approve();

        // The refused attempt neither applies the item nor raises the event, so after two attempts
        // both counts are 1.
        Assert.Equal([global::Store.BuyResult.FailedIap, global::Store.BuyResult.Succeeded], results);
        Assert.Equal((1, 1), (item.Applied, bought));
    }

    /// <summary>
    /// A purchasable whose coin and diamond prices are null, leaving the item cost as its only
    /// price. Applied records how often the store handed it over.
    /// </summary>
    private sealed class PaidThing(KivItemData cost) : global::Store.IBuyable
    {
        public int Applied;

        public string Name => "paid thing";
        public string UniqueId => "paid_thing";
        public KivItemData? BuyItemCost => cost;
        public UPayItem? PayItem => null;
        public int? SoftCurrencyCost => null;
        public int? HardCurrencyCost => null;
        public TimeSpan DeliveryTime => TimeSpan.Zero;
        public int? SkipDeliveryCost => null;

        /// <summary>
        /// The interface demands the event. Empty accessors accept subscribers without keeping
        /// them, as nothing here raises it.
        /// </summary>
        public event Action? BuyApplyChanged
        {
            add { }
            remove { }
        }

        public void BuyApply(int quantity) => Applied += quantity;
        public bool CanBuyApply(int quantity) => true;
    }
}
