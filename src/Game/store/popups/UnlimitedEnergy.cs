using System.Globalization;
using Engine;
using Engine.Core;
using Framework;

/// <summary>
/// The scene's unlimited-energy offer: in the promotional edition a player out of energy may be
/// offered one period of unlimited energy of each kind, once. The start of each period is kept in the
/// preferences, so a period runs on, and stays used, across restarts.
/// </summary>
public class UnlimitedEnergy : Component
{
    public const string EnergyStartKey = "UnlimitedEnergyStartTime";
    public const string PVPEnergyStartKey = "UnlimitedPVPEnergyStartTime";

    private static readonly RunSlot<UnlimitedEnergy> _instance = new();
    private static readonly RunValue<Action?> _unlimitedEnergyTimeChanged = new(null);

    [Serialized] public float _unlimitedEnergyMinutes = 60f;
    [Serialized] public float _unlimitedPVPEnergyMinutes = 60f;

    private float _sinceCountdown;

    /// <summary>The scene's unlimited-energy component, or null.</summary>
    public static UnlimitedEnergy? Instance => _instance.Value.IsAlive() ? _instance.Value : null;

    /// <summary>Raised once a second while a period runs, so its countdown is redrawn.</summary>
    public static event Action? UnlimitedEnergyTimeChanged
    {
        add => _unlimitedEnergyTimeChanged.Value += value;
        remove => _unlimitedEnergyTimeChanged.Value -= value;
    }

    /// <summary>Time left of the normal-energy period: its start plus its length less now; zero when none runs.</summary>
    public TimeSpan UnlimitEnergyTimeSpan => TimeLeft(EnergyStartKey, _unlimitedEnergyMinutes);

    /// <summary>Time left of the PVP-energy period; zero when none runs.</summary>
    public TimeSpan UnlimitPVPEnergyTimeSpan => TimeLeft(PVPEnergyStartKey, _unlimitedPVPEnergyMinutes);

    /// <summary>The offer applies: the promotional edition, out of energy, and its one period still unused.</summary>
    public bool CheckCanUnlimitedEnergy() => IsPromoEdition && App.User is { Energy: <= 0 } && StartOf(EnergyStartKey) is null;

    public bool CheckCanUnlimitedPVPEnergy() => IsPromoEdition && App.User is { PVPEnergy: <= 0 } && StartOf(PVPEnergyStartKey) is null;

    /// <summary>The normal-energy period was started and has not ended.</summary>
    public bool CheckInUnlimitedEnergy() => UnlimitEnergyTimeSpan > TimeSpan.Zero;

    public bool CheckInUnlimitedPVPEnergy() => UnlimitPVPEnergyTimeSpan > TimeSpan.Zero;

    /// <summary>Fills the energy (or PVP energy) to its maximum and starts that unlimited period now.</summary>
    public static void SetUnlimitedEnergy(bool bePVP)
    {
        if (App.User is not { } user) return;
        if (bePVP) user.PVPEnergy = Math.Max(user.PVPEnergy, user.MaxPVPEnergy);
        else user.Energy = Math.Max(user.Energy, user.MaxEnergy);
        UPlayerUtils.Save(bePVP ? PVPEnergyStartKey : EnergyStartKey, Time.Now.Ticks.ToString(CultureInfo.InvariantCulture));
        App.SaveGame();
        _unlimitedEnergyTimeChanged.Value?.Invoke();
    }

    private static bool IsPromoEdition => UserAppraiseScoreManager.AppVersion == APP_Version.DomesticAndroidPromo;

    private static DateTime? StartOf(string key) =>
        long.TryParse(UPlayerUtils.GetString(key, ""), NumberStyles.Integer, CultureInfo.InvariantCulture, out var ticks) && ticks > 0
            ? new DateTime(ticks, DateTimeKind.Local)
            : null;

    private static TimeSpan TimeLeft(string key, float minutes)
    {
        if (StartOf(key) is not { } start) return TimeSpan.Zero;
        var left = start + TimeSpan.FromMinutes(minutes) - Time.Now;
        return left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }

    protected override void Awake() => _instance.Value = this;

    protected override void Update()
    {
        _sinceCountdown += Time.UnscaledDeltaTime;
        if (_sinceCountdown < 1f) return;
        _sinceCountdown = 0f;
        if (CheckInUnlimitedEnergy() || CheckInUnlimitedPVPEnergy()) _unlimitedEnergyTimeChanged.Value?.Invoke();
    }

    protected override void OnDestroy()
    {
        if (_instance.Value == this) _instance.Value = null;
    }
}
