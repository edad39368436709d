public partial class RegionData
{
    /// <summary>The kind of level selected on the map; null until the region is opened or loaded.</summary>
    public LevelData.Type? SelectedLevelType
    {
        get => _selectedLevelType;
        set
        {
            if (_selectedLevelType == value) return;
            var previousType = _selectedLevelType;
            var previousLevel = SelectedLevel;
            _selectedLevelType = value;
            SelectedLevelTypeChanged?.Invoke(previousType, value);
            SelectedLevelChanged?.Invoke(value, previousLevel, SelectedLevel);
        }
    }

    public LevelList? SelectedLevelList
    {
        get => _selectedLevelType is { } type ? _levels[type] : null;
        set
        {
            var entry = _levels.FirstOrDefault(pair => ReferenceEquals(pair.Value, value));
            if (value is null || entry.Value is null) throw new ArgumentException("Selected level list doesn't belong to region");
            SelectedLevelType = entry.Key;
        }
    }

    /// <summary>The selected level of the selected kind. Choosing one selects its kind and saves the game.</summary>
    public LevelData? SelectedLevel
    {
        get => SelectedLevelList?.Selected;
        set
        {
            var list = value is null ? null : this[value];
            if (list is null) throw new ArgumentException("Selected level doesn't belong to region");
            SelectedLevelList = list;
            list.Selected = value;
            if (_selectedLevelType == LevelData.Type.Normal) _nomalLevelIndex = list.IndexOf(value!);
            else if (_selectedLevelType == LevelData.Type.Special) _specialLevelIndex = list.IndexOf(value!);
            App.SaveGame();
        }
    }

    /// <summary>The position of the selected repeatable level; -1 without one.</summary>
    public int SelectedRepetitionIndex
    {
        get => RepetitionLevels.Selected is { } level ? RepetitionLevels.IndexOf(level) : -1;
        set => RepetitionLevels.Selected = RepetitionLevels[value];
    }
}
