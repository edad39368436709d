using Engine.Maths;

namespace UserSelf;

public partial class Profile
{
    // The draw for virtual opponents' weapons spans the designer list as it shipped.
    private const int RandomWeaponSpan = 68;

    public event Action<WeaponData?, WeaponData?>? SelectedWeaponChanged;

    /// <summary>The weapon taken into levels; refusing one that <see cref="CanSelectWeapon"/> rejects.</summary>
    public WeaponData? SelectedWeapon
    {
        get => _selectedWeapon;
        set
        {
            if (ReferenceEquals(value, _selectedWeapon)) return;
            if (!CanSelectWeapon(value))
                throw new ArgumentException("Can't select this weapon: " + value!.Name, nameof(value));
            // A lent weapon remembers the owned one it replaced, so the menus can put it back.
            if (value is { Owned: false } && _selectedWeapon is { Owned: true }) _lastSelectedWeapon = _selectedWeapon;
            var old = _selectedWeapon;
            _selectedWeapon = value;
            SelectedWeaponChanged?.Invoke(old, value);
        }
    }

    public WeaponData? LastSelectWeapon => _lastSelectedWeapon;

    public WeaponData? FirstWeapon => _data.FirstWeapon;

    public WeaponData? TutorialWeapon => _data.TutorailWeapon;

    public WeaponData? TutorialRepetitionWeapon => _data.TutorialRepetitionWeapon;

    public WeaponData? TutorialShotgunWeapon => _data.TutorialShotgunWeapon;

    public List<WeaponData> AllWeapons => Inventory.OfType<WeaponData>().ToList();

    public List<WeaponData> UsableWeapons => AllWeapons.Where(weapon => !weapon.LockedByTier).ToList();

    public WeaponData? FirstSelectableWeapon => AllWeapons.FirstOrDefault(CanSelectWeapon);

    /// <summary>Among owned sniper rifles, the one hitting hardest fully upgraded; the earlier wins a tie.</summary>
    public WeaponData? BestRifleOwned
    {
        get
        {
            WeaponData? best = null;
            foreach (var weapon in AllWeapons)
            {
                if (!weapon.Owned || weapon.WeaponCategory != WeaponData.Category.SniperRifle) continue;
                if (best is null || weapon.MaxedParams.Damage > best.MaxedParams.Damage) best = weapon;
            }
            return best;
        }
    }

    public bool HasMadeAnyUpgrade => AllWeapons.Any(weapon => weapon.Owned && weapon.TotalUpgrades > 0);

    public bool HasBoughtAnyUpgradeWithDeliveryTime =>
        AllWeapons.Any(weapon => weapon.Owned && weapon.HasAnyUpgradeWithDeliveryTime)
        || (_store?.PendingOrders.Any(order => order.Item is WeaponData.UpgradablePart { DeliveryTime.Ticks: not 0 }) ?? false);

    public bool HasAnyRecommendedParam =>
        Regions.SelectedLevel is { } level && _selectedWeapon is { } weapon
        && (level.HasRecommendedWeaponCategory(weapon.WeaponCategory) || level.HasRecommendedWeaponParams(weapon.UpgradedParams));

    public bool IsUpgradeRequired =>
        _selectedWeapon is { BlockedUseByTier: true }
        || (HasAnyRecommendedParam && Regions.SelectedLevel!.RequirementsBlockProgress);

    public bool IsUpgradeRecommended => HasAnyRecommendedParam && !Regions.SelectedLevel!.RequirementsBlockProgress;

    /// <summary>
    /// Owned weapons can be switched once the tutorial's first levels are behind; a weapon not owned
    /// only as a trial lent for a video, in the editions that lend them.
    /// </summary>
    public bool CanSelectWeapon(WeaponData? weapon)
    {
        if (weapon is null) return true;
        if (weapon.Owned) return LevelData.UnlockAllLevels || TopNormalLevelNumber > 2;
        return UserAppraiseScoreManager.AppVersion is APP_Version.DomesticAndroid or APP_Version.DomesticAndroidPromo
            && weapon.HasWatchVideo;
    }

    public bool HasMoneyForSelectedLevel() =>
        Regions.SelectedLevel is { } level && _selectedWeapon is not null && HasMoneyForLevel(level);

    /// <summary>
    /// Whether coins could buy the upgrades of the selected weapon that the level asks for: a dry run
    /// on a copy of its part levels, put back afterwards.
    /// </summary>
    public bool HasMoneyForLevel(LevelData level)
    {
        var weapon = _selectedWeapon;
        if (weapon is null || !level.IsWeaponEnough(weapon.MaxedParams)) return false;
        var own = weapon.Upgrades;
        var copy = own.Clone();
        weapon.Upgrades = copy;
        try
        {
            var total = 0L;
            var enough = level.IsWeaponEnough(weapon.UpgradedParams);
            while (!enough && total < SoftCurrency)
            {
                // Advice with no part or no further price would never end the loop.
                var part = weapon.GetBestPartUpgrade(level.WeaponRequirements);
                if (part?.NextUpgrade?.SoftCurrencyCost is not { } cost) break;
                total += cost;
                copy[part.PartName] = Math.Min(copy[part.PartName] + 1, part.Upgrades.Count);
                enough = level.IsWeaponEnough(weapon.UpgradedParams);
            }
            return enough && total < SoftCurrency;
        }
        finally
        {
            weapon.Upgrades = own;
        }
    }

    /// <summary>A weapon for a virtual opponent, drawn over the list's first positions; none when the draw hits another item.</summary>
    public WeaponData? GetRandomWeapon()
    {
        var span = Math.Min(RandomWeaponSpan, Inventory.Count);
        return span == 0 ? null : Inventory[Rand.Range(0, span)] as WeaponData;
    }

    public WeaponData? GetWeaponData(string uniqueId) => Inventory.FindUniqueId(uniqueId) as WeaponData;

    public WeaponData? GetWeaponDataByItemId(int id) => Inventory.FirstOrDefault(item => (int)item.itemID == id) as WeaponData;

    // The selected weapon is lost (sold back, a trial ended): the first one that may be selected takes over.
    private void OnItemAmountChanged(ItemData item, int old, int now)
    {
        if (now <= 0 && item is WeaponData && ReferenceEquals(item, _selectedWeapon)) SelectedWeapon = FirstSelectableWeapon;
    }
}
