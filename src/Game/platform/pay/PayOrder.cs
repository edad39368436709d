using System.Globalization;
using Engine;
using Engine.Content;

/// <summary>
/// The one real-money charge the in-house layer has outstanding: its charge point, what it pays for,
/// who hears the answer and until when the answer counts. It settles once: by the store's answer or
/// when it runs out.
/// </summary>
public sealed class PayOrder
{
    public const string TimeoutSetting = "Settings/PayOrderTimeoutMinutes";
    public const float DefaultTimeoutMinutes = 5f;

    public required int ChargeId { get; init; }
    public UPayItem? PayItem { get; init; }
    public Action<UPayResult, int, int>? Callback { get; init; }
    public ULogData? LogData { get; init; }
    public required float ExpiresAt { get; init; }

    /// <summary>The store's product of the charge point, when the store sells it.</summary>
    public string Product { get; init; } = "";

    /// <summary>The store answered this order; only then can its result be handled.</summary>
    public bool StoreAnswered { get; set; }

    public bool StorePaid { get; set; }

    /// <summary>What the player is told when the order does not go through.</summary>
    public string FailureTip { get; set; } = PayTips.Failed;

    public bool IsExpired => Time.RealtimeSinceStartup >= ExpiresAt;

    /// <summary>How long a charge waits for the store, in real seconds, from the setting (minutes).</summary>
    public static float TimeoutSeconds
    {
        get
        {
            var text = Resources.Load<TextAsset>(TimeoutSetting)?.Text.Trim();
            return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var minutes) && minutes > 0
                ? minutes * 60f
                : DefaultTimeoutMinutes * 60f;
        }
    }
}
