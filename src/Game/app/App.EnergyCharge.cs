
public sealed partial class App
{
    // Energy is spent once per mission start. A charge stays pending until the level's scene is
    // under way: starting the same level again reuses it, another level hands it back first.
    private bool SpendEnergy(UserSelf.Profile profile, LevelData level)
    {
        // Returns false before touching anything: no energy is taken, and a charge already pending
        // stays as it is.
        if (profile.TutorialBlockMenuAccess) return false;
        if (_pendingCharge is { } pending)
        {
            if (pending.Level == level) return true;
            Refund();
        }
        var cost = level.EnergyCost;
        var unlimited = UnlimitedEnergy.Instance;
        // The tournament test comes first, so a tournament level of type PVP still draws on
        // tournament energy.
        var kind = level.IsTournament ? EnergyKind.Tournament
            : level.LevelType == LevelData.Type.PVP ? EnergyKind.PVP
            : EnergyKind.Normal;
        var free = kind switch
        {
            EnergyKind.PVP => unlimited?.CheckInUnlimitedPVPEnergy() ?? false,
            EnergyKind.Normal => unlimited?.CheckInUnlimitedEnergy() ?? false,
            _ => false,
        };
        // A free start is still recorded, with amount 0, so a later refund gives back nothing even
        // if the unlimited period has ended by then. At cost 5, a paid start adds -5 and its
        // refund adds 5.
        var charged = free ? 0 : cost;
        Add(profile, kind, -charged);
        _pendingCharge = new EnergyCharge(level, kind, charged);
        return true;
    }

    private void Refund()
    {
        // Clearing the charge after paying it back makes a second call do nothing.
        if (_pendingCharge is not { } pending || _userProfile is not { } profile) return;
        Add(profile, pending.Kind, pending.Amount);
        _pendingCharge = null;
    }

    /// <summary>
    /// The sign gives the direction: negative spends, positive hands back. Without a tournament
    /// manager, a tournament amount changes nothing.
    /// </summary>
    private static void Add(UserSelf.Profile profile, EnergyKind kind, int amount)
    {
        if (amount == 0) return;
        switch (kind)
        {
            case EnergyKind.Tournament:
                if (TournamentManager is { } tournament) tournament.TournamentEnergy += amount;
                break;
            case EnergyKind.PVP:
                profile.PVPEnergy += amount;
                break;
            default:
                profile.Energy += amount;
                break;
        }
    }

    private enum EnergyKind
    {
        Normal,
        PVP,
        Tournament,
    }

    private sealed record EnergyCharge(LevelData Level, EnergyKind Kind, int Amount);
}
