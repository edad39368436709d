using System.Text.Json.Serialization;
using Engine.Assets;
using Engine.Core;
using Framework;

// Designer fields are filled by the data-asset loader.
#pragma warning disable CS0649, CS0169

/// <summary>
/// A playable level: its identity, its mission settings (from the subclass) and the player's
/// progress on it. A win is the first link of the reward chain: its events pass through the
/// region's lists to the player's region list and the profile, in the fixed order of <see cref="Win"/>.
/// </summary>
public abstract partial class LevelData : DataAsset, ISaveable, ITitled
{
    [Serialized, JsonInclude] private string _uniqueId = "";
    [Serialized, JsonInclude] private bool _automatorFixedOrder;
    [Serialized, JsonInclude] private int _vipWinReward;
    private bool _isCurrent;

    /// <summary>Raised by the first win of a level kind that completes.</summary>
    public event Action? Completed;

    /// <summary>Raised first in a win, while the completion flag and the win count still hold their old values.</summary>
    public event Action? WillWin;

    /// <summary>Raised last in a win.</summary>
    public event Action? Won;

    public event Action? Failed;

    [JsonIgnore]
    public string UniqueId { get => _uniqueId; set => _uniqueId = value; }

    [JsonIgnore]
    public Func<LevelData, RegionData>? RegionProvider { get; set; }

    [JsonIgnore]
    public Func<LevelData, int>? NumberProvider { get; set; }

    public RegionData? Region => RegionProvider?.Invoke(this);

    /// <summary>The level's position in its region's list; -1 outside every list.</summary>
    public int Number => NumberProvider?.Invoke(this) ?? -1;

    public string BaseSceneName => Region!.SceneName;

    [JsonIgnore]
    public Type LevelType { get; set; }

    [JsonIgnore]
    public bool IsCompleted { get; set; }

    [JsonIgnore]
    public int NumberOfStarts { get; set; }

    [JsonIgnore]
    public int NumberOfWins { get; set; }

    [JsonIgnore]
    public int NumberOfFails { get; set; }

    /// <summary>The start count at the latest win of a level that completes.</summary>
    [JsonIgnore]
    public int NumberOfAttempts { get; set; }

    /// <summary>Fails since the last win or skip, or since the level stopped being the one played.</summary>
    [JsonIgnore]
    public int NumberOfRecentFails { get; set; }

    [JsonIgnore]
    public int RecentHeadshots { get; set; }

    [JsonIgnore]
    public int RecentHeartshots { get; set; }

    /// <summary>The extra coins of the run being won, set by the mission before the win.</summary>
    [JsonIgnore]
    public int VIPWinReward { get; set; }

    /// <summary>The level being played; leaving it forgets its recent fails.</summary>
    [JsonIgnore]
    public bool IsCurrent
    {
        get => _isCurrent;
        set
        {
            if (_isCurrent == value) return;
            if (!value) NumberOfRecentFails = 0;
            _isCurrent = value;
        }
    }

    public bool IsRepetition => LevelType == Type.Repetition;

    public bool IsDaily => LevelType == Type.Daily;

    public bool IsTournament => LevelType == Type.WorldTour;

    public bool IsTimeEvent => LevelType == Type.TimeEvent;

    /// <summary>The levels that advance the campaign.</summary>
    public bool IsProgressLevel => LevelType is Type.Normal or Type.Special;

    public bool BeSceneByAndroid => CurrentMissionInfo.beSceneByAndroid;

    public bool IncludeInSharedBundles => SceneryDetached;

    public bool AutomatorFixedOrder => _automatorFixedOrder;

    public abstract string? MapTitle { get; }

    public virtual bool IsSkipable => false;

    public virtual string Title => Localization.Get(MissionCode + "Title");

    public virtual string BriefMenus => Localization.Get(MissionCode + "BriefFull");

    public abstract MissionInfo CurrentMissionInfo { get; }

    public abstract string SceneName { get; set; }

    public abstract bool SceneryDetached { get; }

    public abstract string MissionCode { get; }

    /// <summary>The reward a win grants now.</summary>
    public abstract RewardsData.Info MissionReward { get; }

    /// <summary>The reward before the replay reduction.</summary>
    public abstract RewardsData.Info BaseMissionReward { get; }

    public abstract WeaponData.IParams WeaponRequirements { get; }

    public abstract List<WeaponData.Category> AllowedWeaponCategories { get; }

