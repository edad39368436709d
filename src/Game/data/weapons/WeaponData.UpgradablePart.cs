using System.Globalization;
using System.Text.Json.Serialization;
using Engine.Core;

public partial class WeaponData
{
    /// <summary>
    /// An upgradable part of a weapon and its steps in order; step i takes the part from level i to
    /// i + 1. The store sells the next step; its level lives in the weapon's <see cref="UpgradesLevels"/>.
    /// </summary>
    public sealed partial class UpgradablePart : Store.IBuyable, INamed, IUniquelyIdentified, ICloneable, ITitled
    {
        // The player's VIP shortens every delivery to four fifths, in the precision designers saw.
        private const float VipDeliveryFactor = 0.8f;
        private const int LevelShownOffset = 2;

        [Serialized, JsonInclude] private string _name = "";
        [Serialized, JsonInclude] private string _title = "";
        [Serialized, JsonInclude] private string _uniqueId = "";
        [Serialized, JsonInclude] private int _baseUpgradeCost;
        [Serialized, JsonInclude] private int _incrementalUpgradeCost;
        [Serialized, JsonInclude] private List<Upgrade> _upgrades = [];
        private WeaponData? _weaponData;

        public event Action? BuyApplyChanged;

        public WeaponData? weaponData => _weaponData;

        public string PartName => _name;

        public List<Upgrade> Upgrades => _upgrades;

        /// <summary>The part's item id in the shared scheme; an unknown name counts as the body.</summary>
        public ItemID PartNameID => _name switch
        {
            "Muzzle" => ItemID.Muzzle,
            "Grip" => ItemID.Grip,
            "Scope" => ItemID.Scope,
            "Clip" => ItemID.Clip,
            "Ammo" => ItemID.Ammo,
            "Silencer" => ItemID.Silencer,
            _ => ItemID.Body,
        };

        public string Name => string.Format(CultureInfo.InvariantCulture, "{0}{1}", _weaponData?.Name, _name);

        public string Title => string.Format(CultureInfo.CurrentCulture, Localization.Get(_title),
            _weaponData?.Title, GetUpgradeLevel() + LevelShownOffset);

        /// <summary>The weapon's unique id followed by the part's suffix; the store needs it distinct from the weapon's.</summary>
        public string UniqueId
        {
            get
            {
                if (_weaponData is null) return _uniqueId;
                var id = _weaponData.UniqueId + _uniqueId;
                if (id == _weaponData.UniqueId) throw new ArgumentException($"Invalid Upgrade UniqueId: {Name} {_uniqueId}");
                return id;
            }
        }

        public int BaseUpgradeCost
        {
            get => _baseUpgradeCost;
            set => _baseUpgradeCost = value;
        }

        public int IncrementalUpgradeCost
        {
            get => _incrementalUpgradeCost;
            set => _incrementalUpgradeCost = value;
        }

        /// <summary>The step the store sells now; null when the part is fully upgraded.</summary>
        public Upgrade? NextUpgrade
        {
            get
            {
                var level = GetUpgradeLevel();
                return level < _upgrades.Count ? _upgrades[level] : null;
            }
        }

        public KivItemData? BuyItemCost => NextUpgrade?.BuyItemCost;

        public UPayItem? PayItem => NextUpgrade?.PayItem;

        public int? SoftCurrencyCost => NextUpgrade?.SoftCurrencyCost;

        public int? HardCurrencyCost => NextUpgrade?.HardCurrencyCost;

        public int? SkipDeliveryCost => NextUpgrade?.SkipDeliveryCost;

        public TimeSpan DeliveryTime
        {
            get
            {
                if (NextUpgrade is not { } next) return TimeSpan.Zero;
                if (!App.HasVIP) return next.DeliveryTime;
                var milliseconds = Math.Round(next.DeliveryTime.TotalSeconds * VipDeliveryFactor * 1000.0, MidpointRounding.AwayFromZero);
                return TimeSpan.FromTicks((long)milliseconds * TimeSpan.TicksPerMillisecond);
            }
        }

        public int GetUpgradeLevel() => _weaponData?.Upgrades[_name] ?? 0;

        public void ResetPart()
        {
            if (_weaponData is not null) _weaponData.Upgrades[_name] = 0;
        }

        /// <summary>Applies steps 0 to <paramref name="level"/> - 1, stopping at the last step.</summary>
        public void ComputeUpgrades(Params parameters, int level)
        {
            for (var i = 0; i < level && i < _upgrades.Count; i++) _upgrades[i].Compute(parameters, _name);
        }

        /// <summary>Only an owned weapon, or one on a pending video trial, takes part upgrades.</summary>
        public bool CanBuyApply(int quantity) =>
            _weaponData is { } weapon && (weapon.Amount > 0 || weapon.BeWeaponTrying) && weapon.Upgrades.CanUpgrade(_name, quantity);

        public void BuyApply(int quantity)
        {
            if (_weaponData is not null) _weaponData.Upgrades[_name] += quantity;
        }

        public override string ToString() => string.Format(CultureInfo.InvariantCulture, "{0} ({1})", Name, GetType().FullName);

        public object Clone() => new UpgradablePart
        {
            _name = _name,
            _title = _title,
            _uniqueId = _uniqueId,
            _baseUpgradeCost = _baseUpgradeCost,
            _incrementalUpgradeCost = _incrementalUpgradeCost,
            _upgrades = Utils.Clone(_upgrades),
            _weaponData = _weaponData,
        };

        internal void Bind(WeaponData weapon)
        {
            _weaponData = weapon;
            weapon.Upgrades.Changed += OnLevelChanged;
            foreach (var step in _upgrades) step.Bind(weapon, _name);
        }

        internal void Unbind()
        {
            if (_weaponData is not null) _weaponData.Upgrades.Changed -= OnLevelChanged;
            _weaponData = null;
            BuyApplyChanged = null;
        }

        // Any part's level change can change what this part offers, so every change is passed on.
        private void OnLevelChanged(string partName, int oldLevel, int newLevel) => BuyApplyChanged?.Invoke();
    }
}
