using System.Collections.ObjectModel;
using Framework;

namespace UserSelf;

/// <summary>
/// The player's map: the regions in map order with the selected one, a history of levels
/// selected before, and the relay of every region's events. A won level reaches the profile's
/// reward through <see cref="RegionLevelWillWin"/>; completing a region's last special-operations mission
/// opens the next region.
/// </summary>
public partial class RegionList : ReadOnlyCollection<RegionData>, ISaveable
{
    private readonly Stack<LevelData> _levelHistory = new();
    private readonly List<Action> _unsubscribe = [];
    private int _selectedIndex;

    public RegionList(List<RegionData> regions)
        : base(regions)
    {
        foreach (var region in this) _unsubscribe.Add(Relay(region));
    }

    public event Action<RegionData>? RegionUnlocked;

    /// <summary>Old region, new region.</summary>
    public event Action<RegionData, RegionData>? SelectedRegionChanged;

    public event Action<RegionData, LevelData.Type, LevelData>? RegionLevelCompleted;

    /// <summary>Raised while the level's completion flag and win count still hold their values from before the win.</summary>
    public event Action<RegionData, LevelData.Type, LevelData>? RegionLevelWillWin;

    public event Action<RegionData, LevelData.Type, LevelData>? RegionLevelWon;

    public event Action<RegionData, LevelData.Type, LevelData>? RegionLevelFailed;

    /// <summary>Region, its selected kind, old level, new level.</summary>
    public event Action<RegionData, LevelData.Type?, LevelData?, LevelData?>? RegionSelectedLevelChanged;

    /// <summary>Region, old kind, new kind.</summary>
    public event Action<RegionData, LevelData.Type?, LevelData.Type?>? RegionSelectedLevelTypeChanged;

    public RegionData? this[string uniqueId] => this.FirstOrDefault(region => region.UniqueId == uniqueId);

    /// <summary>The last unlocked region in map order, or null.</summary>
    public RegionData? Top => this.LastOrDefault(region => region.IsUnlocked);

    public RegionData Selected
    {
        get => this[_selectedIndex];
        set
        {
            if (value is null) throw new ArgumentNullException(nameof(value), "Selected region can't be null");
            if (!Contains(value)) throw new ArgumentException("Region not on region list");
            if (value.Number == _selectedIndex) return;
            var old = Selected;
            var oldLevel = old.SelectedLevel;
            var oldType = old.SelectedLevelType;
            _selectedIndex = value.Number;
            SelectedRegionChanged?.Invoke(old, value);
            RegionSelectedLevelTypeChanged?.Invoke(value, oldType, value.SelectedLevelType);
            RegionSelectedLevelChanged?.Invoke(value, value.SelectedLevelType, oldLevel, value.SelectedLevel);
        }
    }

