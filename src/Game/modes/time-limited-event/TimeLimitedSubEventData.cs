using System.Globalization;
using System.Text.Json.Serialization;
using Engine;
using Engine.Core;

// Designer fields are filled by the data-asset loader.
#pragma warning disable CS0649

/// <summary>
/// One run of an event: a repeatable mission, the weapon won by winning it often enough, and the
/// date it closes. The date is designer text in the player's local time unless it names a zone.
/// </summary>
public sealed class TimeLimitedSubEventData
{
    [Serialized, JsonInclude] internal RepetitionLevelData? _levelData;
    [Serialized, JsonInclude] internal WeaponData? _prizeWeapon;
    [Serialized, JsonInclude] internal string _expiresAt = "";
    private DateTime? _dateExpiresAt;

    public RepetitionLevelData? LevelData => _levelData;

    public WeaponData? PrizeWeapon => _prizeWeapon;

    /// <summary>Wins needed; the interactor sets it for every sub-event at start-up.</summary>
    [JsonIgnore]
    public int WinsToComplete { get; set; }

    /// <summary>Replaces the expiry text; the date is parsed again on next use.</summary>
    [JsonIgnore]
    public string StringExpiresAt
    {
        get => _expiresAt;
        set
        {
            _expiresAt = value;
            _dateExpiresAt = null;
        }
    }

    /// <summary>
    /// The expiry in UTC. A text that does not read as a date is logged once and closes the
    /// sub-event (the earliest date), so one bad entry never takes the application down.
    /// </summary>
    [JsonIgnore]
    public DateTime ExpiresAt => _dateExpiresAt ??= Parse(_expiresAt);

    /// <summary>Without a trusted clock nothing can be told to be still open.</summary>
    [JsonIgnore]
    public bool IsExpired => AppDateTime.Invalid || ExpiresAt < AppDateTime.UtcNow;

    [JsonIgnore]
    public int LastUnlockedMission => (_levelData?.NumberOfWins ?? 0) + 1;

    /// <summary>The mission was won at least <see cref="WinsToComplete"/> times.</summary>
    [JsonIgnore]
    public bool IsComplete => WinsToComplete < LastUnlockedMission;

    /// <summary>Reads a date in the invariant culture; a text without a zone is the device's local time.</summary>
    internal static DateTime Parse(string text)
    {
        if (!DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces | DateTimeStyles.RoundtripKind, out var parsed))
        {
            Log.Error($"TimeLimitedEvent: the expiry \"{text}\" is not a date; the sub-event counts as expired.");
            return DateTime.SpecifyKind(DateTime.MinValue, DateTimeKind.Utc);
        }
        return parsed.Kind switch
        {
            DateTimeKind.Utc => parsed,
            // A zone in the text was applied by the parser, in the process's own zone: undo that.
            DateTimeKind.Local => DateTime.SpecifyKind(parsed.ToUniversalTime(), DateTimeKind.Utc),
            _ => DeviceLocalTime.ToUtc(parsed),
        };
    }
}
