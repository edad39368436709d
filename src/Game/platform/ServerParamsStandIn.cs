using System.Collections;
using System.Globalization;
using Engine;
using Engine.Core;
using Engine.Routines;
using Framework;

/// <summary>
/// Stands in for the publisher SDK's package data on the desktop: shortly after start it delivers
/// the server parameter "datetimes" as the device's UTC time. Tests replace <see cref="DateTimes"/>
/// to deliver another text or nothing. The SDK's own answer replaces this with the platform bridge.
/// </summary>
public class ServerParamsStandIn : Component
{
    public const string DateTimesKey = "datetimes";

    /// <summary>The form of the delivered time: the device's UTC time, no zone.</summary>
    public const string DateTimesFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>Real seconds from start to the delivery, about what the SDK's answer takes.</summary>
    public const float DeliveryDelay = 0.5f;

    private static readonly RunValue<Func<string?>> _dateTimes = new(DeviceUtcText);

    /// <summary>The text delivered as "datetimes"; null delivers nothing.</summary>
    public static Func<string?> DateTimes
    {
        get => _dateTimes.Value;
        set => _dateTimes.Value = value;
    }

    protected override void Start() => StartRoutine(Deliver());

    private static string DeviceUtcText() => Time.UtcNow.ToString(DateTimesFormat, CultureInfo.InvariantCulture);

    private static IEnumerator Deliver()
    {
        yield return Wait.RealSeconds(DeliveryDelay);
        if (DateTimes() is { } text) RARUDodav.UServerData.Deliver(DateTimesKey, text);
    }
}
