using Engine.Core;
using Engine.Storage;

/// <summary>
/// The check that offers the special weapon once it becomes available. It sits on the application
/// object so its property finds it. The weapon is the one the designer names, else the first
/// special weapon of the inventory. Its offer is due while the weapon is available to a player who
/// does not own it, a mission he can start calls for its class, and it has not been offered since
/// it became available; the weapon offered is
/// remembered across runs, and forgotten once the weapon is withdrawn, so a later return of the
/// weapon is offered again.
/// </summary>
public class RPG7AvailabilityChecker : Component
{
    /// <summary>The unique id of the weapon last offered while it was available.</summary>
    public const string OfferedKey = "RPG7AvailabilityChecker.Offered";

    private WeaponData? _weapon;

    /// <summary>The special weapon's offer is due at the end of the next won level.</summary>
    public bool ShouldShowOffer =>
        Weapon is { Available: true, Owned: false } weapon && Preferences.GetString(OfferedKey) != weapon.UniqueId && IsCalledFor(weapon);

    // A special weapon is offered when the player first meets a mission he can start that lets in
    // only a few classes, its own among them, not after his very first contract.
    private static bool IsCalledFor(WeaponData weapon) =>
        App.User?.Regions.Where(region => region.IsUnlocked)
            .SelectMany(region => region.NormalLevels.Unlocked.Concat(region.SpecialLevels.Unlocked))
            .Any(level => level.AllowedWeaponCategories is { Count: > 0 } allowed && allowed.Contains(weapon.WeaponCategory)) ?? false;

    /// <summary>The weapon the offer is for.</summary>
    public WeaponData? Weapon
    {
        get => _weapon ?? App.User?.AllWeapons.FirstOrDefault(weapon => weapon.IsSpecial);
        set
        {
            _weapon = value;
            Evaluate();
        }
    }

    /// <summary>The offer was shown: it is not due again until the weapon has been withdrawn and is back.</summary>
    public void OnPopupShow()
    {
        if (Weapon is { } weapon) Preferences.SetString(OfferedKey, weapon.UniqueId);
        Evaluate();
        Preferences.Save();
    }

    /// <summary>Forgets the offer made once the weapon is no longer available to buy.</summary>
    public void Evaluate()
    {
        if (Weapon is { Available: true, Owned: false } || !Preferences.HasKey(OfferedKey)) return;
        Preferences.DeleteKey(OfferedKey);
    }

    protected override void Start()
    {
        Evaluate();
        if (App.RemoteConfig is { } config) config.Changed += Evaluate;
    }

    protected override void OnDestroy()
    {
        if (App.RemoteConfig is { } config) config.Changed -= Evaluate;
    }
}
