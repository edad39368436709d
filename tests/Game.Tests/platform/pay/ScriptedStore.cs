/*
 * Purchases flow in one direction and answers in the other: the registered Java methods append to
 * Purchases, and Answer sends a message to the receiver named there. Approve, Refuse, Receiver and
 * Product pick a purchase by index, by default the latest. The constructor must run after the game
 * has booted, since it replaces the payment class and pay table that the game runs with.
 */
using Engine.Bridge;
using Game.Tests.Data;
using RARUDodav;
using UCommonModule;

namespace Game.Tests.Platform;

/// <summary>
/// The booted game with a scripted payment class on the Java side: it records each purchase and the
/// test answers it (approve, refuse, silence or another product). A small pay table and a charge point
/// 12 stand beside the shipped ones.
/// </summary>
internal sealed class ScriptedStore : IDisposable
{
    /// <summary>
    /// Charge ids and prices appear both as text and as numbers, so loading covers both forms. Item
    /// 1 has three packs: 60 uses charge point 13, while 300 and 980 use 12.
    /// </summary>
    public const string Table = """
        {"charges":[{"cId":"12","money":"4.99","desc":"Pouch"},{"cId":13,"money":0.99,"desc":"Stack"},{"cId":14,"money":1.99,"desc":"Coins"}],
         "items":[{"itemId":1,"content":"1_60_0_0__0_0_13_1$1$60$$|1_300_0_0__0_0_12_1$1$300$$|1_980_0_0__0_0_12_1$1$980$$"},
                  {"itemId":2,"content":"1_300_0_0__0_0_14_1$2$300$$"},
                  {"itemId":700,"content":"1_1_0_0__0_0_12_1$1$100$$"}]}
        """;

    /// <summary>
    /// Field initialisers run before the constructor body, so the game is fully booted when the
    /// scripted class is registered.
    /// </summary>
    public readonly InGame Game = new();
    public readonly List<(string Json, string Receiver)> Purchases = [];

    public ScriptedStore()
    {
        // The two calls order their arguments differently: the product JSON is first for Buy but
        // second for upgradeMonthCharge. The receiver is third in both.
        JavaBridge.Register(new JavaClass(OrbalSDKPAY.Payment_GP.JavaClassName)
            .Method("setProducts", _ => { })
            .Method("Buy", args => Purchases.Add(((string)args[0]!, (string)args[2]!)))
            .Method("upgradeMonthCharge", args => Purchases.Add(((string)args[1]!, (string)args[2]!))));
        UPaymentConfigManager.Load(Table);
        var table = U3DPayConfig.getInstance()!;
        table.GPPayItems.Add(Row(12, "pouch", 4.99f));
        table.GPPayItems.Add(Row(13, "stack", 0.99f));
        table.GPPayItems.Add(Row(14, "coins", 1.99f));
        table.BuildIndex();
    }

    public static PayItem Row(int id, string product, float price, bool monthly = false) =>
        new() { chargeId = id, gpName = product, gpPrice = price, displayName = product, isMonthly = monthly };

    public void Answer(string receiver, string method, string text)
    {
        JavaBridge.SendMessage(receiver, method, text);
        // The message is handled during a frame, so one is stepped here and callers can assert
        // right after Answer returns.
        Game.Host.StepFrame();
    }

    public void Approve(int purchase = -1) => Answer(Receiver(purchase), "OnSuccess", Product(purchase));

    public void Refuse(int purchase = -1) => Answer(Receiver(purchase), "OnFail", "{\"goodsId\":\"" + Product(purchase) + "\",\"msg\":\"cancelled\"}");

    /// <summary>Buys <paramref name="count"/> of the item through the layer, recording every answer.</summary>
    public List<(UPayResult Result, int Value, int PayType)> Buy(int itemId, int count, bool callCharge = true, List<(UPayResult, int, int)>? into = null)
    {
        // The list is returned at once and keeps filling as answers arrive, so a test can hold it
        // across later approvals.
        var answers = into ?? [];
        UPay.Buy(null, itemId, count, UCommon.TopChargePageId, false, (r, v, t) => answers.Add((r, v, t)), callCharge);
        return answers;
    }

    public void Dispose() => Game.Dispose();

    public string Receiver(int purchase = -1) => At(purchase).Receiver;

    /// <summary>
    /// Taken from the recorded JSON, so an answer names the product that was really ordered.
    /// </summary>
    public string Product(int purchase = -1) => (string)((Dictionary<string, object?>)Json.Deserialize(At(purchase).Json)!)["code"]!;

    /// <summary>
    /// Negative values count from the end: with three purchases, -1 gives index 2. With none
    /// recorded the index stays negative and the list throws.
    /// </summary>
    private (string Json, string Receiver) At(int purchase) => Purchases[purchase < 0 ? Purchases.Count + purchase : purchase];
}
