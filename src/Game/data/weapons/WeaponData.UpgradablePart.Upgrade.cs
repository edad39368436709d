/*
 * Holds one purchasable step of an upgradable part: its parameter changes, an optional model swap
 * and its prices. The owning part calls Compute on its steps in list order against one shared
 * parameter set, so each step builds on what the previous one wrote. The store reads the prices
 * through the part, which forwards those of its next step. Bind must run before the hard price is
 * read, since that price depends on the part's name and the weapon's tiers.
 */
using System.Text.Json.Serialization;
using Engine.Core;

public partial class WeaponData
{
    public sealed partial class UpgradablePart
    {
        /// <summary>One upgrade step: how it changes each parameter, the model it swaps in and its prices.</summary>
        public sealed partial class Upgrade : ICloneable
        {
            /// <summary>
            /// Added to the set's level by Compute, not assigned, so it is the amount this step
            /// contributes.
            /// </summary>
            [Serialized, JsonInclude] private int _level;
            /// <summary>
            /// A new ScaleBias holds 0 and 0, so a parameter that the designer data leaves out
            /// passes through Compute with its value unchanged.
            /// </summary>
            [Serialized, JsonInclude] private ScaleBias _range = new();
            [Serialized, JsonInclude] private ScaleBias _fireRate = new();
            [Serialized, JsonInclude] private ScaleBias _shotCount = new();
            [Serialized, JsonInclude] private ScaleBias _spread = new();
            [Serialized, JsonInclude] private bool _silenced;
            [Serialized, JsonInclude] private ScaleBias _damage = new();
            [Serialized, JsonInclude] private ScaleBias _headshotDamageBonus = new();
            [Serialized, JsonInclude] private ScaleBias _stability = new();
            [Serialized, JsonInclude] private ScaleBias _clipSize = new();
            [Serialized, JsonInclude] private ScaleBias _reloadTime = new();
            [Serialized, JsonInclude] private ScaleBias _maxZoom = new();
            [Serialized, JsonInclude] private ScaleBias _zoomLevels = new();
            [Serialized, JsonInclude] private string _prefabName = "";
            [Serialized, JsonInclude] private Store.BuyableInfo _storeInfo = new();
            private WeaponData? _myWeapon;
            /// <summary>
            /// Stays empty until Bind, and then no step matches the silencer rule in
            /// HardCurrencyCost.
            /// </summary>
            private string _partName = "";

            public int Level => _level;

            public ScaleBias Range => _range;

            public ScaleBias FireRate => _fireRate;

            public ScaleBias ShotCount => _shotCount;

            public ScaleBias Spread => _spread;

            public bool Silenced => _silenced;

            public ScaleBias Damage => _damage;

            public ScaleBias HeadshotDamageBonus => _headshotDamageBonus;

            public ScaleBias Stability => _stability;

            public ScaleBias ClipSize => _clipSize;

            public ScaleBias ReloadTime => _reloadTime;

            public ScaleBias MaxZoom => _maxZoom;

            public string PrefabName => _prefabName;

            public WeaponData? MyWeapon => _myWeapon;

            public KivItemData? BuyItemCost => _storeInfo.BuyCostItem;

            public UPayItem? PayItem => _storeInfo.PayItem;

            public TimeSpan DeliveryTime => _storeInfo.DeliveryTime;

            public int? SkipDeliveryCost => _storeInfo.SkipDeliveryCost;

            /// <summary>The stored price with the developer and price-test factors; never discounted.</summary>
            public int? SoftCurrencyCost
            {
                get
                {
                    if (_storeInfo.SoftCurrencyCost is not { } stored) return null;
                    // Both factors truncate in turn, which can differ from truncating once: a
                    // stored 99 with factors 0.5 and 1.5 gives 49 and then 73, where a single
                    // product of 74.25 would give 74.
                    var developer = (int)(stored * TestController.SoftMul);
                    return (int)(App.WeaponUpgradeCostMultiplier * developer);
                }
            }

