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

    public required int chargeId { get; init; }
    public UPayItem? payItem { get; init; }
    public Action<UPayResult, int, int>? callback { get; init; }
    public ULogData? logData { get; init; }
    public required float expiresAt { get; init; }

    /// <summary>The store's product of the charge point, when the store sells it.</summary>
    public string product { get; init; } = "";

    /// <summary>The store answered this order; only then can its result be handled.</summary>
    public bool storeAnswered { get; set; }

    public bool storePaid { get; set; }

    /// <summary>What the player is told when the order does not go through.</summary>
    public string failureTip { get; set; } = PayTips.Failed;

    public bool IsExpired => Time.RealtimeSinceStartup >= expiresAt;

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
