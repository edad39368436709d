// A player who keeps failing a level with a fit weapon gets slower targets, a little more with
// each recent failure.
public partial class PersonTarget
{
    // Missions whose timing is part of their design stay as they are.
    private static readonly string[] _fixedPaceMissions = ["Brief", "Helicopter", "TimeCrisis", "ConcealedWeapon1"];

    public void Decelerate()
    {
        if (App.CurrentLevel is not { } level || level.Region?.Number is not (0 or 3)) return;
        foreach (var code in _fixedPaceMissions)
            if (level.MissionCode.Contains(code, StringComparison.Ordinal)) return;
        var f = MathF.Pow(_decelerationFactor, Math.Min(level.NumberOfRecentFails, _maxRetries));
        if (GetComponent<Person.FollowPath>() is { } path)
        {
            path.SetSpeed(path.MoveSpeed * f);
            foreach (var waypoint in path.Waypoints) waypoint.WaitTime *= f;
        }
        if (GetComponent<Mission.FlyPath>() is { } flight) flight.SetSpeed(flight.MoveSpeed * f);
        // A slower level gives the player longer before a guard fires.
        if (GetComponent<Person.Killer>() is { } killer)
        {
            foreach (var action in killer.KillActions)
            {
                action.TriggerTime /= f;
                action.TriggerDelay /= f;
            }
        }
    }
}
