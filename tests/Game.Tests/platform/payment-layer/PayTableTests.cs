/*
 * Checks how a pay request is matched to a spec, how a spec is parsed from its
 * underscore-separated text, and which means of payment settles it. ScriptedStore supplies the
 * game, the default pay table and the recorded store purchases. Tests that need other specs call
 * UPaymentConfigManager.Load with their own JSON before they ask for a price. The payment cases
 * also set the player's materials and currencies first, because the outcome depends on those
 * balances.
 */
using Engine;
using Engine.Diagnostics;
using Game.Tests.Data;
using RARUDodav;

namespace Game.Tests.Platform;

public sealed class PayTableTests : IDisposable
{
    private readonly ScriptedStore _store = new();

    public void Dispose() => _store.Dispose();

    private static global::UserSelf.Profile User => InGame.User;

    [Theory]
    [InlineData(1, 100, 300)]
    [InlineData(1, 300, 300)]
    [InlineData(1, 2000, 980)] // a currency falls back to its largest amount
    [InlineData(5, 1, -1)]
    public void A_request_finds_the_first_spec_that_covers_it(int itemId, int count, int found)
    {
        // The added item 5 has a spec for a count of 1, but its first field, isBuy, is 0. A Buy
        // request therefore finds nothing and the case expects -1. Item 1 skips its smaller specs
        // until 300 covers a request for 100.
        UPaymentConfigManager.Load(ScriptedStore.Table.Replace("{\"itemId\":700", "{\"itemId\":5,\"content\":\"0_1_10_0__0_0_0_\"},{\"itemId\":700"));

        Assert.Equal(found, UPay.GetPayConfigItem(itemId, count, UDealPayReason.Buy, false)?.count ?? -1);
        // With the last argument true, the oversized request that fell back to 980 above finds no
        // spec.
        Assert.Null(UPay.GetPayConfigItem(1, 2000, UDealPayReason.Buy, true));
    }

    [Fact]
    public void A_spec_reads_its_fields_and_takes_its_price_from_its_charge_point()
    {
        var spec = UPay.GetPayConfigItem(700, 1, UDealPayReason.Buy, true)!;

        Assert.Equal((1, 1, 0, 0, 12, -2), (spec.isBuy, spec.count, spec.priceInCoin, spec.priceInDiamond, spec.chargeId, spec.id));
        Assert.Null(spec.priceInFragments);
        Assert.Equal(4.99f, spec.priceInRMB);
        Assert.Equal("1$1$100$$", spec.giveReward);
        Assert.Equal("购买 1个需要￥4.99(计费点12)", spec.ToString());

        // Parsing stops at the first unreadable field. The 1 and 5 before the x are kept, while
        // the 7 after it is not read, so the diamond price stays 0. With no charge point the price
        // is -1.
        var broken = UPayItem.Parse("1_5_x_7", _ => null);
        Assert.Equal((1, 5, 0, 0, -1f), (broken.isBuy, broken.count, broken.priceInDiamond, broken.chargeId, broken.priceInRMB));
    }

    [Fact]
    public void Without_a_channel_table_the_common_table_loads_and_without_any_every_request_has_no_price()
    {
        UPaymentConfigManager.Initialize();

        Assert.NotNull(UPaymentConfigManager.GetConfig(1));
        Assert.NotNull(UPay.GetCharge(101));

        using var capture = Log.Capture();
        // The text is valid JSON but not an object with items, so the table that Initialize loaded
        // no longer answers and the purchase ends with ConfigNotFound.
        UPaymentConfigManager.Load("[1,2]");
        var answers = _store.Buy(1, 60);

        Assert.Equal(UPayResultCode.ConfigNotFound, Assert.Single(answers).Result.code);
        Assert.Equal((-1, -1), (answers[0].Value, answers[0].PayType));
    }

    /// <summary>
    /// Spec fields run isBuy, count, coin price, diamond price, materials, three more, then the
    /// reward. Materials read as id*amount: 13*2 asks for two of item 13. The last row has 300
    /// coins against a price of 500, so it reports the value 500 but the pay type None.
    /// </summary>
    public static TheoryData<string, int, int, UPayResultCode, int, UPayType, string> Requests => new()
    {
        // spec, coins, diamonds -> code, value, pay type, message
        { "1_1_0_0_13*2#x_0_0_0_1$1$5$$", 0, 0, UPayResultCode.ChargeSucceeded, 0, UPayType.Material, "成功使用材料:[Crate key * 2]" },
        { "1_1_0_0_13*9_0_0_0_1$1$5$$", 0, 0, UPayResultCode.ChargeFailed, 0, UPayType.Material, "材料不足:[Crate key * 9]" },
        { "1_1_500_0__0_0_0_1$1$5$$", 600, 0, UPayResultCode.ChargeSucceeded, 500, UPayType.Coin, "消耗金币 * 500" },
        { "1_1_0_40__0_0_0_1$1$5$$", 0, 50, UPayResultCode.ChargeSucceeded, 40, UPayType.Diamond, "消耗钻石 * 40" },
        { "1_1_0_0__0_0_0_1$1$5$$", 0, 0, UPayResultCode.ChargeSucceeded, 0, UPayType.None, "免费购买" },
        { "1_1_500_0__0_0_0_1$1$5$$", 300, 0, UPayResultCode.NotEnoughCoins, 500, UPayType.None, "数量=300,购买" },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void A_request_is_paid_by_materials_then_currency_then_free(string spec, int coins, int diamonds, UPayResultCode code, int value, UPayType payType, string message)
    {
        UPaymentConfigManager.Load("{\"items\":[{\"itemId\":800,\"content\":\"" + spec + "\"}]}");
        // Two units of item 13 are enough for the 13*2 row and too few for the 13*9 row.
        UPlayerUtils.Save("13", 2);
        User.SoftCurrency = coins;
        User.HardCurrency = diamonds;
        var granted = code == UPayResultCode.ChargeSucceeded;

        var (result, paidValue, paidType) = Assert.Single(_store.Buy(800, 1, callCharge: false));

        Assert.Equal((code, value, (int)payType), (result.code, paidValue, paidType));
        Assert.Contains(message, result.message);
        // The reward is 5 diamonds, so a diamond price has to be added back to isolate it. With 50
        // diamonds and a price of 40 the balance becomes 15, and 15 - 50 + 40 = 5.
        Assert.Equal(granted ? 5 : 0, User.HardCurrency - diamonds + (payType == UPayType.Diamond ? value : 0));
        Assert.Empty(_store.Purchases);
    }
}
