using Mission;

namespace Person;

// How a character that can flee behaves as a bystander: a hit sends it off its path, and it
// strikes no idle poses while it runs.
public partial class Person
{
    private bool FleeRunning => GetComponent<Flee>() is { Running: true };

    // A walker that can flee leaves its path at the first hit, whatever else the level set for
    // a hit: its flight must not fight the path for the body.
    private void LeavePathWhenHit()
    {
        if (GetComponent<FollowPath>() is null || GetComponent<Flee>() is null) return;
        _OnDamageTaken = new Mission.Action
        {
            Actions = [new ActionElement { Type = ActionElement.ActionType.CallMethod, componentName = nameof(FollowPath), messageName = nameof(FollowPath.Disable) }],
        };
    }
}