    /// <summary>True when a weapon below the requirements must be upgraded first; false when they only advise.</summary>
    public abstract bool RequirementsBlockProgress { get; }

    public abstract int EnergyCost { get; }

    public abstract Player.Powerup.Powerups RecommendedPowerup { get; }

    public void ResetRecentFails() => NumberOfRecentFails = 0;

    public bool IsWeaponEnough(WeaponData.IParams p) => p.IsBetterThan(WeaponRequirements);

    /// <summary>True when the weapon falls short of the requirements.</summary>
    public bool HasRecommendedWeaponParams(WeaponData.IParams p) => !IsWeaponEnough(p);

    /// <summary>True when the mission names categories and this is not one of them.</summary>
    public bool HasRecommendedWeaponCategory(WeaponData.Category c) =>
        AllowedWeaponCategories.Count > 0 && !AllowedWeaponCategories.Contains(c);

    /// <summary>
    /// A reward with the developer factors applied: coins times <paramref name="softFactor"/>
    /// and diamonds truncated toward zero, and <paramref name="defaultXP"/> when it gives no XP.
    /// </summary>
    protected static RewardsData.Info ScaledReward(RewardsData.Info r, float softFactor, int defaultXP) => new(
        (int)(TestController.SoftMul * r.SoftCurrency * softFactor),
        (int)(TestController.HardMul * r.HardCurrency),
        r.Energy,
        r.XP == 0 ? defaultXP : r.XP);

    public virtual void Start()
    {
        NumberOfStarts++;
        Region!.OnLevelPlayed(this);
    }

    /// <remarks>The order is fixed: the profile grants the reward during <see cref="WillWin"/>.</remarks>
    public virtual void Win()
    {
        WillWin?.Invoke();
        if (LevelType is not (Type.Repetition or Type.Daily or Type.WorldTour or Type.TimeEvent))
        {
            var wasCompleted = IsCompleted;
            IsCompleted = true;
            NumberOfAttempts = NumberOfStarts;
            if (!wasCompleted) Completed?.Invoke();
        }
        NumberOfRecentFails = 0;
        NumberOfWins++;
        Won?.Invoke();
    }

    public virtual void Fail()
    {
        NumberOfRecentFails++;
        NumberOfFails++;
        Failed?.Invoke();
    }

    public virtual SaveValue Save(SaveDocument document)
    {
        var section = new SaveObject();
        section[SaveTag.UniqueId] = _uniqueId;
        section[SaveTag.Completed] = IsCompleted;
        section[SaveTag.NumberOfWins] = NumberOfWins;
        section[SaveTag.NumberOfFails] = NumberOfFails;
        section[SaveTag.NumberOfStarts] = NumberOfStarts;
        section[SaveTag.NumberOfAttempts] = NumberOfAttempts;
        return section;
    }

    /// <summary>Reads the counters back; the id is not read, since the region list matches sections by position.</summary>
    public virtual void Load(SaveValue saveValue, SaveDocument document)
    {
        if (saveValue is not SaveObject section) return;
        IsCompleted = (bool)section[SaveTag.Completed];
        if (UnlockAllLevels)
        {
            IsCompleted = true;
            section[SaveTag.Completed] = true;
        }
        NumberOfWins = (int)section[SaveTag.NumberOfWins];
        NumberOfFails = (int)section[SaveTag.NumberOfFails];
        NumberOfStarts = (int)section[SaveTag.NumberOfStarts];
        NumberOfAttempts = (int)section[SaveTag.NumberOfAttempts];
        // Older saves counted only wins.
        if (!section.Has(SaveTag.NumberOfStarts)) NumberOfStarts = NumberOfWins;
        if (!section.Has(SaveTag.NumberOfAttempts)) NumberOfAttempts = IsCompleted ? 1 : 0;
    }

    protected override void OnDisable()
    {
        IsCompleted = false;
        Completed = null;
        WillWin = null;
        Won = null;
        Failed = null;
        RegionProvider = null;
        NumberProvider = null;
        _isCurrent = false;
        NumberOfRecentFails = 0;
        RecentHeadshots = 0;
        NumberOfStarts = 0;
        NumberOfWins = 0;
        NumberOfFails = 0;
        NumberOfAttempts = 0;
    }

    internal static bool UnlockAllLevels => TestController.Instance.IsAlive() && TestController.Instance.beUnlockAllLevel;
}
