using System.Text.Json.Serialization;
using Engine.Assets;
using Engine.Core;
using Framework;

// Designer fields are filled by the data-asset loader.
#pragma warning disable CS0649

namespace Wanted;

/// <summary>
/// One wanted card: its targets in display order, the boss among them, and the weapon won by
/// eliminating the boss. Its content (photos, characters) is the one Most Wanted bundle.
/// </summary>
public sealed class WantedCardData : DataAsset, ISaveable
{
    [Serialized, JsonInclude] internal string _title = "";
    [Serialized, JsonInclude] internal string _description = "";
    [Serialized, JsonInclude] internal List<WantedTargetData> _targets = [];
    [Serialized, JsonInclude] internal List<RegionData> _regions = [];
    [Serialized, JsonInclude] internal WeaponData? _prize;

    [JsonIgnore]
    public string Title => Localization.Get(_title);

    [JsonIgnore]
    public string Description => Localization.Get(_description);

    [JsonIgnore]
    public IReadOnlyList<WantedTargetData> Targets => _targets;

    [JsonIgnore]
    public WeaponData? Prize => _prize;

    /// <summary>Everyone but the boss is down; a card of only its boss is open from the start.</summary>
    [JsonIgnore]
    public bool BossUnlocked => _targets.All(target => target.IsBoss || target.Eliminated);

    [JsonIgnore]
    public WantedTargetData? BossData => _targets.FirstOrDefault(target => target.IsBoss);

    [JsonIgnore]
    public bool IsReady => App.Bundles?.IsMostWantedReady() ?? false;

    [JsonIgnore]
    public bool IsCached => App.Bundles?.IsMostWantedCached() ?? false;

    public WantedTargetData? TargetById(string id) => _targets.FirstOrDefault(target => string.Equals(target.UniqueId, id, StringComparison.Ordinal));

    public bool Request() => App.Bundles?.RequestMostWanted() ?? false;

    public bool Cache() => App.Bundles?.CacheMostWanted() ?? false;

    /// <summary>Each target's object under its id.</summary>
    public SaveValue Save(SaveDocument document)
    {
        var card = new SaveObject();
        foreach (var target in _targets) card[target.UniqueId] = target.Save(document);
        return card;
    }

    public void Load(SaveValue saveValue, SaveDocument document)
    {
        if (saveValue is not SaveObject card) return;
        foreach (var target in _targets)
            if (card[target.UniqueId] is { } saved) target.Load(saved, document);
    }
}
