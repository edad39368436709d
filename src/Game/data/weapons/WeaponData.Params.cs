/*
 * Holds the figures of a weapon in serialized fields and derives the rest, such as DamageOutput
 * and the zoom of each step, when read. WeaponData clones its base set and lets each part's
 * ComputeUpgrades alter the clone, so the base figures stay as they were. Screens and mission
 * checks then use the result through DifferenceTo and IsBetterThan, while the upgrade comparer
 * reads single figures through GetParamValue. Sets are mutable, so clone one before changing it if
 * others hold it.
 */
using System.Text.Json.Serialization;
using Engine.Core;

public partial class WeaponData
{
    /// <summary>One complete set of weapon parameters with the part models that make up the weapon.</summary>
    public sealed class Params : IParams
    {
        /// <summary>
        /// Used only by the stability test in IsBetterThan; the other figures there are compared
        /// exactly.
        /// </summary>
        private const float StabilityTolerance = 0.005f;

        [Serialized, JsonInclude] private int _level;
        [Serialized, JsonInclude] private float _range;
        [Serialized, JsonInclude] private float _fireRate;
        [Serialized, JsonInclude] private int _shotCount;
        [Serialized, JsonInclude] private float _spread;
        [Serialized, JsonInclude] private bool _silenced;
        [Serialized, JsonInclude] private float _damage;
        /// <summary>
        /// Starts at 1, so a set that never assigns it, such as the result of DifferenceTo, has a
        /// DamageOutput equal to its Damage.
        /// </summary>
        [Serialized, JsonInclude] private float _damageMultiplier = 1f;
        [Serialized, JsonInclude] private float _headshotDamageBonus;
        [Serialized, JsonInclude] private float _stability;
        [Serialized, JsonInclude] private int _clipSize;
        [Serialized, JsonInclude] private float _reloadTime;
        [Serialized, JsonInclude] private float _maxZoom;
        [Serialized, JsonInclude] private int _zoomLevels;
        [Serialized, JsonInclude] private List<PartPrefab> _partPrefabs = [];

        public int Level { get => _level; set => _level = value; }

        public float Range { get => _range; set => _range = value; }

        public float FireRate { get => _fireRate; set => _fireRate = value; }

        public int ShotCount { get => _shotCount; set => _shotCount = value; }

        public float Spread { get => _spread; set => _spread = value; }

        public bool Silenced { get => _silenced; set => _silenced = value; }

        public float Damage { get => _damage; set => _damage = value; }

        public float DamageMultiplier { get => _damageMultiplier; set => _damageMultiplier = value; }

        /// <summary>
        /// IParams does not expose the multiplier, so this is where its effect shows; Damage and
        /// IsBetterThan leave it out.
        /// </summary>
        public float DamageOutput => _damage * _damageMultiplier;

        public float HeadshotDamageBonus { get => _headshotDamageBonus; set => _headshotDamageBonus = value; }

        public float Stability { get => _stability; set => _stability = value; }

        /// <summary>
        /// A stability of 7.5 reads as 0.75. Nothing is clamped, so a value above 10 reads as more
        /// than 1.
        /// </summary>
        public float NormalizedStability => _stability / 10f;

        public int ClipSize { get => _clipSize; set => _clipSize = value; }

        /// <summary>A stored 0 means the weapon never reloads, which reads as the longest reload there is.</summary>
        public float ReloadTime
        {
            // Since less is better for this parameter, the largest float makes a weapon that never
            // reloads rank worst instead of best.
            get => _reloadTime == 0f ? float.MaxValue : _reloadTime;
            // Stores the value as given, so setting 0 reads back as float.MaxValue. Adding to the
            // property while 0 is stored would save that huge number.
            set => _reloadTime = value;
        }

        public float MaxZoom { get => _maxZoom; set => _maxZoom = value; }

        public int ZoomLevels { get => _zoomLevels; set => _zoomLevels = value; }

        public List<PartPrefab> PartPrefabs
        {
            // Hands out the list itself, so changes made to it change this set.
            get => _partPrefabs;
            set => _partPrefabs = value;
        }

        /// <summary>
        /// Explicit because the public property has the type List&lt;PartPrefab&gt;, which does not
        /// satisfy the interface's IEnumerable&lt;IPartPrefab&gt;.
        /// </summary>
        IEnumerable<IPartPrefab> IParams.PartPrefabs => _partPrefabs;

