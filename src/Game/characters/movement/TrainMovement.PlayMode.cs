namespace Person;

public partial class TrainMovement
{
    /// <summary>
    /// How the route is meant to end. A train always stops at the end of its route; Once only
    /// makes it stand 10 seconds at the last waypoint first.
    /// </summary>
    public enum PlayMode
    {
        Once = 0,
        Loop = 1,
        PingPong = 2,
    }
}
