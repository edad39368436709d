using Engine;
using Engine.Bridge;
using UCommonModule;

/// <summary>
/// The Java proxy through which the Android side pulls game data on its own thread. It never reads
/// game state there: the main thread publishes a finished answer whenever the values change, and the
/// proxy hands out whichever answer was published last.
/// </summary>
public sealed class SDKGetterInf : JavaProxy
{
    public const string JavaInterface = "com.games.gp.sdks.account.SDKGetterInf";

    private (int Score, string DropCount, int Level, float DayCharge, float TotalPrice)? _values;
    private volatile string _activityNeedData = "{}";

    public SDKGetterInf()
        : base(JavaInterface) => Log.Info("SDKGetterInf Init");

    public override object? Invoke(string methodName, object?[] args)
    {
        switch (methodName)
        {
            case "getUserData":
                // The proxy never gets a callback of its own, so its package data answer stays empty.
                Log.Info("SDKGetterInf getUserData");
                return "";
            case "GetActivityNeedDataJson":
                Log.Info("SDKGetterInf GetActivityNeedData");
                return _activityNeedData;
            default:
                Log.Warning("SDKGetterInf has no method " + methodName);
                return null;
        }
    }

    /// <summary>Main thread: builds the answer anew when a value it holds changed.</summary>
    internal void Publish(SDKCallback? installed)
    {
        var values = (installed?.GetMaxScore() ?? 0, installed?.GetUserData() ?? "", installed?.GetGameLevel(true) ?? 0,
            OrbalSDK.TodayPay, OrbalSDK.TotalPay);
        if (_values == values) return;
        _values = values;
        _activityNeedData = Json.Serialize(new Dictionary<string, object?>
        {
            ["score"] = (long)values.Item1,
            ["dropCount"] = values.Item2,
            ["level"] = (long)values.Item3,
            ["dayCharge"] = (double)values.Item4,
            ["totalPrice"] = (double)values.Item5,
        });
    }
}
