using Engine.Core;
using Framework;

/// <summary>
/// The scene's unlimited-energy offer: in the promotional edition a player out of energy may be
/// offered one period of unlimited energy of each kind. Nothing in this build starts a period yet
/// (the offer's video popup comes with the store), so no period is ever running.
/// </summary>
public class UnlimitedEnergy : Component
{
    private static readonly RunSlot<UnlimitedEnergy> _instance = new();
    private static readonly RunValue<Action?> _unlimitedEnergyTimeChanged = new(null);

    /// <summary>The scene's unlimited-energy component, or null.</summary>
    public static UnlimitedEnergy? Instance => _instance.Value.IsAlive() ? _instance.Value : null;

    /// <summary>Raised when the countdown of a running period should be redrawn.</summary>
    public static event Action? UnlimitedEnergyTimeChanged
    {
        add => _unlimitedEnergyTimeChanged.Value += value;
        remove => _unlimitedEnergyTimeChanged.Value -= value;
    }

    /// <summary>Time left of the running normal-energy period; none runs in this build.</summary>
    public TimeSpan UnlimitEnergyTimeSpan => TimeSpan.Zero;

    /// <summary>Time left of the running PVP-energy period; none runs in this build.</summary>
    public TimeSpan UnlimitPVPEnergyTimeSpan => TimeSpan.Zero;

    /// <summary>The offer applies: the promotional edition, out of energy, and its one period still unused.</summary>
    public bool CheckCanUnlimitedEnergy() => IsPromoEdition && App.User is { Energy: <= 0 };

    public bool CheckCanUnlimitedPVPEnergy() => IsPromoEdition && App.User is { PVPEnergy: <= 0 };

    /// <summary>An unlimited energy period is running; never in this build yet.</summary>
    public bool CheckInUnlimitedEnergy() => false;

    /// <summary>An unlimited PVP energy period is running; never in this build yet.</summary>
    public bool CheckInUnlimitedPVPEnergy() => false;

    /// <summary>
    /// Fills the energy (or PVP energy) to its maximum. The timed unlimited period itself comes
    /// with the store; until then the fill is all a watched video gives.
    /// </summary>
    public static void SetUnlimitedEnergy(bool bePVP)
    {
        if (App.User is not { } user) return;
        if (bePVP) user.PVPEnergy = Math.Max(user.PVPEnergy, user.MaxPVPEnergy);
        else user.Energy = Math.Max(user.Energy, user.MaxEnergy);
        App.SaveGame();
    }

    private static bool IsPromoEdition => UserAppraiseScoreManager.AppVersion == APP_Version.DomesticAndroidPromo;

    protected override void Awake() => _instance.Value = this;

    protected override void OnDestroy()
    {
        if (_instance.Value == this) _instance.Value = null;
    }
}
