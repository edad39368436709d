/*
 * Holds a weapon's designer data and runs its life cycle as an item. OnEnable validates both
 * parameter sets, makes sure a level set exists and binds the parts to it; OnDisable undoes this
 * in reverse, so the parts let go of the level set before it is dropped. While enabled, a part's
 * level change reaches the store through that part's own event, and a change of amount or discount
 * through the weapon's. Enumerating the weapon yields it and its selected parts for registration.
 */
using System.Text.Json.Serialization;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;

// Designer fields are filled by the data-asset loader.
#pragma warning disable CS0649, CS0414

/// <summary>
/// A weapon: an item with a cap of one that carries what the weapon is, how it shoots, which parts
/// upgrade, what it costs and when it may be bought. The store learns of it and its parts through
/// a foreach over the weapon: the data loader would read a declared collection type as a JSON
/// array, so the weapon enumerates by pattern.
/// </summary>
public partial class WeaponData : ItemData, Store.IDiscountableBuyable, INamed,
    IUniquelyIdentified, ItemData.IUpgradable, ITitled
{
    /// <summary>The parameters the upgrade advice weighs, in order.</summary>
    public static readonly IReadOnlyList<Param> ParamsTypesToCompare =
        [Param.Damage, Param.Range, Param.Stability, Param.MaxZoom, Param.ClipSize, Param.ReloadTime];

    [Serialized, JsonInclude] public string bundleName = "";
    /// <summary>
    /// Stored prices, before the developer and price-test factors and the discount are applied.
    /// </summary>
    [Serialized, JsonInclude] private Store.BuyableInfo _storeInfo = new();
    [Serialized, JsonInclude] private WeaponCurrencyType _currencyType = WeaponCurrencyType.HardWeapon;
    [Serialized, JsonInclude] private Category _category = Category.None;
    [Serialized, JsonInclude] private bool _isSpecial;
    [Serialized, JsonInclude] private bool _isWeaponVIP;
    [Serialized, JsonInclude] private Params? _baseParams;
    /// <summary>
    /// An alternative to the base set that must be filled in for each weapon too: OnEnable rejects
    /// a missing one.
    /// </summary>
    [Serialized, JsonInclude, JsonPropertyName("_ABbaseParams")] private Params? _abBaseParams;
    /// <summary>
    /// This list and the alternative one are both bound in OnEnable, but levels are created for the
    /// selected list alone.
    /// </summary>
    [Serialized, JsonInclude] private List<UpgradablePart> _partsUpgrades = [];
    [Serialized, JsonInclude, JsonPropertyName("_ABPartsUpgrades")] private List<UpgradablePart> _abPartsUpgrades = [];
    [Serialized, JsonInclude] private string _prefabName = "";
    [Serialized, JsonInclude] private string _prefabStoreName = "";
    [Serialized, JsonInclude] private string _prefabInPersonName = "";
    [Serialized, JsonInclude] private string _additionalPrefabStoreName = "";
    [Serialized, JsonInclude] private string _thumbnailName = "";
    [Serialized, JsonInclude] private bool _automaticFire;
    [Serialized, JsonInclude] private bool _focusable;
    [Serialized, JsonInclude] private bool _allowHipShot;
    [Serialized, JsonInclude] private Curve? _spreadCurve;
    [Serialized, JsonInclude] private Curve? _spreadDamageFalloff;
    [Serialized, JsonInclude] private Curve? _damageOverDistance;
    [Serialized, JsonInclude] private Utils.Range _spreadMaxHits;
    [Serialized, JsonInclude] private float _spreadSensivity = 1f;
    [Serialized, JsonInclude] private float _spreadRecoverSpeed;
    [Serialized, JsonInclude] private bool _showLimitedLabel;
    /// <summary>
    /// Either one number or two joined by a hyphen. TierRange splits it on each read, and text that
    /// does not parse counts as tier 0.
    /// </summary>
    [Serialized, JsonInclude] private string _tier = "1";
    [Serialized, JsonInclude] private bool _disableKillcam;
    [Serialized, JsonInclude] private string _limitedAvailabilityKey = "";
    [Serialized, JsonInclude] private string _additionalStoreInfo = "";
    [Serialized, JsonInclude] private string _bonusGroupString = "";
    /// <summary>
    /// Takes effect through CostMultiplier, and only while the new weapon prices are on; otherwise
    /// the factor is 1.
    /// </summary>
    [Serialized, JsonInclude, JsonPropertyName("_ABTestCostMultiplier")] private float _abTestCostMultiplier = 1f;
    [Serialized, JsonInclude] private ResourceRef<Texture> _weaponBook;
    private bool _forceAvailable;
    /// <summary>
    /// Null until OnEnable or the first use of Upgrades creates it, and null again after OnDisable.
    /// Parts subscribe to this very instance, so putting another in its place while they are bound
    /// leaves them listening to the old one.
    /// </summary>
    private UpgradesLevels? _upgradeLevels;
    /// <summary>
    /// Not designer data: set at run time through Discount, which notifies listeners, and back to 0
    /// on disable.
    /// </summary>
    private float _discount;
    private DateTime _discountExpireDate;
    [Serialized, JsonInclude] public int MaxWatchVideoTimes;
    private int _hasWatchVideoTimes;
    private bool _hasWatchVideo;
    [Serialized, JsonInclude] public int changePersonName;

    /// <summary>The weapon's buy state or price changed.</summary>
    public event Action? BuyApplyChanged;

    /// <summary>
    /// With a cap of one, owning the weapon is a change of amount from 0 to 1, which
    /// OnAmountChanged relies on.
    /// </summary>
    public override int MaxQuantity => 1;

    public Category WeaponCategory => _category;

    public bool IsSpecial => _isSpecial;

    public bool IsWeaponVIP => _isWeaponVIP;

    public bool ShowLimitedLabel => _showLimitedLabel;

    public bool DisableKillcam => _disableKillcam;

    public string AdditionalStoreInfo => _additionalStoreInfo;

    [JsonIgnore]
    public Texture? WeaponBook => _weaponBook.Load();

    public string WeaponCategoryText
    {
        get
        {
            // A special weapon shows no category text, whatever its category is.
            if (_isSpecial) return "";
            return _category switch
            {
                Category.SniperRifle => Localization.Get("WeaponCategorySniper"),
                Category.AssaultRifle => Localization.Get("WeaponCategoryAssault"),
                Category.Shotgun => Localization.Get("WeaponCategoryShotgun"),
                Category.Pistol => Localization.Get("WeaponCategoryPistol"),
                _ => "",
            };
        }
    }

    // Read by the shooting side.
    public bool AutomaticFire => _automaticFire;

    public bool Focusable => _focusable;

    public bool AllowedHipShot => _allowHipShot;

    public Curve? SpreadCurve => _spreadCurve;

    public Curve? DamageFalloffCurve => _spreadDamageFalloff;

    public Curve? DamageOverDistanceCurve => _damageOverDistance;

    public Utils.Range SpreadMaxHits => new(_spreadMaxHits);

    public float SpreadSensivity => _spreadSensivity;

    public float SpreadRecoverSpeed => _spreadRecoverSpeed;

    /// <summary>This weapon, then every part of the selected part list: what the store registers.</summary>
    public IEnumerator<Store.IBuyable> GetEnumerator()
    {
        // Builds a new list for each enumeration, with the weapon ahead of its parts.
        var buyables = new List<Store.IBuyable> { this };
        buyables.AddRange(PartsUpgradesABSelector);
        return buyables.GetEnumerator();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Both checks run before any part is bound, so a weapon that fails them leaves no part
        // subscribed. A failure here surfaces as a WeaponParamsException.
        CheckParams(_baseParams);
        try
        {
            CheckParams(_abBaseParams);
        }
        catch (WeaponParamsException)
        {
            // Rethrown as another exception type, with the name and title to tell which weapon's
            // data needs attention.
            throw new InvalidOperationException($"Part prefabs is empty for weapon name: {Name} and title: {Title}");
        }
        // Keeps a level set that was made earlier, along with its levels. It must exist before the
        // parts bind, because Bind subscribes to its Changed event.
        _upgradeLevels ??= CreateUpgradesLevels();
        foreach (var part in _abPartsUpgrades) part.Bind(this);
        foreach (var part in _partsUpgrades) part.Bind(this);
    }

    protected override void OnDisable()
    {
        // Must come before the level set is cleared: Unbind reaches it through Upgrades, which
        // would otherwise create a fresh set and leave the handlers on the old one.
        foreach (var part in _partsUpgrades) part.Unbind();
        foreach (var part in _abPartsUpgrades) part.Unbind();
        _upgradeLevels = null;
        BuyApplyChanged = null;
        _discount = 0f;
        _forceAvailable = false;
        base.OnDisable();
    }

    /// <summary>A newly owned weapon starts with every part at level 0, whatever a trial left.</summary>
    protected override void OnAmountChanged(int oldAmount, int newAmount)
    {
        base.OnAmountChanged(oldAmount, newAmount);
        // Parts can be bought during a video trial while the amount is still 0, so levels may be
        // above 0 here. The reset runs before the event below, so listeners already see the
        // cleared levels.
        if (oldAmount == 0 && newAmount == 1) ResetParts();
        BuyApplyChanged?.Invoke();
    }

    private static void CheckParams(Params? parameters)
    {
        // The pattern rejects a null set, a null part list and an empty one alike.
        if (parameters?.PartPrefabs is not { Count: > 0 }) throw new WeaponParamsException("Part prefabs is empty");
    }

    /// <summary>
    /// Called by the Discount setter; listeners then read the new price, which is computed on each
    /// read.
    /// </summary>
    private void RaiseBuyApplyChanged() => BuyApplyChanged?.Invoke();
}
