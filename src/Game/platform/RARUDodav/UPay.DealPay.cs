/*
 * Settles one pay request and reports to its callback with a result, a value and a UPayType
 * number. dealPay tries the price forms in a fixed order and stops at the first that applies:
 * materials, coins or diamonds, then real money. A store charge leaves the method early; its end
 * comes back through OnPayResult, which on success runs dealPay again with the charge point. That
 * second pass spends the bought currency or confirms the real-money price, and starts no further
 * charge.
 */
using System.Globalization;
using Engine;

namespace RARUDodav;

public static partial class UPay
{
    /// <summary>The "no price" message of a request, naming the item and what was asked of it.</summary>
    public static string NotFoundMessage(int itemId, int count, UDealPayReason reason)
    {
        // Buying 3 gives "x3个" and upgrading to 5 gives "到5级"; any other reason leaves the amount
        // empty.
        var (verb, amount) = reason switch
        {
            UDealPayReason.Upgrade => ("升级", "到" + count + "级"),
            UDealPayReason.Buy => ("购买", "x" + count + "个"),
            _ => ("一键满级", ""),
        };
        return "未找到" + verb + UInnerDataManager.GetItemName(itemId) + amount + "的价格配置信息";
    }

    private static string Word(UDealPayReason reason) => reason switch
    {
        UDealPayReason.Upgrade => "升级",
        UDealPayReason.Buy => "购买",
        _ => "一键满级",
    };

    /// <summary>
    /// Pays a request: materials, else coins or diamonds, else the real-money price; a currency that
    /// falls short is bought first when the caller allows it. <paramref name="paidCharge"/> is the charge
    /// point of the repeat after a completed charge, 0 on the first pass.
    /// </summary>
    private static void dealPay(Request request, int paidCharge = 0)
    {
        // A nonzero paidCharge marks the repeat, which skips the running-charge check so that a
        // charge still marked as paying cannot refuse its own completion.
        var repeat = paidCharge != 0;
        if (!repeat && !IsCanPay)
        {
            request.Callback?.Invoke(new UPayResult(UPayResultCode.Charging, "当前有其他计费点正在调用中，调用的计费点为：" + UPayment.Instance?.paySDK?.curChargeId), -1, -1);
            return;
        }
        var spec = request.PayItem ?? GetPayConfigItem(request.ItemId, request.Count, request.Reason, false);
        if (spec is null)
        {
            request.Callback?.Invoke(new UPayResult(UPayResultCode.ConfigNotFound, NotFoundMessage(request.ItemId, request.Count, request.Reason)), -1, -1);
            return;
        }
        if (!repeat) _request.Value = request;
        var answer = request.Callback;

        // All materials are checked before any is taken, so a shortage of the last one leaves the
        // earlier ones untouched. An empty list passes the check too.
        if (spec.priceInFragments is { } materials && materials.All(m => UInnerDataManager.GetItemCount(m.itemId) >= m.Count))
        {
            foreach (var material in materials) UInnerDataManager.ChangeItemCount(material.itemId, -material.Count);
            spec.GiveReward();
            answer?.Invoke(new UPayResult(UPayResultCode.ChargeSucceeded, "成功使用材料:[" + MaterialsText(materials) + "]"), 0, (int)UPayType.Material);
            return;
        }

        // Coins win when both prices are set: 100 coins and 20 diamonds costs 100 coins. Currency
        // 0 means the spec has neither price.
        var (currency, price) = spec.priceInCoin >= 1 ? (UConstants.COIN_ID, spec.priceInCoin)
            : spec.priceInDiamond > 0 ? (UConstants.DIAMOND_ID, spec.priceInDiamond)
            : (0, 0);
        // The take itself is the balance test: a false result falls through to the real-money
        // price, then to the shortage branch.
        if (currency != 0 && UInnerDataManager.ChangeItemCount(currency, -price))
        {
            ULogManager.sendConsumeLog(price, currency, request.LogData);
            spec.GiveReward();
            var paid = currency == UConstants.COIN_ID ? UPayType.Coin : UPayType.Diamond;
            answer?.Invoke(new UPayResult(UPayResultCode.ChargeSucceeded, "消耗" + CurrencyWord(currency) + " * " + price), price, (int)paid);
            return;
        }

        if (spec.priceInRMB > 0)
        {
            // The charge is already paid on the repeat, so it is only answered; starting one here
            // would charge the player again.
            if (repeat)
            {
                answer?.Invoke(new UPayResult(UPayResultCode.ChargeSucceeded, "计费点" + paidCharge + "支付成功"), paidCharge, (int)UPayType.ChargePoint);
                return;
            }
            // Only a purchase may skip the confirmation; the upgrade reasons ask for it here,
            // although Upgrade and QuickUpgrade build their requests with false.
            var confirm = request.Reason == UDealPayReason.Buy ? request.NeedCheckConfirm : true;
            UPayment.Instance?.StartPayment(request.ItemId, request.Count, request.Reason, confirm, (r, v, t) => OnPayResult(request, r, v, t), request.LogData);
            if (UPayment.Instance is null) NoPaymentComponent(answer);
            return;
        }

        if (currency != 0)
        {
            var balance = UInnerDataManager.GetItemCount(currency);
            // The repeat after a bought currency never buys again: a still-short balance is an answer.
            if (request.CallChargeWhenShort && !repeat && UPayment.Instance is { } payment)
            {
                // With a price of 500, a balance of 120 and a priceInLess of 0, 380 are bought; a
                // priceInLess of 600 asks for 600 instead.
                var amount = spec.priceInLess >= 1 ? spec.priceInLess : price - balance;
                // Set before the charge starts, because OnPayResult reads it to tell which
                // currency was short.
                request.IntentToBuyCurrency = currency;
                payment.StartPayment(currency, amount, UDealPayReason.Buy, request.NeedCheckConfirm, (r, v, t) => OnPayResult(request, r, v, t), request.LogData);
                return;
            }
            var name = UInnerDataManager.GetItemName(currency);
            var message = string.Format(CultureInfo.InvariantCulture, "当前{0}数量={1},{2}{3}需要{4}个{5}",
                name, balance, Word(request.Reason), UInnerDataManager.GetItemName(request.ItemId), price, name);
            var code = currency == UConstants.COIN_ID ? UPayResultCode.NotEnoughCoins : UPayResultCode.NotEnoughDiamonds;
            answer?.Invoke(new UPayResult(code, message) { tipKey = PayTips.Failed }, price, (int)UPayType.None);
            return;
        }

        if (spec.priceInFragments is { } shortMaterials)
        {
            answer?.Invoke(new UPayResult(UPayResultCode.ChargeFailed, "材料不足:[" + MaterialsText(shortMaterials) + "]") { tipKey = PayTips.Failed }, 0, (int)UPayType.Material);
            return;
        }

        // Reached only when the spec has no materials list and no coin, diamond or real-money
        // price, so the reward is free.
        spec.GiveReward();
        answer?.Invoke(new UPayResult(UPayResultCode.ChargeSucceeded, "免费" + Word(request.Reason)), 0, (int)UPayType.None);
    }

