/// <summary>
/// The energy a mission start costs. It is spent once per start and stays pending until the
/// level's scene is under way: starting the same level again reuses it, another level hands it
/// back first, and a mission that never comes costs the player nothing.
/// </summary>
public sealed class MissionEnergy
{
    private Charge? _pending;
    private Charge? _started;

    // The charge of the level whose city is loading: its mission scene is still to come.
    private Charge? _missionCharge;

    /// <summary>Spends the level's energy unless this start already did; true when the start costs energy (free or not).</summary>
    public bool Spend(UserSelf.Profile profile, LevelData level)
    {
        if (profile.TutorialBlockMenuAccess) return false;
        if (_pending is { } pending)
        {
            if (pending.Level == level) return true;
            Refund(profile);
        }
        var cost = level.EnergyCost;
        var unlimited = UnlimitedEnergy.Instance;
        var kind = level.IsTournament ? Kind.Tournament
            : level.LevelType == LevelData.Type.PVP ? Kind.PVP
            : Kind.Normal;
        var free = kind switch
        {
            Kind.PVP => unlimited?.CheckInUnlimitedPVPEnergy() ?? false,
            Kind.Normal => unlimited?.CheckInUnlimitedEnergy() ?? false,
            _ => false,
        };
        var charged = free ? 0 : cost;
        Add(profile, kind, -charged);
        _pending = new Charge(level, kind, charged);
        return true;
    }

    /// <summary>Hands the pending charge back.</summary>
    public void Refund(UserSelf.Profile? profile)
    {
        if (_pending is not { } pending || profile is null) return;
        Add(profile, pending.Kind, pending.Amount);
        _pending = null;
    }

    /// <summary>The scene is under way: a new start no longer hands the charge back, only a failed load does.</summary>
    public void SceneUnderWay()
    {
        _started = _pending;
        _pending = null;
        _missionCharge = _started;
    }

    /// <summary>The level's scene could not load: the charge of its start comes back.</summary>
    public void RefundFailedLoad(UserSelf.Profile? profile)
    {
        _pending = _started;
        Refund(profile);
    }

    /// <summary>The city is in but its mission scene does not exist: the start's energy comes back.</summary>
    public void RefundMissingMission(UserSelf.Profile? profile, LevelData level)
    {
        if (_missionCharge is { } charge && charge.Level == level && profile is not null) Add(profile, charge.Kind, charge.Amount);
        _missionCharge = null;
    }

    private static void Add(UserSelf.Profile profile, Kind kind, int amount)
    {
        if (amount == 0) return;
        switch (kind)
        {
            case Kind.Tournament:
                if (App.TournamentManager is { } tournament) tournament.TournamentEnergy += amount;
                break;
            case Kind.PVP:
                profile.PVPEnergy += amount;
                break;
            default:
                profile.Energy += amount;
                break;
        }
    }

    private enum Kind
    {
        Normal,
        PVP,
        Tournament,
    }

    private sealed record Charge(LevelData Level, Kind Kind, int Amount);
}
