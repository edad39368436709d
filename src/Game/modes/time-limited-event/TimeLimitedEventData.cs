using System.Text.Json.Serialization;
using Engine.Assets;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.UI.Drawing;
using Framework;

// Designer fields are filled by the data-asset loader.
#pragma warning disable CS0649

/// <summary>
/// A seasonal event: its map pin, its screen's texts and picture, the weapon tier it asks for and
/// its sub-events, which run one after another by expiry. Saved under its id by the interactor.
/// </summary>
public sealed partial class TimeLimitedEventData : DataAsset, ISaveable
{
    [Serialized, JsonInclude] internal string _eventId = "";
    [Serialized, JsonInclude] internal string _pinTitle = "";
    [Serialized, JsonInclude] internal Color _pinTitleColor = Color.White;
    [Serialized, JsonInclude] internal ResourceRef<Texture> _pinTexture;
    [Serialized, JsonInclude] internal ResourceRef<Texture> _levelTexture;
    [Serialized, JsonInclude] internal string _levelBrief = "";
    [Serialized, JsonInclude] internal string _screenTitle = "";
    [Serialized, JsonInclude] internal int _tierRequirement;
    [Serialized, JsonInclude] internal List<TimeLimitedSubEventData> _subevents = [];

    public string EventId => _eventId;

    /// <summary>A localization key.</summary>
    public string PinTitle => _pinTitle;

    public Color PinTitleColor => _pinTitleColor;

    public IUITexture? PinTexture => _pinTexture.Load() as IUITexture;

    public IUITexture? LevelTexture => _levelTexture.Load() as IUITexture;

    /// <summary>A localization key.</summary>
    public string LevelBrief => _levelBrief;

    /// <summary>A localization key.</summary>
    public string ScreenTitle => _screenTitle;

    public int TierRequirement => _tierRequirement;

    /// <summary>In designer order.</summary>
    public IReadOnlyList<TimeLimitedSubEventData> Subevents => _subevents;

    /// <summary>The player has opened the event's screen.</summary>
    [JsonIgnore]
    public bool HasEverEntered { get; set; }

    /// <summary>Earliest expiry first; a stable sort keeps designer order among equal dates.</summary>
    [JsonIgnore]
    public List<TimeLimitedSubEventData> OrderedSubEvents => _subevents.OrderBy(subevent => subevent.ExpiresAt).ToList();

    /// <summary>The first sub-event still open, else the last to have closed; none for an event without sub-events.</summary>
    [JsonIgnore]
    public TimeLimitedSubEventData? CurrentSubEvent
    {
        get
        {
            var ordered = OrderedSubEvents;
            return ordered.FirstOrDefault(subevent => !subevent.IsExpired) ?? ordered.LastOrDefault();
        }
    }

    [JsonIgnore]
    public TimeLimitedSubEventData? First => OrderedSubEvents.FirstOrDefault();

    [JsonIgnore]
    public TimeLimitedSubEventData? Last => OrderedSubEvents.LastOrDefault();

    [JsonIgnore]
    public RepetitionLevelData? LevelData => CurrentSubEvent?.LevelData;

    [JsonIgnore]
    public WeaponData? PrizeWeapon => CurrentSubEvent?.PrizeWeapon;

    /// <summary>The current sub-event's expiry; the earliest date when there is none, so the event reads as closed.</summary>
    [JsonIgnore]
    public DateTime ExpiresAt => CurrentSubEvent?.ExpiresAt ?? DateTime.SpecifyKind(DateTime.MinValue, DateTimeKind.Utc);

    /// <summary>An event without sub-events is closed.</summary>
    [JsonIgnore]
    public bool IsExpired => CurrentSubEvent?.IsExpired ?? true;

    [JsonIgnore]
    public int LastUnlockedMission => CurrentSubEvent?.LastUnlockedMission ?? 0;

    /// <summary>Every prize weapon in designer order.</summary>
    [JsonIgnore]
    public List<WeaponData> AllWeapons => _subevents.Select(subevent => subevent.PrizeWeapon).OfType<WeaponData>().ToList();

    public void Load(SaveValue saveValue, SaveDocument document)
    {
        if (saveValue is SaveObject section && section.Has(SaveTag.HasEverEntered))
            HasEverEntered = (bool)section[SaveTag.HasEverEntered];
    }

    public SaveValue Save(SaveDocument document) => new SaveObject { [SaveTag.HasEverEntered] = HasEverEntered };

    protected override void OnDisable() => HasEverEntered = false;
}
