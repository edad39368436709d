/*
 * Passes sessions, events, purchases and user attributes to a static Java client, then to a second
 * logger if one is set. StartSession stores the client's class name, which CallClient reads on
 * every call, so it has to run before anything else can reach Java. The second logger does not
 * depend on that: it is called even while no client is bound. StartSession itself is not
 * forwarded, and timed events are refused with an exception.
 */
using System.Globalization;
using Engine;
using Engine.Bridge;
using Framework;

/// <summary>
/// The developer's analytics client on the Java side. The client class is bound only when a
/// session starts; until then every call ends before reaching Java.
/// </summary>
public sealed class VarnixAnalyticsLogger : IAnalyticsLogger
{
    public const string ClientClass = "com.localytics.android.VarnixClient";

    /// <summary>
    /// Static, so all instances share one bound client; ending or pausing a session does not clear
    /// it.
    /// </summary>
    private static readonly RunSlot<string> _varnixClient = new();
    private static readonly RunSlot<IAnalyticsLogger> _forwardLogger = new();

    public bool IsSmart => false;

    public void StartSession(string apiKey, bool isFirstSession)
    {
        // The client starts on the running activity; the key belongs to its own configuration on the Java side.
        using var player = JavaBridge.FindClass(OrbalSDKUSER.User_GP.PlayerClassName);
        // Without the player class the activity is null, and init is still called with it. Both
        // Java references are released when the method returns, after init has used them.
        using var activity = player?.GetObject("currentActivity");
        _varnixClient.Value = ClientClass;
        JavaBridge.CallStatic(ClientClass, "init", activity, isFirstSession);
    }

    public void EndSession()
    {
        CallClient("close");
        _forwardLogger.Value?.EndSession();
    }

    public void PauseSession()
    {
        // The Java client gets the same close for a pause as for an end, and ResumeSession opens
        // it again; only the second logger can tell the two apart.
        CallClient("close");
        _forwardLogger.Value?.PauseSession();
    }

    public void ResumeSession()
    {
        CallClient("open");
        _forwardLogger.Value?.ResumeSession();
    }

    public void LogEvent(string eventId, bool timed)
    {
        // Comes before any send, so a refused event reaches neither logger; past this point timed
        // is false, hence the constant handed on below.
        RefuseTimed(timed);
        CallClient("tagEvent", eventId);
        _forwardLogger.Value?.LogEvent(eventId, false);
    }

    public void LogEvent(string eventId, IDictionary<string, object?> parameters, bool timed)
    {
        RefuseTimed(timed);
        CallClient("tagEvent", eventId, ToHashMap(parameters));
        _forwardLogger.Value?.LogEvent(eventId, parameters, false);
    }

    public void PurchaseItemWithValue(string itemId, string value, string currencyCode)
    {
        // Accepts whole numbers only: "499" gives 499, while "4.99", null or a number too large
        // for a long gives 0. The map still carries the text as it came, under v.
        var parsed = long.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0L;
        var map = ToHashMap(new Dictionary<string, object?> { ["i"] = itemId, ["lc"] = currencyCode, ["v"] = value });
        CallClient("tagEvent", "iap", map, null, parsed);
        _forwardLogger.Value?.PurchaseItemWithValue(itemId, value, currencyCode);
    }

    public void SetUserAttributes(IDictionary<string, object?> attributes)
    {
        // One Java call per attribute. A null value is passed on as null here, whereas ToHashMap
        // leaves such an entry out.
        foreach (var (key, value) in attributes)
            CallClient("setValueForIdentifier", key, value is null ? null : Text(value));
        _forwardLogger.Value?.SetUserAttributes(attributes);
    }

    public void EndTimedEvent(string eventId) => throw new NotSupportedException("Timed events are not supported.");

    /// <summary>The entries with a key and a non-empty value text, values as invariant text.</summary>
    public static JavaHashMap ToHashMap(IDictionary<string, object?> parameters)
    {
        var map = new JavaHashMap();
        foreach (var (key, value) in parameters)
        {
            // For example, a = 1.5, b = null and an empty key with "x" leave a map holding only a
            // = "1.5".
            if (string.IsNullOrEmpty(key) || value is null) continue;
            var text = Text(value);
            if (!string.IsNullOrEmpty(text)) map.Put(key, text);
        }
        return map;
    }

    /// <summary>
    /// Invariant culture keeps the decimal point whatever the device's language: 1.5 is never sent
    /// as "1,5".
    /// </summary>
    private static string? Text(object value) => Convert.ToString(value, CultureInfo.InvariantCulture);

    private static void RefuseTimed(bool timed)
    {
        if (timed) throw new NotSupportedException("Timed events are not supported.");
    }

    private static void CallClient(string method, params object?[] args)
    {
        var client = _varnixClient.Value;
        if (client is not null) JavaBridge.CallStatic(client, method, args);
    }
}
