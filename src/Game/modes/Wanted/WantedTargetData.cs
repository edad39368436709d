using System.Text.Json.Serialization;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Framework;

// Designer fields are filled by the data-asset loader.
#pragma warning disable CS0649

namespace Wanted;

/// <summary>
/// One wanted target: its investigation steps, how likely it is to turn up in a level, its photo
/// and its character. How far the player got (steps done, eliminated) lives in the asset while
/// the game runs and comes back from the save.
/// </summary>
public sealed partial class WantedTargetData : DataAsset, ISaveable
{
    [Serialized, JsonInclude] internal string _name = "";
    [Serialized, JsonInclude] internal string _uniqueId = "";
    [Serialized, JsonInclude] internal bool _isBoss;
    [Serialized, JsonInclude] internal List<Investigation> _investigations = [];
    [Serialized, JsonInclude] internal float _startingShowChance;
    [Serialized, JsonInclude] internal bool _includeInBuild;
    [Serialized, JsonInclude] internal string _characterPrefabName = "";
    [Serialized, JsonInclude] internal string _photoName = "";
    [Serialized, JsonInclude] internal string _photoLockedName = "";

    private int _investigationLevel;
    private bool _eliminated;

    /// <summary>The target's localized name; the asset's own file name is <see cref="AssetName"/>.</summary>
    [JsonIgnore]
    public new string Name => Localization.Get(_name);

    [JsonIgnore]
    public string AssetName => base.Name;

    [JsonIgnore]
    public string UniqueId => _uniqueId;

    [JsonIgnore]
    public bool IsBoss => _isBoss;

    [JsonIgnore]
    public bool Eliminated => _eliminated;

    [JsonIgnore]
    public IReadOnlyList<Investigation> Investigations => _investigations;

    [JsonIgnore]
    public string CharacterPrefabName => _characterPrefabName;

    /// <summary>Every step counts as done once the target is dead; setting keeps it within the steps.</summary>
    [JsonIgnore]
    public int InvestigationLevel
    {
        get => _eliminated ? _investigations.Count : _investigationLevel;
        set => _investigationLevel = Math.Clamp(value, 0, _investigations.Count);
    }

    [JsonIgnore]
    public bool FullyInvestigated => InvestigationLevel >= _investigations.Count;

    /// <summary>Minutes the next step takes; none once there is nothing left to find.</summary>
    [JsonIgnore]
    public float NextInvestigationTime => InvestigationLevel < _investigations.Count ? _investigations[InvestigationLevel]._investigationTime : 0f;

    [JsonIgnore]
    public float ShowChance => InvestigationLevel == 0 ? _startingShowChance : _investigations[InvestigationLevel - 1]._targetShowChance;

    /// <summary>What the finished steps found, in step order.</summary>
    [JsonIgnore]
    public List<string> Hints => [.. _investigations.Take(InvestigationLevel).Select(step => step.TargetHintText)];

    [JsonIgnore]
    public bool PhotoRevealed => _investigations.Take(InvestigationLevel).Any(step => step._revealPhoto);

    /// <summary>The face once a step has revealed it, the silhouette before; none while the bundle is on its way.</summary>
    [JsonIgnore]
    public Texture? Photo => PhotoRevealed ? GetPhoto : GetPhotoLocked;

    [JsonIgnore]
    public Texture? GetPhoto => App.Bundles?.LoadAsset<Texture>(_photoName);

    [JsonIgnore]
    public Texture? GetPhotoLocked => App.Bundles?.LoadAsset<Texture>(_photoLockedName);

    [JsonIgnore]
    public SceneObject? CharacterPrefab => _includeInBuild
        ? Engine.Content.Resources.Load<SceneObject>(_characterPrefabName)
        : App.Bundles?.LoadAsset<SceneObject>(_characterPrefabName);

    public void IncreaseInvestigationLevel() => InvestigationLevel++;

    public void Eliminate()
    {
        _eliminated = true;
        App.WantedControl?.NotifyEliminated(this);
    }

    public SaveValue Save(SaveDocument document) => new SaveObject
    {
        [SaveTag.InvestigationLevel] = InvestigationLevel,
        [SaveTag.Eliminated] = _eliminated,
    };

    public void Load(SaveValue saveValue, SaveDocument document)
    {
        if (saveValue is not SaveObject section) return;
        if (section.Has(SaveTag.InvestigationLevel)) InvestigationLevel = (int)section[SaveTag.InvestigationLevel];
        if (section.Has(SaveTag.Eliminated)) _eliminated = (bool)section[SaveTag.Eliminated];
    }

    // The progress is the player's, not the designer's: a reload of the assets starts it afresh.
    protected override void OnDisable() => (_investigationLevel, _eliminated) = (0, false);
}
