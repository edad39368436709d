using Engine.Bridge;

namespace Game.Tests.AnalyticsTests;

/// <summary>
/// The publisher SDK's game-log, analytics and log-API classes as recording Java classes: every call
/// in order, with its arguments. Register it before the facade starts, as the analytics and log
/// channels look for their class when they start.
/// </summary>
internal sealed class RecordingPublisher
{
    private static readonly string[] _analyticsMethods =
        ["Send", "sendStreamEvent", "sendStreamEventJson", "sendViewCharges", "sendCallCharge", "sendChargeSuccess"];

    public readonly List<(string Method, object?[] Args)> Calls = [];

    /// <param name="withAccount">Also stands in for the account class, whose social events and test toasts are recorded too.</param>
    public RecordingPublisher(bool withAccount = false)
    {
        if (withAccount) Register(OrbalSDKUSER.User_GP.JavaClassName, "initAPI", "sendFBEvent", "sendFBValueEvent", "showTestToast");
        Register(KivAnalytics.Events_GP.JavaClassName, "reportGameLog");
        Register(OrbalSDKANALY.Analy_GP.JavaClassName, _analyticsMethods);
        var logApi = new JavaClass(OrbalSDKLOG.Log_GP.JavaClassName);
        foreach (var method in typeof(OrbalSDKLOG.ILog).GetMethods().Where(m => m.DeclaringType == typeof(OrbalSDKLOG.ILog) && m.Name != "Init"))
            logApi.Method(JavaName(method.Name), args => Calls.Add((JavaName(method.Name), args)));
        JavaBridge.Register(logApi);
    }

    /// <summary>The JSON of every game log sent under the key, in order.</summary>
    public List<string> GameLogs(string key) =>
        Calls.Where(c => c.Method == "reportGameLog" && (string)c.Args[0]! == key).Select(c => (string)c.Args[1]!).ToList();

    /// <summary>The "id" of every game log sent under the key, read back from its JSON.</summary>
    public List<string> Ids(string key) => GameLogs(key).Select(json => (string)UCommonModule.JsonHelper.ParseToJson(json)!["id"]!).ToList();

    /// <summary>Each log-API record from its opening to its send, as "method=value" fields.</summary>
    public List<string[]> Records()
    {
        var records = new List<string[]>();
        var fields = new List<string>();
        foreach (var (method, args) in Calls.Where(c => c.Method.StartsWith("set", StringComparison.Ordinal) || c.Method is "initLogT" or "sendLog"))
        {
            if (method == "initLogT") fields.Clear();
            fields.Add(method + "=" + SimulatedAndroid.PublisherLog.Text(args[0]));
            if (method == "sendLog") records.Add([.. fields]);
        }
        return records;
    }

    public List<(string Method, object?[] Args)> Of(params string[] methods) => Calls.Where(c => methods.Contains(c.Method)).ToList();

    // The log API's Java names are the operations' names with a lower-case first letter, but for the two that frame a record.
    private static string JavaName(string operation) => operation switch
    {
        "InitLog" => "initLogT",
        _ => char.ToLowerInvariant(operation[0]) + operation[1..],
    };

    private void Register(string className, params string[] methods)
    {
        var javaClass = new JavaClass(className);
        foreach (var method in methods) javaClass.Method(method, args => Calls.Add((method, args)));
        JavaBridge.Register(javaClass);
    }
}