        /// <summary>The zoom of a scope step: the top step gives the maximum, each step below divides by the same factor.</summary>
        public float GetZoom(int level)
        {
            // Step 0 and below mean no scope, so the view is not magnified.
            if (level <= 0) return 1f;
            // The factor grows with the maximum: a maximum of 5 gives 2 and a maximum of 20 gives
            // 3.
            var factor = (_maxZoom - 5f) / 15f + 2f;
            // At the top step the exponent is 0 and the result is the maximum. With a maximum of
            // 20 and three steps, step 3 gives 20, step 2 about 6.7 and step 1 about 2.2. A level
            // above the step count would exceed the maximum.
            return _maxZoom * MathF.Pow(factor, level - _zoomLevels);
        }

        /// <summary>The model of a part slot; a silenced weapon shows its silencer in the muzzle slot.</summary>
        public SceneObject? GetPrefabForPart(string partName)
        {
            // The slot asked for must exist first: a silenced weapon without a "Muzzle" part gives
            // null even if it has a "Silencer".
            var part = FindPart(partName);
            if (part is null) return null;
            // The silencer replaces the muzzle outright, so if the "Silencer" part is missing the
            // result is null, not the plain muzzle.
            if (_silenced && partName == "Muzzle") part = FindPart("Silencer");
            return part?.Prefab;
        }

        /// <summary>
        /// Names match exactly, including case, and the first match wins.
        /// </summary>
        public PartPrefab? FindPart(string partName) => _partPrefabs.FirstOrDefault(p => p.Name == partName);

        /// <summary>
        /// ReloadTime is read through its property, so a stored 0 compares as the longest reload;
        /// reading the field would make it look like the shortest. An unknown parameter gives null.
        /// </summary>
        public object? GetParamValue(Param param) => param switch
        {
            Param.Level => _level,
            Param.Range => _range,
            Param.FireRate => _fireRate,
            Param.Silenced => _silenced,
            Param.Damage => _damage,
            Param.HeadshotDamageBonus => _headshotDamageBonus,
            Param.Stability => _stability,
            Param.NormalizedStability => NormalizedStability,
            Param.ClipSize => _clipSize,
            Param.ReloadTime => ReloadTime,
            Param.MaxZoom => _maxZoom,
            Param.ZoomLevels => _zoomLevels,
            Param.PartPrefabs => _partPrefabs,
            Param.ShotCount => _shotCount,
            Param.Spread => _spread,
            Param.DamageOutput => DamageOutput,
            _ => null,
        };

        /// <summary>What <paramref name="other"/> gains over this set, as weapon screens show an upgrade.</summary>
        public Params DifferenceTo(IParams other) => new()
        {
            _level = other.Level - _level,
            _range = other.Range - _range,
            _fireRate = other.FireRate - _fireRate,
            _shotCount = other.ShotCount - _shotCount,
            _spread = other.Spread - _spread,
            _damage = other.Damage - _damage,
            _headshotDamageBonus = other.HeadshotDamageBonus - _headshotDamageBonus,
            _stability = other.Stability - _stability,
            _clipSize = other.ClipSize - _clipSize,
            _reloadTime = other.ReloadTime - ReloadTime,
            _maxZoom = other.MaxZoom - _maxZoom,
            _zoomLevels = other.ZoomLevels - _zoomLevels,
            _silenced = _silenced || other.Silenced,
        };

        /// <summary>Whether this set meets a requirement; fire rate, reload time and the rest do not count.</summary>
        public bool IsBetterThan(IParams other) =>
            _damage >= other.Damage
            && _range >= other.Range
            && (_stability > other.Stability || Utils.AproximatelyEquals(_stability, other.Stability, StabilityTolerance))
            && _maxZoom >= other.MaxZoom
            && _clipSize >= other.ClipSize;

        /// <summary>A copy with its own part models, so renaming a model in it leaves the original alone.</summary>
        public Params Clone()
        {
            // MemberwiseClone copies the figures but only the reference to the list, so for a
            // moment both sets share their part models.
            var copy = (Params)MemberwiseClone();
            // Replaces the shared list with copied entries, which lets an upgrade preview swap a
            // model without altering the base weapon.
            copy._partPrefabs = _partPrefabs.Select(p => p.Clone()).ToList();
            return copy;
        }
    }
}
