/*
 * Writes a region's progress as a keyed section and restores it, with one table pairing save keys
 * and level kinds so that both directions cover the same lists. The lists must already have been
 * built by OnEnable. Load fills them first, because the selected kind is not stored but worked out
 * from which levels are completed.
 */
using Engine.Core;
using Framework;

public partial class RegionData
{
    private static readonly (SaveTag Tag, LevelData.Type Type)[] _savedLists =
    [
        (SaveTag.Levels, LevelData.Type.Normal), (SaveTag.SpecialLevels, LevelData.Type.Special),
        (SaveTag.RepetitionLevels, LevelData.Type.Repetition), (SaveTag.DailyLevels, LevelData.Type.Daily),
        (SaveTag.TournamentLevels, LevelData.Type.WorldTour), (SaveTag.TimeLimitedEventLevels, LevelData.Type.TimeEvent),
    ];

    /// <summary>The region's section; PVP levels keep no progress here.</summary>
    public SaveValue Save(SaveDocument document)
    {
        // Stores the computed property, not the field: a non-empty region numbered 0 saves true
        // even if Unlock never ran, so Load goes on to pick its kind.
        var section = new SaveObject { [SaveTag.Unlocked] = IsUnlocked };
        foreach (var (tag, type) in _savedLists) section[tag] = _levels[type].Save(document);
        section[SaveTag.Requested] = _isRequested;
        section[SaveTag.NomalLevelsIndex] = _nomalLevelIndex;
        section[SaveTag.SpecialLevelsIndex] = _specialLevelIndex;
        if (_lastTimePlayed != default) section[SaveTag.LastTimePlayed] = SaveUtils.SaveDateTime(_lastTimePlayed);
        return section;
    }

    public void Load(SaveValue saveValue, SaveDocument document)
    {
        if (saveValue is not SaveObject section) return;
        foreach (var (tag, type) in _savedLists)
            if (section.Has(tag)) _levels[type].Load(section[tag]!, document);
        // Sets the field because the IsRequested setter would stamp the play time with now and
        // restart the 3-day lapse.
        if (section.Has(SaveTag.Requested)) _isRequested = (bool)section[SaveTag.Requested];
        if (section.Has(SaveTag.LastTimePlayed)) _lastTimePlayed = SaveUtils.LoadDateTime(section[SaveTag.LastTimePlayed], default);
        if (section.Has(SaveTag.NomalLevelsIndex)) _nomalLevelIndex = (int)section[SaveTag.NomalLevelsIndex];
        if (section.Has(SaveTag.SpecialLevelsIndex)) _specialLevelIndex = (int)section[SaveTag.SpecialLevelsIndex];
        // With every level unlocked, the lists keep their selection on load instead of jumping to
        // Top, so the saved positions restore it; an index outside the list is ignored.
        if (LevelData.UnlockAllLevels)
        {
            if (_nomalLevelIndex >= 0 && _nomalLevelIndex < NormalLevels.Count) NormalLevels.Selected = NormalLevels[_nomalLevelIndex];
            if (_specialLevelIndex >= 0 && _specialLevelIndex < SpecialLevels.Count) SpecialLevels.Selected = SpecialLevels[_specialLevelIndex];
        }
        _isUnlocked = (bool)section[SaveTag.Unlocked];
        if (!_isUnlocked) return;
        var skipGuide = TestController.Instance is { beCancleGuide: true } controller && controller.IsAlive();
        // An empty list counts as all completed, so a region without normal levels falls through
        // to the special ones. Assigning the field raises no SelectedLevelTypeChanged.
        if (!skipGuide && !NormalLevels.IsAllCompleted) _selectedLevelType = LevelData.Type.Normal;
        else if (!skipGuide && !SpecialLevels.IsAllCompleted) _selectedLevelType = LevelData.Type.Special;
        else
        {
            _selectedLevelType = skipGuide ? LevelData.Type.Normal : LevelData.Type.Repetition;
            if (RepetitionLevels.Count > 0) SelectedRepetitionIndex = 0;
        }
    }
}
