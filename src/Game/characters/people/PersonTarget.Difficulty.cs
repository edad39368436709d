// A player who keeps failing a level with a fit weapon gets slower targets, a little more with
// each recent failure.
public partial class PersonTarget
{
    public void Decelerate()
    {
        if (App.CurrentLevel is not { } level || !RetryHelp.SlowsDown(level)) return;
        var f = MathF.Pow(_decelerationFactor, Math.Min(level.NumberOfRecentFails, _maxRetries));
        RetryHelp.SlowDown(SceneObject, f);
        // A walker's stops keep step with its pace.
        if (GetComponent<Person.FollowPath>() is { } path)
            foreach (var waypoint in path.Waypoints) waypoint.WaitTime *= f;
    }
}
