using Engine.Bridge;

namespace SimulatedAndroid;

/// <summary>
/// The publisher SDK's three log classes as the desktop plays them: the game-log and analytics classes
/// write each call to the publisher log; the log API gathers a record's fields from its opening to its
/// send and writes the whole record as one line.
/// </summary>
internal static class SimulatedPublisherLogs
{
    private static readonly string[] _analyticsMethods =
        ["Send", "sendStreamEvent", "sendStreamEventJson", "sendViewCharges", "sendCallCharge", "sendChargeSuccess"];

    public static JavaClass AppLog() => Recording(KivAnalytics.Events_GP.JavaClassName, ["reportGameLog"]);

    public static JavaClass Analytics() => Recording(OrbalSDKANALY.Analy_GP.JavaClassName, _analyticsMethods);

    public static JavaClass LogApi()
    {
        var record = new List<string>();
        var api = new JavaClass(OrbalSDKLOG.Log_GP.JavaClassName);
        foreach (var method in _logApiSetters)
            api.Method(method, args => record.Add(Field(method, args)));
        api.Method("initLogT", args =>
        {
            record.Clear();
            record.Add(Field("initLogT", args));
        });
        api.Method("sendLog", args =>
        {
            record.Add(Field("sendLog", args));
            PublisherLog.Line("LogAPI " + string.Join(" ", record));
            record.Clear();
        });
        return api;
    }

    private static readonly string[] _logApiSetters =
    [
        "setDeathScore", "setDeathDistance", "setDeathRoadName", "setDeathRevieveCount", "setDeathItemCosts", "setDeathDiamondNum",
        "setDeathResult", "setDeathItems", "setDeathGameStar", "setDeathCoinCollection", "setDeathGameTime", "setDeathPath",
        "setDeathHeroId", "setConsumeItemId", "setConsumeDistance", "setConsumeMaxLevel", "setConsumeCardNum", "setConsumeDiamondNum",
        "setConsumePath", "setConsumeHeroId", "setChargeMoney", "setChargeMaxLevel", "setChargeId", "setChargeLevel", "setChargePath",
        "setChargeHeroId", "setPageType", "setPageFrom", "setPageTo", "setPageRemark",
    ];

    private static string Field(string method, object?[] args) => method + "(" + string.Join(", ", args.Select(PublisherLog.Text)) + ")";

    internal static JavaClass Recording(string name, string[] methods)
    {
        var javaClass = new JavaClass(name);
        foreach (var method in methods)
            javaClass.Method(method, args => PublisherLog.Call(name, method, args));
        return javaClass;
    }
}
