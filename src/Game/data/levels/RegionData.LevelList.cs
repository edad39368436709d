using System.Collections.ObjectModel;
using Framework;

public partial class RegionData
{
    /// <summary>
    /// One kind of level of a region, in play order: it numbers its levels, relays their events,
    /// keeps the selection within the kind and works out which levels are open.
    /// </summary>
    public sealed class LevelList : ReadOnlyCollection<LevelData>, ISaveable
    {
        /// <summary>The keys of a list's saved section.</summary>
        public enum SaveTag
        {
            Levels = 0,
        }

        private readonly RegionData _region;
        private LevelData? _selected;

        public LevelList(RegionData region, IList<LevelData> levels)
            : base(levels.ToList())
        {
            _region = region;
            foreach (var level in this)
            {
                level.NumberProvider = Items.IndexOf;
                level.RegionProvider = _ => _region;
                level.Completed += () => LevelCompleted?.Invoke(level);
                level.WillWin += () => LevelWillWin?.Invoke(level);
                level.Won += () => OnLevelWon(level);
                level.Failed += () => LevelFailed?.Invoke(level);
            }
            if (Count > 0) _selected = this[0];
        }

        public event Action<LevelData>? LevelCompleted;

        public event Action<LevelData>? LevelWillWin;

        public event Action<LevelData>? LevelWon;

        public event Action<LevelData>? LevelFailed;

        /// <summary>The selection moved: previous level, new level.</summary>
        public event Action<LevelData?, LevelData?>? SelectedChanged;

        public RegionData Region => _region;

        public LevelData? Selected
        {
            get => _selected;
            set
            {
                if (ReferenceEquals(_selected, value)) return;
                if (value is null || !Contains(value)) throw new ArgumentException("Selected level doesn't belong to list");
                var previous = _selected;
                _selected = value;
                SelectedChanged?.Invoke(previous, value);
            }
        }

        public LevelData? this[string uniqueId] => this.SingleOrDefault(level => level.UniqueId == uniqueId);

        /// <summary>The levels the player may play next: the first while open, then each open one after a completed one.</summary>
        public List<LevelData> Unlocked
        {
            get
            {
                var result = new List<LevelData>();
                for (var i = 0; i < Count; i++)
                    if (!this[i].IsCompleted && (i == 0 || this[i - 1].IsCompleted)) result.Add(this[i]);
                return result;
            }
        }

        /// <summary>The first level, then every later one that is completed or follows a completed one.</summary>
        public List<LevelData> UnlockedAndCompleted
        {
            get
            {
                var result = new List<LevelData>();
                for (var i = 0; i < Count; i++)
                    if (i == 0 || this[i].IsCompleted || this[i - 1].IsCompleted) result.Add(this[i]);
                return result;
            }
        }

        /// <summary>The furthest level reached: the last when it is completed, else the last open one.</summary>
        public LevelData? Top
        {
            get
            {
                if (Count == 0) return null;
                return this[^1].IsCompleted ? this[^1] : Unlocked.LastOrDefault();
            }
        }

        public bool IsAllCompleted => this.All(level => level.IsCompleted);

        public bool IsLevelComplete(int number) => number >= 0 && number < Count && this[number].IsCompleted;

        public SaveValue Save(SaveDocument document)
        {
            var levels = new SaveArray();
            foreach (var level in this) levels.Add(level.Save(document));
            return new SaveObject { [SaveTag.Levels] = levels };
        }

        /// <summary>Loads the stored sections by position, no more than the list holds.</summary>
        public void Load(SaveValue saveValue, SaveDocument document)
        {
            if (saveValue is not SaveObject section) return;
            if (section[SaveTag.Levels] is SaveArray levels)
                for (var i = 0; i < levels.Count && i < Count; i++) this[i].Load(levels[i]!, document);
            SelectTopQuietly();
        }

        /// <summary>Loads the older layout, whose keys are level ids, matched to positions through <paramref name="levelIds"/>.</summary>
        public void LegacyLoad(SaveValue saveValue, SaveDocument document, string[] levelIds, Func<string, string>? idRemap = null)
        {
            if (saveValue is not SaveObject section) return;
            foreach (var (key, value) in section)
            {
                var index = Array.IndexOf(levelIds, idRemap is null ? key : idRemap(key));
                if (index >= 0 && index < Count) this[index].Load(value!, document);
            }
            SelectTopQuietly();
        }

        private void SelectTopQuietly()
        {
            if (!LevelData.UnlockAllLevels) _selected = Top;
        }

        // Winning moves the selection on, except for the kinds that are replayed forever; the day
        // picks the daily mission, not the win.
        private void OnLevelWon(LevelData level)
        {
            LevelWon?.Invoke(level);
            if (level.IsRepetition || level.IsTimeEvent || level.IsTournament || level.IsDaily) return;
            var top = Top;
            if (top is null) return;
            var selected = _selected?.Number ?? -1;
            Selected = selected < top.Number - 1 ? this[selected + 1] : top;
        }
    }
}