    /// <summary>The end of a charge started for a request: a success pays the request again, a failure goes to its caller.</summary>
    private static void OnPayResult(Request request, UPayResult result, int value, int payType)
    {
        if (result.code == UPayResultCode.ChargeSucceeded)
        {
            dealPay(request, value);
            return;
        }
        // Only a plain failure is renamed to the currency shortage; other codes, and charges not
        // started to buy a currency (IntentToBuyCurrency is -1), pass unchanged.
        if (result.code == UPayResultCode.ChargeFailed && request.IntentToBuyCurrency is UConstants.COIN_ID or UConstants.DIAMOND_ID)
            result.code = request.IntentToBuyCurrency == UConstants.COIN_ID ? UPayResultCode.NotEnoughCoins : UPayResultCode.NotEnoughDiamonds;
        request.Callback?.Invoke(result, value, payType);
    }

    private static void NoPaymentComponent(Action<UPayResult, int, int>? answer)
    {
        Log.Warning("UPay: no payment component in the scene; the charge cannot start");
        answer?.Invoke(new UPayResult(UPayResultCode.ChargeFailed, "计费点支付失败") { tipKey = PayTips.Unavailable }, -1, -1);
    }

    private static string CurrencyWord(int currency) => currency == UConstants.COIN_ID ? "金币" : "钻石";

    private static string MaterialsText(List<UInternalItem> materials) =>
        string.Join(",", materials.Select(m => UInnerDataManager.GetItemName(m.itemId) + " * " + m.Count));
}