    /// <summary>Selecting a level remembers the one before it and moves to the level's region first.</summary>
    public LevelData? SelectedLevel
    {
        get => Selected.SelectedLevel;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (!_levelHistory.Contains(value) && CanPushToHistory(SelectedLevel)) _levelHistory.Push(SelectedLevel!);
            Selected = value.Region!;
            Selected.SelectedLevel = value;
        }
    }

    public LevelData.Type? SelectedLevelType
    {
        get => Selected.SelectedLevelType;
        set => Selected.SelectedLevelType = value;
    }

    public RegionData.LevelList? SelectedLevelList
    {
        get => Selected.SelectedLevelList;
        set
        {
            var region = value is null ? null : this.SingleOrDefault(r => r.Contains(value));
            Selected = region!;
            region!.SelectedLevelList = value;
        }
    }

    public List<LevelData> AllLevels => this.SelectMany(region => region.AllLevels).ToList();

    public List<LevelData> AllSpecialLevels => this.SelectMany(region => region.SpecialLevels).ToList();

    public LevelData? FindUniqueIdLevel(string uniqueId) =>
        this.Select(region => region.FindUniqueIdLevel(uniqueId)).FirstOrDefault(level => level is not null);

    /// <summary>The region of a weapon tier: tier 1 is the first city.</summary>
    public RegionData RegionForTier(int tier) => this[Math.Clamp(tier - 1, 0, Count - 1)];

    /// <summary>The level selected before, or the selected region's default level when there is none.</summary>
    public LevelData PreviousSelectedLevel(bool pop)
    {
        if (_levelHistory.Count == 0) return Selected.GetRegionDefaultLevel();
        return pop ? _levelHistory.Pop() : _levelHistory.Peek();
    }

    /// <summary>Tournament and time-event levels are not gone back to.</summary>
    public bool CanPushToHistory(LevelData? level) => level is { IsTournament: false, IsTimeEvent: false };

    public void UnlockNextRegion(RegionData region)
    {
        var next = region.Number + 1;
        if (next < Count) this[next].Unlock();
    }

    /// <summary>Opens the map up to a region by winning the missions of every earlier region still in progress.</summary>
    public void UnlockRegion(int unlockI)
    {
        for (var i = 0; i < unlockI; i++)
            if (i < Count - 1 && !this[i].SpecialLevels.IsAllCompleted) this[i].UnlockRegion();
        App.SaveGame();
    }

    public SaveValue Save(SaveDocument document)
    {
        var section = new SaveObject { [SaveTag.SelectIndex] = _selectedIndex };
        foreach (var region in this) section[region.UniqueId] = region.Save(document);
        return section;
    }

    public void Load(SaveValue saveValue, SaveDocument document)
    {
        if (saveValue is not SaveObject section) return;
        foreach (var (key, value) in section)
            if (this[key] is { } region) region.Load(value!, document);
        foreach (var region in this)
            if (region.SpecialLevels.Count > 0 && region.SpecialLevels[^1].IsCompleted) UnlockNextRegion(region);
        var top = Top?.Number ?? 0;
        // A stored index below the map (a damaged save) falls back to the first city.
        _selectedIndex = section.Has(SaveTag.SelectIndex)
            ? Math.Clamp((int)section[SaveTag.SelectIndex], 0, top)
            : LevelData.UnlockAllLevels ? 0 : top;
        if (Top?.SelectedLevel is { } level) _levelHistory.Push(level);
    }

    /// <summary>Lets go of the regions, which outlive this list: a new profile relays their events alone.</summary>
    public void Clear()
    {
        foreach (var unsubscribe in _unsubscribe) unsubscribe();
        _unsubscribe.Clear();
    }

    // Subscribes the relays to one region and gives back what undoes it.
    private Action Relay(RegionData region)
    {
        region.NumberProvider = IndexOf;
        Action unlocked = () =>
        {
            RegionUnlocked?.Invoke(region);
            Selected = region;
        };
        Action<LevelData.Type, LevelData> completed = (type, level) =>
        {
            RegionLevelCompleted?.Invoke(region, type, level);
            if (type == LevelData.Type.Special && ReferenceEquals(level, region.SpecialLevels[^1])) UnlockNextRegion(region);
        };
        Action<LevelData.Type, LevelData> willWin = (type, level) => RegionLevelWillWin?.Invoke(region, type, level);
        Action<LevelData.Type, LevelData> won = (type, level) =>
        {
            RegionLevelWon?.Invoke(region, type, level);
            // The first repeatable win in the first city ends the guided start.
            if (type == LevelData.Type.Repetition && region.Number == 0 && level.NumberOfWins == 1)
                region.SelectedLevelType = LevelData.Type.Normal;
        };
        Action<LevelData.Type, LevelData> failed = (type, level) => RegionLevelFailed?.Invoke(region, type, level);
        Action<LevelData.Type?, LevelData?, LevelData?> levelChanged = (type, previous, selected) =>
            RegionSelectedLevelChanged?.Invoke(region, type, previous, selected);
        Action<LevelData.Type?, LevelData.Type?> typeChanged = (previous, selected) =>
            RegionSelectedLevelTypeChanged?.Invoke(region, previous, selected);
        region.Unlocked += unlocked;
        region.LevelCompleted += completed;
        region.LevelWillWin += willWin;
        region.LevelWon += won;
        region.LevelFailed += failed;
        region.SelectedLevelChanged += levelChanged;
        region.SelectedLevelTypeChanged += typeChanged;
        return () =>
        {
            region.Unlocked -= unlocked;
            region.LevelCompleted -= completed;
            region.LevelWillWin -= willWin;
            region.LevelWon -= won;
            region.LevelFailed -= failed;
            region.SelectedLevelChanged -= levelChanged;
            region.SelectedLevelTypeChanged -= typeChanged;
        };
    }
}
