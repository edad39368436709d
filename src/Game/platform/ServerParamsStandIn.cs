using System.Collections;
using System.Globalization;
using System.Text.Json;
using Engine;
using Engine.Core;
using Engine.Routines;
using Framework;

/// <summary>
/// Stands in for the publisher SDK's package data on the desktop: shortly after start, and after
/// every <see cref="UTessaly.getPackageListData"/> request, an answer arrives that carries the server
/// parameter "datetimes" as the device's UTC time. Tests replace <see cref="DateTimes"/> to deliver
/// another text or nothing. The SDK's own answer replaces this with the platform bridge.
/// </summary>
public class ServerParamsStandIn : Component
{
    public const string DateTimesKey = "datetimes";

    /// <summary>The form of the delivered time: the device's UTC time, no zone.</summary>
    public const string DateTimesFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>Real seconds from start or request to the answer, about what the SDK's answer takes.</summary>
    public const float DeliveryDelay = 0.5f;

    private static readonly RunValue<Func<string?>> _dateTimes = new(DeviceUtcText);
    private static readonly RunSlot<ServerParamsStandIn> _running = new();

    /// <summary>The text delivered as "datetimes"; null makes an answer without it.</summary>
    public static Func<string?> DateTimes
    {
        get => _dateTimes.Value;
        set => _dateTimes.Value = value;
    }

    protected override void Awake() => _running.Value = this;

    // The SDK fetches the package data by itself once it is up; that answer is an arrival like any other.
    protected override void Start() => StartRoutine(Answer(null));

    /// <summary>Answers a package-data request after the delay; without a running stand-in nobody answers.</summary>
    internal static void Request(Action<string>? callback)
    {
        if (_running.Value is { } running && running.IsAlive()) running.StartRoutine(Answer(callback));
        else Log.Warning("UTessaly: no package data source is running, the request stays unanswered");
    }

    private static string DeviceUtcText() => Time.UtcNow.ToString(DateTimesFormat, CultureInfo.InvariantCulture);

    private static IEnumerator Answer(Action<string>? callback)
    {
        yield return Wait.RealSeconds(DeliveryDelay);
        var text = DateTimes();
        if (text is not null) RARUDodav.UServerData.Deliver(DateTimesKey, text);
        RARUDodav.UListeners.RaiseGotPackageListData();
        callback?.Invoke(text is null ? "" : JsonSerializer.Serialize(new Dictionary<string, string> { [DateTimesKey] = text }));
    }
}
