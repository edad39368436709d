/*
 * Checks the way from a product table row to what the store is asked to charge, and from the
 * store's reply back to the spend totals and shown prices. xUnit builds the class anew for each
 * test, so each starts with its own booted game and scripted store, and Dispose shuts them down.
 * Tests that add table rows call BuildIndex before looking anything up. The last test swaps the
 * scripted store for a game that talks to the simulated one.
 */
using Engine;
using Engine.Core;
using Engine.Diagnostics;
using OrbalSDKPAY;
using UCommonModule;

namespace Game.Tests.Platform;

public sealed class StoreChannelTests : IDisposable
{
    private readonly ScriptedStore _store = new();

    public void Dispose() => _store.Dispose();

    [Fact]
    public void A_table_row_becomes_the_product_the_store_is_asked_to_charge()
    {
        var table = U3DPayConfig.getInstance()!;
        table.GPPayItems.Add(new PayItem { chargeId = 3, gpName = "p3", gpPrice = 4.99f, displayName = "Pack" });
        // Row 4 has neither a store name nor a price. It sits in the table like row 3, yet the
        // lookup below must answer null for it.
        table.GPPayItems.Add(new PayItem { chargeId = 4, displayName = "Nowhere" });
        table.BuildIndex();

        var item = U3DPayConfig.GetPayItem(3)!;

        Assert.Equal((3, 4.99f, "p3", "Pack", false, EnumChargeType.GooglePlay), (item.chargeIndex, item.chargeAmount, item.chargeName, item.chargeDesc, item.isMonth, item.mType));
        Assert.Equal("""{"cId":"3","month":0,"type":"gp","code":"p3","price":"4.99","name":"Pack"}""", IPayment.getPayData(item));
        Assert.Null(U3DPayConfig.GetPayItem(4));
    }

    [Fact]
    public void The_store_spend_counts_today_apart_and_a_cheaper_plan_lowers_it()
    {
        // With a zero offset the local day equals the UTC day, so the day change is predictable:
        // 20:00 plus the five hours added later is 01:00 on the next day.
        var clock = _store.Game.Host.Clock;
        clock.LocalOffset = TimeSpan.Zero;
        clock.StartUtc = new DateTime(2026, 3, 7, 20, 0, 0, DateTimeKind.Utc);
        _store.Game.Host.StepFrame();

        Payment.DoCharge(12, true, 700, -1, null);
        _store.Approve();
        Payment.DoCharge(13, true, 700, -1, null);
        _store.Approve();
        // 4.99 for charge point 12 plus 0.99 for 13.
        Assert.Equal(5.98f, Payment.TodayPay, 3);

        clock.StartUtc = clock.StartUtc.AddHours(5);
        _store.Game.Host.StepFrame();
        Assert.Equal(0f, Payment.TodayPay);
        Assert.Equal(5.98f, Payment.TotalPay, 3);

        var table = U3DPayConfig.getInstance()!;
        table.GPPayItems.Add(ScriptedStore.Row(30, "gold", 9.99f, monthly: true));
        table.GPPayItems.Add(ScriptedStore.Row(31, "silver", 4.99f, monthly: true));
        table.BuildIndex();
        var changed = new List<bool>();
        // The new plan comes first and the replaced one second. The difference is booked, 4.99 -
        // 9.99 = -5, so today falls from 0 to -5 and the total from 5.98 to 0.98.
        Payment.upgardeChargeTo(31, 30, 700, -1, changed.Add);
        _store.Answer(_store.Receiver(), "OnSuccess", "silver");

        Assert.Equal([true], changed);
        Assert.Equal(-5f, Payment.TodayPay, 3);
        Assert.Equal(0.98f, Payment.TotalPay, 3);
    }

    [Fact]
    public void A_failure_that_is_not_json_reaches_the_caller_with_empty_texts()
    {
        var receiver = U3DPayCallback.Create("Test");
        var failures = new List<(string, string)>();
        receiver.OnFailEvt = (goods, msg) => failures.Add((goods, msg));

        _store.Answer(receiver.SceneObject.Name, "OnFail", "error");

        Assert.Equal([("", "")], failures);
    }

    /// <summary>
    /// Micros are millionths of the currency unit: 4990000 gives 4.99. A whole amount drops its
    /// decimals, while 4500000 keeps the trailing zero as 4.50.
    /// </summary>
    [Theory]
    [InlineData(4990000L, "USD", "USD 4.99")]
    [InlineData(5000000L, "USD", "USD 5")]
    [InlineData(4500000L, "USD", "USD 4.50")]
    [InlineData(990000L, "EUR", "EUR 0.99")]
    public void Store_prices_show_two_decimals_unless_whole(long micros, string currency, string shown) =>
        Assert.Equal(shown, new SkuDetails { mPriceAmountMicros = micros, mPriceCurrencyCode = currency }.getDisplayPrice());

    [Fact]
    public void Price_details_keep_what_parsed_before_a_bad_value()
    {
        using var capture = Log.Capture();
        var entry = (Dictionary<string, object?>)Json.Deserialize("""{"cIndex":"7","productId":"p7","price_amount_micros":"lots","is_sub":1}""")!;

        var details = SkuDetails.From(entry);

        // The index and id were read before "lots" failed to parse. The price then reads -1, and
        // is_sub stays false although the entry says 1.
        Assert.Equal((7, "p7", -1L, false), (details.mChargeIndex, details.mChargeId, details.mPriceAmountMicros, details.isMonth));
        Assert.Contains(capture.Messages(LogLevel.Error), m => m.StartsWith(" SkuDetails>> ", StringComparison.Ordinal));
        Assert.False(SkuDetails.From((Dictionary<string, object?>)Json.Deserialize("""{"is_sub":"0"}""")!).isMonth);
    }

    [Fact]
    public void The_simulated_store_prices_what_the_game_sells_from_its_list()
    {
        // Closes the scripted game before another boots. xUnit calls Dispose again after the test,
        // so a second call has to be harmless.
        _store.Dispose();
        using var game = new Data.InGame();
        var details = new List<Dictionary<int, SkuDetails>?>();

        Payment.GetChargesDetail([101, 203], details.Add);
        game.Host.Step(1);

        Assert.Contains("longshot.diamonds.60", SimulatedAndroid.SimulatedJava.Store!.Products);
        // Both ids come back in one answer, keyed by charge point.
        var answer = Assert.Single(details)!;
        Assert.Equal(("longshot.diamonds.60", "USD 0.99"), (answer[101].mChargeId, answer[101].getDisplayPrice()));
        Assert.Equal("USD 14.99", answer[203].getDisplayPrice());
        // The pack buttons show the store's own price once it has answered.
        Assert.Equal("USD 0.99", SDKInit.GetChargePrice(101));
    }
}
