using Engine.Core;

/// <summary>
/// What the retry helpers share: which levels ease off after the player keeps failing them, and
/// the slower pace they give the actors on a prop or character.
/// </summary>
public static class RetryHelp
{
    // Missions whose timing is part of their design stay as they are.
    private static readonly string[] _fixedPaceMissions = ["Brief", "Helicopter", "TimeCrisis", "ConcealedWeapon1"];

    /// <summary>
    /// The player's chosen weapon is up to the level. A player with too weak a weapon is told to
    /// upgrade instead: easing the level would hide why it keeps failing.
    /// </summary>
    public static bool WeaponFits(LevelData level) =>
        App.Instance is not null && App.User?.SelectedWeapon is { } weapon && !level.HasRecommendedWeaponParams(weapon.UpgradedParams);

    /// <summary>Only the first and the fourth region slow down, and never a mission paced by design.</summary>
    public static bool SlowsDown(LevelData level)
    {
        if (level.Region?.Number is not (0 or 3)) return false;
        foreach (var code in _fixedPaceMissions)
            if (level.MissionCode.Contains(code, StringComparison.Ordinal)) return false;
        return true;
    }

    /// <summary>
    /// Multiplies the path speeds on <paramref name="actor"/> by <paramref name="factor"/> and
    /// stretches its kill actions' timings by the same amount, so a slower actor also fires later.
    /// </summary>
    public static void SlowDown(SceneObject actor, float factor)
    {
        if (actor.GetComponent<Person.FollowPath>() is { } path) path.SetSpeed(path.MoveSpeed * factor);
        if (actor.GetComponent<Mission.FlyPath>() is { } flight) flight.SetSpeed(flight.MoveSpeed * factor);
        if (actor.GetComponent<Person.Killer>() is not { } killer) return;
        foreach (var action in killer.KillActions)
        {
            action.TriggerTime /= factor;
            action.TriggerDelay /= factor;
        }
    }
}