            /// <summary>
            /// Silencer steps always sell for hard currency; other steps only when timed, when the player
            /// is past the weapon's tiers with hard upgrades switched on, or when the weapon spans tiers.
            /// </summary>
            public int? HardCurrencyCost
            {
                get
                {
                    if (_storeInfo.HardCurrencyCost is not { } stored) return null;
                    // Tested before SellsForHard, so a silencer needs neither a delivery time nor
                    // a tier. The price-test factor is left out here, unlike for other parts.
                    if (_partName == SilencerPart) return Math.Max(1, (int)(stored * TestController.HardMul));
                    if (!SellsForHard) return null;
                    // The floor of 1 keeps truncation from making a step free: a stored 1 with a
                    // combined factor of 0.5 truncates to 0 and sells for 1.
                    return Math.Max(1, (int)(TestController.HardMul * stored * App.WeaponUpgradeCostMultiplier));
                }
            }

            private bool SellsForHard
            {
                get
                {
                    // Uses the step's own stored time, before the VIP reduction that the part
                    // applies. It comes before the weapon check, so a timed step sells for hard
                    // currency even when unbound.
                    if (DeliveryTime > TimeSpan.Zero) return true;
                    if (_myWeapon is null) return false;
                    var tier = CurrentProgressTier;
                    // A weapon of tier "2-4" passes through HasTierRange at any progress tier. A
                    // weapon of tier "3" needs progress tier 3 and the switch on. For a weapon of
                    // tier "1", progress tier 1 is not enough; it takes 2.
                    return (tier >= _myWeapon.MaxTier && App.BuyUpgradesWithHardCurrencyEnabled && tier > 1) || _myWeapon.HasTierRange;
                }
            }

            /// <summary>Applies the step to a parameter set, in the fixed order; the damage multiplier never changes.</summary>
            public void Compute(Params parameters, string partName)
            {
                // Writes into the set it is given, so callers must pass one they may alter. Steps
                // compound: with scale 0.5 and bias 10, a range of 100 becomes 160 after one such
                // step and 250 after two.
                parameters.Level += _level;
                parameters.Range = _range.Compute(parameters.Range);
                parameters.FireRate = _fireRate.Compute(parameters.FireRate);
                parameters.ShotCount = _shotCount.Compute(parameters.ShotCount);
                parameters.Spread = _spread.Compute(parameters.Spread);
                // The step's flag is handed over as it stands, without being combined with the
                // value already in the set.
                parameters.Silenced = _silenced;
                parameters.Damage = _damage.Compute(parameters.Damage);
                parameters.HeadshotDamageBonus = _headshotDamageBonus.Compute(parameters.HeadshotDamageBonus);
                parameters.Stability = _stability.Compute(parameters.Stability);
                parameters.ClipSize = _clipSize.Compute(parameters.ClipSize);
                parameters.ReloadTime = _reloadTime.Compute(parameters.ReloadTime);
                parameters.MaxZoom = _maxZoom.Compute(parameters.MaxZoom);
                parameters.ZoomLevels = _zoomLevels.Compute(parameters.ZoomLevels);
                // An empty model name means the step keeps the current model, and a set without a
                // part of that name is left as it is.
                if (_prefabName.Length > 0 && parameters.FindPart(partName) is { } part) part.PrefabName = _prefabName;
            }

            /// <summary>A copy of the changes and prices, not bound to any weapon.</summary>
            public object Clone() => new Upgrade
            {
                _level = _level,
                _range = _range.Clone(),
                _fireRate = _fireRate.Clone(),
                _shotCount = _shotCount.Clone(),
                _spread = _spread.Clone(),
                _silenced = _silenced,
                _damage = _damage.Clone(),
                _headshotDamageBonus = _headshotDamageBonus.Clone(),
                _stability = _stability.Clone(),
                _clipSize = _clipSize.Clone(),
                _reloadTime = _reloadTime.Clone(),
                _maxZoom = _maxZoom.Clone(),
                _zoomLevels = _zoomLevels.Clone(),
                _prefabName = _prefabName,
                _storeInfo = _storeInfo.Clone(),
            };

            /// <summary>
            /// Called from the part's own Bind for each of its steps. A cloned step starts unbound
            /// and needs this call before its tier-based hard price can apply.
            /// </summary>
            internal void Bind(WeaponData weapon, string partName)
            {
                _myWeapon = weapon;
                _partName = partName;
            }
        }
    }
}
