using Engine.Core;
using Framework;

/// <summary>
/// The scene's unlimited-energy offer. For now only what levels ask of it: no unlimited period
/// has been started, so energy is always spent; the offer, its periods and countdown come with
/// the top bars and the store.
/// </summary>
public class UnlimitedEnergy : Component
{
    private static readonly RunSlot<UnlimitedEnergy> _instance = new();

    /// <summary>The scene's unlimited-energy component, or null.</summary>
    public static UnlimitedEnergy? Instance => _instance.Value.IsAlive() ? _instance.Value : null;

    /// <summary>An unlimited energy period is running; never in this build yet.</summary>
    public bool CheckInUnlimitedEnergy() => false;

    /// <summary>An unlimited PVP energy period is running; never in this build yet.</summary>
    public bool CheckInUnlimitedPVPEnergy() => false;

    protected override void Awake() => _instance.Value = this;

    protected override void OnDestroy()
    {
        if (_instance.Value == this) _instance.Value = null;
    }
}
