using System.Numerics;
using Engine.Core;

/// <summary>
/// A point of the walking graph idle crowds stroll over: each waypoint lists the ones a walker
/// may go on to, and walks end on the circle round it.
/// </summary>
public class LinkedWaypoint : Component
{
    public List<LinkedWaypoint>? _canGoTo = [];
    public float _radius = 1f;

    // The links the player can aim at, worked out once: the view limits of a sniping spot never change.
    private List<LinkedWaypoint>? _canGoInView;

    public List<LinkedWaypoint> GoToList => _canGoTo ??= [];

    public float Radius
    {
        get => _radius;
        set => _radius = value;
    }

    /// <summary>A random link, drawn from the mission's seeded source; none when the waypoint has no link.</summary>
    public LinkedWaypoint? Next => Pick(GoToList);

    /// <summary>A random link the player's aiming camera can reach; none when no link is in view.</summary>
    public LinkedWaypoint? NextInView
    {
        get
        {
            if (_canGoInView is null)
            {
                // Without a player there is no view to check yet; ask again next time.
                if (LevelController.Instance?.Player?.CameraMovement is not { } camera) return null;
                var from = camera.Transform.Position;
                _canGoInView = [.. GoToList.Where(w => w.IsAlive() && camera.VerifyView(w.Transform.Position - from))];
            }
            return Pick(_canGoInView);
        }
    }

    /// <summary>A spot on the circle round the waypoint.</summary>
    public Vector3 RandomPosition => Transform.Position + RunawayPoint.OnCircle(_radius);

    public void RemoveFromGotoList(LinkedWaypoint waypoint) => GoToList.Remove(waypoint);

    protected override void Start() => LevelController.Instance?.RegisterLinkedWaypoint(this);

    private static LinkedWaypoint? Pick(List<LinkedWaypoint> list) =>
        list.Count == 0 ? null : list[Person.Movement.SeededRandom.Range(0, list.Count)];
}
