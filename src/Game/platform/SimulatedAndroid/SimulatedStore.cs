using System.Globalization;
using Engine;
using Engine.Assets;
using Engine.Bridge;
using Engine.Storage;
using Framework;
using UCommonModule;
using UCommonModule.Extension;

namespace SimulatedAndroid;

/// <summary>
/// The publisher's payment class as the desktop plays it: it keeps the products the game offers,
/// answers price details from its price list, and asks the player in its own dialog, which takes no
/// money, whether to approve each purchase. Unknown products are refused. An approved purchase stays
/// paid and unconsumed, in the device's own storage, until the game consumes it: the missed-order
/// query at start-up hands back those whose success the game never took.
/// </summary>
public sealed class SimulatedStore
{
    public const string DialogKey = "SimStoreDialog";

    /// <summary>Where the device keeps the paid, unconsumed purchases: order id to product.</summary>
    public const string UnconsumedKey = "SimulatedStore.Unconsumed";

    private static readonly RunValue<string> _overrides = new("");

    private readonly HashSet<string> _products = new(StringComparer.Ordinal);

    /// <summary>The run's "key=value,..." overrides of the store's settings, from the launch option.</summary>
    public static string Overrides
    {
        get => _overrides.Value;
        set => _overrides.Value = value;
    }

    /// <summary>The products the game set, normal and subscriptions.</summary>
    public IReadOnlyCollection<string> Products => _products;

    private static SimulatedStoreData Data
    {
        get
        {
            GameDataAssets.EnsureLoaded();
            var data = DataAssets.Get<SimulatedStoreData>(SimulatedStoreData.AssetName);
            return Overrides.Length == 0 ? data : data.With(Overrides, out _) ?? data;
        }
    }

    internal JavaClass Build() => new JavaClass(OrbalSDKPAY.Payment_GP.JavaClassName)
        .Method("setProducts", SetProducts)
        .Method("Buy", args => Purchase(Text(args, 0), Text(args, 2)))
        .Method("upgradeMonthCharge", args => Purchase(Text(args, 1), Text(args, 2)))
        .Method("GetChargesDetail", args => Later(Text(args, 1), "OnSuccess", () => Details(Text(args, 0))))
        .Method("getChargeDetailImmediate", args => Find(Text(args, 0)) is { } product ? Json.Serialize(Entry(product, -1)) : "")
        .Method("queryMissOrders", args => QueryMissOrders(Text(args, 0)))
        .Method("consume", args => Consume(Text(args, 0)));

    private void SetProducts(object?[] args)
    {
        _products.Clear();
        foreach (var list in args.OfType<JavaObject>())
            foreach (var id in list.ReadStringArray() ?? []) if (id is not null) _products.Add(id);
        Log.Info("Simulated store: " + _products.Count + " products set");
    }

    private void Purchase(string payJson, string receiver)
    {
        var pay = Json.Deserialize(payJson) as Dictionary<string, object?>;
        var code = pay.optString("code", "");
        if (!_products.Contains(code) || Find(code) is not { } product)
        {
            Log.Warning("Simulated store: '" + code + "' is not for sale");
            Later(receiver, "OnFail", () => Failure(code, "unknown product"));
            return;
        }
        var price = Price(product);
        SimulatedScreens.AskPurchase(DialogKey, [product.title, price], approved =>
        {
            if (approved)
            {
                // The money is taken at the approval: the purchase is the player's whether or not the game hears of it.
                var unconsumed = Unconsumed();
                unconsumed[receiver] = code;
                SaveUnconsumed(unconsumed);
                var delay = Data.paidAnswerDelay >= 0f ? Data.paidAnswerDelay : Data.answerDelay;
                SimulatedAndroidSide.Running().SendLater(delay, receiver, "OnSuccess", () => code);
            }
            else Later(receiver, "OnFail", () => Failure(code, "cancelled"));
        });
    }

    // The paid and unconsumed orders, as "[{"orderId":..,"code":..}]", to the missed-order receiver; nothing when none.
    private static void QueryMissOrders(string receiver)
    {
        var unconsumed = Unconsumed();
        if (unconsumed.Count == 0) return;
        Later(receiver, "OrbalMissionOrders", () => Json.Serialize(unconsumed.Select(order => (object?)new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            ["orderId"] = order.Key,
            ["code"] = order.Value,
        }).ToList()));
    }

    private static void Consume(string orderId)
    {
        var unconsumed = Unconsumed();
        if (unconsumed.Remove(orderId)) SaveUnconsumed(unconsumed);
    }

    private static Dictionary<string, string> Unconsumed()
    {
        var saved = Json.Deserialize(Preferences.GetString(UnconsumedKey, "")) as Dictionary<string, object?>;
        return (saved ?? []).Where(o => o.Value is string).ToDictionary(o => o.Key, o => (string)o.Value!, StringComparer.Ordinal);
    }

    private static void SaveUnconsumed(Dictionary<string, string> unconsumed)
    {
        Preferences.SetString(UnconsumedKey, Json.Serialize(unconsumed.ToDictionary(o => o.Key, o => (object?)o.Value, StringComparer.Ordinal)));
        Preferences.Save();
    }

    // The answer to a details request: an object keyed by charge point, one entry per product the store knows.
    private static string Details(string requestJson)
    {
        var answer = new Dictionary<string, object?>(StringComparer.Ordinal);
        foreach (var pay in (Json.Deserialize(requestJson) as List<object?> ?? []).OfType<Dictionary<string, object?>>())
        {
            var chargeIndex = pay.optInt("cId", -1);
            if (Find(pay.optString("code", "")) is { } product)
                answer[chargeIndex.ToString(CultureInfo.InvariantCulture)] = Entry(product, chargeIndex, pay.optInt("month", 0));
        }
        return Json.Serialize(answer);
    }

    private static Dictionary<string, object?> Entry(SimulatedProduct product, int chargeIndex, int month = 0) => new(StringComparer.Ordinal)
    {
        ["cIndex"] = chargeIndex,
        ["productId"] = product.productId,
        ["price"] = Price(product),
        ["price_amount_micros"] = product.priceMicros,
        ["price_currency_code"] = Data.currency,
        ["title"] = product.title,
        ["description"] = product.title,
        ["is_sub"] = month,
    };

    private static string Price(SimulatedProduct product) =>
        new SkuDetails { mPriceAmountMicros = product.priceMicros, mPriceCurrencyCode = Data.currency }.getDisplayPrice();

    private static SimulatedProduct? Find(string productId) => Data.products.FirstOrDefault(p => p.productId == productId);

    private static string Failure(string code, string message) =>
        Json.Serialize(new Dictionary<string, object?>(StringComparer.Ordinal) { ["goodsId"] = code, ["msg"] = message });

    private static void Later(string receiver, string method, Func<string> answer) =>
        SimulatedAndroidSide.Running().SendLater(Data.answerDelay, receiver, method, answer);

    private static string Text(object?[] args, int at) => at < args.Length ? args[at] as string ?? "" : "";
}
