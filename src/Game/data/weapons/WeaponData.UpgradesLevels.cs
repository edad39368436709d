/*
 * Tracks how far each part of one weapon is upgraded, from a list of names and step counts fixed
 * at construction. Parts read and write their level through the indexer, which clamps the value
 * and raises Changed; each bound part listens and tells the store that its offer may have changed.
 * Saving writes the levels by part name, and loading puts them back without passing through the
 * indexer.
 */
using System.Collections;
using Framework;

public partial class WeaponData
{
    /// <summary>The current level of every part of a weapon, each within 0 and the part's step count.</summary>
    public sealed class UpgradesLevels : IEnumerable<KeyValuePair<string, int>>, ISaveable, ItemData.IUpgrades
    {
        /// <summary>
        /// Shares its keys with the maximum levels and the order list: the constructor fills all
        /// three together, and no later code adds or removes a name.
        /// </summary>
        private readonly Dictionary<string, int> _upgradeLevels = new(StringComparer.Ordinal);
        private readonly Dictionary<string, int> _upgradeMaxLevels = new(StringComparer.Ordinal);
        /// <summary>
        /// Keeps the order of the parts, because a Dictionary does not promise one when enumerated.
        /// </summary>
        private readonly List<string> _order = [];

        public UpgradesLevels(IEnumerable<(string Name, int MaxLevel)> parts)
        {
            foreach (var (name, maxLevel) in parts)
            {
                // Add throws on a repeated name, so two parts with the same name stop construction
                // here.
                _upgradeMaxLevels.Add(name, maxLevel);
                _upgradeLevels.Add(name, 0);
                _order.Add(name);
            }
        }

        private UpgradesLevels(UpgradesLevels other)
        {
            _upgradeLevels = new Dictionary<string, int>(other._upgradeLevels, StringComparer.Ordinal);
            _upgradeMaxLevels = new Dictionary<string, int>(other._upgradeMaxLevels, StringComparer.Ordinal);
            _order = [.. other._order];
        }

        /// <summary>A part's level changed: its name, the old and the new level.</summary>
        public event Action<string, int, int>? Changed;

        public int this[string name]
        {
            get => _upgradeLevels[name];
            set
            {
                // Excess is cut off, not refused: at level 2 of 3, adding 5 asks for 7 and stores
                // 3. Callers that must refuse ask CanUpgrade first. An unknown name throws.
                var level = Math.Clamp(value, 0, _upgradeMaxLevels[name]);
                var old = _upgradeLevels[name];
                // No event when the clamped level is the current one, so a reset of a part already
                // at 0 stays silent.
                if (level == old) return;
                _upgradeLevels[name] = level;
                // Raised after the store, so a handler that reads the level back sees the new one.
                Changed?.Invoke(name, old, level);
            }
        }

        public bool IsAllMaxedOut => _order.All(IsMaxedOut);

        public int Total
        {
            get
            {
                // A loop: the aiming view asks every frame, and a LINQ sum would box the enumerator each time.
                var total = 0;
                foreach (var level in _upgradeLevels.Values) total += level;
                return total;
            }
        }

        public int GetMaxLevel(string name) => _upgradeMaxLevels[name];

        public bool IsMaxedOut(string name) => _upgradeLevels[name] >= _upgradeMaxLevels[name];

        public bool CanUpgradeTo(string name, int level) => _upgradeMaxLevels[name] >= level;

        public bool CanUpgrade(string name, int amount)
        {
            var exceeded = 0;
            return CanUpgrade(name, amount, ref exceeded);
        }

        public bool CanUpgrade(string name, int amount, ref int exceeded)
        {
            // At level 2 of 4, an amount of 3 exceeds by 1 and is refused, while an amount of 2
            // fits exactly.
            exceeded = Math.Max(0, _upgradeLevels[name] + amount - _upgradeMaxLevels[name]);
            return exceeded == 0;
        }

        /// <summary>An independent copy without subscribers, for dry runs.</summary>
        public ItemData.IUpgrades Clone() => new UpgradesLevels(this);

        public IEnumerator<KeyValuePair<string, int>> GetEnumerator() =>
            _order.Select(name => KeyValuePair.Create(name, _upgradeLevels[name])).GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        public SaveValue Save(SaveDocument document)
        {
            var section = new SaveObject();
            foreach (var name in _order) section[name] = _upgradeLevels[name];
            return section;
        }

        /// <summary>Restores the stored levels without events; a part the weapon no longer has is skipped.</summary>
        public void Load(SaveValue saveValue, SaveDocument document)
        {
            // A value that is not an object leaves the current levels untouched.
            if (saveValue is not SaveObject section) return;
            // A part missing from the save keeps its current level. A stored 5 for a part that now
            // has 3 steps becomes 3.
            foreach (var (name, value) in section)
                if (_upgradeMaxLevels.TryGetValue(name, out var maxLevel))
                    _upgradeLevels[name] = Math.Clamp((int)value, 0, maxLevel);
        }
    }
}
